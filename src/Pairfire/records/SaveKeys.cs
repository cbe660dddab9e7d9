namespace Pairfire.Records;

/// <summary>Every key of the saved state, with the type it holds. Use these instead of string
/// literals so a typo is a build error.</summary>
public static class SaveKeys
{
    /// <summary>int: 0 English, 1 Spanish. Written on first launch, present from then on.</summary>
    public const string LanguageIndex = "languageIndex";

    /// <summary>float: music slider value, 1 full volume. Absent: 1.</summary>
    public const string MusicVol = "musicVol";

    /// <summary>float: effects slider value. Absent: 1.</summary>
    public const string EffectsVol = "effectsVol";

    /// <summary>bool: the tutorial runs at the start of the next run. Absent: it runs.</summary>
    public const string Tutorial = "tutorial";

    /// <summary>int: best score; present once a run has been finished.</summary>
    public const string HighScore = "highScore";

    /// <summary>int: the player's carbons.</summary>
    public const string Carbons = "carbons";

    /// <summary>int: unopened lootboxes.</summary>
    public const string LootboxNum = "lootboxNum";

    /// <summary>itemlists: owned items by category.</summary>
    public const string UnlockedLists = "unlockedLists";

    /// <summary>itemlists: items not owned yet, with their collected bits.</summary>
    public const string LockedLists = "lockedLists";

    /// <summary>int: catalogue version the saved lists match.</summary>
    public const string Version = "version";

    /// <summary>strings: item names in the language active when the inventory last started.</summary>
    public const string TrueNames = "trueNames";

    /// <summary>strings: English item names.</summary>
    public const string ItemNames = "itemNames";

    /// <summary>strings: Spanish item names.</summary>
    public const string ItemNamesES = "itemNamesES";

    /// <summary>bool: badge, something new in the inventory.</summary>
    public const string NewInventory = "newInventory";

    /// <summary>bool: badge, news on the assignment page.</summary>
    public const string NewAssignments = "newAssignments";

    /// <summary>assignment: the current daily assignment.</summary>
    public const string DailyAssignment = "dailyAssignment";

    /// <summary>bool: the daily assignment has been completed.</summary>
    public const string Completed = "completed";

    /// <summary>bool: the daily assignment's reward has been taken.</summary>
    public const string Claimed = "claimed";

    /// <summary>int: kills counted towards the daily assignment.</summary>
    public const string Kills = "kills";

    /// <summary>int: local day of the year the daily assignment was drawn.</summary>
    public const string OldDayA = "oldDayA";

    /// <summary>datetime: local midnight that ends the daily assignment.</summary>
    public const string TimeTargetA = "timeTargetA";

    /// <summary>bools: one flag per high-score milestone reward, true once taken.</summary>
    public const string ProgressClaims = "progressClaims";

    /// <summary>int: local day of the year the store's daily lootbox offer was renewed.</summary>
    public const string OldDayS = "oldDayS";

    /// <summary>datetime: local midnight at which the store's offer renews.</summary>
    public const string TimeTargetS = "timeTargetS";

    /// <summary>bool: the day's store lootbox has been bought.</summary>
    public const string PurchasedLootbox = "purchasedLootbox";

    /// <summary>Every key with the type it holds.</summary>
    public static IReadOnlyDictionary<string, string> Types { get; } = new Dictionary<string, string>
    {
        [LanguageIndex] = SaveTypes.Int,
        [MusicVol] = SaveTypes.Float,
        [EffectsVol] = SaveTypes.Float,
        [Tutorial] = SaveTypes.Bool,
        [HighScore] = SaveTypes.Int,
        [Carbons] = SaveTypes.Int,
        [LootboxNum] = SaveTypes.Int,
        [UnlockedLists] = RecordTypes.ItemLists,
        [LockedLists] = RecordTypes.ItemLists,
        [Version] = SaveTypes.Int,
        [TrueNames] = SaveTypes.Strings,
        [ItemNames] = SaveTypes.Strings,
        [ItemNamesES] = SaveTypes.Strings,
        [NewInventory] = SaveTypes.Bool,
        [NewAssignments] = SaveTypes.Bool,
        [DailyAssignment] = RecordTypes.Assignment,
        [Completed] = SaveTypes.Bool,
        [Claimed] = SaveTypes.Bool,
        [Kills] = SaveTypes.Int,
        [OldDayA] = SaveTypes.Int,
        [TimeTargetA] = SaveTypes.DateTime,
        [ProgressClaims] = SaveTypes.Bools,
        [OldDayS] = SaveTypes.Int,
        [TimeTargetS] = SaveTypes.DateTime,
        [PurchasedLootbox] = SaveTypes.Bool,
    };
}
