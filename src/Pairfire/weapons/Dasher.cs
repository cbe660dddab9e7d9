using Pairfire.Enemies;

namespace Pairfire.Weapons;

/// <summary>A homing shot that stuns its target when it was fired during a boost.</summary>
/// <remarks>
/// The boost is read from the run once, when the shot is made: a shot fired during a boost
/// stuns even if the boost is over when it lands.
/// </remarks>
public class Dasher : HomingProjectile
{
    public float dur;
    public bool wasBoosting;

    public override void Awake()
    {
        base.Awake();
        wasBoosting = manager is not null && manager.boosting;
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        Enemy? hit = HitOnce(other);
        if (hit is null) return;
        hit.statusWait = dur;
        // Decided when the shot was fired: a boost that has ended since still stuns.
        if (wasBoosting) hit.StartSequence("StunCo");
    }
}
