using static Pairfire.Content.Sound.Synth;

namespace Pairfire.Content.Sound;

/// <summary>
/// The game's sound effects, synthesised the first time each is played. Short, soft-edged and
/// levelled alike, so no effect jumps out of the mix.
/// </summary>
public static class Sounds
{
    private static readonly List<AudioClip> all = new();

    private static AudioClip Make(string name, Func<float[]> recipe)
    {
        var clip = new AudioClip(name, recipe);
        all.Add(clip);
        return clip;
    }

    /// <summary>Every effect in the catalogue.</summary>
    public static IReadOnlyList<AudioClip> All => all;

    /// <summary>The gun firing: a bright descending zap.</summary>
    public static readonly AudioClip Shot = Make("shot", () =>
    {
        float[] b = Buffer(0.16f);
        Tone(b, 0, 0.16f, t => 1500f * MathF.Exp(-t * 22f) + 260f, t => Decay(t, 0.05f), Wave.Square, smooth: 5000);
        Tone(b, 0, 0.12f, t => 760f * MathF.Exp(-t * 18f) + 180f, t => 0.6f * Decay(t, 0.04f), Wave.Sine);
        NoiseBand(b, 0, 0.03f, new Noise(11), _ => 5000, 1.2f, t => 0.35f * Decay(t, 0.008f));
        return Finish(b, 0.8f);
    });

    /// <summary>A wrong letter: a low double buzz.</summary>
    public static readonly AudioClip Error = Make("error", () =>
    {
        float[] b = Buffer(0.34f);
        Tone(b, 0, 0.13f, _ => 196f, t => Envelope(t, 0.11f, 0.005f, 0.02f), Wave.Square, smooth: 1400);
        Tone(b, 0.16f, 0.16f, _ => 147f, t => Envelope(t, 0.14f, 0.005f, 0.02f), Wave.Square, smooth: 1200);
        Tone(b, 0, 0.34f, _ => 98f, t => 0.4f * Decay(t, 0.15f), Wave.Sine);
        return Finish(b, 0.55f);
    });

    /// <summary>A boost or a dash: a rushing whoosh that sweeps up.</summary>
    public static readonly AudioClip Dash = Make("dash", () =>
    {
        float[] b = Buffer(0.38f);
        NoiseBand(b, 0, 0.38f, new Noise(21), t => 500f + 5000f * t / 0.38f, 2.2f, t => MathF.Sin(MathF.PI * Math.Min(1, t / 0.38f)) * 1.4f);
        Tone(b, 0, 0.3f, t => 180f + 600f * t, t => 0.25f * Envelope(t, 0.2f, 0.03f, 0.1f), Wave.Triangle);
        return Finish(b, 0.8f);
    });

    /// <summary>An enemy charging its attack: a rising, throbbing tone.</summary>
    public static readonly AudioClip Charge = Make("charge", () =>
    {
        float[] b = Buffer(0.75f);
        Tone(b, 0, 0.75f, t => 180f * MathF.Pow(6f, t / 0.75f), t => Envelope(t, 0.68f, 0.05f, 0.07f) * (0.65f + 0.35f * MathF.Sin(t * 2f * MathF.PI * (8f + 20f * t))), Wave.Saw, smooth: 2500);
        Tone(b, 0, 0.75f, t => 360f * MathF.Pow(6f, t / 0.75f), t => 0.3f * Envelope(t, 0.68f, 0.2f, 0.07f), Wave.Sine);
        return Finish(b, 0.7f);
    });

    /// <summary>The Serpacid's bite: a snap of jaws and a crunch.</summary>
    public static readonly AudioClip Bite = Make("bite", () =>
    {
        float[] b = Buffer(0.24f);
        var rng = new Noise(31);
        NoiseBand(b, 0, 0.05f, rng, _ => 2600, 1.5f, t => Decay(t, 0.012f));
        NoiseBand(b, 0.07f, 0.12f, rng, _ => 1300, 0.9f, t => 0.9f * Decay(t, 0.03f) * (0.6f + 0.4f * MathF.Sin(t * 900f)));
        Tone(b, 0.06f, 0.15f, t => 150f * MathF.Exp(-t * 12f) + 60f, t => 0.9f * Decay(t, 0.05f), Wave.Sine);
        return Finish(b, 0.85f);
    });

    /// <summary>The virus firing its shot: a queasy, wobbling slide.</summary>
    public static readonly AudioClip VirusShot = Make("virusShot", () =>
    {
        float[] b = Buffer(0.5f);
        Tone(b, 0, 0.5f, t => (700f - 900f * t) * (1f + 0.08f * MathF.Sin(t * 2f * MathF.PI * 14f)), t => Envelope(t, 0.4f, 0.01f, 0.1f), Wave.Square, smooth: 1800);
        Tone(b, 0, 0.5f, t => (350f - 400f * t) * (1f + 0.08f * MathF.Sin(t * 2f * MathF.PI * 11f)), t => 0.5f * Envelope(t, 0.4f, 0.01f, 0.1f), Wave.Sine);
        Echo(b, 0.07f, 0.3f);
        return Finish(b, 0.75f);
    });

