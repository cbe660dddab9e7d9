/*
 * Tests what the save stores keep and refuse, what happens when the save file is damaged or cannot
 * be made, and where the file lives. Values are written through one store and mostly read through
 * another opened later on the same path; the memory store stands in for both ends where the two
 * kinds must agree. Damaged files are written by hand and opened through the factory, which
 * reports trouble in a list of notices. Stores on the file go into one list, closed before the
 * temporary folder is removed.
 */
using Pairfire.Content;
using Microsoft.Data.Sqlite;
using Pairfire.Engine;
using Pairfire.Records;

namespace Pairfire.Tests.Records;

public sealed class SaveStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    /// <summary>
    /// Writer and reader share this instance by default, so a loaded assignment can be compared by
    /// reference.
    /// </summary>
    private readonly FixtureCatalogue catalogue = FixtureCatalogue.Build();
    private readonly List<IDisposable> opened = new();

    public void Dispose()
    {
        // Closed before the folder is deleted, because an open database file can block that on
        // some systems. A store may already have been disposed by its test, so a second Dispose
        // must do no harm.
        foreach (IDisposable d in opened) d.Dispose();
        folder.Dispose();
    }

    private string DbPath => folder.File("save.db");

    /// <summary>A save that returned survives a power cut only with a journal and a full sync:
    /// killing the process cannot tell these apart from weaker settings, so they are read back.</summary>
    [Theory]
    [InlineData("journal_mode", "delete")]
    [InlineData("synchronous", "2")] // FULL
    public void The_file_is_written_with_a_rollback_journal_and_full_sync(string setting, string expected)
    {
        SqliteSaveStore store = OpenFile();
        Profile.HighScore.Save(store, 1);
        Assert.Equal(expected, store.Setting(setting), ignoreCase: true);
    }

    /// <summary>
    /// Each call opens a new connection to the same file. Passing another catalogue lets a test
    /// save with one set of content and load with a different one.
    /// </summary>
    private SqliteSaveStore OpenFile(ISaveCatalogue? cat = null)
    {
        SqliteSaveStore s = SqliteSaveStore.Open(DbPath, cat ?? catalogue);
        opened.Add(s);
        return s;
    }

    /// <summary>"memory" is one store for writing and reading; "sqlite" writes with one
    /// connection and reads through a second one opened on the same file afterwards, so only what
    /// was committed to the file can come back.</summary>
    private (ISaveStore writer, Func<ISaveStore> reader) Stores(string kind)
    {
        if (kind == "memory")
        {
            var m = new MemorySaveStore(catalogue);
            return (m, () => m);
        }
        // The writer opens at once, the reader only when the delegate is called, and each call
        // gives a fresh connection.
        return (OpenFile(), () => OpenFile());
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("sqlite")]
    public void Every_type_comes_back_as_it_was_saved(string kind)
    {
        var (w, reader) = Stores(kind);
        // Values that lose bits easily when written as text: 1/3 has no exact decimal form,
        // Epsilon is the smallest positive float, and 16777217 does not fit in a float's 24 bits,
        // so the literal is already 16777216.
        float[] floats = { 0.1f, 1f / 3f, float.Epsilon, float.MaxValue, -2.5e-7f, 16777217f };
        for (int i = 0; i < floats.Length; i++) w.SaveFloat($"f{i}", floats[i]);
        w.SaveInt(Profile.HighScore.Name, int.MinValue);
        w.SaveInt(Profile.Carbons.Name, 1234567);
        w.SaveBool(Profile.Tutorial.Name, false);
        w.SaveBool(Profile.NewInventory.Name, true);
        w.SaveString("name", "Piñón «acción» ¿qué? ¡sí! über \"quoted\" \\ ");
        w.SaveString("empty", "");
        w.SaveStrings(Profile.ItemNamesES.Name, new[] { "Cañón", "Espiral de ácido", "", "Ñu \"x\"" });
        // An empty array must come back as an empty array and not as an absent key.
        w.SaveStrings(Profile.TrueNames.Name, Array.Empty<string>());
        w.SaveBools(Profile.ProgressClaims.Name, new[] { true, false, true });
        w.SaveBools("noClaims", Array.Empty<bool>());
        // The 999 milliseconds are there to be lost: the store keeps whole seconds, so
        // 23:59:58.999 loads as 23:59:58.
        w.SaveDateTime(Profile.TimeTargetA.Name, new DateTime(2026, 12, 31, 23, 59, 58, 999, DateTimeKind.Local));
        w.SaveAssignment(Profile.DailyAssignment.Name, catalogue.assignments[1]);
        // Cloned before the change, so the catalogue's own gun keeps its unlock count and the
        // later comparison with the catalogue means something.
        Item gun = catalogue.lockedGuns[2].Clone();
        gun.currentUnlockNumber = 4;
        Item skin = catalogue.unlockedSkins[0].Clone();
        // One list per category, three in all, and an empty list keeps its place.
        w.SaveItemLists(Profile.LockedLists.Name, new List<Item>[] { new(), new() { gun, catalogue.lockedGuns[0] }, new() { skin } });
        w.SaveItemLists(Profile.UnlockedLists.Name, new List<Item>[] { new(), new(), new() });
        // The second save under the same key must replace the type along with the value, or
        // loading a float would be refused.
        w.SaveInt("replaced", 1);
        w.SaveFloat("replaced", 2.5f);

        ISaveStore r = reader();
        // Comparing bit patterns allows no rounding at all, where a comparison with a tolerance
        // would hide a lost last digit.
        for (int i = 0; i < floats.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(r.LoadFloat($"f{i}")));
        Assert.Equal(int.MinValue, r.LoadInt(Profile.HighScore.Name));
        Assert.Equal(1234567, r.LoadInt(Profile.Carbons.Name));
        Assert.False(r.LoadBool(Profile.Tutorial.Name));
        Assert.True(r.LoadBool(Profile.NewInventory.Name));
        Assert.Equal("Piñón «acción» ¿qué? ¡sí! über \"quoted\" \\ ", r.LoadString("name"));
        Assert.Equal("", r.LoadString("empty"));
        Assert.Equal(new[] { "Cañón", "Espiral de ácido", "", "Ñu \"x\"" }, r.LoadStrings(Profile.ItemNamesES.Name));
        Assert.Empty(r.LoadStrings(Profile.TrueNames.Name));
        Assert.Equal(new[] { true, false, true }, r.LoadBools(Profile.ProgressClaims.Name));
        Assert.Empty(r.LoadBools("noClaims"));
        DateTime t = r.LoadDateTime(Profile.TimeTargetA.Name);
        Assert.Equal(new DateTime(2026, 12, 31, 23, 59, 58), t);
        // DateTime equality ignores Kind, so it needs a check of its own.
        Assert.Equal(DateTimeKind.Local, t.Kind);
        // An assignment comes back as the catalogue's own object, unlike items, which come back as
        // copies.
        Assert.Same(catalogue.assignments[1], r.LoadAssignment(Profile.DailyAssignment.Name));
        List<Item>[] locked = r.LoadItemLists(Profile.LockedLists.Name);
        // The last number is the current unlock count: 4 for gun 17, as set above, and 0 for gun
        // 15, which was saved straight from the catalogue.
        Assert.Equal(new[] { new (int, bool, float)[0], new[] { (17, false, 4f), (15, false, 0f) }, new[] { (28, true, 0f) } },
            FixtureCatalogue.Shape(locked));
        Assert.NotSame(catalogue.lockedGuns[2], locked[1][0]); // a copy: changing it leaves the catalogue alone
        Assert.Equal(catalogue.lockedGuns[2].unlockNumber, locked[1][0].unlockNumber);
        Assert.All(r.LoadItemLists(Profile.UnlockedLists.Name), Assert.Empty);
        Assert.Equal(SaveTypes.Float, r.TypeOf("replaced"));
        Assert.Equal(2.5f, r.LoadFloat("replaced"));
    }

    /// <summary>
    /// Takes the type by name, so the asked type can be a plain column of the theory's data.
    /// </summary>
    private static void LoadAs(ISaveStore store, string type, string key) => RecordTypes.Load(store, key, type);

    /// <summary>
    /// The columns are the key, the type and text put in the file, and the type asked for. Some
    /// texts are nearly right: 99999999999 is a number but above int's limit of 2147483647, "0,5"
    /// has a decimal comma, and "[[]]" is a valid list of lists with one list instead of three.
    /// </summary>
    [Theory]
    // absent key
    [InlineData("highScore", null, null, "int")]
    [InlineData("dailyAssignment", null, null, "assignment")]
    // a key saved with another type
    [InlineData("musicVol", "float", "0.5", "int")]
    [InlineData("unlockedLists", "strings", "[\"a\"]", "itemlists")]
    [InlineData("tutorial", "int", "1", "bool")]
    // values another tool wrote that do not read as their type
    [InlineData("highScore", "int", "12abc", "int")]
    [InlineData("carbons", "int", "99999999999", "int")]
    [InlineData("musicVol", "float", "0,5", "float")]
    [InlineData("tutorial", "bool", "yes", "bool")]
    [InlineData("itemNames", "strings", "[1,2]", "strings")]
    [InlineData("progressClaims", "bools", "[true,", "bools")]
    [InlineData("timeTargetA", "datetime", "31/12/2026 00:00", "datetime")]
    [InlineData("lockedLists", "itemlists", "[[{\"n\":15}]]", "itemlists")]
    [InlineData("lockedLists", "itemlists", "{\"n\":15,\"s\":false,\"u\":0}", "itemlists")]
    [InlineData("unlockedLists", "itemlists", "[[]]", "itemlists")]
    [InlineData("dailyAssignment", "assignment", "7", "assignment")]
    public void A_load_that_cannot_be_answered_names_the_key_and_both_types(string key, string? storedType, string? text, string asked)
    {
        // Lets the store create the file and its table, then closes it so the raw connection can
        // write a row the store itself would not have written.
        OpenFile().Dispose();
        if (storedType is not null)
        {
            // Without pooling, disposing the connection really closes the file instead of keeping
            // it open for reuse.
            using var raw = new SqliteConnection($"Data Source={DbPath};Pooling=False");
            raw.Open();
            using SqliteCommand c = raw.CreateCommand();
            c.CommandText = "INSERT INTO saved(key, type, value) VALUES($k, $t, $v)";
            c.Parameters.AddWithValue("$k", key);
            c.Parameters.AddWithValue("$t", storedType);
            c.Parameters.AddWithValue("$v", text);
            c.ExecuteNonQuery();
        }

        var e = Assert.Throws<SaveStoreException>(() => LoadAs(OpenFile(), asked, key));

        // For an absent key the stored type is null, which tells "nothing there" from "saved as
        // something else".
        Assert.Equal((key, storedType, asked), (e.Key, e.StoredType, e.RequestedType));
        Assert.Contains($"\"{key}\"", e.Message, StringComparison.Ordinal);
        Assert.Contains(asked, e.Message, StringComparison.Ordinal);
        if (storedType is not null) Assert.Contains(storedType, e.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("sqlite")]
    public void Both_stores_refuse_another_type_alike(string kind)
    {
        var (w, reader) = Stores(kind);
        w.SaveFloat(Profile.MusicVol.Name, 0.5f);
        // Loading 0.5 as an int is neither rounded nor answered with a default; the memory store
        // must throw the same exception as the file, with the same key and types.
        var e = Assert.Throws<SaveStoreException>(() => reader().LoadInt(Profile.MusicVol.Name));
        Assert.Equal((Profile.MusicVol.Name, SaveTypes.Float, SaveTypes.Int), (e.Key, e.StoredType, e.RequestedType));
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("sqlite")]
    public void Item_lists_other_than_one_per_category_are_not_saved(string kind)
    {
        var (w, reader) = Stores(kind);
        // Two lists are passed where the three categories need three.
        var e = Assert.Throws<SaveStoreException>(() =>
            w.SaveItemLists(Profile.UnlockedLists.Name, new List<Item>[] { new(), new() { catalogue.unlockedGuns[0] } }));
        Assert.Equal((Profile.UnlockedLists.Name, RecordTypes.ItemLists), (e.Key, e.RequestedType));
        // The refusal must come before anything is written, so the key does not exist afterwards.
        Assert.False(reader().HasKey(Profile.UnlockedLists.Name));
    }

    [Fact]
    public void An_item_the_catalogue_lacks_is_dropped_and_content_fields_come_from_the_catalogue()
    {
        FixtureCatalogue older = FixtureCatalogue.Build(1, 19);
        Item withBits = older.lockedGuns[4].Clone(); // gun 19, only in the older catalogue
        withBits.currentUnlockNumber = 2;
        // Sits after the gun that will vanish, to show that dropping one item does not disturb the
        // next one's count.
        Item sixteen = older.lockedGuns[1].Clone();
        sixteen.currentUnlockNumber = 3;
        SqliteSaveStore w = OpenFile(older);
        w.SaveItemLists(Profile.LockedLists.Name, new List<Item>[] { new(), new() { older.lockedGuns[0], withBits, sixteen }, new() });

        FixtureCatalogue current = FixtureCatalogue.Build(2);
        // Set apart from the saved item, so the value loaded shows which side it came from.
        current.lockedGuns[1].unlockNumber = 9; // content changed since the save
        List<Item>[] loaded = OpenFile(current).LoadItemLists(Profile.LockedLists.Name);

        // Of guns 15, 19 and 16 only 19 is gone, and the order holds. The count 3 comes from the
        // save, while the 9 checked next comes from the current catalogue.
        Assert.Equal(new[] { new (int, bool, float)[0], new[] { (15, false, 0f), (16, false, 3f) }, new (int, bool, float)[0] },
            FixtureCatalogue.Shape(loaded));
        Assert.Equal(9, loaded[1][1].unlockNumber);
    }

    /// <summary>
    /// Bytes are written to the file as they are; null means WriteDamaged builds the damage from
    /// the name, so the names here must match the ones it tests for.
    /// </summary>
    public static TheoryData<string, byte[]?> DamagedFiles()
    {
        var random = new byte[8192];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(7).NextBytes(random);
        return new TheoryData<string, byte[]?>
        {
            { "zeroed", new byte[8192] },
            { "random bytes", random },
            { "text", "highScore=12\n"u8.ToArray() },
            { "truncated to one page", null },
            { "truncated mid page", null },
            { "a page zeroed inside", null },
            { "foreign sqlite", null },
            { "our table, no layout version", null },
            { "our name, other columns", null },
        };
    }

    private void WriteDamaged(string kind, byte[]? bytes)
    {
        if (bytes is not null)
        {
            File.WriteAllBytes(DbPath, bytes);
            return;
        }
        if (kind.StartsWith("truncated", StringComparison.Ordinal) || kind == "a page zeroed inside")
        {
            // 300 values of 100 characters take over 30,000 bytes, enough for more than six pages
            // of 4096. The store is closed before the file is cut, so everything is on disk by
            // then.
            using (SqliteSaveStore s = SqliteSaveStore.Open(DbPath, catalogue))
                for (int i = 0; i < 300; i++) s.SaveString($"key{i}", new string('x', 100));
            using var f = new FileStream(DbPath, FileMode.Open);
            // Guards the offsets used below: in a smaller file they could fall past the end, and
            // nothing would be damaged.
            Assert.True(f.Length > 4096 * 6);
            if (kind == "a page zeroed inside")
            {
                // The schema still reads; only a full check finds the broken page of values.
                f.Position = 4096 * 4;
                // Bytes 16384 to 20479, the whole fifth page, become zero while the file keeps its
                // length.
                f.Write(new byte[4096]);
            }
            else f.SetLength(kind == "truncated to one page" ? 4096 : 4096 * 3 + 1000);
            return;
        }
        // These files are sound SQLite databases, so only their contents can give them away:
        // another program's table, the right columns with version 0, or version 1 with the type
        // column missing.
        string sql = kind switch
        {
            "foreign sqlite" => "CREATE TABLE scores(name TEXT, score INTEGER); INSERT INTO scores VALUES('ana', 3);",
            "our table, no layout version" =>
                "CREATE TABLE saved(key TEXT PRIMARY KEY, type TEXT NOT NULL, value TEXT NOT NULL); PRAGMA user_version = 0;",
            _ => "CREATE TABLE saved(key TEXT PRIMARY KEY, value BLOB); PRAGMA user_version = 1;",
        };
        using var raw = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        raw.Open();
        using SqliteCommand c = raw.CreateCommand();
        c.CommandText = sql;
        c.ExecuteNonQuery();
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_moved_aside_and_a_fresh_save_works(string kind, byte[]? bytes)
    {
        WriteDamaged(kind, bytes);
        // Taken before the factory opens the file, to prove later that it was moved byte for byte
        // and not repaired or rewritten.
        byte[] before = File.ReadAllBytes(DbPath);
        var notices = new List<Notice>();
        // A fixed clock makes the name of the moved file predictable: 9:05:07 on 14 March 2026
        // becomes 20260314-090507.
        var clock = new ManualClock(new DateTime(2026, 3, 14, 9, 5, 7, DateTimeKind.Local));

        ISaveStore store = SaveStoreFactory.Open(DbPath, catalogue, notices, clock);
        opened.Add((IDisposable)store);

        string aside = DbPath + ".damaged-20260314-090507";
        Assert.Equal(before, File.ReadAllBytes(aside));
        string notice = GameText.Say(Assert.Single(notices));
        Assert.Contains(aside, notice, StringComparison.Ordinal);
        Assert.IsType<SqliteSaveStore>(store);
        // The truncated and zeroed files did hold key0, so finding it would mean the new save took
        // over part of the damaged one.
        Assert.False(store.HasKey("key0"));
        store.SaveInt(Profile.HighScore.Name, 42);
        // Read through a second connection, so the fresh store must have committed to the usual
        // path.
        Assert.Equal(42, OpenFile().LoadInt(Profile.HighScore.Name));
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_keeps_the_first_one_aside()
    {
        var clock = new ManualClock(new DateTime(2026, 3, 14, 9, 5, 7, DateTimeKind.Local));
        var notices = new List<Notice>();
        File.WriteAllBytes(DbPath, "first"u8.ToArray());
        ((IDisposable)SaveStoreFactory.Open(DbPath, catalogue, notices, clock)).Dispose();
        // Overwrites the fresh save made by the first open. The clock has not moved, so this file
        // asks for the same name as the first.
        File.WriteAllBytes(DbPath, "second"u8.ToArray());
        opened.Add((IDisposable)SaveStoreFactory.Open(DbPath, catalogue, notices, clock));

        string stamp = DbPath + ".damaged-20260314-090507";
        Assert.Equal("first", File.ReadAllText(stamp));
        // A taken name gets a number, so the earlier file is not overwritten.
        Assert.Equal("second", File.ReadAllText(stamp + "-2"));
        Assert.Equal(2, notices.Count);
    }

    /// <summary>The journal a damaged file left beside it belongs to that file: it goes aside
    /// with it under the same name, and the new save starts without it. (Its header is zeroed, as
    /// a persistent journal's is between transactions; one SQLite would replay it replays or drops
    /// itself when the damaged file is first tried.)</summary>
    [Fact]
    public void A_damaged_files_journal_is_moved_aside_with_it()
    {
        byte[] journal = [0, 0, 0, 0, .. "the damaged file's last transaction"u8];
        File.WriteAllBytes(DbPath, "not a save"u8.ToArray());
        // SQLite looks for a journal under the database's name plus "-journal", so this one would
        // be tied to whatever file has that name next.
        File.WriteAllBytes(DbPath + "-journal", journal);
        var clock = new ManualClock(new DateTime(2026, 3, 14, 9, 5, 7, DateTimeKind.Local));

        ISaveStore store = SaveStoreFactory.Open(DbPath, catalogue, [], clock);
        opened.Add((IDisposable)store);

        string aside = DbPath + ".damaged-20260314-090507";
        Assert.Equal("not a save", File.ReadAllText(aside));
        // The journal keeps its suffix after the new name, so the pair still belongs together for
        // anyone trying to recover the data.
        Assert.Equal(journal, File.ReadAllBytes(aside + "-journal"));
        // Checked before the first save, because a save makes and removes a journal of its own.
        Assert.False(File.Exists(DbPath + "-journal"));
        store.SaveInt(Profile.HighScore.Name, 42);
        Assert.Equal(42, OpenFile().LoadInt(Profile.HighScore.Name));
    }

    /// <summary>A first launch: neither the data folder nor the folders above it exist yet. The
    /// lock and the save each make what they need, whichever comes first.</summary>
    [Theory]
    [InlineData("the lock")]
    [InlineData("the save")]
    public void A_first_launch_makes_the_missing_folders(string first)
    {
        // Two levels are missing, "share" and "pairfire", so creating only the last folder would
        // not be enough.
        string save = Path.Combine(folder.Path, "share", "pairfire", "save.db");
        var notices = new List<Notice>();

        if (first == "the lock")
        {
            Assert.Equal(SaveFolderLock.Outcome.Taken, SaveFolderLock.TryTake(save, out SaveFolderLock? held, out _));
            // Kept with the stores, so the lock is released before the folder is deleted.
            opened.Add(held!);
            Assert.True(File.Exists(Path.Combine(folder.Path, "share", "pairfire", SaveFolderLock.FileName)));
        }
        else
        {
            ISaveStore store = SaveStoreFactory.Open(save, catalogue, notices, new ManualClock(default));
            opened.Add((IDisposable)store);
            Assert.IsType<SqliteSaveStore>(store);
            // A missing file is a normal start and not damage, so the player is told nothing.
            Assert.Empty(notices);
            store.SaveInt(Profile.Carbons.Name, 3);
            Assert.True(File.Exists(save));
        }
    }

    [Fact]
    public void A_good_save_opens_without_a_notice_and_keeps_its_values()
    {
        using (SqliteSaveStore s = SqliteSaveStore.Open(DbPath, catalogue)) s.SaveInt(Profile.Carbons.Name, 7);
        var notices = new List<Notice>();
        ISaveStore store = SaveStoreFactory.Open(DbPath, catalogue, notices, new ManualClock(default));
        opened.Add((IDisposable)store);
        Assert.Empty(notices);
        Assert.Equal(7, store.LoadInt(Profile.Carbons.Name));
        // Only save.db may be there: no copy moved aside and no journal left over.
        Assert.Single(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void A_folder_that_cannot_be_created_leaves_the_game_on_a_store_in_memory()
    {
        // A plain file in the path stops folder creation for any user, whereas missing permissions
        // would not stop root.
        File.WriteAllText(folder.File("blocker"), "a file where the data folder should be");
        var notices = new List<Notice>();

        ISaveStore store = SaveStoreFactory.Open(Path.Combine(folder.File("blocker"), "pairfire", "save.db"), catalogue, notices, new ManualClock(default));

        // The player can go on, with one notice, though nothing outlives the process.
        Assert.IsType<MemorySaveStore>(store);
        Assert.Single(notices);
        store.SaveInt(Profile.Carbons.Name, 3);
        Assert.Equal(3, store.LoadInt(Profile.Carbons.Name));
    }

    /// <summary>
    /// The game's own variable wins and is used without a subfolder. XDG_DATA_HOME counts only on
    /// Unix and only as an absolute path, so "relative/share" falls back to the home folder, and an
    /// empty variable is treated like an unset one. With no variable and no home there is no path
    /// at all, and the result is null.
    /// </summary>
    [Theory]
    [InlineData("/data/pf", "/x/share", null, "/home/ana", SaveLocation.SystemKind.Unix, "/data/pf/save.db")]
    [InlineData(null, "/x/share", null, "/home/ana", SaveLocation.SystemKind.Unix, "/x/share/pairfire/save.db")]
    [InlineData(null, "relative/share", null, "/home/ana", SaveLocation.SystemKind.Unix, "/home/ana/.local/share/pairfire/save.db")]
    [InlineData("", "", null, "/home/ana", SaveLocation.SystemKind.Unix, "/home/ana/.local/share/pairfire/save.db")]
    [InlineData(null, "/x/share", null, "/Users/ana", SaveLocation.SystemKind.MacOS, "/Users/ana/Library/Application Support/Pairfire/save.db")]
    [InlineData(null, null, "/roaming", "/home/ana", SaveLocation.SystemKind.Windows, "/roaming/Pairfire/save.db")]
    [InlineData(null, null, null, "", SaveLocation.SystemKind.Unix, null)]
    public void The_save_lives_in_the_user_data_folder(string? dataDir, string? xdg, string? appData, string home, SaveLocation.SystemKind system, string? expected)
    {
        var env = new Dictionary<string, string?> { ["PAIRFIRE_DATA_DIR"] = dataDir, ["XDG_DATA_HOME"] = xdg, ["APPDATA"] = appData };
        // Variables, home and system are passed in, so each system's rule can be tested on any
        // machine without touching the real environment.
        string? path = SaveLocation.Resolve(n => env.GetValueOrDefault(n), home, system);
        // Both sides get the same separator, so the expected paths hold on Windows too.
        Assert.Equal(expected?.Replace('/', Path.DirectorySeparatorChar), path?.Replace('/', Path.DirectorySeparatorChar));
    }
}
