namespace Pairfire.Weapons;

/// <summary>A homing shot that hits its target once.</summary>
public class Basic : Projectile
{
    public Collider2D? col;
    public int damage;
    public float speed;
    public Template? par;
    public Vector2 direction;
    public float angle;
    public SceneObject? ins;

    public override void Awake()
    {
        col = GetComponent<Collider2D>();
        base.Awake();
    }

    public override void FixedUpdate() => Home(speed, ref direction, ref angle);

    public override void OnTriggerEnter2D(Collider2D other) => HitOnce(other, damage, par, ref ins);
}
