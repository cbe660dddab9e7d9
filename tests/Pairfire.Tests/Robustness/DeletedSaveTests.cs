using Pairfire.Content;
using Pairfire.Engine;
using Pairfire.Menus;
using Pairfire.Records;
using Pairfire.Run;
using Pairfire.Tests.Records;

namespace Pairfire.Tests.Robustness;

/// <summary>
/// The save file is deleted while the game runs, its folder still writable. The next save point
/// makes the file again where it was, with everything the game holds, what was saved before the
/// file went as well as what that save point saves; the player is told once; and a new start
/// finds all of it, as a returning player.
/// </summary>
public sealed class DeletedSaveTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    public static TheoryData<string, int> SavePoints() => new()
    {
        // where the file is deleted and what saves next, the lootboxes then held
        { "a run ends with a lootbox caught", 3 },
        { "a lootbox is opened", 1 },
        { "the game closes on the main menu", 2 },
    };

    [Theory]
    [MemberData(nameof(SavePoints))]
    public void A_save_file_deleted_in_play_is_made_again_with_everything_at_the_next_save_point(string savePoint, int lootboxes)
    {
        string file = GameStart.SaveFile(folder.Path);
        using (SqliteSaveStore good = SqliteSaveStore.Open(file, ItemCatalogue.Shared)) GameStart.SaveReturningPlayer(good);
        var notices = new List<Notice>();
        var store = new GuardedSaveStore(GameStart.OpenSave(folder.Path, notices));
        var errors = new List<Exception>();
        HeadlessHost host = GameStart.Host(store, notices, errors);
        store.Notice = host.Services.Notices.Add;
        Dictionary<string, (string, string)> held;
        try
        {
            switch (savePoint)
            {
                case "a run ends with a lootbox caught":
                    host.Load(GameScreen.Index);
                    host.Run(2f);
                    File.Delete(file);
                    GameManager m = host.Find<GameManager>();
                    m.record.lootboxNum++;
                    m.HPManager(10_000f, null);
                    Assert.True(host.RunUntil(() => m.menu.activeInHierarchy, 5f), "the end-of-run panel did not show");
                    break;
                case "a lootbox is opened":
                    host.Load(ScreenIndex.Lootbox);
                    host.Run(1f);
                    File.Delete(file);
                    host.Find<LootboxManager>().Open();
                    host.Step();
                    break;
                default:
                    host.Load(ScreenIndex.MainMenu);
                    host.Run(1f);
                    File.Delete(file);
                    host.Game.Close();
                    store.WriteUnsaved();
                    break;
            }
            Assert.Empty(errors);
            Assert.True(File.Exists(file), "no save file was made again");
            Assert.False(store.HasUnsaved);
            Assert.Equal("Your save file had been deleted; it was made again with all your progress.", GameText.Say(Assert.Single(host.Services.Notices)));
            held = Held(store);
        }
        finally
        {
            store.Dispose();
        }

        var again = new List<Notice>();
        ISaveStore reopened = GameStart.OpenSave(folder.Path, again);
        try
        {
            Assert.Empty(again);
            Assert.Equal(held, Held(reopened));
            Assert.Equal((1200, 35, lootboxes), (Profile.HighScore.Load(reopened), Profile.Carbons.Load(reopened), Profile.LootboxNum.Load(reopened)));
            Assert.Equal(LanguageRule.Spanish, Profile.LanguageIndex.Load(reopened));
            Assert.Contains(Profile.UnlockedLists.Load(reopened)[1], gun => gun.aminoNumber == ItemCatalogue.Shared.StartingLocked[1][0].aminoNumber);
        }
        finally
        {
            ((IDisposable)reopened).Dispose();
        }
    }

    /// <summary>A second deletion is made good as the first, and told again.</summary>
    [Fact]
    public void A_file_deleted_twice_is_made_again_twice()
    {
        string file = GameStart.SaveFile(folder.Path);
        var notices = new List<Notice>();
        using var store = new GuardedSaveStore(GameStart.OpenSave(folder.Path, notices)) { Notice = notices.Add };
        Profile.Carbons.Save(store, 4);
        File.Delete(file);
        Profile.LootboxNum.Save(store, 1);
        File.Delete(file);
        Profile.HighScore.Save(store, 90);

        Assert.Equal(2, notices.Count);
        var pairs = SqliteSaveStore.ReadAll(file);
        Assert.Equal([("int", "4"), ("int", "1"), ("int", "90")],
            new SavedKey[] { Profile.Carbons, Profile.LootboxNum, Profile.HighScore }.Select(k => pairs[k.Name]));
    }

    /// <summary>Every saved key of the game as the store answers it: its type and its text.</summary>
    private static Dictionary<string, (string, string)> Held(ISaveStore store)
    {
        var held = new Dictionary<string, (string, string)>();
        foreach (SavedKey key in Profile.All)
            if (store.TypeOf(key.Name) is { } type) held[key.Name] = (type, store.LoadEncoded(key.Name, type));
        return held;
    }
}
