namespace Pairfire.Weapons;

/// <summary>A standing beam that hits every enemy it touches during its first moments.</summary>
public class Sniper : Projectile
{
    public Collider2D? col;
    public int damage;
    public Template? par;
    public Vector2 direction;
    public float angle;
    public List<SceneObject> ins = new();
    public WaitSeconds w0dot2;

    public Sniper()
    {
        w0dot2 = new WaitSeconds(0.2f);
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
    }
}
