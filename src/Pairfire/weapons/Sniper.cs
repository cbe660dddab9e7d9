using Pairfire.Enemies;

namespace Pairfire.Weapons;

/// <summary>A standing beam that hits every enemy entering it during its first 0.2 s, target or not.</summary>
public class Sniper : Projectile
{
    public List<SceneObject> ins = new();
    public WaitSeconds w0dot2;

    public Sniper()
    {
        w0dot2 = new WaitSeconds(0.2f);
    }

    public override void Awake()
    {
        base.Awake();
        StartSequence(DestroyCo());
    }

    /// <summary>Hits for 0.2 s, then stays to be seen for 0.2 s more without hitting.</summary>
    public IEnumerator DestroyCo()
    {
        yield return w0dot2;
        if (col is not null)
        {
            col.enabled = false;
            Destroy(col);
        }
        yield return w0dot2;
        Destroy(gameObject);
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!col.Exists() || !col!.enabled) return;
        Enemy? hit = other.gameObject.GetComponent<Enemy>();
        if (hit is null) return;
        hit.HPManager(damage);
        if (Impact(hit.transform.position) is SceneObject impact) ins.Add(impact);
    }
}
