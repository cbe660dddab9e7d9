namespace Pairfire.Enemies;

/// <summary>
/// How a plain enemy moves: it glides in from above the field to a hover line, then drifts
/// slowly down with a sideways sway. When it has sunk to the ship's level it rams the ship once
/// (its <c>damage</c>, in the enemy's name) and pulls back to the top of the field to come down
/// again. A stunned enemy holds still; the enemy's <c>speed</c> scales the drift.
/// </summary>
public sealed class DriftIn : Component
{
    /// <summary>Where the glide in ends: a hover height drawn in this range.</summary>
    public float hoverMin = 1.6f;
    public float hoverMax = 3.7f;

    /// <summary>Speed of the glide in and of the pull back, units per second.</summary>
    public float entrySpeed = 2.6f;

    /// <summary>Sideways sway, units, and its rate.</summary>
    public float sway = 0.45f;
    public float swayRate = 0.9f;

    /// <summary>Below this height the enemy rams the ship.</summary>
    public float ramLine = -2.55f;

    /// <summary>How far from the centre line the enemy's centre may go: its body and letters stay on screen.</summary>
    public float halfWidth = 2.2f;

    /// <summary>
    /// For the kinds that will come in behind a shield and file themselves: until they do, the
    /// plain enemy in their place files itself as a target.
    /// </summary>
    public bool registerSelf;

    /// <summary>Enemies closer than this sideways drift apart, so that their letter rows stay readable.</summary>
    public float spacing = 1.25f;

    private Enemy? enemy;
    private IRun? manager;
    private FieldSpacing? spacingField;
    private float hover;
    private float phase;
    private float baseX;
    private bool entered;
    private bool retreating;

    public override void Start()
    {
        enemy = GetComponentInChildren<Enemy>();
        manager = FindObjectOfType<IRun>();
        hover = random.Range(hoverMin, hoverMax);
        phase = random.Range(0f, MathF.PI * 2f);
        baseX = Math.Clamp(transform.position.X, -halfWidth + sway, halfWidth - sway);
        if (registerSelf && enemy is not null && manager is IRun m
            && !m.enemies.Contains(enemy) && !m.shieldedEnemies.Contains(enemy))
            m.enemies.Add(enemy);
    }

    public override void Update()
    {
        if (enemy is null || !enemy.Exists() || enemy.stunned) return;
        float dt = time.deltaTime;
        Vector3 p = transform.position;
        float drift = MathF.Max(0.05f, enemy.speed);

        if (!entered || retreating)
        {
            float goal = retreating ? hoverMax : hover;
            float dir = MathF.Sign(goal - p.Y);
            p.Y += dir * entrySpeed * dt;
            if ((dir <= 0 && p.Y <= goal) || (dir > 0 && p.Y >= goal))
            {
                p.Y = goal;
                entered = true;
                retreating = false;
            }
        }
        else
        {
            p.Y -= drift * dt;
            if (p.Y < ramLine) Ram();
        }

        KeepApart(p, dt);
        phase += dt * swayRate;
        p.X = Math.Clamp(baseX + MathF.Sin(phase) * sway, -halfWidth, halfWidth);
        p.Z = enemy.zOffset;
        transform.position = p;
    }

    private void KeepApart(Vector3 p, float dt)
    {
        if (manager is null) return;
        spacingField ??= manager.spacing;
        (int from, int to) = spacingField.Between(manager.enemies, p.X - spacing, p.X + spacing);
        for (int i = from; i < to; i++)
        {
            if (spacingField.EnemyAt(i) == enemy) continue;
            Vector2 o = spacingField.PlaceAt(i);
            float dx = p.X - o.X, dy = p.Y - o.Y;
            if (MathF.Abs(dx) >= spacing || MathF.Abs(dy) >= spacing) continue;
            float away = dx == 0 ? (p.X <= 0 ? 1f : -1f) : MathF.Sign(dx);
            baseX = Math.Clamp(baseX + away * 1.2f * dt, -halfWidth + sway, halfWidth - sway);
        }
    }

    private void Ram()
    {
        retreating = true;
        IRun? m = enemy!.manager;
        if (m is not null && m.shipAlive) m.HPManager(enemy.damage, enemy, this);
    }
}
