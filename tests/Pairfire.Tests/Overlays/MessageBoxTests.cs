/*
 * Checks the message box: messages queue behind the one showing, and the score raises the progress
 * and new-best messages. Each test starts an OverlayFixture, asks for messages or sets scores
 * frame by frame, and compares the texts and times the fixture recorded as the box opened.
 */
using System.Globalization;
using Pairfire.Records;

namespace Pairfire.Tests.Overlays;

public class MessageBoxTests
{
    [Fact]
    public void Messages_asked_for_while_one_is_up_follow_it_three_seconds_each()
    {
        var f = new OverlayFixture().Start();
        f.Warn.WarnText(4);
        f.Host.Run(1f);
        // Asked for at 1 second, while the first message stays up until about 3. At 2 seconds only
        // that one may have shown, and by 10 seconds all three, which need about 9.
        f.Warn.StartSequence(f.Warn.WarnTextCo(3));
        f.Warn.StartSequence(f.Warn.WarnTextCo(2));
        f.Host.Run(1f);
        Assert.Equal(["lootbox"], f.Shown);
        Assert.True(f.Warn.running);

        f.Host.Run(8f);
        Assert.Equal(["lootbox", "virus", "assignment"], f.Shown);
        double frame = 1.0 / 60;
        // The gap may be half a frame short or one and a half frames long, which at 60 frames a
        // second is about 2.992 to 3.025 seconds.
        Assert.InRange(f.ShownAt[1] - f.ShownAt[0], 3 - frame / 2, 3 + 1.5 * frame);
        Assert.InRange(f.ShownAt[2] - f.ShownAt[1], 3 - frame / 2, 3 + 1.5 * frame);

        f.Host.Run(1.1f);
        Assert.False(f.Warn.running);
        Assert.False(f.Box.GetBool("Start"));
    }

    // Scores are set one frame apart; the box is then left to show everything queued.
    public static TheoryData<string, int[], int?, int, string, string[]> Announcements => new()
    {
        { "a threshold at or below the best score raises nothing", [500, 1000], 600, 0, "550 700 1000 1200", ["best", "progress"] },
        { "a jump over two thresholds raises one message", [500, 1000], null, 0, "0 1200", ["progress"] },
        { "each threshold once", [500, 1000], null, 0, "499 500 500 999 1000 1000", ["progress", "progress"] },
        { "a new best once per run", [], 600, 0, "601 700 800", ["best"] },
        { "equalling the best is not beating it", [], 600, 0, "600", [] },
        { "a saved best of 0 is no best to beat", [], 0, 0, "100", [] },
        { "no saved best: no new-best message however high", [], null, 0, "5000", [] },
        { "in Spanish", [100], 50, 1, "60 150", ["récord", "progreso"] },
    };

    /// <summary>
    /// In the first row 550 passes the threshold of 500 but stays silent because the best is 600;
    /// 700 then raises "best", 1000 raises "progress", and 1200 adds nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Announcements))]
    public void Progress_thresholds_and_a_new_best_are_announced(string why, int[] thresholds, int? savedBest, int language, string scores, string[] shown)
    {
        var f = new OverlayFixture(language) { Thresholds = thresholds };
        if (savedBest is int best) Profile.HighScore.Save(f.Store, best);
        f.Start();
        foreach (string score in scores.Split(' '))
        {
            f.Manager.score = int.Parse(score, CultureInfo.InvariantCulture);
            f.Host.Step();
        }
        // Leaves 3.2 seconds for each expected message and one more, so an unwanted extra message
        // would have time to show and fail the comparison.
        f.Host.Run(3.2f * (shown.Length + 1));

        Assert.True(shown.SequenceEqual(f.Shown), $"{why}: shown {string.Join(", ", f.Shown)}");
        // Only a progress message marks new assignments as available; a new best by itself must
        // leave that flag unset.
        bool progress = shown.Contains(OverlayFixture.English[0]) || shown.Contains(OverlayFixture.Spanish[0]);
        Assert.Equal(progress, Profile.NewAssignments.Has(f.Store) && Profile.NewAssignments.Load(f.Store));
    }
}
