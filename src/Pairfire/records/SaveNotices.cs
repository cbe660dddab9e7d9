namespace Pairfire.Records;

/// <summary>
/// What the save tells the player, by the ids of the string tables' texts: the save is worded in
/// the language on screen when the notice shows, which may be chosen only after the file is read.
/// The places each text fills are given by its id.
/// </summary>
public static class SaveNotices
{
    /// <summary>No home folder to keep a save in.</summary>
    public const string NoHome = "save.noHome";

    /// <summary>{0} the file, {1} its format, {2} the format this version reads.</summary>
    public const string Newer = "save.newer";

    /// <summary>{0} the file, {1} why it could not be moved.</summary>
    public const string Unmovable = "save.unmovable";

    /// <summary>{0} where the unreadable file went.</summary>
    public const string MovedAside = "save.movedAside";

    /// <summary>{0} where the unreadable file went, {1} why no new one could be started.</summary>
    public const string MovedAsideNoFresh = "save.movedAsideNoFresh";

    /// <summary>{0} the file, {1} why it cannot be written; what it holds was read.</summary>
    public const string ReadOnlyLoaded = "save.readOnlyLoaded";

    /// <summary>{0} the file, {1} why it cannot be written; nothing could be read either.</summary>
    public const string ReadOnlyLost = "save.readOnlyLost";

    /// <summary>{0} what could not be read, {1} the file it was kept aside in.</summary>
    public const string PartKeptAside = "save.partKeptAside";

    /// <summary>{0} what could not be read, in a save held only in memory.</summary>
    public const string PartAfresh = "save.partAfresh";

    /// <summary>{0} the list whose one item had its bits reset.</summary>
    public const string BitsOfOne = "save.bitsOfOne";

    /// <summary>{0} how many items had their bits reset, {1} the list.</summary>
    public const string BitsOfMany = "save.bitsOfMany";

    /// <summary>{0} why the save failed (a notice, or the system's own words).</summary>
    public const string WriteFailed = "save.writeFailed";

    /// <summary>{0} the save's path shortened in the middle, {1} its length in bytes, {2} the most SQLite takes.</summary>
    public const string PathTooLong = "save.pathTooLong";

    /// <summary>{0} the file beside the save that is not a regular file; what the save holds was read.</summary>
    public const string NotRegularLoaded = "save.notRegularLoaded";

    /// <summary>{0} the file beside the save that is not a regular file; nothing could be read.</summary>
    public const string NotRegularLost = "save.notRegularLost";

    public const string DiskFull = "save.diskFull";
    public const string CannotWrite = "save.cannotWrite";
    public const string Recreated = "save.recreated";
    public const string SavingAgain = "save.savingAgain";

    /// <summary>Every id above, for the tables to be checked against.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        NoHome, Newer, Unmovable, MovedAside, MovedAsideNoFresh, ReadOnlyLoaded, ReadOnlyLost, PartKeptAside, PartAfresh,
        BitsOfOne, BitsOfMany, WriteFailed, PathTooLong, NotRegularLoaded, NotRegularLost, DiskFull, CannotWrite, Recreated, SavingAgain,
    ];
}
