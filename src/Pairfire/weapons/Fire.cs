using Pairfire.Enemies;

namespace Pairfire.Weapons;

/// <summary>Sets its target burning: it loses 2.5 x <see cref="multiplier"/> health a second while the burn lasts.</summary>
public class Fire : StatusProjectile
{
    public float multiplier;

    protected override void Apply(Enemy hit)
    {
        hit.ElementalCoroutines(Enemy.Burning);
        // Read every frame while the burn lasts, so writing it just after the start counts from its first frame.
        hit.multiplier = multiplier;
    }
}
