using Pairfire.Content.Look;

namespace Pairfire.Content;

/// <summary>
/// A burst of light on its own clock: a flash at the centre and motes thrown outwards that slow,
/// shrink and fade, then the whole effect removes itself. The ship's explosion uses it, because
/// it has to play out on real time while the run stands still behind the end-of-run panel; the
/// other effects are the look's particles.
/// </summary>
public sealed class Burst : Component
{
    public float life = 0.5f;

    /// <summary>Mote speed in world units per second at the start.</summary>
    public float speed = 2.5f;

    /// <summary>Plays out on real time: the ship's explosion finishes even though the run stops behind it.</summary>
    public bool realTime;

    private readonly List<(Transform mote, SpriteRenderer sprite, Vector2 velocity, Vector2 size)> motes = new();
    private SpriteRenderer? flash;
    private Vector2 flashSize;
    private float age;

    public override void Awake()
    {
        foreach (Transform child in transform.Children)
        {
            SpriteRenderer? sr = child.gameObject.GetComponent<SpriteRenderer>();
            if (sr is null) continue;
            if (child.gameObject.name == "Flash")
            {
                flash = sr;
                flashSize = sr.size;
                continue;
            }
            float a = random.Range(0f, MathF.PI * 2f);
            float v = speed * random.Range(0.45f, 1f);
            motes.Add((child, sr, new Vector2(MathF.Cos(a), MathF.Sin(a)) * v, sr.size));
        }
    }

    public override void Update()
    {
        float dt = realTime ? time.unscaledDeltaTime : time.deltaTime;
        age += dt;
        if (age >= life)
        {
            Destroy(gameObject);
            return;
        }
        float k = Math.Clamp(1f - age / life, 0f, 1f);
        float drag = MathF.Max(0f, 1f - 3f * dt);
        for (int i = 0; i < motes.Count; i++)
        {
            var (mote, sprite, velocity, size) = motes[i];
            mote.localPosition += new Vector3(velocity * dt, 0);
            motes[i] = (mote, sprite, velocity * drag, size);
            sprite.size = size * (0.3f + 0.7f * k);
            sprite.color = sprite.color.WithAlpha(k);
        }
        if (flash is not null)
        {
            float f = Math.Clamp(1f - age / (life * 0.5f), 0f, 1f);
            flash.size = flashSize * (1f + (1f - f) * 0.6f);
            flash.color = flash.color.WithAlpha(f);
        }
    }

    /// <summary>
    /// A burst template: a flash of <paramref name="size"/> world units and <paramref name="count"/>
    /// motes in the two colours.
    /// </summary>
    public static Template Template(string name, Color core, Color glow, int count, float size, float life, float speedScale, bool realTime = false)
    {
        return new Template(name, () =>
        {
            var root = new SceneObject(name);
            SceneObject flash = root.AddChild("Flash");
            var fs = flash.AddComponent<SpriteRenderer>();
            fs.sprite = Art.Flash;
            fs.color = Palette.Lighten(core, 0.5f);
            fs.size = new Vector2(size, size);
            fs.additive = true;
            fs.sortingOrder = 20;
            for (int i = 0; i < count; i++)
            {
                SceneObject mote = root.AddChild($"Mote {i}");
                var ms = mote.AddComponent<SpriteRenderer>();
                ms.sprite = Art.Ember;
                ms.color = i % 2 == 0 ? core : glow;
                float s = size * (i % 3 == 0 ? 0.32f : 0.22f);
                ms.size = new Vector2(s, s);
                ms.additive = true;
                ms.sortingOrder = 21;
            }
            var burst = root.AddComponent<Burst>();
            burst.life = life;
            burst.speed = 4f * speedScale * MathF.Max(0.6f, size);
            burst.realTime = realTime;
            return root;
        });
    }
}
