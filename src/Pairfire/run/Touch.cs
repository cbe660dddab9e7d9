using Pairfire.Enemies;

namespace Pairfire.Run;

/// <summary>
/// The touch marker's trigger: an enemy that the finger's marker overlaps becomes the target.
/// Enemies made while a tutorial ran (its practice enemy) are left to the gun's own choice, even
/// once the tutorial has gone.
/// </summary>
public sealed class Touch : Component
{
    public Enemy? target;

    private GameManager? manager;

    public override void Awake() => manager = FindObjectOfType<GameManager>();

    public override void OnTriggerEnter2D(Collider2D other)
    {
        Enemy? enemy = other.gameObject.GetComponent<Enemy>();
        if (!enemy.Exists() || enemy!.tut) return;
        target = enemy;
        manager?.SetTarget(enemy);
    }
}
