namespace Pairfire.Run;

/// <summary>
/// The run controller of the game screen: loadout, targeting, the four letter buttons and the
/// shots they fire, the ship's health and energy, death, spawning and the score.
/// </summary>
public sealed class GameManager : Component
{
    // Declaration order is the order the run's data is documented in; keep it.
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
    public Transform consSource = null!;
    public float currentHP;
    public bool alreadyGennon;
    public bool alreadyHealing;
    public bool alreadyVirus;
    public bool alreadyLateral;
    public bool alreadyCorona;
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
    public Tutorial? tutorial;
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
    public AssignmentManager? assignment;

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

    public override void Start()
    {
    }

    public override void Update()
    {
    }

    public override void FixedUpdate()
    {
    }

    public void SetTarget(Enemy targetToSet)
    {
    }

    public void A() { }

    public void U() { }

    public void G() { }

    public void C() { }

    public void Attack()
    {
    }

    /// <summary>Dims the four letter buttons and disables them (enemies and shields use it too).</summary>
    public void DimLetters()
    {
    }

    /// <summary>Lights the four letter buttons and enables them again.</summary>
    public void LightLetters()
    {
    }

    /// <summary>Destroys the ship: from the first step when health ran out, from the second for a devilish miss.</summary>
    public void DestroyShip(bool fromFirstStep = true)
    {
    }

    /// <summary>Fires one shot of the equipped gun from the muzzle at a target (or none).</summary>
    public SceneObject Fire(Enemy? shotTarget) => null!;

    public void HPManager(float damage, Enemy? iD)
    {
    }

    public void EnergyManager(int waste)
    {
    }

    public IEnumerator RecoveryCo()
    {
        yield break;
    }

    public IEnumerator AnimCo()
    {
        yield break;
    }

    public IEnumerator DeathCo()
    {
        yield break;
    }

    public IEnumerator ImmortalCo()
    {
        yield break;
    }

    public IEnumerator ScoreCo()
    {
        yield break;
    }

    public IEnumerator EnemySpawnCo()
    {
        yield break;
    }

    public IEnumerator ObsSpawnCo()
    {
        yield break;
    }

    public IEnumerator CoronaCo()
    {
        yield break;
    }
}
