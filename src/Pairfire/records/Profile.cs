namespace Pairfire.Records;

/// <summary>
/// Every key of the saved state, declared once with the type it holds and, where the game reads it
/// without its having been written, the value that holds while it is absent. A key without a
/// default is written before anything reads it, or its readers ask <see cref="SavedKey.Has"/>
/// first.
/// </summary>
public static class Profile
{
    /// <summary>The index of the player's language: 0 English, 1 Spanish, then the languages added since. Written on first launch and present from then on; until then English.</summary>
    public static readonly DefaultedKey<int> LanguageIndex = Int("languageIndex", LanguageRule.English);

    /// <summary>The music slider, 1 full volume. Absent: 1.</summary>
    public static readonly DefaultedKey<float> MusicVol = Float("musicVol", 1f);

    /// <summary>The effects slider, as <see cref="MusicVol"/>.</summary>
    public static readonly DefaultedKey<float> EffectsVol = Float("effectsVol", 1f);

    /// <summary>The tutorial runs at the start of the next run. Absent (first launch): it runs.</summary>
    public static readonly DefaultedKey<bool> Tutorial = Bool("tutorial", true);

    /// <summary>The best score of all runs; its presence marks that a run has been finished. Absent: 0.</summary>
    public static readonly DefaultedKey<int> HighScore = Int("highScore", 0);

    /// <summary>The player's carbons. Absent: 0, written by the main menu.</summary>
    public static readonly DefaultedKey<int> Carbons = Count("carbons");

    /// <summary>Unopened lootboxes. Absent: 0, written by the inventory.</summary>
    public static readonly DefaultedKey<int> LootboxNum = Count("lootboxNum");

    /// <summary>Owned items by category; the catalogue's starting lists are written on the inventory's first start.</summary>
    public static readonly SavedKey<List<Item>[]> UnlockedLists = ItemListsKey("unlockedLists");

    /// <summary>Items not owned yet, with their collected bits; written with <see cref="UnlockedLists"/>.</summary>
    public static readonly SavedKey<List<Item>[]> LockedLists = ItemListsKey("lockedLists");

    /// <summary>The catalogue version the saved lists match, written at the end of every inventory start.</summary>
    public static readonly SavedKey<int> Version = Int("version");

    /// <summary>Item names in the language active when the inventory last started.</summary>
    public static readonly SavedKey<string[]> TrueNames = Strings("trueNames");

    /// <summary>English item names, for the store; the languages after Spanish have no saved list and take their table's.</summary>
    public static readonly SavedKey<string[]> ItemNames = Strings("itemNames");

    /// <summary>Spanish item names, as <see cref="ItemNames"/>.</summary>
    public static readonly SavedKey<string[]> ItemNamesES = Strings("itemNamesES");

    /// <summary>Badge: something new in the inventory. Absent: no badge.</summary>
    public static readonly DefaultedKey<bool> NewInventory = Bool("newInventory", false);

    /// <summary>Badge: news on the assignment page. Absent: no badge.</summary>
    public static readonly DefaultedKey<bool> NewAssignments = Bool("newAssignments", false);

    /// <summary>The current daily assignment; absent until the assignment page first draws one.</summary>
    public static readonly SavedKey<Assignment> DailyAssignment = AssignmentKey("dailyAssignment");

    /// <summary>The daily assignment has been completed. Written false with each new assignment.</summary>
    public static readonly DefaultedKey<bool> Completed = Bool("completed", false);

    /// <summary>The daily assignment's reward has been taken. Written false with each new assignment.</summary>
    public static readonly DefaultedKey<bool> Claimed = Bool("claimed", false);

    /// <summary>Kills counted towards the daily assignment over several runs. Absent: 0.</summary>
    public static readonly DefaultedKey<int> Kills = Count("kills");

    /// <summary>
    /// Local date (at 00:00:00) the daily assignment was drawn, written with it. Absent in a save of
    /// an older version, which kept only <see cref="OldDayA"/> and <see cref="TimeTargetA"/>, and
    /// read from those then; absent with them too: no assignment drawn yet.
    /// </summary>
    public static readonly SavedKey<DateTime> OldDateA = DateTimeKey("oldDateA");

    /// <summary>Local day of the year the daily assignment was drawn, written with it; kept for older versions.</summary>
    public static readonly SavedKey<int> OldDayA = Int("oldDayA");

    /// <summary>Local midnight that ends the daily assignment, written with it.</summary>
    public static readonly SavedKey<DateTime> TimeTargetA = DateTimeKey("timeTargetA");

    /// <summary>One flag per high-score milestone reward, true once taken. Absent: none taken.</summary>
    public static readonly DefaultedKey<bool[]> ProgressClaims = new("progressClaims", SaveTypes.Bools, [],
        (s, k) => s.LoadBools(k), (s, k, v) => s.SaveBools(k, v));

    /// <summary>Local date (at 00:00:00) the store's daily lootbox offer was last renewed; absent, as <see cref="OldDateA"/>.</summary>
    public static readonly SavedKey<DateTime> OldDateS = DateTimeKey("oldDateS");

    /// <summary>Local day of the year the store's daily lootbox offer was last renewed; kept for older versions.</summary>
    public static readonly SavedKey<int> OldDayS = Int("oldDayS");

