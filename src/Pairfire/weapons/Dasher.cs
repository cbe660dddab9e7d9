namespace Pairfire.Weapons;

/// <summary>A homing shot that stuns its target when it was fired during a boost.</summary>
public class Dasher : Projectile
{
    public Collider2D? col;
    public float dur;
    public float speed;
    public int damage;
    public Template? par;
    public SceneObject? ins;
    public Vector2 direction;
    public float angle;
    public bool wasBoosting;

    public override void FixedUpdate()
    {
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
    }
}
