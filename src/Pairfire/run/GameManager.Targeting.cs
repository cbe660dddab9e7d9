using Pairfire.Enemies;

namespace Pairfire.Run;

/// <summary>The run controller's targeting: the nearest enemy, the gun's aim, the enemies' reports and the grace after the game moved the target.</summary>
public sealed partial class GameManager
{
    public override void Update()
    {
        // The real run's time, once its score counts, while the ship is whole; still while paused.
        if (stats.running && currentHP > 0f) stats.secondsSurvived += time.deltaTime;
        if (enemies.Count + shieldedEnemies.Count > 0 && !immortal)
        {
            // A shielded target cannot be struck: it gives way as soon as an enemy that can be
            // is on the field, or the buttons would stay dark until the player touched another.
            bool replacing = hasTarget;
            if (!hasTarget || target!.shield && enemies.Count > 0)
            {
                minimumDist = float.MaxValue;
                closestEnemy = null;
                List<Enemy> pool = enemies.Count > 0 ? enemies : shieldedEnemies;
                Vector3 from = ship.position;
                for (int i = 0; i < pool.Count; i++)
                {
                    Enemy e = pool[i];
                    if (!e.Exists()) continue; // a removed enemy left behind in the list is no target
                    Vector3 p = e.transform.position;
                    dist = Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(p.X, p.Y));
                    if (dist < minimumDist)
                    {
                        minimumDist = dist;
                        closestEnemy = e;
                    }
                }
                if (closestEnemy is not null)
                {
                    SetTarget(closestEnemy);
                    // Only a pick that follows a target's loss (or replaces it) can catch a letter meant for the old one.
                    if (target == closestEnemy && (replacing || time.unscaledTime - lostAt < TargetGrace)) PickedByTheGame();
                }
            }
            if (hasTarget)
            {
                Vector3 t = target!.transform.position;
                Vector3 g = gun.position;
                direction = new Vector2(t.X - g.X, t.Y - g.Y);
                angle = Heading.Of(direction);
                gun.rotation = Heading.RotateTowards(gun.rotation, angle - 90f, rotSpeed);
            }
        }
        ship.rotation = 0f;
    }

    public void SetTarget(Enemy targetToSet)
    {
        if (recoveryActive || immortal) return;
        target = targetToSet;
        if (!hasTarget) return;
        Vector3 p = target!.transform.position;
        consSource.position = new Vector3(p.X, p.Y + target.targetOffset, -2f);
        consSource.SetParent(target.transform);
        LightLetters();
    }

    /// <summary>The target moves to the enemy after it among those the gun can take, round to the
    /// first, as a touch on that enemy would (the keyboard's Tab).</summary>
    public void TargetNext()
    {
        if (enemies.Count == 0) return;
        int at = hasTarget ? enemies.IndexOf(target!) : -1;
        for (int step = 1; step <= enemies.Count; step++)
        {
            Enemy next = enemies[(at + step) % enemies.Count];
            if (!next.Exists() || next == target) continue;
            SetTarget(next);
            return;
        }
    }

    /// <summary>Where the target marker waits, above the field, while nothing is targeted.</summary>
    public static readonly Vector3 MarkerPark = new(0f, 6f, 0f);

    /// <summary>
    /// Raised once for every enemy that dies, after the run has let go of it: it is off both
    /// lists, its kind may come again, the target is cleared and the buttons are dimmed. The
    /// tutorial and the assignment tracker listen.
    /// </summary>
    public event Action<Enemy>? EnemyDied;

    /// <summary>An enemy has set itself up: while it lives, a one-at-a-time kind does not come again.</summary>
    public void EnemyArrived(Enemy enemy)
    {
        if (enemy.kind is EnemyKind kind) SetAlive(kind, true);
    }

    /// <summary>
    /// An enemy's health has run out. Whichever enemy it was, the target is lost: the next
    /// frame's search picks the nearest one and lights the buttons again.
    /// </summary>
    public void ReportDeath(Enemy enemy)
    {
        if (enemy.kind is EnemyKind kind) SetAlive(kind, false);
        DimLetters();
        enemies.Remove(enemy);
        shieldedEnemies.Remove(enemy);
        LoseTarget();
        stats.enemiesDestroyed++;
        EnemyDied?.Invoke(enemy);
    }

    /// <summary>An enemy stops being one without dying (the virus before it fires); its kind stays alive for the run.</summary>
    public void ReportDeactivation(Enemy enemy)
    {
        enemies.Remove(enemy);
        DimLetters();
        LoseTarget();
    }

    /// <summary>Clears the target, whoever it was, and parks the marker above the field.</summary>
    private void LoseTarget()
    {
        if (hasTarget) lostAt = time.unscaledTime;
        target = null;
        consSource.DetachFromParent();
        consSource.position = MarkerPark;
    }


    /// <summary>
    /// Seconds, of real time, after the game itself moved the target (its old one died, or a
    /// shielded one gave way) in which a wrong letter is ignored: it was meant for the old target,
    /// typed before the player could see the new one.
    /// </summary>
    public const float TargetGrace = 0.3f;

    private double gamePickedAt = double.NegativeInfinity, lostAt = double.NegativeInfinity;

    private void PickedByTheGame() => gamePickedAt = time.unscaledTime;

    /// <summary>The game moved the target a moment ago: a wrong letter now is no mistake of the player's.</summary>
    public bool InTargetGrace => time.unscaledTime - gamePickedAt < TargetGrace;
}
