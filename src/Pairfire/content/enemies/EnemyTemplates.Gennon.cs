using Pairfire.Content.Look;
using Pairfire.Content.Sound;
using Pairfire.Content.Weapons;
using Pairfire.Enemies;

namespace Pairfire.Content.Enemies;

public static partial class EnemyTemplates
{
    /// <summary>The Gennon comes down this far each physics step: a unit a second.</summary>
    public const float GennonSpeed = 0.02f;

    /// <summary>It turns towards the ship by at most this many degrees a physics step.</summary>
    public const float GennonRotSpeed = 6f;

    /// <summary>The beam: long enough to cross the field from its height whichever way it aims, and its width.</summary>
    public const float GennonBeamLength = 9f;
    public const float GennonBeamWidth = 0.34f;

    /// <summary>Where the eye sits under the body's centre: the beam stands from there.</summary>
    private const float GennonEyeY = -0.11f;

    private static Template? beamBurn, beamHit;

    /// <summary>
    /// The armoured cell with its eye shut and its third eye dark. The beam hangs from the eye,
    /// hidden until the attack, with a faint warning line along the same aim.
    /// </summary>
    private static Enemy DressGennon(SceneObject holder)
    {
        SceneObject gene = Sprite(holder, "Closed eye", EnemyArt.GennonClosedEye, Vector2.Zero, BodySize, 3).gameObject;
        SceneObject eye = Sprite(holder, "Open eye", EnemyArt.GennonOpenEye, Vector2.Zero, BodySize, 3).gameObject;
        eye.SetActive(false);

        // Closed, the third eye shows nothing.
        SpriteRenderer ts = Sprite(holder, "Third eye", null, new Vector2(0f, 0.19f), 0.3f, 3);
        SpriteRenderer glow = Sprite(ts.gameObject, "Glow", Art.SoftGlow, Vector2.Zero, 0.75f, 4, additive: true, Palette.Gold.WithAlpha(0f));

        float beamCentre = GennonEyeY - GennonBeamLength / 2f;
        SpriteRenderer ws = Sprite(holder, "Beam warning", ShotArt.AimLine, new Vector2(0f, beamCentre), 0.12f, 5, additive: true, Color.White.WithAlpha(0f));
        ws.size = new Vector2(0.12f, GennonBeamLength);

        SpriteRenderer bs = Sprite(holder, "Beam", ShotArt.GennonBeam, new Vector2(0f, beamCentre), GennonBeamWidth * 2.6f, 5, additive: true);
        bs.size = new Vector2(GennonBeamWidth * 2.6f, GennonBeamLength);
        SceneObject beam = bs.gameObject;
        beam.AddComponent<BoxCollider2D>().size = new Vector2(GennonBeamWidth, GennonBeamLength);
        beam.AddComponent<BeamGlow>();
        Sprite(beam, "Flare", Art.Flash, new Vector2(0f, GennonBeamLength / 2f), 0.55f, 6, additive: true, Color.Hex(0xFF8FA6))
            .gameObject.AddComponent<Pulse>().rate = 14f;
        AudioSource hum = beam.AddComponent<AudioSource>();
        hum.clip = Sounds.BeamHum;
        hum.loop = true;
        beam.AddComponent<PlayWhileShown>();
        Beam b = beam.AddComponent<Beam>();
        b.parDur = 0.6f;
        b.par1 = BeamHit;
        b.par2 = BeamBurn;
        beam.SetActive(false);

        Gennon g = holder.AddComponent<Gennon>();
        g.rotSpeed = GennonRotSpeed;
        g.chargeSound = holder.AddComponent<AudioSource>();
        g.chargeSound.clip = Sounds.GennonCharge;
        g.gene = gene;
        g.eye = eye;
        g.thirdEye = ts;
        g.open = EnemyArt.GennonThirdEye;
        g.beam = beam;

        GennonLook look = holder.AddComponent<GennonLook>();
        look.gennon = g;
        look.thirdEyeGlow = glow;
        look.warning = ws;
        return g;
    }

    /// <summary>The flash where the ship enters the beam.</summary>
    public static Template BeamHit => beamHit ??= Effects.Explosion(ShotArt.Hostile, 0.7f);

    /// <summary>The burn riding on the ship while it stays in the beam: red embers and a glow.</summary>
    public static Template BeamBurn => beamBurn ??= new Template("Beam burn", () =>
    {
        var root = new SceneObject("Beam burn");
        var sr = root.AddComponent<SpriteRenderer>();
        sr.sprite = Art.SoftGlow;
        sr.size = new Vector2(1.3f, 1.3f);
        sr.color = ShotArt.Hostile.WithAlpha(0.6f);
        sr.additive = true;
        sr.sortingOrder = 7;
        root.AddComponent<Pulse>().rate = 16f;
        ParticleEmitter embers = Effects.AddStatus(root, Enemy.Burning, 1.2f);
        embers.colorStart = Color.Hex(0xFFD0D8);
        embers.colorMid = ShotArt.Hostile;
        embers.colorEnd = ShotArt.Hostile.WithAlpha(0f);
        embers.rate = 30;
        embers.sortingOrder = 8;
        return root;
    });
}
