namespace Pairfire.Enemies;

/// <summary>
/// One enemy kind as the rules know it: the code its enemies carry (<see cref="Enemy.enemyType"/>),
/// the spawner slot its template sits in, its name and whether it comes one at a time (the run
/// keeps the set of those alive). What the spawner does with its slot (where
/// the kind enters, whether it is filed as a target, what comes instead while it may not) is
/// part of the kind too, so the spawner asks the kind and knows no slot by number.
/// The content gives each kind its template, tuning and look.
/// </summary>
public sealed class EnemyKind
{
    /// <summary>The kind code, <see cref="Enemy.enemyType"/>.</summary>
    public readonly int code;

    /// <summary>Place of the kind's template in the spawner's list of enemy templates (<c>enemiesObjects</c>).</summary>
    public readonly int slot;

    public readonly string name;

    /// <summary>While one lives the kind does not come again; the others may be alive any number of times.</summary>
    public readonly bool oneAtATime;

    /// <summary>
    /// One-at-a-time kinds of one family keep each other out: while any of them lives, none of
    /// them is spawned (the virus and the corona share one).
    /// </summary>
    public readonly string family;

    /// <summary>Spawned instead while the kind may not come.</summary>
    public readonly EnemyKind? fallback;

    /// <summary>The kind comes in behind its shield and files itself; the spawner does not list it.</summary>
    public readonly bool shieldsItself;

    /// <summary>Entry x is drawn in [-entryHalfWidth, entryHalfWidth] (0: the centre line, nothing drawn), at height entryY.</summary>
    public readonly float entryHalfWidth;
    public readonly float entryY;

    /// <summary>Force given to the new enemy's body as it is spawned (zero: none).</summary>
    public readonly Vector2 entryPush;

    /// <summary>A stun spins the enemy on the spot; the healer and the virus family only stop.</summary>
    public readonly bool spinsWhenStunned;

    private EnemyKind(int code, int slot, string name, float entryHalfWidth, float entryY,
        bool oneAtATime = false, EnemyKind? fallback = null, string? family = null,
        bool shieldsItself = false, Vector2 entryPush = default, bool spinsWhenStunned = true)
    {
        this.code = code;
        this.slot = slot;
        this.name = name;
        this.entryHalfWidth = entryHalfWidth;
        this.entryY = entryY;
        this.oneAtATime = oneAtATime;
        this.fallback = fallback;
        this.family = family ?? name;
        this.shieldsItself = shieldsItself;
        this.entryPush = entryPush;
        this.spinsWhenStunned = spinsWhenStunned;
    }

    // The kinds that may come in numbers first: the one-at-a-time kinds fall back to them.

    /// <summary>A cell with no movement or attack of its own beyond drifting; the only kind before 400 points.</summary>
    // The order teaches: the plain cell alone first, then from 400 points the Serpacid, which
    // must come close to bite and shows it coming; the Nucleovni, which shoots from afar, only
    // from 800 points, when the letters have had time to sink in.
    public static readonly EnemyKind Plain = new(0, 0, "Plain", 2.469f, 6.3f);
    public static readonly EnemyKind Serpacid = new(2, 1, "Serpacid", 2.4f, 5.554f);
    public static readonly EnemyKind Nucleovni = new(1, 3, "Nucleovni", 2.469f, 6.3f);

    public static readonly EnemyKind Gennon = new(3, 2, "Gennon", 1.56f, 5.9f,
        oneAtATime: true, Serpacid, shieldsItself: true);
    public static readonly EnemyKind Healing = new(5, 4, "Healing", 2.469f, 6.2f,
        oneAtATime: true, Nucleovni, shieldsItself: true, entryPush: new Vector2(0f, -250f), spinsWhenStunned: false);
    public static readonly EnemyKind Virus = new(6, 5, "Virus", 2.22f, 4f,
        oneAtATime: true, Plain, family: VirusFamily, spinsWhenStunned: false);
    public static readonly EnemyKind Lateral = new(7, 6, "Lateral", 0f, 6.3f,
        oneAtATime: true, Serpacid);
    public static readonly EnemyKind Corona = new(8, 7, "Corona", 2.22f, 4f,
        oneAtATime: true, Serpacid, family: VirusFamily, spinsWhenStunned: false);

    private const string VirusFamily = "virus family";

    /// <summary>Every kind, by spawner slot.</summary>
    public static readonly IReadOnlyList<EnemyKind> BySlot = new[] { Plain, Serpacid, Gennon, Nucleovni, Healing, Virus, Lateral, Corona };

    private static readonly EnemyKind?[] byCode = IndexByCode();

    private static EnemyKind?[] IndexByCode()
    {
        var index = new EnemyKind?[BySlot.Max(k => k.code) + 1];
        for (int slot = 0; slot < BySlot.Count; slot++)
        {
            EnemyKind k = BySlot[slot];
            if (k.slot != slot) throw new InvalidOperationException($"{k.name} is listed at slot {slot} but says {k.slot}.");
            if (index[k.code] is not null) throw new InvalidOperationException($"{k.name} and {index[k.code]!.name} share code {k.code}.");
            index[k.code] = k;
        }
        return index;
    }

    /// <summary>The kind of a code; null for a code no kind carries (such an enemy counts its kill and nothing else).</summary>
    public static EnemyKind? ByCode(int code) => code >= 0 && code < byCode.Length ? byCode[code] : null;

    /// <summary>A one-at-a-time kind may not come while one of its family is among the kinds alive.</summary>
    public bool KeptOut(IReadOnlySet<EnemyKind> alive)
    {
        if (!oneAtATime) return false;
        for (int i = 0; i < BySlot.Count; i++)
        {
            EnemyKind k = BySlot[i];
            if (k.family == family && k.oneAtATime && alive.Contains(k)) return true;
        }
        return false;
    }

    /// <summary>The kind the spawner makes when this one is drawn: itself, or its fallback while it is kept out.</summary>
    public EnemyKind ToSpawn(IReadOnlySet<EnemyKind> alive) => fallback is not null && KeptOut(alive) ? fallback : this;

    /// <summary>Where a new enemy of the kind enters the field.</summary>
    public Vector2 EntryPoint(IRandomSource random) =>
        new(entryHalfWidth > 0f ? random.Range(-entryHalfWidth, entryHalfWidth) : 0f, entryY);

    public override string ToString() => $"{name} (code {code}, slot {slot})";
}
