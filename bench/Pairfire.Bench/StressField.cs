using System.Numerics;
using Pairfire.Bot;
using Pairfire.Content.Enemies;
using Pairfire.Enemies;
using Pairfire.Engine;
using Pairfire.Run;
using Pairfire.Weapons;

namespace Pairfire.Bench;

/// <summary>
/// The real game screen crowded with copies of the real enemy and shot templates: the spawner
/// and the obstacles are stopped and the field is filled by hand. The field grows with the crowd
/// so that it stays as dense as a busy run (four enemies and four shots on the real field), and
/// the measured growth is the cost per object, not more overlaps per object. Enemies drift and
/// sway as in play but never reach the ship; Nucleovnis hold the places they were put at and
/// only aim (they would all gather at their few stations and fire), Gennons hold theirs behind
/// their shields (they would all come down to one line and beam); shots hold still where they
/// were put, aimed at their targets, so the number of each stays the same while frames are
/// measured. The edge zones stand at the edges of the bigger field (at the real edges they
/// would send every Nucleovni that touches them to a station).
/// </summary>
public static class StressField
{
    /// <summary>Enemies (and as many shots) on the real field in a busy run.</summary>
    public const int BusyCount = 4;

    public static HeadlessHost Build(int count, int seed = 5)
    {
        var run = new BotRun(seed: seed);
        HeadlessHost host = run.Host;
        GameManager m = run.Manager;
        m.StopAllSequences();
        m.maxEnemies = 0;

        float k = MathF.Sqrt(MathF.Max(1f, count / (float)BusyCount));
        float halfWidth = 2.45f * k, bottom = -2f * k, top = 4f * k;
        foreach (Outside zone in host.Scene.FindObjectsOfType<Outside>())
        {
            BoxCollider2D box = zone.GetComponent<BoxCollider2D>()!;
            box.size = new Vector2(box.size.X, top - bottom + 2f);
            float side = zone.left ? -1f : 1f;
            zone.transform.position = new Vector3(side * (halfWidth + 0.6f + box.size.X / 2f), (top + bottom) / 2f, 0f);
        }

        var rng = new Random(seed);
        float Range(float a, float b) => a + (float)rng.NextDouble() * (b - a);

        List<Template> kinds = EnemyTemplates.All;
        var enemies = new Enemy[count];
        for (int i = 0; i < count; i++)
        {
            Template kind = kinds[i % kinds.Count];
            var at = new Vector3(Range(-halfWidth, halfWidth), Range(bottom, top), 0f);
            SceneObject o = host.Scene.Instantiate(kind, at, 0f);
            DriftIn? drift = o.GetComponent<DriftIn>();
            if (drift is not null)
            {
                drift.halfWidth = halfWidth;
                drift.hoverMin = at.Y - 0.01f;
                drift.hoverMax = at.Y + 0.01f;
                drift.ramLine = float.MinValue;
            }
            HoldInPlace(o);
            Enemy e = o.GetComponentInChildren<Enemy>(true)!;
            switch (e)
            {
                case Nucleovni n:
                    // Not sent to a station: it stays where it was put.
                    n.start = false;
                    break;
                case Gennon g:
                    g.speed = 0f;
                    break;
            }
            if (!m.enemies.Contains(e) && !m.shieldedEnemies.Contains(e)) m.enemies.Add(e);
            enemies[i] = e;
        }
        host.Step(BotRun.Frame);

        for (int i = 0; i < count; i++)
        {
            var at = new Vector3(Range(-halfWidth, halfWidth), Range(bottom, top), 0f);
            SceneObject shot = host.Scene.Instantiate(m.proj, at, 0f);
            Projectile p = shot.GetComponent<Projectile>()!;
            p.target = enemies[(i * 7 + 3) % count];
            if (p is Basic basic) basic.speed = 0f;
        }
        host.Step(BotRun.Frame);
        return host;
    }

    /// <summary>
    /// The kinds that move and attack on their own keep the place they were given, as the
    /// drifting ones keep their hover line, so the field stays as dense as a busy run whatever
    /// its size: every Lateral would head for the centre line and every Serpacid for the ship,
    /// the healers would all aim at one patient and the viruses would fire and leave. Their
    /// per-frame steps still run.
    /// </summary>
    private static void HoldInPlace(SceneObject o)
    {
        if (o.GetComponent<Lateral>() is Lateral lateral) lateral.toGoTo = Lateral.Stay;
        if (o.GetComponent<Serpacid>() is Serpacid serpacid) serpacid.speed = 0f;
        if (o.GetComponent<Healing>() is Healing healing) healing.first1 = false;
        if (o.GetComponent<Virus>() is Virus virus) virus.enabled = false;
    }

    /// <summary>Enemies and shots on the field now.</summary>
    public static (int enemies, int shots) Census(HeadlessHost host) =>
        (host.Find<GameManager>().enemies.Count, host.Scene.FindObjectsOfType<Projectile>().Count);
}
