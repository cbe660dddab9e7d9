using System.Globalization;

namespace Pairfire.Menus;

/// <summary>
/// The local calendar days of the daily offers: when one day's offer gives way to the next, the
/// midnight that ends it, and the countdown to that midnight. Days only move forward: a clock put
/// back, or a time zone further west, shows an earlier date, which renews nothing, so an offer
/// cannot be had twice by moving the clock about and an unclaimed reward is not lost to it.
/// </summary>
public static class LocalDay
{
    /// <summary>
    /// Whether <paramref name="now"/> falls on a local date later than <paramref name="day"/>, the
    /// date of the current offer; null: no offer was ever made, so any date is new.
    /// </summary>
    public static bool IsNew(DateTime now, DateTime? day) => day is not { } made || now.Date > made.Date;

    /// <summary>
    /// The local midnight that ends the day of <paramref name="day"/>. The calendar's last day has
    /// no midnight after it: it ends at its last instant.
    /// </summary>
    public static DateTime NextMidnight(DateTime day) => day.Date == DateTime.MaxValue.Date ? DateTime.MaxValue : day.Date.AddDays(1);

    /// <summary>
    /// The time left as hours, minutes and seconds ("05:07:09"), never days: from 00:00:00 to
    /// 23:59:59. More than a day is left when the clock was put back behind the offer's date.
    /// </summary>
    public static string Countdown(TimeSpan left)
    {
        long seconds = Math.Clamp((long)Math.Ceiling(left.TotalSeconds), 0, 24 * 3600 - 1);
        return TimeSpan.FromSeconds(seconds).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
    }
}
