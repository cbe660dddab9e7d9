using Pairfire.Run;

namespace Pairfire.Tests.RunCore;

/// <summary>
/// A letter typed for a target the game has just taken away (it died, the gun moved on by
/// itself) lands on the new one: within a short grace it is no mistake, so that a devilish gun
/// does not destroy the ship for it. After the grace, or after a target the player chose, a
/// wrong letter counts as it always does.
/// </summary>
public class TargetGraceTests
{
    public enum Change { TargetDied, PlayerPicked }

    [Theory]
    // change, seconds after the new target is taken, the letter right for the new target, judged wrong
    [InlineData(Change.TargetDied, 0.1f, false, false)]
    [InlineData(Change.TargetDied, 0.1f, true, false)]
    [InlineData(Change.TargetDied, 0.5f, false, true)]
    [InlineData(Change.PlayerPicked, 0f, false, true)]
    public void A_wrong_letter_just_after_the_game_moved_the_target_is_ignored(Change change, float after, bool right, bool judged)
    {
        var f = new RunFixture(new RunSave(gun: RunFixture.DevilishGun));
        GameManager m = f.Manager;
        StillEnemy first = f.AddEnemy(0f, 0f, new[] { GameManager.CodeA, GameManager.CodeA });
        StillEnemy next = f.AddEnemy(1.5f, 2f, new[] { GameManager.CodeG });
        f.Step();
        Assert.Same(first, m.target);

        if (change == Change.TargetDied) first.HPManager(first.currentHP);
        else m.TargetNext();
        f.Step();
        Assert.Same(next, m.target);
        f.Step((int)MathF.Round(after / RunFixture.Frame));

        // The player goes on typing for the first target: A. The new one asks for G.
        if (right) m.G();
        else m.A();

        Assert.Equal(judged, m.currentHP <= 0f);
        Assert.Equal(judged ? 1 : 0, m.stats.wrongLetters);
        Assert.Equal(right ? 1 : 0, m.stats.lettersStruck);
        Assert.Equal(right ? 0 : 1, next.letterChain.Count);
    }
}
