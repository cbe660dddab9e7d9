namespace Pairfire.Records;

/// <summary>
/// The saved keys of one daily offer (the assignment, the store's lootbox): the local date it was
/// made on, and the day of the year and ending midnight that older versions kept instead and
/// still read. All three are written together.
/// </summary>
public sealed class DailyKeys
{
    public static readonly DailyKeys Assignment = new(Profile.OldDateA, Profile.OldDayA, Profile.TimeTargetA);
    public static readonly DailyKeys Store = new(Profile.OldDateS, Profile.OldDayS, Profile.TimeTargetS);

    private readonly SavedKey<DateTime> date;
    private readonly SavedKey<int> dayOfYear;
    private readonly SavedKey<DateTime> midnight;

    private DailyKeys(SavedKey<DateTime> date, SavedKey<int> dayOfYear, SavedKey<DateTime> midnight)
    {
        this.date = date;
        this.dayOfYear = dayOfYear;
        this.midnight = midnight;
    }

    /// <summary>The local date the offer was made on, or null when none was ever made.</summary>
    public DateTime? Load(ISaveStore save, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(save);
        if (date.Has(save)) return date.Load(save).Date;
        if (dayOfYear.Has(save) && midnight.Has(save)) return FromDayOfYear(dayOfYear.Load(save), midnight.Load(save), now);
        return null;
    }

    /// <summary>The offer made on the day of <paramref name="day"/>, ending at <paramref name="ending"/>; batch it with what goes with it.</summary>
    public void Save(ISaveStore save, DateTime day, DateTime ending)
    {
        ArgumentNullException.ThrowIfNull(save);
        date.Save(save, day.Date);
        dayOfYear.Save(save, day.DayOfYear);
        midnight.Save(save, ending);
    }

    /// <summary>
    /// The date of an offer saved by an older version, which kept its day of the year and the
    /// midnight that ended it. That version held the offer for as long as the clock stayed on that
    /// day of the year before that midnight, so such a moment is today. Otherwise the two were
    /// written together as a day and the midnight after it: that day, even one ahead of the clock
    /// (a clock put back), which the offer then keeps until a later date. Two that do not go
    /// together (another tool wrote one) tell no date, and a new day comes at once, as it did.
    /// </summary>
    public static DateTime? FromDayOfYear(int dayOfYear, DateTime midnight, DateTime now)
    {
        if (now.DayOfYear == dayOfYear && now < midnight) return now.Date;
        if (midnight.Date == DateTime.MinValue.Date) return null;
        DateTime day = midnight.Date.AddDays(-1);
        return day.DayOfYear == dayOfYear ? day : null;
    }
}
