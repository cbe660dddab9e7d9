using Pairfire.Content;
using Pairfire.Engine;
using Pairfire.Records;

namespace Pairfire.Tests.Menus;

/// <summary>
/// The lootbox screen and the store without a window, on a save arranged for the case: the
/// main menu they go back to is a bare screen, and the draws can be scripted.
/// </summary>
internal static class MenuScreens
{
    public static readonly DateTime Noon = new(2026, 3, 14, 12, 0, 0, DateTimeKind.Local);

    public static HeadlessHost Open(int screen, ISaveStore store, IItemCatalogue? catalogue = null, DateTime? now = null, IRandomSource? random = null)
    {
        IItemCatalogue shown = catalogue ?? ItemCatalogue.Shared;
        var host = new HeadlessHost(store, start: now ?? Noon);
        if (random is not null) host.Services.Random = random;
        host.Game.RegisterScreen(ScreenIndex.MainMenu, s => s.Create("main menu"));
        host.Game.RegisterScreen(ScreenIndex.Lootbox, s => LootboxScreen.Build(s, shown));
        host.Game.RegisterScreen(ScreenIndex.Store, s => StoreScreen.Build(s, shown));
        host.Load(screen);
        host.Step();
        return host;
    }

    /// <summary>
    /// A player who owns every item of the catalogue but <paramref name="locked"/> (item number
    /// and bits collected), in the language given, with these carbons and lootboxes.
    /// </summary>
    public static MemorySaveStore Save(int carbons, int lootboxes, IItemCatalogue? catalogue = null, int language = LanguageRule.English, params (int number, float bits)[] locked)
    {
        IItemCatalogue items = catalogue ?? ItemCatalogue.Shared;
        var store = new MemorySaveStore(items);
        Profile.LanguageIndex.Save(store, language);
        Profile.Carbons.Save(store, carbons);
        Profile.LootboxNum.Save(store, lootboxes);
        List<Item>[] unlocked = ItemLists.NewArray(), lockedLists = ItemLists.NewArray();
        foreach (IReadOnlyList<Item>[] lists in new[] { items.StartingUnlocked, items.StartingLocked })
            for (int c = 0; c < ItemLists.CategoryCount; c++)
                foreach (Item item in lists[c])
                {
                    Item copy = item.Clone();
                    int at = Array.FindIndex(locked, l => l.number == item.aminoNumber);
                    if (at < 0)
                    {
                        unlocked[c].Add(copy);
                        continue;
                    }
                    copy.selected = false;
                    copy.currentUnlockNumber = locked[at].bits;
                    lockedLists[c].Add(copy);
                }
        // Locked in the order given, as a player's lists would have them.
        foreach (List<Item> list in lockedLists)
            list.Sort((a, b) => Array.FindIndex(locked, l => l.number == a.aminoNumber).CompareTo(Array.FindIndex(locked, l => l.number == b.aminoNumber)));
        ItemLists.Save(store, unlocked, lockedLists);
        Profile.Version.Save(store, items.version);
        return store;
    }

    /// <summary>Every item number the saved lists hold, owned ones first.</summary>
    public static int[] SavedNumbers(ISaveStore store) =>
        Profile.UnlockedLists.Load(store).Concat(Profile.LockedLists.Load(store)).SelectMany(l => l).Select(i => i.aminoNumber).ToArray();

    public static Item? SavedLocked(ISaveStore store, int number) =>
        Profile.LockedLists.Load(store).SelectMany(l => l).FirstOrDefault(i => i.aminoNumber == number);

    public static bool SavedOwned(ISaveStore store, int number) =>
        Profile.UnlockedLists.Load(store).SelectMany(l => l).Any(i => i.aminoNumber == number);
}

/// <summary>Draws given in order (each checked against its range), then seeded ones.</summary>
internal sealed class ScriptedRandom(params int[] draws) : IRandomSource
{
    private readonly Queue<int> script = new(draws);
    private readonly SeededRandom after = new(5);

    public int Left => script.Count;

    public int Range(int minInclusive, int maxExclusive)
    {
        if (script.Count == 0) return after.Range(minInclusive, maxExclusive);
        int v = script.Dequeue();
        Assert.InRange(v, minInclusive, maxExclusive - 1);
        return v;
    }

    public float Range(float minInclusive, float maxInclusive) => after.Range(minInclusive, maxInclusive);
}

/// <summary>
/// A store in memory that remembers which keys each write to it stored together: a save outside
/// a batch is a write of its own, a batch (with the batches inside it) is one.
/// </summary>
internal sealed class CommitLog(ISaveCatalogue catalogue) : TextSaveStore, IRecordStore
{
    private readonly Dictionary<string, (string type, string text)> values = new();
    private HashSet<string>? open;

    public ISaveCatalogue? Catalogue { get; } = catalogue;

    public List<HashSet<string>> Writes { get; } = new();

    protected override bool TryRead(string key, out string type, out string text)
    {
        bool found = values.TryGetValue(key, out var v);
        (type, text) = found ? v : (string.Empty, string.Empty);
        return found;
    }

    protected override void Write(string key, string type, string text)
    {
        values[key] = (type, text);
        if (open is not null) open.Add(key);
        else Writes.Add([key]);
    }

    protected override void Remove(string key) => values.Remove(key);

    protected override void BeginBatch(bool outermost)
    {
        if (outermost) open = new HashSet<string>();
    }

    protected override void CommitBatch(bool outermost)
    {
        if (!outermost) return;
        if (open!.Count > 0) Writes.Add(open);
        open = null;
    }

    protected override void RollbackBatch(bool outermost)
    {
        if (outermost) open = null;
    }

    /// <summary>A copy of a memory store's values, to begin from.</summary>
    public void CopyFrom(MemorySaveStore from)
    {
        foreach (SavedKey key in Profile.All)
            if (from.TypeOf(key.Name) is { } type) values[key.Name] = (type, from.LoadEncoded(key.Name, type));
    }
}
