using Pairfire.Content.Look;
using Pairfire.Enemies;

namespace Pairfire.Content.Enemies;

/// <summary>
/// Shows an enemy's statuses on its body: flames and embers while it burns, frost and glints
/// under crystal, drips under venom, stars circling its head while stunned. The marks stay
/// upright while a stunned enemy spins, and an emitter that stops lets its last particles fade.
/// </summary>
public sealed class StatusLook : Component
{
    public Enemy? enemy;

    public SceneObject? burning;
    public SceneObject? frost;
    public SceneObject? venom;
    public SceneObject? stars;

    /// <summary>The stars' sprites, circling on an ellipse above the enemy.</summary>
    public SpriteRenderer[] starSprites = Array.Empty<SpriteRenderer>();

    /// <summary>Height of the stars' circle above the enemy's centre, and its half-width.</summary>
    public float starHeight = 0.5f;
    public float starReach = 0.42f;

    private readonly ParticleEmitter?[] emitters = new ParticleEmitter?[3];

    /// <summary>Whether each mark's pictures show, so that they are only looked through when that changes.</summary>
    private readonly bool[] shown = new bool[3];
    private float phase;

    public override void Awake()
    {
        SceneObject?[] marks = { burning, frost, venom };
        for (int i = 0; i < marks.Length; i++)
        {
            emitters[i] = marks[i]?.GetComponentInChildren<ParticleEmitter>(includeInactive: true);
            Show(i, false, force: true);
        }
        stars?.SetActive(false);
    }

    public override void LateUpdate()
    {
        if (enemy is null) return;
        Show(0, enemy.fire);
        Show(1, enemy.crystal);
        Show(2, enemy.venom);
        // Upright whatever the body does.
        transform.rotation = 0f;

        bool stunned = enemy.stunned;
        if (stars is null) return;
        if (stars.activeSelf != stunned) stars.SetActive(stunned);
        if (!stunned) return;
        phase += time.deltaTime * 5f;
        for (int i = 0; i < starSprites.Length; i++)
        {
            float a = phase + i * MathF.Tau / starSprites.Length;
            // The stars behind the head are smaller and dimmer.
            float depth = 0.5f + 0.5f * MathF.Sin(a);
            Transform t = starSprites[i].transform;
            t.localPosition = new Vector3(MathF.Cos(a) * starReach, starHeight + MathF.Sin(a) * starReach * 0.3f, 0f);
            t.localScale = Vector3.One * (0.7f + 0.3f * depth);
            starSprites[i].color = starSprites[i].color.WithAlpha(0.55f + 0.45f * depth);
            t.localRotation = -phase * 40f;
        }
    }

    private void Show(int which, bool on, bool force = false)
    {
        SceneObject? mark = which switch { 0 => burning, 1 => frost, _ => venom };
        if (mark is null) return;
        // The picture comes and goes with the status; the emitter only stops making particles.
        if (force || shown[which] != on)
        {
            shown[which] = on;
            for (int i = 0; i < mark.transform.childCount; i++)
            {
                SceneObject part = mark.transform.GetChild(i).gameObject;
                if (part.GetComponent<SpriteRenderer>() is not null && part.activeSelf != on) part.SetActive(on);
            }
        }
        if (emitters[which] is not ParticleEmitter e) return;
        e.emitting = on;
        // An idle emitter sleeps once its last particles are gone, so a calm enemy costs nothing.
        bool awake = on || e.particleCount > 0;
        if (e.enabled != awake) e.enabled = awake;
    }
}
