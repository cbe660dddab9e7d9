namespace Pairfire.Enemies;

/// <summary>
/// What every enemy carries: its letter chain, health, health bar and letter row on the canvas,
/// the shield and status fields, and its removal when health runs out. The kinds derive from it
/// (their own set-up runs in Awake, before this one's in Start).
/// </summary>
public class Enemy : Component
{
    public float zOffset;
    public List<int> letterChain = new();
    public List<SceneObject> insSubLet = new();
    public GameManager? manager;
    public float speed;
    public float oldSpeed;
    public SceneObject? insLet;
    public SceneObject? insProj;
    public Animator? anim;
    public AudioSource? sound;
    public float targetOffset;
    public Color statusColor = Color.White;
    public float currentHP;
    public float totalHP;
    public float damage;
    public bool stunned;
    public bool venom;
    public float dmgRed;
    public float statusWait;
    public bool shield;
    public bool fire;
    public bool crystal;
    public float multiplier;
    public int letterNumber;
    public Tutorial? tut;
    public Sequence? fireCo;
    public Sequence? crystalCo;
    public Sequence? venomCo;
    public Color color;
    public Template? letterSpawn;
    public Template[] letters = new Template[4];
    public int enemyType;
    public SceneObject? shieldObj;
    public Template? shieldBrk;
    public float aboveDist;
    public float belowDist;
    public Template? par;
    public Template? hPBorder;
    public Image? hPBar;
    public SceneObject? insBar;
    public SceneObject? insShield;
    public Camera? mainCamera;
    public Transform? canvas;
    public Transform? letterChild;
    public int randomNumber;
    public float increasingZAxis;
    public WaitSeconds waitPar;
    public AssignmentManager? assignment;

    public Enemy()
    {
        waitPar = new WaitSeconds(0.45f);
    }

    public override void Start()
    {
    }

    public override void Update()
    {
    }

    /// <summary>Takes health (negative heals); at 0 or below the enemy dies.</summary>
    public void HPManager(float damage)
    {
    }

    /// <summary>Appends that many random letters, with their shown objects, to an empty chain.</summary>
    public void RandomLetterGenerator(int numberOfLetters)
    {
    }

    /// <summary>One more random letter at the end of the chain; the row is centred again.</summary>
    public void AddLetter()
    {
    }

    /// <summary>The enemy stops being a target; its object lives on.</summary>
    public void Deactivate()
    {
    }

    /// <summary>Stuns the enemy for statusWait seconds.</summary>
    public IEnumerator StunCo()
    {
        yield break;
    }
}
