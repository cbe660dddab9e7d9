namespace Pairfire.Enemies;

/// <summary>
/// The Healing's shot: it homes on the enemy it was fired at and gives it health back, and a
/// letter too while the enemy has five or fewer and is hurt. A shot whose enemy is gone
/// removes itself.
/// </summary>
public sealed class HealingProj : Component
{
    public Transform? target;
    public Collider2D? col;
    public int damage;
    public float speed;
    public Template? par;
    public SpriteRenderer? spriteRenderer;
    public Vector2 direction;
    public float angle;
    public SceneObject? ins;
    public IRun? manager;

    /// <summary>A heal adds a letter only to an enemy with at most this many.</summary>
    public const int MostLettersToGrow = 5;

    public override void Awake()
    {
        col = GetComponent<Collider2D>();
        spriteRenderer = GetComponentInChildren<SpriteRenderer>();
        manager = FindObjectOfType<IRun>();
    }

    public override void FixedUpdate()
    {
        if (gameObject.removalPending) return;
        if (target is null || target.gameObject.destroyed)
        {
            Destroy(gameObject);
            return;
        }
        Vector3 t = target.position, p = transform.position;
        Vector2 now = Heading.MoveTowards(new Vector2(p.X, p.Y), new Vector2(t.X, t.Y), speed);
        transform.position = new Vector3(now, 0f);
        direction = new Vector2(t.X, t.Y) - now;
        angle = Heading.Of(direction);
        transform.rotation = angle - 90f;
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        // Spent already: a second contact in the same step does nothing.
        if (gameObject.removalPending || target is null || other.transform != target) return;
        Enemy? enemy = other.gameObject.GetComponent<Enemy>();
        if (enemy is not null && enemy.letterChain.Count >= 1)
        {
            if (enemy.letterChain.Count <= MostLettersToGrow && enemy.currentHP < enemy.totalHP) enemy.AddLetter();
            enemy.HPManager(-damage);
        }
        Vector3 p = transform.position;
        if (par is not null) ins = Instantiate(par, new Vector3(p.X, p.Y, 0f), par.OwnRotation());
        Destroy(col);
        Destroy(spriteRenderer);
        Destroy(gameObject);
    }
}
