using Pairfire.Content.Look;
using Pairfire.Enemies;
using static Pairfire.Content.Enemies.KindParts;

namespace Pairfire.Content.Enemies;

/// <summary>
/// The Serpacid as a designer tunes it: it chases at a walking pace and turns its head to the
/// ship. Its bite can be read in time to steer away: a red ring of its reach gathers round it
/// as it closes in, and for the wind-up its jaws open and the ring flares.
/// </summary>
public static class SerpacidContent
{
    /// <summary>Most it moves and turns in a fixed step (1 unit, 300 degrees a second), and the reach of its bite.</summary>
    public const float Speed = 0.012f;
    public const float RotSpeed = 6f;
    public const float Reach = 0.95f;

    public static readonly KindParts Parts = new(holder => holder.AddComponent<Serpacid>(), Finish);

    private static void Finish(SceneObject root, SceneObject holder, Enemy enemy)
    {
        var serpacid = (Serpacid)enemy;
        serpacid.rotSpeed = RotSpeed;
        serpacid.distToAttack = Reach;

        SceneObject tells = holder.AddChild("Bite tell");
        SpriteRenderer reach = Sprite(tells, "Reach", KindArt.ReachRing, Vector2.Zero, Reach * 2f, 1, additive: true, alpha: 0f);
        reach.color = Palette.Danger.WithAlpha(0f);
        SpriteRenderer flare = Sprite(tells, "Flare", Art.SoftGlow, new Vector2(0f, -0.45f), 0.9f, 7, additive: true);
        flare.color = Palette.Danger.WithAlpha(0.85f);
        flare.gameObject.AddComponent<Pulse>().rate = 40f;
        flare.enabled = false;
        SerpacidLook look = tells.AddComponent<SerpacidLook>();
        look.serpacid = serpacid;
        look.reach = reach;
        look.flare = flare;
        look.body = holder.GetComponent<SpriteRenderer>();
        look.closed = EnemyArt.Serpacid;
        look.open = EnemyArt.SerpacidBite;
    }
}