    /// <summary>The virus's first wind-up: a cheeky little glint.</summary>
    public static readonly AudioClip Wink = Make("wink", () =>
    {
        float[] b = Buffer(0.32f);
        Tone(b, 0, 0.12f, t => 700f + 5000f * t, t => Envelope(t, 0.09f, 0.004f, 0.03f), Wave.Sine);
        Bell(b, 0.09f, 1760f, 0.23f, 0.5f, 2f, 1.5f);
        return Finish(b, 0.7f);
    });

    /// <summary>One typed character of the tutorial's text.</summary>
    public static readonly AudioClip Typing = Make("typing", () =>
    {
        float[] b = Buffer(0.05f);
        NoiseBand(b, 0, 0.02f, new Noise(41), _ => 3800, 2.5f, t => Decay(t, 0.004f));
        Tone(b, 0, 0.04f, _ => 1900f, t => 0.35f * Decay(t, 0.008f), Wave.Sine);
        return Finish(b, 0.5f);
    });

    /// <summary>Coming back to life: a rising major arpeggio of bells over a swell.</summary>
    public static readonly AudioClip Revival = Make("revival", () =>
    {
        float[] b = Buffer(1.4f);
        float[] notes = { 60, 64, 67, 72, 76, 79 };
        for (int i = 0; i < notes.Length; i++) Bell(b, i * 0.08f, Midi(notes[i] + 12), 0.9f, 0.5f, 2f, 1.8f);
        Tone(b, 0, 1.4f, _ => Midi(48), t => 0.3f * Envelope(t, 0.8f, 0.4f, 0.5f), Wave.Triangle, smooth: 900);
        Tone(b, 0, 1.4f, _ => Midi(55), t => 0.25f * Envelope(t, 0.8f, 0.45f, 0.5f), Wave.Triangle, smooth: 900);
        Echo(b, 0.12f, 0.3f);
        return Finish(b, 0.8f);
    });

    /// <summary>An interface button: a soft, short tick.</summary>
    public static readonly AudioClip ButtonClick = Make("buttonClick", () =>
    {
        float[] b = Buffer(0.08f);
        Tone(b, 0, 0.08f, t => 1400f - 3000f * t, t => Decay(t, 0.014f), Wave.Sine);
        NoiseBand(b, 0, 0.01f, new Noise(51), _ => 6000, 1.5f, t => 0.3f * Decay(t, 0.002f));
        return Finish(b, 0.55f);
    });

    /// <summary>A lootbox opening: a rising whoosh bursting into a cascade of chimes.</summary>
    public static readonly AudioClip LootboxOpen = Make("lootboxOpen", () =>
    {
        float[] b = Buffer(1.6f);
        NoiseBand(b, 0, 0.6f, new Noise(61), t => 300f + 6000f * t * t / 0.36f, 2f, t => 0.9f * t / 0.6f);
        Tone(b, 0, 0.6f, t => 200f * MathF.Pow(4f, t / 0.6f), t => 0.3f * t / 0.6f, Wave.Saw, smooth: 2000);
        float[] notes = { 84, 88, 91, 96, 91, 95, 98, 100 };
        for (int i = 0; i < notes.Length; i++) Bell(b, 0.58f + i * 0.07f, Midi(notes[i]), 0.8f, 0.45f, 3f, 2f);
        Tone(b, 0.58f, 0.3f, t => 90f * MathF.Exp(-t * 8f) + 40f, t => Decay(t, 0.08f), Wave.Sine);
        Echo(b, 0.11f, 0.35f);
        return Finish(b, 0.85f);
    });

    /// <summary>A shot striking an enemy: a short thump with a bit of crunch.</summary>
    public static readonly AudioClip EnemyHit = Make("enemyHit", () =>
    {
        float[] b = Buffer(0.14f);
        Tone(b, 0, 0.12f, t => 300f * MathF.Exp(-t * 30f) + 90f, t => Decay(t, 0.035f), Wave.Sine);
        NoiseBand(b, 0, 0.08f, new Noise(71), t => 1800f - 8000f * t, 1.2f, t => 0.8f * Decay(t, 0.02f));
        return Finish(b, 0.8f);
    });

