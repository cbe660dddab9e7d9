/*
 * Runs the real game screen headless with a fixed seed until the spawner has brought at least two
 * enemies, then destroys the ship so that the last-chance bar sweeps the field. The bar takes 10
 * health from each enemy it meets. If that kills one, the ship must come back with 50 health;
 * otherwise the end menu must open.
 */
using Pairfire.Content;
using Pairfire.Enemies;
using Pairfire.Engine;
using Pairfire.Records;
using Pairfire.Run;

namespace Pairfire.Tests.Aminos;

/// <summary>The last chance on the real game screen, with the spawner's own enemies.</summary>
public class GameScreenLastChanceTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_games_bar_reaches_the_enemies_the_spawner_brought_within_its_window(bool oneIsNearlyDead)
    {
        var store = new MemorySaveStore(ItemCatalogue.Shared);
        Pairfire.Bot.BotRun.ReturningPlayer(store, amino: 7);

        var host = new HeadlessHost(store, seed: 3);
        host.Game.RegisterScreen(GameScreen.Index, GameScreen.Build);
        host.Load(GameScreen.Index);
        GameManager m = host.Find<GameManager>();
        host.Step(Frame);
        Assert.Equal(7, host.Find<AAManager>().selectedAmino);
        Assert.True(host.RunUntil(() => m.enemies.Count + m.shieldedEnemies.Count >= 2, 20f, Frame), "no enemies came");
        host.Step(Frame); // the newest one sets itself up, still high on the field

        // Highest first: the bar meets it last.
        List<Enemy> field = m.enemies.Concat(m.shieldedEnemies).OrderByDescending(e => e.transform.position.Y).ToList();
        Assert.True(field[0].transform.position.Y > 6f, "the newest enemy is still at the top of the field");
        // At 100 health a hit leaves 90, so nobody dies by accident and triggers the revival.
        foreach (Enemy e in field) e.currentHP = e.totalHP = 100f;
        // A revival removes the bar, so the weak enemy must be the last one met, or those above it
        // would go unhit.
        if (oneIsNearlyDead) field[0].currentHP = 10f;
        var before = field.ToDictionary(e => e, e => e.currentHP);

        m.HPManager(1000f, null);
        host.Run(Immortal.Window + 0.05f, Frame);

        Assert.All(field.Skip(oneIsNearlyDead ? 1 : 0), e => Assert.Equal(before[e] - 10f, e.currentHP, 3));
        if (oneIsNearlyDead)
        {
            Assert.False(field[0].Exists());
            Assert.Equal(50f, m.currentHP);
            Assert.True(m.immortal);
            Assert.True(m.able);
            Assert.True(m.ship.gameObject.GetComponentInChildren<Collider2D>()!.enabled);
            Assert.False(m.insDeath.Exists());
        }
        // RunUntil gives false on timeout, so after a revival the menu must stay closed for the
        // full 2 seconds.
        Assert.Equal(!oneIsNearlyDead, host.RunUntil(() => m.menu.activeInHierarchy, 2f, Frame));
    }
}
