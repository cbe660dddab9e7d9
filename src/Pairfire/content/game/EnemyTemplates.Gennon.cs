using Pairfire.Content.Look;
using Pairfire.Content.Sound;
using Pairfire.Enemies;

namespace Pairfire.Content;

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
        SceneObject gene = Overlay(holder, "Closed eye", Art.GennonClosedEye, BodySize);
        SceneObject eye = Overlay(holder, "Open eye", Art.GennonOpenEye, BodySize);
        eye.SetActive(false);

        SceneObject third = holder.AddChild("Third eye");
        third.transform.localPosition = new Vector3(0f, 0.19f, 0f);
        var ts = third.AddComponent<SpriteRenderer>();
        ts.size = new Vector2(0.3f, 0.3f);
        ts.sortingOrder = 3;
        SceneObject thirdGlow = Overlay(third, "Glow", Art.SoftGlow, 0.75f);
        var glow = thirdGlow.GetComponent<SpriteRenderer>()!;
        glow.color = Palette.Gold.WithAlpha(0f);
        glow.additive = true;
        glow.sortingOrder = 4;

        float beamCentre = GennonEyeY - GennonBeamLength / 2f;
        SceneObject warning = holder.AddChild("Beam warning");
        warning.transform.localPosition = new Vector3(0f, beamCentre, 0f);
        var ws = warning.AddComponent<SpriteRenderer>();
        ws.sprite = Art.AimLine;
        ws.size = new Vector2(0.12f, GennonBeamLength);
        ws.color = Color.White.WithAlpha(0f);
        ws.additive = true;
        ws.sortingOrder = 5;

        SceneObject beam = holder.AddChild("Beam");
        beam.transform.localPosition = new Vector3(0f, beamCentre, 0f);
        beam.AddComponent<BoxCollider2D>().size = new Vector2(GennonBeamWidth, GennonBeamLength);
        var bs = beam.AddComponent<SpriteRenderer>();
        bs.sprite = Art.GennonBeam;
        bs.size = new Vector2(GennonBeamWidth * 2.6f, GennonBeamLength);
        bs.additive = true;
        bs.sortingOrder = 5;
        beam.AddComponent<BeamGlow>();
        SceneObject flare = Overlay(beam, "Flare", Art.Flash, 0.55f);
        flare.transform.localPosition = new Vector3(0f, GennonBeamLength / 2f, 0f);
        var fs = flare.GetComponent<SpriteRenderer>()!;
        fs.color = Color.Hex(0xFF8FA6);
        fs.additive = true;
        fs.sortingOrder = 6;
        flare.AddComponent<Pulse>().rate = 14f;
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
        g.open = Art.GennonThirdEye;
        g.beam = beam;

        GennonLook look = holder.AddComponent<GennonLook>();
        look.gennon = g;
        look.thirdEyeGlow = glow;
        look.warning = ws;
        return g;
    }

    /// <summary>A picture laid over its parent at its centre, drawn over the body.</summary>
    private static SceneObject Overlay(SceneObject parent, string name, Picture picture, float size)
    {
        SceneObject o = parent.AddChild(name);
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sprite = picture;
        sr.size = new Vector2(size, size * picture.pixelHeight / picture.pixelWidth);
        sr.sortingOrder = 3;
        return o;
    }

    /// <summary>The flash where the ship enters the beam.</summary>
    public static Template BeamHit => beamHit ??= Effects.Explosion(Art.Hostile, 0.7f);

    /// <summary>The burn riding on the ship while it stays in the beam: red embers and a glow.</summary>
    public static Template BeamBurn => beamBurn ??= new Template("Beam burn", () =>
    {
        var root = new SceneObject("Beam burn");
        var sr = root.AddComponent<SpriteRenderer>();
        sr.sprite = Art.SoftGlow;
        sr.size = new Vector2(1.3f, 1.3f);
        sr.color = Art.Hostile.WithAlpha(0.6f);
        sr.additive = true;
        sr.sortingOrder = 7;
        root.AddComponent<Pulse>().rate = 16f;
        ParticleEmitter embers = Effects.AddStatus(root, Enemy.Burning, 1.2f);
        embers.colorStart = Color.Hex(0xFFD0D8);
        embers.colorMid = Art.Hostile;
        embers.colorEnd = Art.Hostile.WithAlpha(0f);
        embers.rate = 30;
        embers.sortingOrder = 8;
        return root;
    });
}