    /// <summary>An enemy bursting: a wet pop falling into a soft boom.</summary>
    public static readonly AudioClip EnemyDeath = Make("enemyDeath", () =>
    {
        float[] b = Buffer(0.6f);
        Tone(b, 0, 0.25f, t => 900f * MathF.Exp(-t * 14f) + 120f, t => 0.7f * Decay(t, 0.06f), Wave.Triangle, smooth: 3000);
        Tone(b, 0, 0.5f, t => 110f * MathF.Exp(-t * 5f) + 40f, t => Decay(t, 0.15f), Wave.Sine);
        NoiseBand(b, 0, 0.6f, new Noise(81), t => 2500f * MathF.Exp(-t * 5f) + 200f, 0.8f, t => 0.9f * Decay(t, 0.12f));
        return Finish(b, 0.85f);
    });

    /// <summary>Healing: a warm shimmer rising by a fifth.</summary>
    public static readonly AudioClip Heal = Make("heal", () =>
    {
        float[] b = Buffer(0.7f);
        Bell(b, 0, Midi(76), 0.6f, 0.5f, 1f, 0.8f);
        Bell(b, 0.12f, Midi(83), 0.55f, 0.45f, 1f, 0.8f);
        Tone(b, 0, 0.7f, t => Midi(64) * (1f + 0.004f * MathF.Sin(t * 40f)), t => 0.3f * Envelope(t, 0.35f, 0.15f, 0.3f), Wave.Triangle, smooth: 1500);
        return Finish(b, 0.7f);
    });

    /// <summary>Picking something up: a bright double ding.</summary>
    public static readonly AudioClip Pickup = Make("pickup", () =>
    {
        float[] b = Buffer(0.45f);
        Bell(b, 0, Midi(88), 0.3f, 0.6f, 2f, 1.2f);
        Bell(b, 0.08f, Midi(95), 0.37f, 0.6f, 2f, 1.2f);
        return Finish(b, 0.7f);
    });

    /// <summary>The ship taking a hit: a dull thud with a crackle.</summary>
    public static readonly AudioClip ShipHit = Make("shipHit", () =>
    {
        float[] b = Buffer(0.3f);
        Tone(b, 0, 0.3f, t => 140f * MathF.Exp(-t * 9f) + 45f, t => Decay(t, 0.08f), Wave.Sine);
        NoiseBand(b, 0, 0.2f, new Noise(91), _ => 900, 0.7f, t => 0.7f * Decay(t, 0.05f));
        Soften(b, 2f);
        return Finish(b, 0.85f);
    });

    /// <summary>The ship destroyed: a long, low explosion.</summary>
    public static readonly AudioClip ShipDeath = Make("shipDeath", () =>
    {
        float[] b = Buffer(1.5f);
        NoiseBand(b, 0, 1.5f, new Noise(101), t => 3000f * MathF.Exp(-t * 3f) + 120f, 0.7f, t => Decay(t, 0.35f));
        Tone(b, 0, 1.2f, t => 80f * MathF.Exp(-t * 2f) + 30f, t => Decay(t, 0.3f), Wave.Sine);
        Tone(b, 0, 0.4f, t => 600f * MathF.Exp(-t * 10f) + 80f, t => 0.5f * Decay(t, 0.08f), Wave.Triangle);
        Soften(b, 1.5f);
        return Finish(b, 0.9f);
    });

    /// <summary>A shield bursting: glassy shards.</summary>
    public static readonly AudioClip ShieldBreak = Make("shieldBreak", () =>
    {
        float[] b = Buffer(0.6f);
        var rng = new Noise(111);
        for (int i = 0; i < 6; i++)
        {
            float at = i * 0.045f + 0.01f * rng.Next();
            NoiseBand(b, at, 0.12f, rng, _ => 5000f + 2500f * i % 3, 6f, t => 0.6f * Decay(t, 0.03f));
            Bell(b, at, 2400f + 700f * i, 0.35f, 0.25f, 1.41f, 1.5f);
        }
        return Finish(b, 0.75f);
    });

    /// <summary>A beam firing: a bright buzzing sweep that fades.</summary>
    public static readonly AudioClip Beam = Make("beam", () =>
    {
        float[] b = Buffer(0.9f);
        Tone(b, 0, 0.9f, t => 220f + 40f * MathF.Sin(t * 30f), t => Envelope(t, 0.6f, 0.02f, 0.3f), Wave.Saw, smooth: 1800);
        Tone(b, 0, 0.9f, t => 440f + 80f * MathF.Sin(t * 30f), t => 0.4f * Envelope(t, 0.6f, 0.02f, 0.3f), Wave.Square, smooth: 2200);
        NoiseBand(b, 0, 0.9f, new Noise(121), _ => 3000, 1f, t => 0.25f * Envelope(t, 0.6f, 0.02f, 0.3f));
        return Finish(b, 0.7f);
    });

