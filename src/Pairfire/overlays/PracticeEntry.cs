using Pairfire.Records;

namespace Pairfire.Overlays;

/// <summary>
/// The tutorial's practice enemy: it waits above the field until its animation controller's
/// "Start" sends it in, then glides down to where the gun can reach it and sways there. In a run
/// without a tutorial it leaves at once, before it has put anything on the screen.
/// </summary>
public sealed class PracticeEntry : Component
{
    public float hover = 2.2f;
    public float entrySpeed = 2.2f;

    private Animator? animator;
    private float phase;

    public override void Awake()
    {
        if (!Profile.Tutorial.LoadOrDefault(save))
        {
            gameObject.SetActive(false);
            Destroy(gameObject);
            return;
        }
        animator = GetComponent<Animator>();
    }

    public override void Update()
    {
        if (animator is null || !animator.GetBool("Start")) return;
        float dt = time.deltaTime;
        Vector3 p = transform.position;
        if (p.Y > hover) p.Y = MathF.Max(hover, p.Y - entrySpeed * dt);
        phase += dt;
        p.X = MathF.Sin(phase * 0.8f) * 0.6f;
        transform.position = p;
    }
}
