namespace Pairfire.Enemies;

/// <summary>
/// A Nucleovni's shot: it flies straight along the heading it was made with, hurts the ship it
/// touches (a ship already destroyed only sees the hit) and goes 3 s after it was fired.
/// </summary>
public class EnemyProj : Component
{
    public float damage;
    public Enemy? iD;
    public float speed;
    public Template? par;
    public float offset;
    public float rot;
    public SpriteRenderer? spriteRenderer;
    public Rigidbody2D? rig;
    public IRun? manager;
    public SceneObject? ins;

    /// <summary>How long a shot that meets nothing flies.</summary>
    public const float Life = 3f;

    public override void Awake()
    {
        rig = GetComponent<Rigidbody2D>();
        manager = FindObjectOfType<IRun>();
        spriteRenderer = GetComponent<SpriteRenderer>();
        // The gun faces away from the ship with its up axis: its heading plus 270 degrees is the way to the ship.
        rot = (transform.rotation + 270f) * MathF.PI / 180f;
        if (rig is not null) rig.velocity = new Vector2(MathF.Cos(rot) * speed, MathF.Sin(rot) * speed);
        StartSequence(DestroyCo());
    }

    public IEnumerator DestroyCo()
    {
        yield return new WaitSeconds(Life);
        Destroy(gameObject);
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (gameObject.removalPending || !other.gameObject.CompareTag("Ship")) return;
        if (manager is not null && manager.shipAlive) manager.HPManager(damage, iD, this);
        Vector3 p = transform.position;
        if (par is not null) ins = Instantiate(par, new Vector3(p.X, p.Y + offset, 0f), par.OwnRotation());
        Destroy(gameObject);
    }
}
