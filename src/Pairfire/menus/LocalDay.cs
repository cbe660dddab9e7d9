using System.Globalization;

namespace Pairfire.Menus;

/// <summary>
/// The local calendar days of the daily offers: when one day's offer gives way to the next, the
/// midnight that ends it, and the countdown to that midnight.
/// </summary>
public static class LocalDay
{
    /// <summary>
    /// Whether <paramref name="now"/> is past the day of an offer made on day of the year
    /// <paramref name="oldDay"/> and ending at <paramref name="target"/>: another day of the year
    /// (also when the clock was put back), or the ending midnight has passed (the same day of a
    /// later year). An offer never made has day 0 and no target.
    /// </summary>
    public static bool IsNew(DateTime now, int oldDay, DateTime target) => now.DayOfYear != oldDay || now >= target;

    /// <summary>The local midnight that ends the day of <paramref name="now"/>.</summary>
    public static DateTime NextMidnight(DateTime now) => now.Date.AddDays(1);

    /// <summary>
    /// A saved ending midnight as far as it can really be: one more than a day ahead (another
    /// tool wrote it, or the clock was put back) is tonight's midnight instead, so the countdown
    /// tells the truth and the offer still changes at the next midnight.
    /// </summary>
    public static DateTime Sane(DateTime now, DateTime target) => target - now > TimeSpan.FromDays(1) ? NextMidnight(now) : target;

    /// <summary>The time left as hours, minutes and seconds ("05:07:09"), never days: from 00:00:00 to 23:59:59.</summary>
    public static string Countdown(TimeSpan left)
    {
        long seconds = Math.Clamp((long)Math.Ceiling(left.TotalSeconds), 0, 24 * 3600 - 1);
        return TimeSpan.FromSeconds(seconds).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
    }
}
