namespace Pairfire.Enemies;

/// <summary>
/// What every enemy carries: its letter chain, health, health bar and letter row on the canvas,
/// and its removal when health runs out; the shield and the statuses are in Enemy.Statuses.cs.
/// The kinds derive from it; their own set-up runs in Awake, before this one's in Start.
/// </summary>
public partial class Enemy : Component
{
    public float zOffset;
    public List<int> letterChain = new();
    public List<SceneObject> insSubLet = new();
    public IRun? manager;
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
    /// <summary>The enemy was made while the tutorial ran (a touch then leaves it to the gun).</summary>
    public bool tut;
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

    /// <summary>The kind its code names; null for a code no kind carries.</summary>
    public EnemyKind? kind => EnemyKind.ByCode(enemyType);

    /// <summary>Letters sit this many interface units apart in the row.</summary>
    public const float LetterSpacing = 12f;

    /// <summary>Health each letter is worth.</summary>
    public const float HealthPerLetter = 10f;

    /// <summary>The bar and the row are drawn a little smaller than their templates.</summary>
    private static readonly Vector3 InterfaceScale = new(0.9f, 0.9f, 0f);

    // The bar's and row's rectangles, kept so following the enemy costs no look-ups.
    private UiRect? barRect;
    private UiRect? rowRect;

    // Set once the enemy has died: a second lethal hit in the same frame (two shots landing
    // together, a burn tick) must not count the kill or leave a death effect twice.
    private bool dead;

    // Set once the enemy has stopped being one (the virus winding up): a burn still on it must
    // not kill it then, which would call its shot off.
    private bool deactivated;

    public Enemy()
    {
        waitPar = new WaitSeconds(0.45f);
        shieldBreaks = new RoutinePool<ShieldCo>(() => new ShieldCo(this), ready: 1);
    }

    // Made with the enemy, so that breaking its shield in play allocates nothing.
    private readonly RoutinePool<ShieldCo> shieldBreaks;

    public override void Start()
    {
        manager = FindObjectOfType<IRun>() ?? manager;
        tut = manager is not null && manager.tutorial;

        totalHP = letterNumber * HealthPerLetter;
        currentHP = totalHP;

        canvas = FindObjectOfType<Canvas>()?.transform;
        mainCamera = scene.mainCamera;

        insBar = MakeInterfaceObject(hPBorder!, aboveDist);
        barRect = insBar.GetComponent<UiRect>();
        insLet = MakeInterfaceObject(letterSpawn!, -belowDist);
        rowRect = insLet.GetComponent<UiRect>();

        hPBar = insBar.transform.GetChild(0).gameObject.GetComponent<Image>();
        insBar.SetActive(false);

        RandomLetterGenerator(letterNumber);

        manager?.EnemyArrived(this);
    }

    private SceneObject MakeInterfaceObject(Template template, float height)
    {
        SceneObject o = Instantiate(template, Vector3.Zero, template.OwnRotation());
        o.transform.SetParent(canvas, true);
        o.transform.localScale = InterfaceScale;
        PlaceOnScreen(o.GetComponent<UiRect>(), height);
        manager?.RemoveWithShip(o);
        return o;
    }

    /// <summary>Puts an interface rectangle on the screen point of the enemy, raised by <paramref name="height"/> world units.</summary>
    private void PlaceOnScreen(UiRect? rect, float height)
    {
        if (rect is null || mainCamera is null) return;
        Vector3 p = transform.position;
        Vector3 s = mainCamera.WorldToScreenPoint(new Vector3(p.X, p.Y + height, 0f));
        rect.position = new Vector2(s.X, s.Y);
    }

    public override void Update()
    {
        // A shielded target cannot be struck.
        if (manager is not null && manager.target == this && shield) manager.DimLetters();

        StatusTicks();

        if (insBar.Exists() && insLet.Exists())
        {
            PlaceOnScreen(barRect, aboveDist);
            PlaceOnScreen(rowRect, -belowDist);
        }
    }

    /// <summary>Takes health (negative heals); at 0 or below the enemy dies.</summary>
    public void HPManager(float damage)
    {
        if (dead || deactivated) return;
        currentHP -= damage;
        if (hPBar is not null) hPBar.fillAmount = Math.Clamp(currentHP / totalHP, 0f, 1f);

        if (currentHP > 0)
        {
            // A heal that reaches the capacity does not show a hidden bar.
            if (currentHP > totalHP) currentHP = totalHP;
            else insBar?.SetActive(true);
            return;
        }

        dead = true;
        // Its last shot dies with it, and nothing hits or shows it any more.
        if (insProj.Exists()) Destroy(insProj);
        RemoveInterfaceAndCollider();
        if (par is not null) Instantiate(par, transform.position, par.OwnRotation());
        // Announced once: the run lets go of it, and the tutorial and the assignment hear of it.
        manager?.ReportDeath(this);
        // The virus and the corona carry their Enemy on a child: the whole enemy goes.
        Transform? parent = transform.parent;
        Destroy(parent is not null ? parent.gameObject : gameObject);
    }

    private void RemoveInterfaceAndCollider()
    {
        Destroy(insBar);
        Destroy(insLet);
        BoxCollider2D? box = GetComponent<BoxCollider2D>();
        if (box is not null)
        {
            // Off at once: later physics steps of this frame must not hit it either.
            box.enabled = false;
            Destroy(box);
        }
    }

    /// <summary>Appends that many random letters, with their shown objects, to an empty chain.</summary>
    public void RandomLetterGenerator(int numberOfLetters)
    {
        for (int i = 0; i < numberOfLetters; i++)
        {
            randomNumber = random.Range(0, 4);
            ShowLetter(randomNumber, LetterSpacing * i - LetterSpacing / 2f * (numberOfLetters - 1));
            letterChain.Add(randomNumber);
        }
    }

    /// <summary>One more random letter at the end of the chain; the row is centred again.</summary>
    public void AddLetter()
    {
        int n = letterChain.Count;
        foreach (SceneObject shown in insSubLet) Destroy(shown);
        insSubLet.Clear();
        float half = LetterSpacing / 2f;
        for (int i = 0; i < n; i++) ShowLetter(letterChain[i], LetterSpacing * i - half * n);
        randomNumber = random.Range(0, 4);
        ShowLetter(randomNumber, half * n);
        letterChain.Add(randomNumber);
    }

    /// <summary>Copies the letter template of a code into the row at a place along it (interface units).</summary>
    private void ShowLetter(int code, float x)
    {
        Template template = letters[code];
        Transform row = insLet!.transform;
        SceneObject letter = Instantiate(template, row.position, template.OwnRotation());
        letter.transform.SetParent(row, true);
        letter.transform.localScale = Vector3.One;
        letter.transform.localPosition = new Vector3(x, 0f, 0f);
        // Interface objects are laid out by their rectangles.
        UiRect? rect = letter.GetComponent<UiRect>();
        if (rect is not null) rect.anchoredPosition = new Vector2(x, 0f);
        insSubLet.Add(letter);
    }

    /// <summary>What is missing from the kind's template for it to fight, or null when nothing is.</summary>
    public virtual string? ContentFault() => null;

    /// <summary>The enemy stops being a target; its object lives on (the virus before it fires).</summary>
    public void Deactivate()
    {
        deactivated = true;
        manager?.ReportDeactivation(this);
        RemoveInterfaceAndCollider();
    }
}
