using Pairfire.Content.Look;
using Pairfire.Content.Sound;
using Pairfire.Content.Weapons;
using Pairfire.Enemies;
using static Pairfire.Content.Enemies.KindParts;

namespace Pairfire.Content.Enemies;

/// <summary>
/// The Healing as a designer tunes and draws it: a green cell with a white cross, a gun under
/// it that turns to the enemy it heals, sleeping "Z"s until it wakes, and a red flush of panic
/// when it flees. Its shots are plainly on the enemies' side: green orbs with a white plus and
/// a green trail, bursting into green sparkles and a plus where they land.
/// </summary>
public static class HealingContent
{
    /// <summary>Drift speed, units a second; the shot's most per fixed step and the health it gives back.</summary>
    public const float Speed = 0.6f;
    public const float ShotSpeed = 0.08f;
    public const int ShotHeal = 10;

    /// <summary>
    /// Its body: the spawner's downward push of 250 for one step carries it about 2.5 units in,
    /// from above the field to its upper part, and slows to a stop there.
    /// </summary>
    public const float Mass = 1f, Drag = 1f;

    public static readonly KindParts Parts = new(holder => holder.AddComponent<Healing>(), Finish);

    private static Template? shot;

    private static void Finish(SceneObject root, SceneObject holder, Enemy enemy)
    {
        var healing = (Healing)enemy;
        Rigidbody2D body = root.GetComponent<Rigidbody2D>()!;
        body.mass = Mass;
        body.drag = Drag;

        // Its gun is its first child: the healer turns it to the enemy it heals.
        SceneObject gun = holder.AddChild("Gun");
        gun.transform.SetAsFirstSibling();
        gun.transform.localPosition = new Vector3(0f, -0.22f, -0.02f);
        Sprite(gun, "Gun picture", EnemyArt.HealingGun, new Vector2(0f, -0.1f), 0.4f, 3);
        SceneObject muzzle = gun.AddChild("Muzzle");
        muzzle.transform.localPosition = new Vector3(0f, -0.4f, 0f);
        healing.spawn = muzzle.transform;
        healing.proj = Shot;

        SceneObject sleep = holder.AddChild("Sleeping");
        Sprite(sleep, "Z", KindArt.Sleep, new Vector2(0.42f, 0.46f), 0.42f, 6, additive: true).gameObject.AddComponent<Pulse>().rate = 2.5f;
        healing.sleepyPar = sleep;

        SceneObject panicHolder = holder.AddChild("Fleeing");
        SceneObject panic = panicHolder.AddChild("Panic");
        SpriteRenderer flush = Sprite(panic, "Flush", Art.SoftGlow, Vector2.Zero, 1.7f, 1, additive: true);
        flush.color = Palette.Danger.WithAlpha(0.45f);
        flush.gameObject.AddComponent<Pulse>().rate = 16f;
        ShowWhile(root, "Run", panic);
    }

    /// <summary>The healing shot.</summary>
    public static Template Shot => shot ??= new Template("Healing shot", () =>
    {
        var root = new SceneObject("Healing shot");
        var sr = root.AddComponent<SpriteRenderer>();
        sr.sprite = ShotArt.HealingShot;
        sr.size = new Vector2(0.36f, 0.36f);
        sr.additive = true;
        sr.sortingOrder = 6;
        root.AddComponent<CircleCollider2D>().radius = 0.16f;
        Effects.AddTrail(root, Palette.Heal, 0.14f);
        HealingProj p = root.AddComponent<HealingProj>();
        p.damage = ShotHeal;
        p.speed = ShotSpeed;
        p.par = HealLanding;
        AudioSource sound = root.AddComponent<AudioSource>();
        sound.clip = Sounds.Heal;
        sound.playOnAwake = true;
        return root;
    });

    private static readonly Template HealLanding = new("Heal landing", () =>
    {
        SceneObject root = Effects.HealSparkle(Palette.Heal, 0.9f).Build();
        SpriteRenderer plus = Sprite(root, "Plus", KindArt.HealPlus, Vector2.Zero, 0.6f, 7, additive: true);
        plus.gameObject.AddComponent<Pulse>().rate = 12f;
        return root;
    });
}
