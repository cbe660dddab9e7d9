using Pairfire.Content.Look;
using Pairfire.Enemies;
using Pairfire.Weapons;

namespace Pairfire.Content.Weapons;

/// <summary>
/// The projectile template of every gun: the shot kind with its tuning, its trigger, its look and
/// its impact effect.
/// </summary>
public static class ShotTemplates
{
    /// <summary>How far ahead of the muzzle a homing shot starts.</summary>
    public const float HomingOffset = 0.42f;

    /// <summary>How far ahead of the muzzle a beam starts.</summary>
    public const float BeamOffset = 0.3f;

    /// <summary>Long enough to cross the whole field from the ship.</summary>
    public const float BeamLength = 11.5f;

    public const float ShotRadius = 0.14f;

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<int, Template> shots = new();

    public static Template For(Guns.Entry g)
    {
        if (shots.TryGetValue(g.number, out Template? t)) return t;
        t = g.kind == ShotKind.Sniper
            ? new Template($"Beam {g.kind} {g.number}", () => Beam(g))
            : new Template($"Shot {g.kind} {g.number}", () => Homing(g, follow: false));
        return shots.GetOrAdd(g.number, t);
    }

    private static SceneObject Homing(Guns.Entry g, bool follow)
    {
        var root = new SceneObject(follow ? $"Follow-up {g.kind} {g.number}" : $"Shot {g.kind} {g.number}");
        float scale = follow ? 0.8f : 1f;
        ShotKind look = follow ? ShotKind.Repeater2nd : g.kind;
        Picture picture = ShotArt.Shot(look);
        Color glow = ShotArt.ShotColor(look);
        var sr = root.AddComponent<SpriteRenderer>();
        sr.sprite = picture;
        // drawn a little under their pixel size, so a volley does not crowd the field
        sr.size = Style.WorldSize(picture) * 0.85f * scale;
        if (g.devilish) sr.color = Color.Hex(0xFFB0B8);
        sr.additive = true;
        sr.sortingOrder = 5;
        var col = root.AddComponent<CircleCollider2D>();
        col.radius = ShotRadius * scale;

        Effects.AddTrail(root, glow, 0.16f * scale);

        HomingProjectile p = follow ? root.AddComponent<Repeater2nd>() : KindOf(root, g);
        p.damage = follow ? g.secondDamage : g.damage;
        p.speed = follow ? g.speed * 1.15f : g.speed;
        p.par = Impact(look);
        p.col = col;
        // The follow-up starts where the first shot hit: no offset, and the gun's wrong letters are not its business.
        if (follow) return root;
        p.devilish = g.devilish;
        p.offset = HomingOffset;
        return root;
    }

    /// <summary>The gun's homing shot kind with its own tuning.</summary>
    private static HomingProjectile KindOf(SceneObject root, Guns.Entry g)
    {
        switch (g.kind)
        {
            case ShotKind.Repeater:
                var rep = root.AddComponent<Repeater>();
                rep.secondProj = FollowUp(g);
                return rep;
            case ShotKind.Dasher:
                var dash = root.AddComponent<Dasher>();
                dash.dur = g.duration;
                return dash;
            case ShotKind.Vampiric:
                var vamp = root.AddComponent<Vampiric>();
                vamp.healing = g.strength;
                return vamp;
            case ShotKind.Fire:
                var fire = Status(root.AddComponent<Fire>(), g);
                fire.multiplier = g.strength;
                return fire;
            case ShotKind.Crystal:
                var crystal = Status(root.AddComponent<Crystal>(), g);
                crystal.multiplier = g.strength;
                return crystal;
            case ShotKind.Venom:
                var venom = Status(root.AddComponent<Venom>(), g);
                venom.dmgRed = g.strength;
                return venom;
            default:
                return root.AddComponent<Basic>();
        }
    }

    /// <summary>A status shot's length and bar colour; a gun without a colour leaves it clear, which the run refuses.</summary>
    private static T Status<T>(T shot, Guns.Entry g) where T : StatusProjectile
    {
        shot.dur = g.duration;
        shot.color = g.statusColour is uint c ? Color.Hex(c) : Color.Clear;
        return shot;
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<ShotKind, Template> impacts = new();

    /// <summary>The sparks a shot of this kind leaves where it hits, in its colour.</summary>
    public static Template Impact(ShotKind kind)
    {
        if (!impacts.TryGetValue(kind, out Template? t))
        {
            t = kind switch
            {
                ShotKind.Fire => Effects.ElementHit(Enemy.Burning),
                ShotKind.Crystal => Effects.ElementHit(Enemy.Crystallised),
                ShotKind.Venom => Effects.ElementHit(Enemy.Poisoned),
                _ => Effects.Spark(ShotArt.ShotColor(kind), kind == ShotKind.Sniper ? 0.8f : 1f),
            };
            impacts[kind] = t;
        }
        return t;
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<int, Template> followUps = new();

    /// <summary>The repeating gun's second shot: a smaller copy of the first that does not repeat.</summary>
    public static Template FollowUp(Guns.Entry g)
    {
        if (followUps.TryGetValue(g.number, out Template? t)) return t;
        t = new Template($"Follow-up {g.kind} {g.number}", () => Homing(g, follow: true));
        return followUps.GetOrAdd(g.number, t);
    }

    private static SceneObject Beam(Guns.Entry g)
    {
        var root = new SceneObject($"Beam {g.kind} {g.number}");
        var box = root.AddComponent<BoxCollider2D>();
        box.size = new Vector2(g.beamWidth, BeamLength);
        box.offset = new Vector2(0, BeamLength * 0.5f);

        SceneObject glow = root.AddChild("Beam glow");
        glow.transform.localPosition = new Vector3(0, BeamLength * 0.5f, 0.01f);
        var gs = glow.AddComponent<SpriteRenderer>();
        gs.sprite = ShotArt.SniperBeam;
        gs.size = new Vector2(g.beamWidth * 3.2f, BeamLength);
        if (g.beamWidth > 0.3f) gs.color = Color.Hex(0xFFF6C8);
        gs.additive = true;
        gs.sortingOrder = 5;
        glow.AddComponent<BeamFade>().life = 0.4f;

        SceneObject flash = root.AddChild("Muzzle flash");
        var fs = flash.AddComponent<SpriteRenderer>();
        fs.sprite = Art.Flash;
        fs.color = ShotArt.ShotColor(ShotKind.Sniper);
        fs.size = new Vector2(0.7f, 0.7f);
        fs.additive = true;
        fs.sortingOrder = 6;
        flash.AddComponent<BeamFade>().life = 0.25f;

        var sniper = root.AddComponent<Sniper>();
        sniper.damage = g.damage;
        sniper.par = Impact(ShotKind.Sniper);
        sniper.col = box;
        sniper.devilish = g.devilish;
        sniper.offset = BeamOffset;
        return root;
    }
}
