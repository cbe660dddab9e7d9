using Pairfire.Enemies;
using Pairfire.Records;

namespace Pairfire.Run;

/// <summary>
/// The run controller of the game screen: loadout, targeting, the four letter buttons and the
/// shots they fire, the ship's health and energy, death, spawning and the score.
/// </summary>
public sealed partial class GameManager : Component
{
    // The run's whole state, public because the overlays, the steering, the amino manager and
    // the screen's content read and write it by name (enemies and shots see the run through
    // IRun). Nothing depends on the order itself; it stays fixed, with new fields at the end, so
    // that a change to the list is easy to see.
    public List<Enemy> enemies = new();
    public List<Enemy> shieldedEnemies = new();
    public Rigidbody2D? rig;
    public Enemy? target;
    public Template proj = null!;
    public Transform ship = null!;
    public Transform gun = null!;
    public Transform spawn = null!;
    public float currentEnergy;
    public float recovery;
    public SceneObject letters = null!;
    public AudioSource dashSound = null!;
    public bool able;
    public int score;
    public List<SceneObject> toDestroy = new();

    // Entries of toDestroy whose objects are gone are let go once the list has doubled since
    // the last sweep: a long run then holds only what still lives, at a cost that does not
    // grow with the number of enemies on the field.
    private int toDestroySweepAt = ToDestroyFirstSweep;
    private const int ToDestroyFirstSweep = 16;

    /// <summary>The run's figures beyond the score, for the end-of-run panel.</summary>
    public readonly RunStats stats = new();
    public Transform consSource = null!;
    public float currentHP;
    // The five kinds that come one at a time, by the names they have always had; the set below
    // is what the run keeps, so a new such kind needs nothing here.
    public bool alreadyGennon { get => IsAlive(EnemyKind.Gennon); set => SetAlive(EnemyKind.Gennon, value); }
    public bool alreadyHealing { get => IsAlive(EnemyKind.Healing); set => SetAlive(EnemyKind.Healing, value); }
    public bool alreadyVirus { get => IsAlive(EnemyKind.Virus); set => SetAlive(EnemyKind.Virus, value); }
    public bool alreadyLateral { get => IsAlive(EnemyKind.Lateral); set => SetAlive(EnemyKind.Lateral, value); }
    public bool alreadyCorona { get => IsAlive(EnemyKind.Corona); set => SetAlive(EnemyKind.Corona, value); }
    public AudioSource gunSound = null!;
    public float totalEnergy = 6f;
    public float totalHP;
    public SceneObject? insDeath;
    public Text energyText = null!;
    public bool outside;
    public Image energyBar = null!;
    public float[] recoveryTimes = Array.Empty<float>();
    public List<float> enemyTimes = new();
    public List<float> maxEnemyTimes = new();
    public SceneObject menu = null!;
    public Template deathPar = null!;
    public AudioSource errorSound = null!;
    public Template HealObsWarn = null!;
    public Template LootObsWarn = null!;
    public Template DmgObsWarn = null!;
    public Template HealObs = null!;
    public Template DmgObs = null!;
    public Template LootObs = null!;
    public float energyRecover;
    public Image hPBar = null!;
    public float rotSpeed;
    public int maxEnemies;
    public List<Template> enemiesObjects = new();
    public Text scoreText = null!;
    public Enemy? oldTarget;
    public AAManager? aminos;
    public Animator? cam;
    public WaitSeconds scoreWait;
    public WaitSeconds spawnWait1;
    public WaitSeconds obsWait;
    public WaitSeconds warnWait;
    public WaitSeconds coronaWait;
    public SceneObject? insTarget;
    public SceneObject? insEnemy;
    public SceneObject? insObs;
    public SceneObject? insPropellers;
    public SceneObject? insCollider;
    public SceneObject? insProj;
    public Enemy? closestEnemy;
    public Vector2 direction;
    public Transform? letterChild;
    public List<Item>[] items;
    public Color color;
    /// <summary>The tutorial runs: it says so itself while it lives. The ship does not die of lost
    /// health then, a devilish miss jams like any other, and touches follow the tutorial's rules.</summary>
    public bool tutorial;

    /// <summary>The tutorial's last sentence has been asked for: nothing is left to press in it,
    /// so the run may already be paused although the tutorial still lives.</summary>
    public bool tutorialLastSentence;
    public int maxNumber;
    public float angle;
    public float spawnIncrement;
    public float firstScore;
    public int oldScore;
    public float minimumDist;
    public float dist;
    public int randomEnemy;
    public int randomNumber;
    public float multiplier;
    public float randomPos;
    public bool start;
    public int numberInEnemies;
    public bool immortal;
    public bool recoveryActive;
    public Sequence? regenCo;

    // The one-at-a-time kinds alive now: an enemy of one files its kind when it has set itself
    // up and takes it off when it dies, and the spawner keeps them to one each.
    private readonly HashSet<EnemyKind> kindsAlive = new();

    /// <summary>The one-at-a-time kinds alive now.</summary>
    public IReadOnlySet<EnemyKind> aliveKinds => kindsAlive;

    public bool IsAlive(EnemyKind kind) => kindsAlive.Contains(kind);

    /// <summary>Files a one-at-a-time kind as alive or not; the kinds that come in numbers are not kept.</summary>
    public void SetAlive(EnemyKind kind, bool isAlive)
    {
        if (!kind.oneAtATime) return;
        if (isAlive) kindsAlive.Add(kind);
        else kindsAlive.Remove(kind);
    }

    // Where the wreck and the immortality glow are found: see ShipPlace.
    private SceneObject? sceneCollider;

    private RunRecord? runRecord;

    /// <summary>The run's best score and lootbox count, read from the saved state when the screen
    /// first asks for it (at its set-up), whichever component asks first.</summary>
    public RunRecord record => runRecord ??= RunRecord.Load(save);

    public GameManager()
    {
        totalHP = 100f;
        scoreWait = new WaitSeconds(0.05f);
        spawnWait1 = new WaitSeconds(1.5f);
        obsWait = new WaitSeconds(7f);
        warnWait = new WaitSeconds(1f);
        coronaWait = new WaitSeconds(0.5f);
        items = new[] { new List<Item>(), new List<Item>() };
        maxNumber = 1;
    }

    /// <summary>The letter code each button answers: A 1, U 0, G 3, C 2.</summary>
    public const int CodeA = 1, CodeU = 0, CodeG = 3, CodeC = 2;

    /// <summary>Where the ship glides to at the start, and where it lives.</summary>
    public static readonly Vector2 Home = new(0f, -3.67f);

    private bool Equipped(AminoPower power) => aminos.Exists() && aminos!.Has(power);

    private bool hasTarget => target.Exists();
}
