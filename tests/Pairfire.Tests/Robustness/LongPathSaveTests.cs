using Pairfire.Content;
using Pairfire.Engine;
using Pairfire.Records;
using Pairfire.Tests.Records;

namespace Pairfire.Tests.Robustness;

/// <summary>
/// SQLite takes save paths of 504 bytes at most on Unix (its 512, less the journal's "-journal"),
/// and says of a longer one only that it cannot open it. The folder itself is made: the player
/// must be told that the path is the trouble, not the folder.
/// </summary>
public sealed class LongPathSaveTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(504, true)]
    [InlineData(505, false)]
    [InlineData(900, false)]
    public void A_save_path_longer_than_sqlite_takes_is_told_as_too_long(int length, bool saves)
    {
        if (OperatingSystem.IsWindows()) return; // another limit there
        string file = PathOfLength(length);
        var notices = new List<Notice>();

        ISaveStore store = SaveStoreFactory.Open(file, null, notices, new ManualClock(GameStart.Now));
        (store as IDisposable)?.Dispose();

        Assert.True(Directory.Exists(Path.GetDirectoryName(file)));
        if (saves)
        {
            Assert.Empty(notices);
            Assert.True(File.Exists(file));
            return;
        }
        Assert.IsType<MemorySaveStore>(store);
        string notice = GameText.Say(Assert.Single(notices));
        Assert.Contains("is too long for it", notice, StringComparison.Ordinal);
        Assert.Contains($"({length} bytes, where at most 504 are taken)", notice, StringComparison.Ordinal);
        Assert.DoesNotContain("Error 14", notice, StringComparison.Ordinal);
    }

    /// <summary>A save.db path of exactly <paramref name="length"/> bytes, in folders no longer than a name may be.</summary>
    private string PathOfLength(int length)
    {
        string dir = folder.Path;
        int left = length - dir.Length - "/save.db".Length;
        while (left > 0)
        {
            int name = Math.Min(left - 1, 100);
            if (left - name - 1 == 1) name--; // a folder needs a name of one at least
            dir = Path.Combine(dir, new string('d', name));
            left -= name + 1;
        }
        string file = Path.Combine(dir, "save.db");
        Assert.Equal(length, file.Length);
        return file;
    }
}
