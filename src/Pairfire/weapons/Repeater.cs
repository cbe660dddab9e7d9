using Pairfire.Enemies;

namespace Pairfire.Weapons;

/// <summary>A homing shot whose hit sends a follow-up shot on to the enemy nearest the impact.</summary>
public class Repeater : HomingProjectile
{
    public Template? secondProj;
    public float dist;
    public float minimumDist;
    public Enemy? closestEnemy;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        Enemy? hit = TargetHit(other);
        if (hit is null) return;

        List<Enemy> enemies = manager!.enemies;
        if (enemies.Count >= 2)
        {
            // Chosen while the hit enemy is still listed, so it is left out by identity.
            Vector3 p3 = transform.position;
            Vector2 here = new(p3.X, p3.Y);
            minimumDist = float.MaxValue;
            closestEnemy = null;
            foreach (Enemy e in enemies)
            {
                Vector3 e3 = e.transform.position;
                dist = Vector2.Distance(here, new Vector2(e3.X, e3.Y));
                if (dist < minimumDist && e != target)
                {
                    closestEnemy = e;
                    minimumDist = dist;
                }
            }
            ins = Instantiate(secondProj!, transform.position, transform.rotation);
            ins.GetComponent<Projectile>()!.target = closestEnemy;
        }
        else
        {
            ins = Impact(transform.position);
        }
        Destroy(gameObject);
        hit.HPManager(damage);
    }
}
