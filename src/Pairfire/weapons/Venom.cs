using Pairfire.Enemies;

namespace Pairfire.Weapons;

/// <summary>Poisons its target: the damage it deals is multiplied by <see cref="dmgRed"/> while the venom lasts.</summary>
public class Venom : StatusProjectile
{
    public float dmgRed;

    protected override void Apply(Enemy hit)
    {
        // The venom applies the factor as it starts: it must be there first.
        hit.dmgRed = dmgRed;
        hit.ElementalCoroutines(Enemy.Poisoned);
    }
}
