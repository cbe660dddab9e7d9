using Microsoft.Data.Sqlite;
using Pairfire.Content;
using Pairfire.Engine;
using Pairfire.Menus;
using Pairfire.Records;
using Pairfire.Tests.Records;
using Pairfire.Tools.SaveHammer;

namespace Pairfire.Tests.Robustness;

/// <summary>
/// Bits of one item in the saved lists that no play leads to: below none, not a number, more than
/// any count of the save holds. When the game starts the lists as they were are kept aside in the
/// file, saved again with those bits at none and every other item as it was, and the player is
/// told once; the store then shows none collected. Bits within their range are left alone.
/// </summary>
public sealed class BadBitsTests : IDisposable
{
    private const int Phage = 29; // a skin the store sells, 3 bits
    private const string Aside = "lockedLists.unreadable-20260314-120000";

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("-2147483648", true, "0/3")]
    [InlineData("1e30", true, "0/3")]
    [InlineData("-1", true, "0/3")]
    [InlineData("2147483648", true, "0/3")]
    [InlineData("\"NaN\"", true, "0/3")]
    [InlineData("\"Infinity\"", true, "0/3")]
    [InlineData("0", false, "0/3")]
    [InlineData("2", false, "2/3")]
    [InlineData("3", false, "3/3")]
    public void Bits_out_of_their_range_are_kept_aside_and_start_again_from_none_with_the_rest_of_the_list_kept(string bits, bool outOfRange, string shown)
    {
        string file = GameStart.SaveFile(folder.Path);
        string sound;
        using (SqliteSaveStore good = SqliteSaveStore.Open(file, ItemCatalogue.Shared))
        {
            GameStart.SaveReturningPlayer(good);
            sound = HammerSave.Text(Profile.LockedLists.Load(good));
        }
        string entry = $"{{\"n\":{Phage},\"s\":false,\"u\":0}}";
        string text = ReadRaw(file, Profile.LockedLists.Name)!.Value.text;
        Assert.Contains(entry, text, StringComparison.Ordinal);
        string bad = text.Replace(entry, $"{{\"n\":{Phage},\"s\":false,\"u\":{bits}}}", StringComparison.Ordinal);
        WriteRaw(file, Profile.LockedLists.Name, bad);

        float expected = outOfRange ? 0f : float.Parse(bits, System.Globalization.CultureInfo.InvariantCulture);
        var notices = new List<Notice>();
        ISaveStore store = GameStart.OpenSave(folder.Path, notices);
        try
        {
            if (outOfRange)
            {
                string notice = GameText.Say(Assert.Single(notices));
                Assert.Contains("the bits of 1 item in lockedLists", notice, StringComparison.Ordinal);
                Assert.Equal((RecordTypes.ItemLists, bad), ReadRaw(file, Aside));
            }
            else
            {
                Assert.Empty(notices);
                Assert.Null(ReadRaw(file, Aside));
            }
            // Everything else in the lists is as the player left it.
            Assert.Equal(sound.Replace($"{Phage}/0", $"{Phage}/{expected}", StringComparison.Ordinal), HammerSave.Text(Profile.LockedLists.Load(store)));

            var errors = new List<Exception>();
            HeadlessHost host = GameStart.Host(store, notices, errors);
            host.Load(ScreenIndex.Store);
            host.Run(0.5f);
            SkinOffer offer = host.Find<Store>().OfferAt(ItemCategory.Skin.Place(Phage))!;
            Assert.Equal(shown, offer.progressText!.text);
            Assert.Empty(errors);
        }
        finally
        {
            ((IDisposable)store).Dispose();
        }

        // A second start finds nothing more to say.
        var again = new List<Notice>();
        ((IDisposable)GameStart.OpenSave(folder.Path, again)).Dispose();
        Assert.Empty(again);
    }

    private static SqliteConnection Raw(string file)
    {
        var raw = new SqliteConnection($"Data Source={file};Pooling=False");
        raw.Open();
        return raw;
    }

    private static void WriteRaw(string file, string key, string text)
    {
        using SqliteConnection raw = Raw(file);
        using SqliteCommand c = raw.CreateCommand();
        c.CommandText = "UPDATE saved SET value = $v WHERE key = $k";
        c.Parameters.AddWithValue("$k", key);
        c.Parameters.AddWithValue("$v", text);
        Assert.Equal(1, c.ExecuteNonQuery());
    }

    private static (string type, string text)? ReadRaw(string file, string key)
    {
        using SqliteConnection raw = Raw(file);
        using SqliteCommand c = raw.CreateCommand();
        c.CommandText = "SELECT type, value FROM saved WHERE key = $k";
        c.Parameters.AddWithValue("$k", key);
        using SqliteDataReader r = c.ExecuteReader();
        return r.Read() ? (r.GetString(0), r.GetString(1)) : null;
    }
}
