using Pairfire.Bot;
using Pairfire.Enemies;
using Pairfire.Engine;
using Pairfire.Run;
using Pairfire.Weapons;

namespace Pairfire.Tests.Content;

/// <summary>
/// A run on the real game screen with the spawner at its hardest, played by a slow bot so the
/// enemies live long enough to fight: Nucleovnis and Gennons come, the Nucleovnis' shots and the
/// Gennons' beams reach the ship and take its health, and nothing fails.
/// </summary>
public class HardRunTests
{
    [Fact]
    public void At_the_hardest_nucleovnis_and_a_gennon_come_and_fight_and_the_ship_takes_their_damage()
    {
        // It stands still, as a new player does: the Nucleovnis' aimed shots and the beams find it.
        var run = new BotRun(new BotSkill(reactionDelay: 0.7f, errorRate: 0f, seed: 4, steers: false), seed: 4);
        run.Harden(12);
        GameManager m = run.Manager;
        var nucleovnis = new HashSet<Nucleovni>();
        var gennons = new HashSet<Gennon>();
        var flying = new Dictionary<EnemyProj, double>();
        int shotHits = 0, beamSteps = 0, beamEntries = 0;
        float shotDamage = 0f, beamDamage = 0f;
        var beamsInContact = new HashSet<Beam>();

        for (int frame = 0; frame < 150 * 60 && !run.ShipDestroyed && (shotHits < 1 || beamSteps < 20 || beamEntries < 1); frame++)
        {
            float hp = m.currentHP;
            var before = new HashSet<Beam>(beamsInContact);
            run.Step();
            float lost = hp - m.currentHP;
            Scene scene = run.Host.Scene;

            foreach (Nucleovni n in scene.FindObjectsOfType<Nucleovni>()) nucleovnis.Add(n);
            foreach (Gennon g in scene.FindObjectsOfType<Gennon>()) gennons.Add(g);

            // A shot gone before its flight time ran out met the ship; the ship lost at least its damage then.
            foreach (var (shot, born) in flying.ToList())
            {
                if (shot.Exists()) continue;
                flying.Remove(shot);
                if (run.Seconds - born < EnemyProj.Life - 0.05 && lost >= shot.damage - 1e-3f)
                {
                    shotHits++;
                    shotDamage += shot.damage;
                }
            }
            foreach (EnemyProj shot in scene.FindObjectsOfType<EnemyProj>())
                flying.TryAdd(shot, run.Seconds);

            beamsInContact.Clear();
            foreach (Beam beam in scene.FindObjectsOfType<Beam>())
            {
                if (!beam.contact) continue;
                beamsInContact.Add(beam);
                if (!before.Contains(beam) && lost >= beam.damage - 1e-3f) beamEntries++;
                else if (before.Contains(beam) && lost > 0f)
                {
                    beamSteps++;
                    beamDamage += beam.damage / 100f;
                }
            }
        }

        Assert.True(run.Errors.Count == 0, string.Join("\n", run.Errors));
        Assert.True(nucleovnis.Count >= 2, $"{nucleovnis.Count} Nucleovnis came");
        Assert.True(gennons.Count >= 1, "no Gennon came");
        Assert.True(shotHits >= 1, $"{shotHits} Nucleovni shots reached the ship in {run.Seconds:0} s (destroyed: {run.ShipDestroyed}, beam {beamEntries}/{beamSteps})");
        Assert.True(beamEntries >= 1 && beamSteps >= 20, $"a beam hit the ship {beamEntries} times and burnt it for {beamSteps} steps");
        Assert.True(shotDamage > 0f && beamDamage > 0f);
    }

    [Theory]
    [InlineData(19)]
    [InlineData(20)]
    [InlineData(21)]
    [InlineData(27)]
    public void In_a_real_run_each_status_gun_leaves_its_status_on_the_enemies_it_hits(int gun)
    {
        var run = new BotRun(new BotSkill(errorRate: 0f), seed: 2, gun: gun);
        // Confirms that the chosen gun is really loaded with a status shot, before any frame is
        // played.
        Assert.IsAssignableFrom<StatusProjectile>(run.Manager.proj.Read<Projectile>());
        int marked = 0;
        for (int frame = 0; frame < 60 * 60 && marked < 3 && !run.ShipDestroyed; frame++)
        {
            run.Step();
            // Counts enemies per frame, not distinct enemies: one enemy under a status for three
            // frames is enough.
            foreach (Enemy e in run.Manager.enemies)
                if (e.fire || e.crystal || e.venom) marked++;
        }

        Assert.True(run.Errors.Count == 0, string.Join("\n", run.Errors));
        Assert.True(marked >= 3, $"gun {gun}: {marked} frames of an enemy under its status");
    }
}
