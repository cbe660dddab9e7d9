using System.Numerics;
using System.Collections;
using Pairfire.Engine;
using Pairfire.Records;

namespace Pairfire.Bench;

/// <summary>
/// A screen that keeps the engine busy the way a run does: behaviours with a per-frame call and
/// a running sequence, and trigger colliders carried by bodies through a field, meeting and
/// parting all the time. The field grows with the colliders so that their density, and with it
/// the number of touching pairs per collider, stays the same at every size.
/// </summary>
public static class EngineLoad
{
    /// <summary>Field area per collider in square units: about twenty times a collider's own area.</summary>
    public const float AreaPerCollider = 1.5f;

    public static HeadlessHost Build(int components, int colliders, int seed = 7)
    {
        var host = new HeadlessHost(new MemorySaveStore(), seed);
        float half = MathF.Sqrt(colliders * AreaPerCollider) * 0.5f;
        host.Load(scene =>
        {
            var rng = new SeededRandom(seed);
            for (int i = 0; i < components; i++) scene.Create("behaviour").AddComponent<Behaviour>();

            var bodies = new Rigidbody2D[colliders];
            for (int i = 0; i < colliders; i++)
            {
                SceneObject o = scene.Create("mover");
                o.transform.localPosition = new Vector3(rng.Range(-half, half), rng.Range(-half, half), 0);
                Rigidbody2D body = o.AddComponent<Rigidbody2D>();
                float angle = rng.Range(0f, MathF.Tau);
                body.velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * rng.Range(0.5f, 2f);
                bodies[i] = body;
                // A collider on the body's object or on a child of it, as ships and enemies have them.
                SceneObject holder = i % 3 == 0 ? o.AddChild("hull") : o;
                if (i % 2 == 0) holder.AddComponent<CircleCollider2D>().radius = 0.15f;
                else holder.AddComponent<BoxCollider2D>().size = new Vector2(0.3f, 0.2f);
                holder.AddComponent<Toucher>();
            }
            scene.Create("field").AddComponent<Field>().Set(bodies, half);
        });
        return host;
    }

    /// <summary>Touching pairs right now.</summary>
    public static int Contacts(HeadlessHost host) => host.Scene.Physics.ContactCount;
}

/// <summary>A behaviour with a per-frame call and a sequence that resumes every frame.</summary>
public sealed class Behaviour : Component
{
    private readonly WaitSeconds w0dot5 = new(0.5f);
    public float sum;
    public int beats;

    public override void Start() => StartSequence(BeatCo());

    public override void Update() => sum += time.deltaTime;

    private IEnumerator BeatCo()
    {
        while (true)
        {
            beats++;
            yield return null;
            if (beats % 30 == 0) yield return w0dot5;
        }
    }
}

/// <summary>Counts what it touches.</summary>
public sealed class Toucher : Component
{
    public int touching;
    public int meetings;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        touching++;
        meetings++;
    }

    public override void OnTriggerExit2D(Collider2D other) => touching--;
}

/// <summary>Keeps the bodies inside the field by turning them back at its walls.</summary>
public sealed class Field : Component
{
    private Rigidbody2D[] bodies = [];
    private float half;

    public void Set(Rigidbody2D[] movers, float halfSize)
    {
        bodies = movers;
        half = halfSize;
    }

    public override void FixedUpdate()
    {
        foreach (Rigidbody2D b in bodies)
        {
            Vector3 p = b.transform.position;
            Vector2 v = b.velocity;
            if ((p.X > half && v.X > 0) || (p.X < -half && v.X < 0)) v.X = -v.X;
            if ((p.Y > half && v.Y > 0) || (p.Y < -half && v.Y < 0)) v.Y = -v.Y;
            b.velocity = v;
        }
    }
}
