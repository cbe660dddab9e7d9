using Pairfire.Engine;
using Pairfire.Records;
using Pairfire.Tests.Records;
using Pairfire.Tools.SaveHammer;
using Xunit.Abstractions;

namespace Pairfire.Tests.Robustness;

/// <summary>What the kill tests share: a folder for the save, the hammer killed mid-storm, and the
/// file opened as the game opens it afterwards.</summary>
public abstract class KillTestBase : IDisposable
{
    protected const int Kills = 50;

    private protected readonly TempFolder folder = new();
    protected readonly ITestOutputHelper output;

    protected KillTestBase(ITestOutputHelper output) => this.output = output;

    public void Dispose()
    {
        folder.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Starts the hammer, kills it <paramref name="pause"/> ms after its first save, hands
    /// each save it reported done to <paramref name="saved"/> in order, and returns the save that
    /// was under way at the kill, if any.</summary>
    protected static string? KillHammer(string file, int run, string? mode, int pause, Action<string> saved)
    {
        string[] lines;
        using (var hammer = new HammerProcess(file, run, mode))
        {
            hammer.WaitForFirstSave();
            Thread.Sleep(pause);
            lines = hammer.KillAndCollect();
        }

        string? inFlight = null;
        foreach (string line in lines)
        {
            string[] parts = line.Split('\t', 2);
            if (parts[0] == "saving") inFlight = parts[1];
            else
            {
                Assert.Equal(("saved", inFlight), (parts[0], (string?)parts[1]));
                saved(parts[1]);
                inFlight = null;
            }
        }
        return inFlight;
    }

    /// <summary>Opens the file as the game does when it starts, which must find nothing wrong with
    /// it, and checks what it holds.</summary>
    protected void OpenAsTheGame(string file, Action<ISaveStore> check, ISaveCatalogue? catalogue = null)
    {
        var notices = new List<Notice>();
        ISaveStore store = SaveStoreFactory.Open(file, catalogue ?? HammerCatalogue.Instance, notices, new ManualClock(default));
        try
        {
            Assert.Empty(notices);
            Assert.IsType<SqliteSaveStore>(store);
            check(store);
        }
        finally
        {
            ((IDisposable)store).Dispose();
        }
        Assert.Equal(new[] { file }, Directory.GetFiles(folder.Path)); // nothing moved aside, no journal left behind
    }

    protected static string KeyOf(string line) => line.Split('\t', 3)[1];
}
