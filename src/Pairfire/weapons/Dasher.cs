using Pairfire.Run;
using Pairfire.Enemies;

namespace Pairfire.Weapons;

/// <summary>A homing shot that stuns its target when it was fired during a boost.</summary>
/// <remarks>
/// The boost is read from the ship's steering (ColliderOnTouch) once, when the shot is made: a
/// shot fired during a boost stuns even if the boost is over when it lands.
/// </remarks>
public class Dasher : Projectile
{
    public Collider2D? col;
    public float dur;
    public float speed;
    public int damage;
    public Template? par;
    public ColliderOnTouch? colManager;
    public SceneObject? ins;
    public Vector2 direction;
    public float angle;
    public bool wasBoosting;

    public override void Awake()
    {
        col = GetComponent<Collider2D>();
        base.Awake();
        colManager = FindObjectOfType<ColliderOnTouch>();
        wasBoosting = colManager is not null && colManager.boosting;
    }

    public override void FixedUpdate() => Home(speed, ref direction, ref angle);

    public override void OnTriggerEnter2D(Collider2D other)
    {
        Enemy? hit = HitOnce(other, damage, par, ref ins);
        if (hit is null) return;
        hit.statusWait = dur;
        // Decided when the shot was fired: a boost that has ended since still stuns.
        if (wasBoosting) hit.StartSequence("StunCo");
    }
}