    /// <summary>Local midnight at which the store's offer renews, written with <see cref="OldDayS"/>.</summary>
    public static readonly SavedKey<DateTime> TimeTargetS = DateTimeKey("timeTargetS");

    /// <summary>The day's store lootbox has been bought. Absent: false, written by the store at its start.</summary>
    public static readonly DefaultedKey<bool> PurchasedLootbox = Bool("purchasedLootbox", false);

    /// <summary>The desktop window fills its screen (borderless). Absent: a window.</summary>
    public static readonly DefaultedKey<bool> Fullscreen = Bool("fullscreen", false);

    /// <summary>The monitor the window filled when it was last made full screen. Absent: the first.</summary>
    public static readonly DefaultedKey<int> FullscreenMonitor = Int("fullscreenMonitor", 0);

    /// <summary>The desktop window's size in screen pixels when the game last closed in a window.</summary>
    public static readonly SavedKey<int> WindowWidth = Int("windowWidth");

    /// <summary>See <see cref="WindowWidth"/>; written together with it.</summary>
    public static readonly SavedKey<int> WindowHeight = Int("windowHeight");

    /// <summary>Flashes and shaking turned down to gentle versions. Absent: full strength.</summary>
    public static readonly DefaultedKey<bool> CalmScreen = Bool("calmScreen", false);

    /// <summary>Larger letter tiles under the enemies and on the letter buttons. Absent: the usual size.</summary>
    public static readonly DefaultedKey<bool> LargeLetters = Bool("largeLetters", false);

    /// <summary>The key of each of the run's actions (<see cref="KeyBindings"/>), in the order of <see cref="KeyAction"/>: a key code, or 0 for a letter that takes its typed character. Absent: the defaults.</summary>
    public static readonly IReadOnlyList<DefaultedKey<int>> Bindings =
    [
        Int("keyA", KeyBindings.DefaultOf(KeyAction.A)), Int("keyU", KeyBindings.DefaultOf(KeyAction.U)),
        Int("keyG", KeyBindings.DefaultOf(KeyAction.G)), Int("keyC", KeyBindings.DefaultOf(KeyAction.C)),
        Int("keyLeft", KeyBindings.DefaultOf(KeyAction.Left)), Int("keyRight", KeyBindings.DefaultOf(KeyAction.Right)),
        Int("keyTarget", KeyBindings.DefaultOf(KeyAction.Target)), Int("keyPause", KeyBindings.DefaultOf(KeyAction.Pause)),
    ];

    /// <summary>Every key, in the order above.</summary>
    public static IReadOnlyList<SavedKey> All { get; } =
    [
        LanguageIndex, MusicVol, EffectsVol, Tutorial, HighScore, Carbons, LootboxNum, UnlockedLists, LockedLists,
        Version, TrueNames, ItemNames, ItemNamesES, NewInventory, NewAssignments, DailyAssignment, Completed, Claimed,
        Kills, OldDateA, OldDayA, TimeTargetA, ProgressClaims, OldDateS, OldDayS, TimeTargetS, PurchasedLootbox,
        Fullscreen, FullscreenMonitor, WindowWidth, WindowHeight, CalmScreen, LargeLetters,
        Bindings[0], Bindings[1], Bindings[2], Bindings[3], Bindings[4], Bindings[5], Bindings[6], Bindings[7],
    ];

    /// <summary>The declared key of that name, or null.</summary>
    public static SavedKey? Named(string name)
    {
        foreach (SavedKey key in All)
            if (key.Name == name) return key;
        return null;
    }

    private static SavedKey<int> Int(string name) => new(name, SaveTypes.Int, (s, k) => s.LoadInt(k), (s, k, v) => s.SaveInt(k, v));

    private static DefaultedKey<int> Int(string name, int absent) =>
        new(name, SaveTypes.Int, absent, (s, k) => s.LoadInt(k), (s, k, v) => s.SaveInt(k, v));

    // What the player has earned is never below none; absent, it is none.
    private static DefaultedKey<int> Count(string name) =>
        new(name, SaveTypes.Int, 0, (s, k) => s.LoadInt(k), (s, k, v) => s.SaveInt(k, v), sound: v => v >= 0);

    private static DefaultedKey<float> Float(string name, float absent) =>
        new(name, SaveTypes.Float, absent, (s, k) => s.LoadFloat(k), (s, k, v) => s.SaveFloat(k, v));

    private static DefaultedKey<bool> Bool(string name, bool absent) =>
        new(name, SaveTypes.Bool, absent, (s, k) => s.LoadBool(k), (s, k, v) => s.SaveBool(k, v));

    private static SavedKey<string[]> Strings(string name) =>
        new(name, SaveTypes.Strings, (s, k) => s.LoadStrings(k), (s, k, v) => s.SaveStrings(k, v));

    private static SavedKey<DateTime> DateTimeKey(string name) =>
        new(name, SaveTypes.DateTime, (s, k) => s.LoadDateTime(k), (s, k, v) => s.SaveDateTime(k, v));

    private static SavedKey<List<Item>[]> ItemListsKey(string name) =>
        new(name, RecordTypes.ItemLists, (s, k) => s.LoadItemLists(k), (s, k, v) => s.SaveItemLists(k, v));

    private static SavedKey<Assignment> AssignmentKey(string name) =>
        new(name, RecordTypes.Assignment, (s, k) => s.LoadAssignment(k), (s, k, v) => s.SaveAssignment(k, v));
}
