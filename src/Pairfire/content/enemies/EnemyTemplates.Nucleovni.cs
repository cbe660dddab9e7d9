using Pairfire.Content.Look;
using Pairfire.Content.Sound;
using Pairfire.Content.Weapons;
using Pairfire.Enemies;

namespace Pairfire.Content.Enemies;

public static partial class EnemyTemplates
{
    /// <summary>The Nucleovni drifts up to this fast on each axis, and heads for a station at 1.25 times it.</summary>
    public const float NucleovniSpeed = 1f;

    /// <summary>Its shot's speed, world units a second.</summary>
    public const float NucleovniShotSpeed = 5f;

    /// <summary>How far its aim line reaches from the muzzle: past the ship wherever it stands.</summary>
    public const float AimLength = 9f;

    private static Template? nucleovniShot, nucleovniCharge, hostileHit;

    /// <summary>An enemy shot bursting on the ship.</summary>
    public static Template HostileHit => hostileHit ??= Effects.Explosion(ShotArt.Hostile, 0.5f);

    /// <summary>
    /// The saucer with its gun slung under it. The gun is its first child: it turns to the ship,
    /// carries the muzzle and the aim line. A violet glow behind the body swells while it charges.
    /// </summary>
    private static Enemy DressNucleovni(SceneObject holder)
    {
        // Its drift keeps its speed until the next change.
        holder.GetComponent<Rigidbody2D>()!.drag = 0f;

        SceneObject gun = holder.AddChild("Gun");
        gun.transform.localPosition = new Vector3(0f, -0.1f, 0f);
        // The picture's hub sits on the gun's pivot, the barrel reaching down from it.
        Sprite(gun, "Barrel", EnemyArt.NucleovniGun, new Vector2(0f, -0.0625f), 0.3f, 1);
        SceneObject muzzle = gun.AddChild("Muzzle");
        muzzle.transform.localPosition = new Vector3(0f, -0.27f, 0f);
        SpriteRenderer aims = Sprite(gun, "Aim", ShotArt.AimLine, new Vector2(0f, -0.27f - AimLength / 2f), 0.11f, 6, additive: true, Color.White.WithAlpha(0f));
        aims.size = new Vector2(0.11f, AimLength);
        SpriteRenderer gs = Sprite(holder, "Charge glow", Art.SoftGlow, Vector2.Zero, 1.5f, 1, additive: true, Color.Hex(0xC79BFF).WithAlpha(0f));

        Nucleovni n = holder.AddComponent<Nucleovni>();
        n.spawn = muzzle.transform;
        n.proj = NucleovniShot;
        n.projPar = NucleovniChargeEffect;
        n.comeIn = true;

        ChargeLook look = holder.AddComponent<ChargeLook>();
        look.nucleovni = n;
        look.glow = gs;
        look.aim = aims;
        return n;
    }

    /// <summary>Light gathering at the muzzle for the charge's second and a quarter.</summary>
    public static Template NucleovniChargeEffect => nucleovniCharge ??= new Template("Nucleovni charge", () =>
    {
        var root = new SceneObject("Nucleovni charge");
        SpriteRenderer sr = root.AddComponent<SpriteRenderer>();
        sr.sprite = KindArt.Charge;
        sr.additive = true;
        sr.sortingOrder = 6;
        root.AddComponent<ChargeGrow>();
        Effects.AddCharge(root, Color.Hex(0xE0B0FF), 0.7f);
        return root;
    });

    /// <summary>
    /// The shot: a spiked red ring with a dark heart and a red wake, turning as it flies; it
    /// leaves with a buzzing thump and bursts red on the ship.
    /// </summary>
    public static Template NucleovniShot => nucleovniShot ??= new Template("Nucleovni shot", () =>
    {
        var root = new SceneObject("Nucleovni shot");
        root.AddComponent<CircleCollider2D>().radius = 0.14f;
        root.AddComponent<Rigidbody2D>();
        Spin spin = Sprite(root, "Look", ShotArt.EnemyShot, Vector2.Zero, 0.4f, 6).gameObject.AddComponent<Spin>();
        spin.speed = 360f;
        spin.realTime = false;
        Effects.AddTrail(root, ShotArt.Hostile, 0.16f);

        EnemyProj p = root.AddComponent<EnemyProj>();
        p.speed = NucleovniShotSpeed;
        p.par = HostileHit;
        p.offset = 0f;
        AudioSource fired = root.AddComponent<AudioSource>();
        fired.clip = Sounds.EnemyShot;
        fired.playOnAwake = true;
        return root;
    });
}
