using Microsoft.Data.Sqlite;
using Pairfire.Content;
using Pairfire.Engine;
using Pairfire.Records;
using Pairfire.Tests.Records;
using Pairfire.Tools.SaveHammer;

namespace Pairfire.Tests.Robustness;

public sealed class BadSavedValueTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    public static TheoryData<string, string, string, string?, bool> BadValues() => new()
    {
        // key, stored type, stored text, what loading the key as its own type gives (null: it is refused),
        // whether the game kept it aside when it started
        // Counts below none read, but no play leads to them; a best score or a count at the top does.
        { Profile.LootboxNum.Name, SaveTypes.Int, "-3", "-3", true },
        { Profile.LootboxNum.Name, SaveTypes.Int, "-2147483648", "-2147483648", true },
        { Profile.Carbons.Name, SaveTypes.Int, "-2147483647", "-2147483647", true },
        { Profile.Kills.Name, SaveTypes.Int, "-1", "-1", true },
        { Profile.Carbons.Name, SaveTypes.Int, "2147483647", "2147483647", false },
        { Profile.Kills.Name, SaveTypes.Int, "0", "0", false },
        {
            Profile.UnlockedLists.Name, RecordTypes.ItemLists, // items 99 and 0 are in no catalogue
            """[[{"n":6,"s":false,"u":0},{"n":99,"s":true,"u":2}],[{"n":14,"s":false,"u":0},{"n":0,"s":true,"u":0},{"n":15,"s":true,"u":0}],[{"n":28,"s":true,"u":0}]]""",
            "6/0|14/0,15*/0|28*/0", false
        },
        {
            Profile.UnlockedLists.Name, RecordTypes.ItemLists, // amino acid 6 among the guns, equipped as one
            """[[],[{"n":6,"s":true,"u":0},{"n":14,"s":false,"u":0}],[{"n":28,"s":true,"u":0}]]""",
            "|14/0|28*/0", false
        },
        { Profile.HighScore.Name, SaveTypes.String, "1200", null, true },
        { Profile.LanguageIndex.Name, SaveTypes.Float, "1", null, true },
        { Profile.Tutorial.Name, SaveTypes.Int, "0", null, true },
        { Profile.Carbons.Name, SaveTypes.Int, "lots", null, true },
        { Profile.Tutorial.Name, SaveTypes.Bool, "no", null, true },
        { Profile.LockedLists.Name, RecordTypes.ItemLists, """[[{"n":1,"s":false""", null, true },
        { Profile.UnlockedLists.Name, RecordTypes.ItemLists, "[[]]", null, true },
        { Profile.DailyAssignment.Name, RecordTypes.Assignment, "9999", null, true },
        // Escaped lone surrogates parse as JSON but are no text: the JSON reader throws its own exception.
        { Profile.ItemNames.Name, SaveTypes.Strings, """["\ud800"]""", null, true },
        { Profile.TrueNames.Name, SaveTypes.Strings, """["Cañón","\udc00x"]""", null, true },
        { Profile.LockedLists.Name, RecordTypes.ItemLists, """[[],[{"n":15,"s":false,"u":"\ud800"}],[]]""", null, true },
    };

    /// <summary>
    /// A value another tool wrote into the save file. Loaded from the file it is answered as
    /// every load is (items a list cannot hold are dropped and the rest kept; a wrong type or a
    /// text that does not read is refused, naming the key and both types). When the game starts on
    /// that file, a refused value, or a count below none, is kept aside in the file under another
    /// key and the player told once, any other is left as it is; either way no screen of the game
    /// fails, whether the player stays on the splash or goes on to any other screen.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_bad_saved_value_is_answered_as_the_store_defines_and_no_screen_fails_on_it(
        string key, string storedType, string text, string? loads, bool keptAside)
    {
        string file = GameStart.SaveFile(folder.Path);
        using (SqliteSaveStore good = SqliteSaveStore.Open(file, ItemCatalogue.Shared)) GameStart.SaveReturningPlayer(good);
        WriteRaw(file, key, storedType, text);
        byte[] bad = File.ReadAllBytes(file);

        string asked = Profile.Named(key)!.Type;
        using (SqliteSaveStore direct = SqliteSaveStore.Open(file, ItemCatalogue.Shared))
        {
            if (loads is null)
            {
                var e = Assert.Throws<SaveStoreException>(() => LoadAs(direct, asked, key));
                Assert.Equal((key, storedType, asked), (e.Key, e.StoredType, e.RequestedType));
                Assert.Contains($"\"{key}\"", e.Message, StringComparison.Ordinal);
            }
            else Assert.Equal(loads, HammerSave.Text(LoadAs(direct, asked, key)));
        }

        foreach (int screen in GameStart.ScreensToTry())
        {
            File.WriteAllBytes(file, bad); // every screen starts from the same file
            var notices = new List<Notice>();
            ISaveStore store = GameStart.OpenSave(folder.Path, notices);
            try
            {
                Assert.IsType<SqliteSaveStore>(store);
                if (keptAside)
                {
                    Assert.Contains(key, GameText.Say(Assert.Single(notices)), StringComparison.Ordinal);
                    Assert.False(store.HasKey(key));
                    Assert.Equal((storedType, text), ReadRaw(file, key + ".unreadable-20260314-120000"));
                }
                else
                {
                    Assert.Empty(notices);
                    Assert.Equal(loads, HammerSave.Text(LoadAs(store, asked, key)));
                }

                var errors = new List<Exception>();
                HeadlessHost host = GameStart.Host(store, notices, errors);
                host.Load(ScreenIndex.Splash); // the game always starts here; then the player goes on
                host.Run(0.5f);
                host.Game.LoadScreen(screen);
                host.Run(4f);
                Assert.True(errors.Count == 0, $"screen {screen} with \"{key}\" = {storedType} {text}: {string.Join(" / ", errors)}");
            }
            finally
            {
                ((IDisposable)store).Dispose();
            }
        }
    }

    private static SqliteConnection Raw(string file)
    {
        var raw = new SqliteConnection($"Data Source={file};Pooling=False");
        raw.Open();
        return raw;
    }

    private static void WriteRaw(string file, string key, string type, string text)
    {
        using SqliteConnection raw = Raw(file);
        using SqliteCommand c = raw.CreateCommand();
        c.CommandText = "INSERT OR REPLACE INTO saved(key, type, value) VALUES($k, $t, $v)";
        c.Parameters.AddWithValue("$k", key);
        c.Parameters.AddWithValue("$t", type);
        c.Parameters.AddWithValue("$v", text);
        c.ExecuteNonQuery();
    }

    private static (string, string)? ReadRaw(string file, string key)
    {
        using SqliteConnection raw = Raw(file);
        using SqliteCommand c = raw.CreateCommand();
        c.CommandText = "SELECT type, value FROM saved WHERE key = $k";
        c.Parameters.AddWithValue("$k", key);
        using SqliteDataReader r = c.ExecuteReader();
        return r.Read() ? (r.GetString(0), r.GetString(1)) : null;
    }

    private static object LoadAs(ISaveStore store, string type, string key) => RecordTypes.Load(store, key, type);
}
