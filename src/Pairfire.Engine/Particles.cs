namespace Pairfire.Engine;

/// <summary>One live particle, in world units; the renderer draws <see cref="ParticleEmitter.sprite"/> there.</summary>
public struct Particle
{
    public Vector2 position;
    public Vector2 velocity;

    /// <summary>Degrees about z.</summary>
    public float rotation;
    public float angularVelocity;

    /// <summary>Width and height of the sprite in world units, after the size over life.</summary>
    public float size;
    public float startSize;

    /// <summary>Tint after the colour over life (alpha fades it).</summary>
    public Color color;

    public float age;
    public float lifetime;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float life01 => lifetime <= 0 ? 1f : Math.Clamp(age / lifetime, 0f, 1f);
}

/// <summary>
/// A particle system simulated in the game library: bursts, a steady rate, trails that emit per
/// distance travelled, with speed, lifetime, size and colour over life, gravity and drag. The
/// particles live in world space in a pool made once, so a warm emitter allocates nothing per
/// frame. It runs on scaled time (a pause freezes it) unless <see cref="ParticleEmitter.unscaledTime"/>
/// is set, and draws its randomness from the screen's random service. The desktop reads <see cref="Particles"/> and draws each one.
/// </summary>
public sealed class ParticleEmitter : Component
{
    // ---- look ----
    public Picture? sprite;
    public bool additive = true;
    public int sortingOrder;

    // ---- birth ----
    /// <summary>Most particles alive at once; more births than that are dropped.</summary>
    public int maxParticles = 64;
    public float lifetimeMin = 0.4f;
    public float lifetimeMax = 0.8f;
    public float speedMin = 1f;
    public float speedMax = 3f;

    /// <summary>Direction of emission in degrees, relative to the emitter's rotation (90 = its up).</summary>
    public float direction = 90f;

    /// <summary>Full width of the emission cone in degrees; 360 sprays all round.</summary>
    public float spread = 360f;

    /// <summary>Particles are born this far from the emitter at most, in a random direction.</summary>
    public float radius;

    /// <summary>Births sit on the rim of <see cref="radius"/> along their own direction, so a negative speed gathers them inwards.</summary>
    public bool bornOnRim;

    public float sizeMin = 0.15f;
    public float sizeMax = 0.3f;
    public float rotationMin;
    public float rotationMax = 360f;
    public float angularVelocityMin;
    public float angularVelocityMax;

    /// <summary>Turns each particle to its direction of flight (streaks, sparks).</summary>
    public bool alignToVelocity;

    /// <summary>Share of the emitter's own velocity that particles inherit (trails behind a shot).</summary>
    public float inheritVelocity;

    // ---- over life ----
    /// <summary>Size multipliers at birth, halfway and death.</summary>
    public float sizeStart = 1f;
    public float sizeMid = 1f;
    public float sizeEnd = 0.2f;

    public Color colorStart = Color.White;
    public Color colorMid = Color.White.WithAlpha(0.8f);
    public Color colorEnd = Color.White.WithAlpha(0f);

    /// <summary>World units per second squared (negative y falls).</summary>
    public Vector2 gravity;

    /// <summary>Share of speed lost per second.</summary>
    public float drag;

    // ---- emission ----
    /// <summary>Particles made at once when the emitter starts.</summary>
    public int burstOnStart;

    /// <summary>Particles per second while emitting.</summary>
    public float rate;

    /// <summary>Particles per world unit the emitter travels while emitting (trails).</summary>
    public float ratePerDistance;

    /// <summary>Seconds of steady emission after start; 0 or less emits for as long as the emitter lives.</summary>
    public float duration;

    public bool emitting = true;

    /// <summary>Runs on real time, so the effect plays out while the game stands still.</summary>
    public bool unscaledTime;

    /// <summary>Removes the emitter's object once it has stopped emitting and its last particle is gone.</summary>
    public bool destroyWhenDone;

    private Particle[] pool = Array.Empty<Particle>();
    private int count;
    private float rateCarry;
    private float distanceCarry;
    private float elapsed;
    private Vector2 lastPosition;
    private bool running;

    /// <summary>The live particles, read only, in no particular order.</summary>
    public ReadOnlySpan<Particle> Particles => pool.AsSpan(0, count);

    public int particleCount => count;

    /// <summary>Still making particles or showing some.</summary>
    public bool isAlive => count > 0 || StillEmitting || !running;

    public override void Awake()
    {
        pool = new Particle[Math.Max(1, maxParticles)];
        lastPosition = WorldPosition;
    }

