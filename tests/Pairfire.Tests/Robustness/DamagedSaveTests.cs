using Pairfire.Content;
using Pairfire.Engine;
using Pairfire.Records;
using Pairfire.Tests.Records;

namespace Pairfire.Tests.Robustness;

public sealed class DamagedSaveTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// A save file the game cannot read is kept beside itself under its damaged name, the game
    /// starts on a new save as a new player would (first-launch language, straight into a run), and
    /// the player is told once.
    /// </summary>
    [Theory]
    [InlineData("cut in half")]
    [InlineData("zeroed")]
    [InlineData("random bytes")]
    public void A_damaged_save_is_kept_aside_and_the_game_starts_afresh_saying_so_once(string damage)
    {
        string file = GameStart.SaveFile(folder.Path);
        using (SqliteSaveStore good = SqliteSaveStore.Open(file, ItemCatalogue.Shared)) GameStart.SaveReturningPlayer(good);
        byte[] saved = File.ReadAllBytes(file);
        byte[] damaged = damage switch
        {
            "cut in half" => saved[..(saved.Length / 2)],
            "zeroed" => new byte[saved.Length],
            _ => RandomBytes(saved.Length),
        };
        File.WriteAllBytes(file, damaged);

        var notices = new List<Notice>();
        ISaveStore store = GameStart.OpenSave(folder.Path, notices);
        try
        {
            HeadlessHost host = GameStart.Host(store, notices);
            host.Load(ScreenIndex.Splash);
            host.Run(4f);

            string aside = file + ".damaged-20260314-120000";
            Assert.Equal(new[] { file, aside }, Directory.GetFiles(folder.Path).Order(StringComparer.Ordinal));
            Assert.Equal(damaged, File.ReadAllBytes(aside));
            string notice = GameText.Say(Assert.Single(host.Services.Notices));
            Assert.Contains(aside, notice, StringComparison.Ordinal);
            Assert.IsType<SqliteSaveStore>(store);
            Assert.Equal(ScreenIndex.Game, host.Scene.index); // no best score any more: a new player's first run
            Assert.Equal(LanguageRule.English, store.LoadInt(Profile.LanguageIndex.Name));
        }
        finally
        {
            ((IDisposable)store).Dispose();
        }

        // The new file is a save like any other: it opens quietly with what the splash wrote.
        var again = new List<Notice>();
        using var reopened = (IDisposable)GameStart.OpenSave(folder.Path, again);
        Assert.Empty(again);
        Assert.Equal(LanguageRule.English, ((ISaveStore)reopened).LoadInt(Profile.LanguageIndex.Name));
    }

    private static byte[] RandomBytes(int length)
    {
        var bytes = new byte[length];
        new Random(4242).NextBytes(bytes);
        return bytes;
    }
}
