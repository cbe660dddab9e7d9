using Pairfire.Enemies;

namespace Pairfire.Weapons;

/// <summary>
/// Crystallises its target: while it lasts, the target's health moves by 3.75 x
/// <see cref="multiplier"/> a second in its own favour (a negative strength takes health), and
/// it may grow letters.
/// </summary>
public class Crystal : StatusProjectile
{
    public float multiplier;

    protected override void Apply(Enemy hit)
    {
        hit.ElementalCoroutines(Enemy.Crystallised);
        hit.multiplier = multiplier;
    }
}
