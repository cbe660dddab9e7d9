using Pairfire.Content.Look;
using Pairfire.Content.Weapons;
using Pairfire.Enemies;
using static Pairfire.Content.Enemies.KindParts;

namespace Pairfire.Content.Enemies;

/// <summary>
/// The Lateral as a designer tunes and draws it: a wide amber body with an emitter on each
/// side, a side beam reaching past the field's edge, a jet pair above (the dash down) and one
/// below (the climb back). While it charges, the side it will strike glows at its emitter,
/// light gathers there and a faint ghost of the beam shows where the beam will be.
/// </summary>
public static class LateralContent
{
    /// <summary>Most it moves in a fixed step (1.5 units a second), and the dash's factor on it.</summary>
    public const float Speed = 0.03f;
    public const float FastMultiplier = 5f;

    /// <summary>The beam, from the emitter outwards: long enough to reach the edge from the centre line.</summary>
    public const float BeamLength = 3.2f, BeamWidth = 0.34f, BeamHitWidth = 0.24f;

    /// <summary>Where the emitters sit, either side of the centre.</summary>
    public const float EmitterX = 0.42f;

    public static readonly KindParts Parts = new(holder => holder.AddComponent<Lateral>(), Finish);

    private static void Finish(SceneObject root, SceneObject holder, Enemy enemy)
    {
        var lateral = (Lateral)enemy;
        lateral.fastMultiplier = FastMultiplier;
        lateral.chargeSound = lateral.sound;

        SceneObject body = holder.AddChild("Body");
        body.AddComponent<BoxCollider2D>().size = new Vector2(0.92f, 0.58f);
        body.AddComponent<LateralSprite>();

        lateral.leftBeam = Beam(holder, -1f);
        lateral.rightBeam = Beam(holder, 1f);

        lateral.topPropellers = Jets(holder, "Top propellers", 0.33f, 180f);
        lateral.bottomPropellers = Jets(holder, "Bottom propellers", -0.33f, 0f);
        lateral.bottomPropellers.SetActive(false);

        ShowWhile(root, "Left", ChargeTell(holder, -1f));
        ShowWhile(root, "Right", ChargeTell(holder, 1f));
    }

    private static SceneObject Beam(SceneObject holder, float side)
    {
        SceneObject beam = holder.AddChild(side < 0 ? "Left beam" : "Right beam");
        beam.transform.localPosition = new Vector3(side * (EmitterX + BeamLength / 2f), 0f, -0.05f);
        var sr = beam.AddComponent<SpriteRenderer>();
        sr.sprite = ShotArt.LateralBeam;
        sr.size = new Vector2(BeamLength, BeamWidth);
        sr.flipX = side < 0;
        sr.additive = true;
        sr.sortingOrder = 6;
        beam.AddComponent<BoxCollider2D>().size = new Vector2(BeamLength, BeamHitWidth);
        beam.AddComponent<LateralBeam>().par = Effects.Spark(Palette.Amber, 1.2f);
        beam.AddComponent<Pulse>().rate = 22f;
        beam.SetActive(false);
        return beam;
    }

    private static SceneObject Jets(SceneObject holder, string name, float y, float turn)
    {
        SceneObject set = holder.AddChild(name);
        set.transform.localPosition = new Vector3(0f, y, 0.05f);
        foreach (float x in new[] { -0.12f, 0.12f })
            Sprite(set, "Jet", EnemyArt.LateralPropeller, new Vector2(x, 0f), 0.15f, 1, additive: true, rotation: turn)
                .gameObject.AddComponent<Pulse>().rate = 30f;
        return set;
    }

    /// <summary>The charge towards one side: the emitter glows, light gathers, the beam's path shows faintly.</summary>
    private static SceneObject ChargeTell(SceneObject holder, float side)
    {
        SceneObject holderOfTell = holder.AddChild(side < 0 ? "Left charge" : "Right charge");
        SceneObject tell = holderOfTell.AddChild("Tell");
        Vector2 emitter = new(side * EmitterX, 0f);
        SpriteRenderer ghost = Sprite(tell, "Beam path", ShotArt.LateralBeam, new Vector2(side * (EmitterX + BeamLength / 2f), 0f), BeamLength, 5, additive: true, alpha: 0.3f);
        ghost.size = new Vector2(BeamLength, BeamWidth * 0.55f);
        ghost.flipX = side < 0;
        ghost.gameObject.AddComponent<Pulse>().rate = 9f;
        SpriteRenderer glow = Sprite(tell, "Emitter glow", Art.SoftGlow, emitter, 0.7f, 7, additive: true, alpha: 0.9f);
        glow.color = Palette.Gold.WithAlpha(0.9f);
        glow.gameObject.AddComponent<Pulse>().rate = 14f;
        SceneObject gather = tell.AddChild("Gather");
        gather.transform.localPosition = new Vector3(emitter, 0f);
        Effects.AddCharge(gather, Palette.Amber, 0.7f);
        // Arrows along the beam's path, pointing the way it will strike.
        for (int i = 0; i < 3; i++)
            Sprite(tell, $"Chevron {i}", KindArt.Chevron, new Vector2(side * (EmitterX + 0.55f + i * 0.75f), 0f), 0.46f, 7, additive: true, alpha: 0.95f - i * 0.2f, rotation: side < 0 ? 90f : -90f)
                .gameObject.AddComponent<Pulse>().rate = 10f;
        return tell;
    }
}
