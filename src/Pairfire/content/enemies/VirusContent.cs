using Pairfire.Content.Catalogue;
using Pairfire.Content.Look;
using Pairfire.Content.Sound;
using Pairfire.Content.Weapons;
using Pairfire.Enemies;
using static Pairfire.Content.Enemies.KindParts;

namespace Pairfire.Content.Enemies;

/// <summary>
/// The virus and the corona as a designer tunes and draws them: the enemy sits on the core, a
/// cap (the virus's) or crown (the corona's) sits on top until it opens to fire, and a ring of
/// twelve pips round it counts the six seconds down, gold turning red, then blinks while the
/// shot winds up. The shots home on the ship: the virus's violet, the corona's orange.
/// </summary>
public static class VirusContent
{
    /// <summary>Most the shots move in a fixed step (3.5 units a second).</summary>
    public const float ShotSpeed = 0.07f;

    /// <summary>Pips of the countdown ring, and its radius.</summary>
    public const int Pips = 12;
    public const float RingRadius = 0.64f;

    public static readonly Color VirusColour = Color.Hex(0xB98CFF);
    public static readonly Color CoronaColour = Color.Hex(0xFF9A5C);

    public static readonly KindParts VirusParts = new(holder => holder.AddComponent<Enemy>(), (root, holder, e) => Finish(root, VirusShot, EnemyArt.VirusTop, VirusColour));
    public static readonly KindParts CoronaParts = new(holder => holder.AddComponent<Enemy>(), (root, holder, e) => Finish(root, CoronaShot, EnemyArt.CoronaTop, CoronaColour));

    private static Template? virusShot, coronaShot;

    private static void Finish(SceneObject root, Template shot, Picture topPicture, Color colour)
    {
        Virus virus = root.AddComponent<Virus>();
        virus.proj = shot;
        virus.top = Sprite(root, "Top", topPicture, Vector2.Zero, EnemyTemplates.BodySize, 3).gameObject;
        SceneObject spawn = root.AddChild("Spawn");
        spawn.transform.localPosition = new Vector3(0f, 0.3f, 0f);
        virus.spawn = spawn.transform;
        virus.shoot = SoundSource.On(root, Sounds.VirusShot);
        virus.wink = SoundSource.On(root, Sounds.Wink);
        virus.dash = SoundSource.On(root, Sounds.Dash);

        SceneObject ring = root.AddChild("Countdown");
        SpriteRenderer track = Sprite(ring, "Track", KindArt.ReachRing, Vector2.Zero, RingRadius * 2f, 6, additive: true);
        track.color = Palette.Gold.WithAlpha(0.22f);
        CountdownRing countdown = ring.AddComponent<CountdownRing>();
        countdown.virus = virus;
        countdown.pips = new SpriteRenderer[Pips];
        for (int i = 0; i < Pips; i++)
        {
            // Clockwise from the top, so the ring empties the way a clock's hand goes.
            float a = (90f - i * 360f / Pips) * MathF.PI / 180f;
            countdown.pips[i] = Sprite(ring, $"Pip {i}", KindArt.Pip, new Vector2(MathF.Cos(a), MathF.Sin(a)) * RingRadius, 0.22f, 7, additive: true);
        }

        SceneObject openingHolder = root.AddChild("Opening");
        SceneObject opening = openingHolder.AddChild("Glow");
        SpriteRenderer glow = Sprite(opening, "Glow", Art.SoftGlow, new Vector2(0f, 0.2f), 1.3f, 1, additive: true);
        glow.color = colour.WithAlpha(0.75f);
        glow.gameObject.AddComponent<Pulse>().rate = 20f;
        Effects.AddCharge(opening, colour, 0.9f);
        ShowWhile(root, "Start", opening);
    }

    public static Template VirusShot => virusShot ??= ShotTemplate("Virus shot", ShotArt.VirusShot, VirusColour, p =>
    {
        var v = p.AddComponent<VirusProj>();
        v.defaultProj = ShotTemplates.For(Guns.ByNumber(ItemCatalogue.StartingGun));
        v.defaultGun = ItemCatalogue.Shared.ItemByNumber(ItemCatalogue.StartingGun)!.icon;
        return v;
    });

    public static Template CoronaShot => coronaShot ??= ShotTemplate("Corona shot", ShotArt.CoronaShot, CoronaColour, p => p.AddComponent<CoronaProj>());

    private static Template ShotTemplate(string name, Picture picture, Color colour, Func<SceneObject, ShipShot> add) => new(name, () =>
    {
        var root = new SceneObject(name);
        // The picture is the first child: it goes at the hit while the burst plays.
        Sprite(root, "Picture", picture, Vector2.Zero, 0.36f, 6, additive: true);
        root.AddComponent<CircleCollider2D>().radius = 0.17f;
        Effects.AddTrail(root, colour, 0.16f);
        ShipShot shot = add(root);
        shot.speed = ShotSpeed;
        shot.par = Effects.Blast(Palette.Lighten(colour, 0.4f), colour, 1.3f);
        return root;
    });
}
