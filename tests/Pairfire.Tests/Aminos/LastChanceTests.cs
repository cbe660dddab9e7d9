using Pairfire.Content;
using Pairfire.Enemies;
using Pairfire.Engine;
using Pairfire.Run;
using Pairfire.Tests.RunCore;

namespace Pairfire.Tests.Aminos;

public class LastChanceTests
{
    /// <summary>A run with the last chance equipped, the game's own bar and a message box with its sound.</summary>
    private static (RunFixture f, AudioSource sound) LastChanceRun(int amino = 7)
    {
        RunFixture f = AminoRun.Quiet(amino);
        f.Aminos.immortalBar = ImmortalContent.Bar;
        AudioSource sound = AminoRun.MessageBox(f);
        f.Manager.start = false;
        return (f, sound);
    }

    [Theory]
    [InlineData(0, null, 1.3f)]
    [InlineData(7, null, 2.05f)]   // the window passes, then the same death
    [InlineData(7, 10.5f, 2.05f)]  // hit but not killed
    [InlineData(7, 10f, null)]     // killed by the bar: no end at all
    public void After_the_ship_is_destroyed_the_run_ends_unless_the_bar_kills_within_its_window(int amino, float? enemyHealth, float? endsAfter)
    {
        (RunFixture f, _) = LastChanceRun(amino);
        StillEnemy? e = enemyHealth is float h ? AminoRun.Touchable(f, 0f, 2f, h) : null;
        f.Step();

        f.Manager.HPManager(150f, null);
        float? ended = AminoRun.UntilEndScreen(f, 4f);

        if (endsAfter is float t) Assert.InRange(ended.GetValueOrDefault(-1f), t - 0.021f, t + 0.021f);
        else Assert.Null(ended);
        Assert.Equal(0, f.Count("ImmortalBar"));
        if (e is not null) Assert.Equal(enemyHealth <= 10f, e.gameObject.destroyed);
        if (e is not null && !e.gameObject.destroyed) Assert.Equal(enemyHealth!.Value - 10f, e.currentHP, 3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)] // two killed in the same step: both are hit, the ship comes back once
    public void A_kill_by_the_bar_brings_the_ship_back_with_fifty_health_and_a_second_of_immortality(int lethal)
    {
        (RunFixture f, AudioSource sound) = LastChanceRun();
        GameManager m = f.Manager;
        StillEnemy[] killed = Enumerable.Range(0, lethal).Select(i => AminoRun.Touchable(f, -1f + 2f * i, 1f, 10f)).ToArray();
        StillEnemy farther = AminoRun.Touchable(f, 0f, 5f, 20f);
        f.Step();

        m.HPManager(150f, null);
        SceneObject wreckEffect = m.insDeath!;
        SceneObject bar = f.Host.Scene.FindByName("ImmortalBar")!;
        while (!bar.destroyed) f.Step();

        Assert.All(killed, e => Assert.True(e.gameObject.destroyed));
        Assert.Equal(20f, farther.currentHP); // the bar went with the revival
        Assert.Equal(50f, m.currentHP);
        Assert.Equal(0.5f, m.hPBar.fillAmount);
        Assert.True(m.able);
        Assert.True(f.SceneCollider.GetComponent<CircleCollider2D>()!.enabled);
        Assert.False(f.Wreck.activeSelf);
        Assert.True(wreckEffect.destroyed);
        Assert.Equal(1, sound.playCount);
        Assert.True(m.immortal);
        Assert.True(f.Glow.activeSelf);
        Assert.True(f.ButtonsDimmed);

        f.Run(1.02f);
        Assert.False(m.immortal);
        Assert.True(f.Glow.destroyed);
        Assert.True(f.ButtonsLit);
        Assert.Null(AminoRun.UntilEndScreen(f, 2f));
        Assert.Equal(1f, f.Host.Game.Time.timeScale);
    }

    public enum WreckHit { CoronaTicks, EnemyShot }

    [Theory]
    [InlineData(WreckHit.CoronaTicks)]
    [InlineData(WreckHit.EnemyShot)]
    public void Hits_on_the_wreck_while_the_bar_is_out_do_not_end_the_run_before_its_kill(WreckHit hit)
    {
        (RunFixture f, _) = LastChanceRun();
        // High on the field: the bar reaches it after more than half a second, past a corona tick.
        StillEnemy high = AminoRun.Touchable(f, 0f, 6.2f, 10f);
        StillEnemy shooter = AminoRun.Touchable(f, 2f, 4f, 100f);
        f.Step();
        if (hit == WreckHit.CoronaTicks) f.Manager.StartSequence("CoronaCo");

        f.Manager.HPManager(150f, null);
        f.Run(0.3f);
        if (hit == WreckHit.EnemyShot) f.Manager.HPManager(8f, shooter);
        f.Run(0.5f);

        Assert.True(high.gameObject.destroyed);
        Assert.True(f.Manager.immortal);
        Assert.Equal(50f, f.Manager.currentHP);
        Assert.Equal(0, f.Count("DeathEffect")); // the one death effect went with the revival
        Assert.Null(AminoRun.UntilEndScreen(f, 2f));
    }

    [Fact]
    public void The_second_destruction_of_a_run_always_ends_it()
    {
        (RunFixture f, _) = LastChanceRun();
        AminoRun.Touchable(f, 0f, 2f, 10f);
        f.Step();
        f.Manager.HPManager(150f, null);
        f.Run(0.7f);
        Assert.Equal(50f, f.Manager.currentHP);
        f.Run(1.1f); // immortality over
        AminoRun.Touchable(f, 0f, 2f, 10f); // an enemy the bar could kill, were there one

        f.Manager.HPManager(150f, null);

        Assert.True(f.Aminos.usedImm);
        Assert.Equal(0, f.Count("ImmortalBar"));
        Assert.InRange(AminoRun.UntilEndScreen(f, 3f).GetValueOrDefault(-1f), 1.3f - 0.021f, 1.3f + 0.021f);
    }

    [Theory]
    [InlineData(-2.6f, 6.3f)]
    [InlineData(0f, 6.3f)]
    [InlineData(2.6f, 6.3f)]
    [InlineData(-2.47f, 4f)]
    [InlineData(2.47f, 4f)]
    [InlineData(0f, 5.55f)]
    [InlineData(1.5f, -2f)] // one that has come down near the ship
    public void The_bar_sweeps_the_whole_field_within_its_window(float x, float y)
    {
        (RunFixture f, _) = LastChanceRun();
        // A small enemy: bigger ones are met sooner.
        StillEnemy e = AminoRun.Touchable(f, x, y, 30f, size: 0.3f);
        f.Step();

        f.Manager.HPManager(150f, null);
        f.Run(Immortal.Window);

        Assert.Equal(20f, e.currentHP);
        Assert.Equal(0, f.Count("ImmortalBar"));
    }
}
