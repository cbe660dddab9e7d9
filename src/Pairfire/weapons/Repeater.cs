namespace Pairfire.Weapons;

/// <summary>A homing shot whose hit sends a follow-up shot on to the enemy nearest the impact.</summary>
public class Repeater : Projectile
{
    public Collider2D? col;
    public Template? secondProj;
    public float speed;
    public int damage;
    public Template? par;
    public float dist;
    public float minimumDist;
    public Enemy? closestEnemy;
    public SceneObject? ins;
    public Vector2 direction;
    public float angle;

    public override void FixedUpdate()
    {
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
    }
}
