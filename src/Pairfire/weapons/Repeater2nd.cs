namespace Pairfire.Weapons;

/// <summary>The follow-up of a repeater shot: it homes from the impact point and hits once, without repeating.</summary>
public class Repeater2nd : HomingProjectile
{
    public override void OnTriggerEnter2D(Collider2D other) => HitOnce(other);
}