    /// <summary>The Nucleovni charging its shot: a whine that climbs and throbs faster for a second and a quarter.</summary>
    public static readonly AudioClip NucleovniCharge = Make("nucleovniCharge", () =>
    {
        const float length = 1.25f;
        float[] b = Buffer(length);
        Tone(b, 0, length, t => 160f * MathF.Pow(5f, t / length), t => 0.8f * Envelope(t, length, 0.08f, 0.04f) * (0.6f + 0.4f * MathF.Sin(t * 2f * MathF.PI * (5f + 22f * t))), Wave.Saw, smooth: 2200);
        Tone(b, 0, length, t => 320f * MathF.Pow(5f, t / length), t => 0.35f * Envelope(t, length, 0.3f, 0.04f), Wave.Sine);
        NoiseBand(b, 0.9f, 0.35f, new Noise(131), t => 2000f + 6000f * t, 2f, t => 0.3f * t / 0.35f);
        return Finish(b, 0.7f);
    });

    /// <summary>An enemy shot leaving its gun: a dark, buzzing thump.</summary>
    public static readonly AudioClip EnemyShot = Make("enemyShot", () =>
    {
        float[] b = Buffer(0.3f);
        Tone(b, 0, 0.28f, t => 520f * MathF.Exp(-t * 9f) + 90f, t => Decay(t, 0.09f), Wave.Square, smooth: 1600);
        Tone(b, 0, 0.3f, t => 130f * MathF.Exp(-t * 6f) + 50f, t => 0.8f * Decay(t, 0.12f), Wave.Sine);
        NoiseBand(b, 0, 0.06f, new Noise(141), _ => 1800, 1f, t => 0.5f * Decay(t, 0.015f));
        return Finish(b, 0.8f);
    });

    /// <summary>The Gennon opening its eye: a low drone swelling under a rising shimmer, for the 0.9 s before the beam.</summary>
    public static readonly AudioClip GennonCharge = Make("gennonCharge", () =>
    {
        const float length = 0.95f;
        float[] b = Buffer(length);
        Tone(b, 0, length, t => 70f + 50f * t / length, t => Envelope(t, length, 0.3f, 0.05f), Wave.Saw, smooth: 900);
        Tone(b, 0, length, t => 600f * MathF.Pow(3f, t / length) * (1f + 0.02f * MathF.Sin(t * 70f)), t => 0.3f * Envelope(t, length, 0.6f, 0.05f), Wave.Sine);
        NoiseBand(b, 0.4f, 0.55f, new Noise(151), t => 1200f + 5000f * t, 3f, t => 0.25f * t / 0.55f);
        return Finish(b, 0.75f);
    });

    /// <summary>The Gennon's beam standing on: a hum looped while the beam stands, with a soft pulse where the loop joins.</summary>
    public static readonly AudioClip BeamHum = Make("beamHum", () =>
    {
        // Every partial completes whole cycles in the clip's second, so the loop joins in tune.
        const float length = 1f;
        float[] b = Buffer(length);
        Tone(b, 0, length, _ => 110f, _ => 0.8f, Wave.Saw, smooth: 1400);
        Tone(b, 0, length, _ => 165f, t => 0.35f * (0.6f + 0.4f * MathF.Sin(t * 2f * MathF.PI * 6f)), Wave.Square, smooth: 1800);
        Tone(b, 0, length, _ => 880f, t => 0.12f * (0.5f + 0.5f * MathF.Sin(t * 2f * MathF.PI * 3f)), Wave.Sine);
        return Fades(Normalise(b, 0.5f), 0.02f, 0.02f);
    });

    /// <summary>Carbons spent or earned: a coin's bright ring.</summary>
    public static readonly AudioClip Coin = Make("coin", () =>
    {
        float[] b = Buffer(0.5f);
        Bell(b, 0, Midi(93), 0.2f, 0.5f, 1f, 0.6f);
        Bell(b, 0.07f, Midi(100), 0.43f, 0.6f, 1f, 0.6f);
        return Finish(b, 0.7f);
    });

    /// <summary>A message appearing: a soft two-note chime.</summary>
    public static readonly AudioClip Notice = Make("notice", () =>
    {
        float[] b = Buffer(0.6f);
        Bell(b, 0, Midi(79), 0.5f, 0.5f, 1f, 0.7f);
        Bell(b, 0.1f, Midi(84), 0.5f, 0.5f, 1f, 0.7f);
        return Finish(b, 0.6f);
    });

    /// <summary>A warning: two urgent pulses.</summary>
    public static readonly AudioClip Alarm = Make("alarm", () =>
    {
        float[] b = Buffer(0.5f);
        for (int i = 0; i < 2; i++)
            Tone(b, i * 0.22f, 0.18f, t => 880f - 200f * t, t => Envelope(t, 0.14f, 0.01f, 0.03f), Wave.Square, smooth: 2500);
        return Finish(b, 0.5f);
    });
}
