using Pairfire.Content;
using Pairfire.Engine;
using Pairfire.Records;
using Pairfire.Run;
using Pairfire.Tests.Records;

namespace Pairfire.Tests.Robustness;

/// <summary>
/// Two copies of the game on one save, the folder lock aside (a copy from before the lock, a
/// folder shared over a network): each run read the best score at its start, and a run that ends
/// later with less must not write its older best over the other's.
/// </summary>
public sealed class TwoCopiesTests : IDisposable
{
    private const float Frame = 1f / 30f;
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_later_run_with_a_lower_score_never_lowers_the_best_score_of_the_other()
    {
        string file = folder.File("save.db");
        using (SqliteSaveStore first = SqliteSaveStore.Open(file, ItemCatalogue.Shared))
        {
            GameStart.SaveReturningPlayer(first);
            Profile.HighScore.Save(first, 300);
        }

        using SqliteSaveStore a = SqliteSaveStore.Open(file, ItemCatalogue.Shared);
        using SqliteSaveStore b = SqliteSaveStore.Open(file, ItemCatalogue.Shared);
        HeadlessHost copyA = Start(a), copyB = Start(b);

        int bestOfA = EndRun(copyA, 1491);
        Assert.Equal(bestOfA, Profile.HighScore.Load(b));
        int scoreOfB = EndRun(copyB, 557); // B began when the best was 300, and beat that
        Assert.InRange(scoreOfB, 301, bestOfA - 1);

        Assert.Equal(bestOfA, Profile.HighScore.Load(a));
        Assert.Equal(bestOfA, Profile.HighScore.Load(b));
    }

    private static HeadlessHost Start(ISaveStore store)
    {
        HeadlessHost host = GameStart.Host(store, []);
        host.Load(GameScreen.Index);
        host.Run(1f, Frame);
        return host;
    }

    /// <summary>Ends the run near the given score; the score the run ended with.</summary>
    private static int EndRun(HeadlessHost host, int score)
    {
        GameManager m = host.Find<GameManager>();
        m.score = score;
        m.HPManager(10_000f, null);
        Assert.True(host.RunUntil(() => m.menu.activeInHierarchy, 5f, Frame), "the end-of-run panel did not show");
        host.Run(0.5f, Frame);
        return m.score;
    }
}
