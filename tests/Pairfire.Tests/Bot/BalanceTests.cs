using Pairfire.Bot;

namespace Pairfire.Tests.Bot;

/// <summary>
/// Typing is what keeps the ship alive: a ship left alone is destroyed within the first
/// minute, while a new player who only types the right letter about once a second, and never
/// steers, lives well past it. A change to the field that lets a ship idle through, or that
/// kills a slow typist as soon as an idle one, fails here.
/// </summary>
public class BalanceTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_ship_left_alone_dies_early_and_a_slow_typist_outlives_it_by_far(int seed)
    {
        RunOutcome idle = RunOutcome.Play(new BotRun(BotSkill.Idle with { seed = seed }, seed), 120f);
        RunOutcome novice = RunOutcome.Play(new BotRun(BotSkill.Novice with { seed = seed }, seed), 120f);

        Assert.False(idle.alive);
        Assert.True(idle.seconds < 50, $"idle lasted {idle.seconds:0} s");
        Assert.True(novice.seconds > idle.seconds + 60, $"the novice lasted {novice.seconds:0} s, idle {idle.seconds:0} s");
        Assert.True(novice.kills >= 10, $"the novice destroyed only {novice.kills}");
        // In the first 40 s only the cells that must come close hurt: nothing shoots from afar yet.
        Assert.DoesNotContain(idle.lostBy.Keys, k => k.Contains("shot") || k.Contains("beam"));
    }
}
