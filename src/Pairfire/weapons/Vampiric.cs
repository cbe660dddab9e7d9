namespace Pairfire.Weapons;

/// <summary>A homing shot whose hit gives the ship some health back.</summary>
public class Vampiric : Projectile
{
    public Collider2D? col;
    public float healing;
    public float speed;
    public int damage;
    public Template? par;
    public SceneObject? ins;
    public Vector2 direction;
    public float angle;

    public override void Awake()
    {
        col = GetComponent<Collider2D>();
        base.Awake();
    }

    public override void FixedUpdate() => Home(speed, ref direction, ref angle);

    public override void OnTriggerEnter2D(Collider2D other)
    {
        // A negative damage heals the ship, capped at its capacity.
        if (HitOnce(other, damage, par, ref ins) is not null) manager?.HPManager(-healing, null);
    }
}
