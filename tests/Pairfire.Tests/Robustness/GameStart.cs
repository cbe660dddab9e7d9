using Pairfire.Content;
using Pairfire.Engine;
using Pairfire.Records;

namespace Pairfire.Tests.Robustness;

/// <summary>
/// The desktop's way into the game, without a window: the save opened by the factory at the place
/// the data folder variable names (passed in, not set on this process, so tests can run side by
/// side), its notices handed to the services, and every screen of the game registered.
/// </summary>
internal static class GameStart
{
    public static readonly DateTime Now = new(2026, 3, 14, 12, 0, 0, DateTimeKind.Local);

    /// <summary>The save file the game uses when PAIRFIRE_DATA_DIR is <paramref name="dataDir"/>.</summary>
    public static string SaveFile(string dataDir) =>
        SaveLocation.Resolve(name => name == "PAIRFIRE_DATA_DIR" ? dataDir : null, home: null, SaveLocation.Current)
        ?? throw new InvalidOperationException("the data folder variable names no save file");

    public static ISaveStore OpenSave(string dataDir, List<Notice> notices) =>
        SaveStoreFactory.Open(SaveFile(dataDir), ItemCatalogue.Shared, notices, new ManualClock(Now));

    /// <param name="errors">Collects errors inside component calls, as the desktop's error
    /// reporter does; null lets them fly.</param>
    public static HeadlessHost Host(ISaveStore store, IEnumerable<Notice> notices, List<Exception>? errors = null)
    {
        var host = new HeadlessHost(store, seed: 11, start: Now);
        host.Services.Notices.AddRange(notices);
        if (errors is not null) host.Game.ErrorSink = errors.Add;
        ScreenBuilders.RegisterAll(host.Game);
        return host;
    }

    /// <summary>
    /// What a player who has played for a while has saved: Spanish texts, a best score, carbons,
    /// lootboxes, the starting items with a gun bought and bits on another, the item names.
    /// </summary>
    public static void SaveReturningPlayer(ISaveStore store)
    {
        ItemCatalogue catalogue = ItemCatalogue.Shared;
        store.SaveInt(Profile.LanguageIndex.Name, LanguageRule.Spanish);
        store.SaveFloat(Profile.MusicVol.Name, 0.8f);
        store.SaveFloat(Profile.EffectsVol.Name, 0.6f);
        store.SaveBool(Profile.Tutorial.Name, false);
        store.SaveInt(Profile.HighScore.Name, 1200);
        store.SaveInt(Profile.Carbons.Name, 35);
        store.SaveInt(Profile.LootboxNum.Name, 2);
        List<Item>[] unlocked = catalogue.StartingUnlockedLists(), locked = catalogue.StartingLockedLists();
        ItemLists.MoveToOwned(unlocked, locked, locked[1][0]);
        locked[1][0].currentUnlockNumber = 1;
        ItemLists.Save(store, unlocked, locked);
        store.SaveInt(Profile.Version.Name, catalogue.version);
        store.SaveStrings(Profile.TrueNames.Name, ItemTexts.Names(LanguageRule.Spanish));
        store.SaveStrings(Profile.ItemNames.Name, ItemTexts.Names(LanguageRule.English));
        store.SaveStrings(Profile.ItemNamesES.Name, ItemTexts.Names(LanguageRule.Spanish));
        store.SaveBool(Profile.NewInventory.Name, true);
    }

    /// <summary>The screens to try: the splash, the game, and every other one the game registers.</summary>
    public static int[] ScreensToTry()
    {
        var game = new Game(new Services(new ManualClock(Now), new SeededRandom(1), new FakeDevice("en"), new MemorySaveStore()));
        ScreenBuilders.RegisterAll(game);
        return Enumerable.Range(0, 100).Where(i => i is ScreenIndex.Splash or ScreenIndex.Game || game.HasScreen(i)).ToArray();
    }
}