    public override void Start()
    {
        running = true;
        lastPosition = WorldPosition;
        if (burstOnStart > 0) Burst(burstOnStart);
    }

    private Vector2 WorldPosition
    {
        get
        {
            Vector3 p = transform.position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>Makes <paramref name="n"/> particles at the emitter now.</summary>
    public void Burst(int n)
    {
        Vector2 at = WorldPosition;
        for (int i = 0; i < n; i++) Spawn(at, Vector2.Zero);
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => count = 0;

    public override void Update() => Step(unscaledTime ? time.unscaledDeltaTime : time.deltaTime);

    /// <summary>Advances the particles by <paramref name="dt"/> seconds and emits what is due.</summary>
    internal void Step(float dt)
    {
        if (!running) return;
        Vector2 here = WorldPosition;
        if (dt > 0)
        {
            Simulate(dt);
            Emit(dt, here);
        }
        lastPosition = here;
        if (destroyWhenDone && count == 0 && !StillEmitting) Destroy(gameObject);
    }

    private bool StillEmitting => emitting && (rate > 0 || ratePerDistance > 0) && (duration <= 0 || elapsed < duration);

    private void Simulate(float dt)
    {
        float keep = drag > 0 ? MathF.Max(0f, 1f - drag * dt) : 1f;
        for (int i = 0; i < count; i++)
        {
            ref Particle p = ref pool[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                // Dead: fill the hole with the last live particle and look at this slot again.
                pool[i] = pool[count - 1];
                count--;
                i--;
                continue;
            }
            p.velocity = (p.velocity + gravity * dt) * keep;
            p.position += p.velocity * dt;
            p.rotation = alignToVelocity && p.velocity.LengthSquared() > 1e-8f
                ? MathF.Atan2(p.velocity.Y, p.velocity.X) * Heading.RadToDeg - 90f
                : p.rotation + p.angularVelocity * dt;
            Shade(ref p);
        }
    }

    private void Emit(float dt, Vector2 here)
    {
        elapsed += dt;
        if (!StillEmitting) return;
        Vector2 moved = here - lastPosition;
        Vector2 emitterVelocity = moved / dt;
        if (rate > 0)
        {
            rateCarry += rate * dt;
            while (rateCarry >= 1f)
            {
                rateCarry -= 1f;
                Spawn(here, emitterVelocity);
            }
        }
        if (ratePerDistance > 0)
        {
            float dist = moved.Length();
            distanceCarry += dist * ratePerDistance;
            int n = (int)distanceCarry;
            distanceCarry -= n;
            // Spread the new particles along the path covered this frame.
            for (int k = 0; k < n; k++) Spawn(Vector2.Lerp(lastPosition, here, (k + 1f) / n), emitterVelocity);
        }
    }

    private void Spawn(Vector2 at, Vector2 emitterVelocity)
    {
        if (count >= pool.Length) return;
        IRandomSource rnd = random;
        float baseAngle = transform.rotation + direction;
        float angle = (baseAngle + rnd.Range(-spread * 0.5f, spread * 0.5f)) / Heading.RadToDeg;
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        Vector2 offset = Vector2.Zero;
        if (bornOnRim) offset = dir * radius;
        else if (radius > 0)
        {
            float a = rnd.Range(0f, MathF.PI * 2f);
            offset = new Vector2(MathF.Cos(a), MathF.Sin(a)) * rnd.Range(0f, radius);
        }
        ref Particle p = ref pool[count++];
        p.position = at + offset;
        p.velocity = dir * rnd.Range(speedMin, speedMax) + emitterVelocity * inheritVelocity;
        p.lifetime = MathF.Max(1e-3f, rnd.Range(lifetimeMin, lifetimeMax));
        p.age = 0;
        p.startSize = rnd.Range(sizeMin, sizeMax);
        p.rotation = alignToVelocity ? MathF.Atan2(p.velocity.Y, p.velocity.X) * Heading.RadToDeg - 90f : rnd.Range(rotationMin, rotationMax);
        p.angularVelocity = rnd.Range(angularVelocityMin, angularVelocityMax);
        Shade(ref p);
    }

    private void Shade(ref Particle p)
    {
        float t = p.life01;
        float s = t < 0.5f ? sizeStart + (sizeMid - sizeStart) * t * 2f : sizeMid + (sizeEnd - sizeMid) * (t * 2f - 1f);
        p.size = p.startSize * s;
        p.color = t < 0.5f ? Color.Lerp(colorStart, colorMid, t * 2f) : Color.Lerp(colorMid, colorEnd, t * 2f - 1f);
    }
}
