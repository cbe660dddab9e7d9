using System.Globalization;
using Pairfire.Enemies;
using Pairfire.Overlays;
using Pairfire.Records;
using Pairfire.Weapons;

namespace Pairfire.Run;

/// <summary>
/// The run controller of the game screen: loadout, targeting, the four letter buttons and the
/// shots they fire, the ship's health and energy, death, spawning and the score.
/// </summary>
public sealed class GameManager : Component
{
    // The run's whole state, public because enemies, shots, overlays and the screen's content
    // read and write it by name. Nothing depends on the order itself; it stays fixed, with new
    // fields at the end, so that a change to the list is easy to see.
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

    // ------------------------------------------------------------------ run start

    public override void Start()
    {
        CheckContent();
        able = true;
        multiplier = 4f;
        start = true;

        assignment = FindObjectOfType<AssignmentManager>();
        Camera? mainCam = scene.mainCamera;
        cam = mainCam is not null ? mainCam.GetComponent<Animator>() : null;
        rig = ship.gameObject.GetComponent<Rigidbody2D>();
        aminos = FindObjectOfType<AAManager>();
        tutorial = FindObjectOfType<Tutorial>();
        sceneCollider = ship.GetChild(3).gameObject;

        bool returning = Profile.Tutorial.Has(save);
        if (returning && Profile.UnlockedLists.Has(save))
        {
            ApplyGun();
            ApplySkin();
        }
        CheckShot();
        if (returning && !Profile.Tutorial.Load(save))
        {
            StartSequence(ScoreCo(), nameof(ScoreCo));
            StartSequence(EnemySpawnCo(), nameof(EnemySpawnCo));
            StartSequence(ObsSpawnCo(), nameof(ObsSpawnCo));
        }

        currentHP = totalHP;
        currentEnergy = totalEnergy;
    }

    private void ApplyGun()
    {
        items[0] = Profile.UnlockedLists.Load(save)[1];
        SpriteRenderer? gunPicture = gun.gameObject.GetComponentInChildren<SpriteRenderer>();
        foreach (Item item in items[0])
        {
            if (!item.selected) continue;
            int place = ItemCategory.Gun.Place(item.aminoNumber);
            if (place < 0 || place >= recoveryTimes.Length)
                throw new InvalidOperationException(
                    $"The selected gun {item.aminoNumber} has no entry in recoveryTimes (it needs index {place}; the list holds {recoveryTimes.Length}).");
            if (gunPicture is not null) gunPicture.sprite = item.icon;
            recovery = recoveryTimes[place];
            proj = item.projectile ?? throw new InvalidOperationException($"The selected gun {item.aminoNumber} has no projectile.");
        }
    }

    private void ApplySkin()
    {
        items[1] = Profile.UnlockedLists.Load(save)[2];
        foreach (Item item in items[1])
        {
            if (!item.selected) continue;
            SpriteRenderer? hull = ship.gameObject.GetComponent<SpriteRenderer>();
            if (hull is not null) hull.sprite = item.icon;
            Transform mount = ship.GetChild(0);
            if (mount.childCount > 0) Destroy(mount.GetChild(0).gameObject);
            Destroy(ship.GetChild(3).gameObject);
            if (item.collider is not null)
            {
                insCollider = Instantiate(item.collider, ship.position, OwnRotation(item.collider));
                insCollider.transform.SetParent(ship);
                insCollider.transform.localScale = Vector3.One;
            }
            if (item.propellers is not null)
            {
                insPropellers = Instantiate(item.propellers, mount.position, OwnRotation(item.propellers));
                insPropellers.transform.SetParent(mount);
            }
        }
    }

    private static float OwnRotation(Template template) => template.Prototype.transform.localRotation;

    /// <summary>
    /// Content the run cannot do without is checked here, when the screen starts, so that a
    /// faulty screen fails at once with the name of what is wrong instead of deep in a run.
    /// </summary>
    private void CheckContent()
    {
        var missing = new List<string>();
        void Need(object? value, string name) { if (value is null) missing.Add(name); }
        Need(proj, nameof(proj)); Need(ship, nameof(ship)); Need(gun, nameof(gun)); Need(spawn, nameof(spawn));
        Need(letters, nameof(letters)); Need(dashSound, nameof(dashSound)); Need(consSource, nameof(consSource));
        Need(gunSound, nameof(gunSound)); Need(energyText, nameof(energyText)); Need(energyBar, nameof(energyBar));
        Need(menu, nameof(menu)); Need(deathPar, nameof(deathPar)); Need(errorSound, nameof(errorSound));
        Need(HealObsWarn, nameof(HealObsWarn)); Need(LootObsWarn, nameof(LootObsWarn)); Need(DmgObsWarn, nameof(DmgObsWarn));
        Need(HealObs, nameof(HealObs)); Need(DmgObs, nameof(DmgObs)); Need(LootObs, nameof(LootObs));
        Need(hPBar, nameof(hPBar)); Need(scoreText, nameof(scoreText)); Need(recoveryTimes, nameof(recoveryTimes));
        if (missing.Count > 0)
            throw new InvalidOperationException($"The run controller is missing: {string.Join(", ", missing)}.");

        CheckOnePerKind(enemyTimes?.Count, nameof(enemyTimes));
        CheckOnePerKind(maxEnemyTimes?.Count, nameof(maxEnemyTimes));
        CheckOnePerKind(enemiesObjects?.Count, nameof(enemiesObjects));
        for (int i = 0; i < enemiesObjects!.Count; i++)
        {
            Template? kind = enemiesObjects[i];
            if (kind is null) throw new InvalidOperationException($"enemiesObjects[{i}] is empty.");
            Enemy? enemy = kind.Prototype.GetComponentInChildren<Enemy>(true)
                ?? throw new InvalidOperationException($"enemiesObjects[{i}] ({kind.name}) carries no Enemy.");
            if (enemy.ContentFault() is string fault)
                throw new InvalidOperationException($"enemiesObjects[{i}] ({kind.name}): the {enemy.GetType().Name} {fault}.");
            foreach (ICheckedContent part in kind.Prototype.GetComponentsInChildren<ICheckedContent>(true))
                if (part.ContentFault() is string partFault)
                    throw new InvalidOperationException($"enemiesObjects[{i}] ({kind.name}): the {part.GetType().Name} {partFault}.");
        }

        if (ship.childCount < 6 || ship.GetChild(0).childCount < 1)
            throw new InvalidOperationException(
                $"The ship needs six children (propeller mount with its propellers, two more, the collider object, the object shown on destruction, the immortality effect); '{ship.gameObject.name}' has {ship.childCount}.");
        if (letters.transform.childCount != 4)
            throw new InvalidOperationException($"letters needs the four letter buttons A, U, G, C as children; it has {letters.transform.childCount}.");
    }

    /// <summary>The shot the loadout arms the gun with must be one a run can fire.</summary>
    private void CheckShot()
    {
        if (proj.TryRead<Projectile>() is Projectile shot && shot.ContentFault() is string fault)
            throw new InvalidOperationException($"The gun's shot '{proj.name}' {fault}.");
    }

    private static void CheckOnePerKind(int? count, string name)
    {
        int kinds = EnemyKind.BySlot.Count;
        if (count != kinds) throw new InvalidOperationException($"{name} must hold {kinds} entries, one per enemy kind; it holds {count ?? 0}.");
    }

    /// <summary>
    /// The ship's children by place, as the loadout leaves them: the scene's collider object sits at
    /// place 3 until a skin replaces it, and the places behind it are counted as if it had gone
    /// already. A run without a skin (the very first one) thus shows the wreck and the immortality
    /// glow as a skinned run does, instead of the collider object. The last-chance bar hides the
    /// wreck through it as well.
    /// </summary>
    public Transform ShipPlace(int place)
    {
        bool colliderStillThere = sceneCollider is not null && !sceneCollider.destroyed && sceneCollider.transform.parent == ship;
        return ship.GetChild(colliderStillThere && place >= 3 ? place + 1 : place);
    }

    // ------------------------------------------------------------------ targeting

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
    public void EnemyArrived(Enemy enemy) => enemy.kind?.SetAlive(this, true);

    /// <summary>
    /// An enemy's health has run out. Whichever enemy it was, the target is lost: the next
    /// frame's search picks the nearest one and lights the buttons again.
    /// </summary>
    public void ReportDeath(Enemy enemy)
    {
        enemy.kind?.SetAlive(this, false);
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

    // ------------------------------------------------------------------ letters

    public void A() => Letter(CodeA);

    public void U() => Letter(CodeU);

    public void G() => Letter(CodeG);

    public void C() => Letter(CodeC);

    private void Letter(int code)
    {
        // No target, or every letter struck and the shot still flying: nothing to answer.
        if (!hasTarget || target!.letterChain.Count == 0) return;
        if (target.letterChain[0] == code)
        {
            stats.Right();
            Attack();
            return;
        }
        if (InTargetGrace) return;
        stats.Wrong();
        // The tutorial's practice never ends the run: there a devilish gun jams like any other.
        if (!proj.Read<Projectile>().devilish || tutorial.Exists())
        {
            StartSequence((recoveries ??= new(() => new RecoveryCo(this))).Next(), nameof(RecoveryCo));
            return;
        }
        able = false;
        errorSound.Play();
        DestroyShip(fromFirstStep: false);
    }

    public void Attack()
    {
        if (!hasTarget || target!.letterChain.Count == 0) return;
        gunSound.pitch = random.Range(0.8f, 1.1f);
        gunSound.Play();
        Fire(target);

        target.letterChain.RemoveAt(0);
        if (target.letterChain.Count == 0) DimLetters();
        if (target.insSubLet.Count > 0)
        {
            Destroy(target.insSubLet[0]);
            target.insSubLet.RemoveAt(0);
        }

        if (Equipped(AminoPower.LuckyShot))
        {
            aminos!.Lucky();
        }
        else if (Equipped(AminoPower.Regeneration))
        {
            StopSequence(regenCo);
            regenCo = aminos!.StartSequence("RegenCountCo");
        }
        else if (Equipped(AminoPower.Reshuffle))
        {
            Reshuffle(target);
        }
        else if (Equipped(AminoPower.Spinner))
        {
            NextTarget();
        }
    }

    private void Reshuffle(Enemy enemy)
    {
        int n = enemy.letterChain.Count;
        for (int i = 0; i < n && i < enemy.insSubLet.Count; i++) Destroy(enemy.insSubLet[i]);
        enemy.letterChain.Clear();
        enemy.insSubLet.Clear();
        enemy.RandomLetterGenerator(n);
    }

    private void NextTarget()
    {
        if (enemies.Count == 0) return;
        int place = enemies.IndexOf(target!);
        if (place >= 0) numberInEnemies = place;
        int next = numberInEnemies + 1;
        SetTarget(next >= 0 && next < enemies.Count ? enemies[next] : enemies[0]);
        // No grace here: the player chose the amino that moves the gun on after every right
        // letter, and a grace after each would forgive almost every miss.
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

    /// <summary>Fires one shot of the equipped gun from the muzzle at a target (or none).</summary>
    public SceneObject Fire(Enemy? shotTarget)
    {
        insProj = Instantiate(proj, spawn.position, gun.rotation);
        Projectile? shot = insProj.GetComponent<Projectile>();
        if (shot is not null) shot.target = shotTarget;
        insProj.transform.SetParent(spawn);
        insProj.transform.localPosition = new Vector3(0f, shot?.offset ?? 0f, 0f);
        insProj.transform.DetachFromParent();
        return insProj;
    }

    /// <summary>Dims the four letter buttons and disables them (enemies and shields use it too).</summary>
    public void DimLetters() => SetLetters(0.4f, false);

    /// <summary>Lights the four letter buttons and enables them again.</summary>
    public void LightLetters() => SetLetters(1f, true);

    private void SetLetters(float alpha, bool on)
    {
        Transform row = letters.transform;
        for (int i = 0; i < row.childCount; i++)
        {
            letterChild = row.GetChild(i);
            Text? label = letterChild.gameObject.GetComponentInChildren<Text>();
            if (label is not null)
            {
                color = label.color;
                color.a = alpha;
                label.color = color;
            }
            Button? button = letterChild.gameObject.GetComponent<Button>();
            if (button is not null) button.enabled = on;
        }
    }

    /// <summary>Destroys the ship: from the first step when health ran out, from the second for a devilish miss.</summary>
    public void DestroyShip(bool fromFirstStep = true)
    {
        if (fromFirstStep) able = false;
        currentHP = 0f;
        DimLetters();
        Collider2D? hull = ship.gameObject.GetComponentInChildren<Collider2D>();
        if (hull is not null) hull.enabled = false;
        insDeath = Instantiate(deathPar, ship.position, OwnRotation(deathPar));
        insDeath.transform.localScale = new Vector3(4f, 4f, 1f);
        ShipPlace(3).gameObject.SetActive(true);
        if (Equipped(AminoPower.LastChance) && !aminos!.usedImm) aminos.Immortal();
        else StartSequence(DeathCo(), nameof(DeathCo));
    }

    // ------------------------------------------------------------------ health and energy

    /// <summary>
    /// Raised after the ship has lost health, with what it lost (never more than it had) and
    /// what hurt it (the shot, beam, obstacle, zone or enemy that called; the run itself for
    /// the corona's ticks). Figures of where a run's health goes read it.
    /// </summary>
    public event Action<float, Component?>? ShipHurt;

    /// <param name="source">What hurt the ship, for <see cref="ShipHurt"/>; the enemy when none is given.</param>
    public void HPManager(float damage, Enemy? iD, Component? source = null)
    {
        if (immortal) return;
        // A hit on the wreck while the last-chance bar is out would destroy the ship a second
        // time and start the end of the run under a revival still to come (a corona tick always
        // lands inside the bar's window).
        if (damage > 0f && aminos.Exists() && aminos!.lastChancePending) return;
        if (damage > 0f)
        {
            cam?.SetBool("Damage", true);
            StartSequence((flashes ??= new(() => new AnimCo(this))).Next(), nameof(AnimCo));
            if (Equipped(AminoPower.MoreDamageTaken)) damage *= 1.5f;
        }
        float before = currentHP;
        currentHP -= damage;
        float lost = MathF.Max(0f, before) - MathF.Max(0f, currentHP);
        if (lost > 0f) ShipHurt?.Invoke(lost, source ?? iD);
        if (currentHP > totalHP) currentHP = totalHP;
        else if (currentHP <= 0f && !tutorial.Exists()) DestroyShip();
        hPBar.fillAmount = Math.Clamp(currentHP / totalHP, 0f, 1f);
        if (assignment.Exists()) assignment!.CheckHealth(hPBar.fillAmount, damage);

        if (damage > 0f && Equipped(AminoPower.Regeneration))
        {
            StopSequence(regenCo);
            regenCo = aminos!.StartSequence("RegenCountCo");
        }
        else if (Equipped(AminoPower.CounterAttack) && iD.Exists())
        {
            gunSound.Play();
            Fire(iD);
        }
    }

    public void EnergyManager(int waste)
    {
        currentEnergy = MathF.Min(totalEnergy, currentEnergy - waste);
        energyBar.fillAmount = Math.Clamp(currentEnergy / totalEnergy, 0f, 1f);
    }

    /// <summary>The boosts a given energy allows, as the digit under the energy bar; null: leave it.</summary>
    public static string? EnergyDigit(float e) => e switch
    {
        < 3f => "0",
        < 6f => "1",
        < 9f => "2",
        < 12f => "3",
        12f => "4",
        _ => null,
    };

    public override void FixedUpdate()
    {
        if (currentEnergy < totalEnergy)
        {
            currentEnergy += energyRecover;
            energyBar.fillAmount = Math.Clamp(currentEnergy / totalEnergy, 0f, 1f);
            if (currentEnergy > totalEnergy) currentEnergy = totalEnergy;
            string? digit = EnergyDigit(currentEnergy);
            if (digit is not null) energyText.text = digit;
        }

        if (start)
        {
            Vector3 p = ship.position;
            Vector2 now = Heading.MoveTowards(new Vector2(p.X, p.Y), Home, 2.5f * time.fixedDeltaTime);
            ship.position = new Vector3(now, 0f);
            if (now == Home) start = false;
        }
    }

    // The camera's damage flash and the pause after a wrong letter come back all run long: they
    // are kept routines, and so is the spawner's pause for each kind, so a busy run allocates
    // nothing for them.
    private RoutinePool<AnimCo>? flashes;
    private RoutinePool<RecoveryCo>? recoveries;
    private WaitSeconds? recoveryWait;
    private WaitSeconds?[] spawnPauses = Array.Empty<WaitSeconds?>();

    /// <summary>The letters go dark for the recovery time after a wrong letter.</summary>
    private sealed class RecoveryCo(GameManager m) : Routine
    {
        protected override object? Step(int step)
        {
            if (step == 0)
            {
                m.recoveryActive = true;
                m.errorSound.Play();
                m.DimLetters();
                return WaitSeconds.Kept(ref m.recoveryWait, m.recovery);
            }
            m.recoveryActive = false;
            m.LightLetters();
            return Done;
        }
    }

    /// <summary>Keeps an interface object (an enemy's bar or letter row) to be removed when the ship is destroyed.</summary>
    public void RemoveWithShip(SceneObject o)
    {
        if (toDestroy.Count >= toDestroySweepAt)
        {
            toDestroy.RemoveAll(static gone => gone.destroyed);
            toDestroySweepAt = Math.Max(ToDestroyFirstSweep, 2 * toDestroy.Count);
        }
        toDestroy.Add(o);
    }

    /// <summary>The camera's damage flash ends a moment after the hit.</summary>
    private sealed class AnimCo(GameManager m) : Routine
    {
        protected override object? Step(int step)
        {
            if (step == 0) return m.scoreWait;
            m.cam?.SetBool("Damage", false);
            return Done;
        }
    }

    public IEnumerator DeathCo()
    {
        yield return warnWait;
        foreach (SceneObject o in toDestroy) Destroy(o);
        Destroy(insDeath);
        insDeath = Instantiate(deathPar, ship.position, OwnRotation(deathPar));
        insDeath.transform.localScale = new Vector3(4f, 4f, 1f);
        ship.position = new Vector3(0f, -100f, ship.position.Z);
        yield return new WaitSeconds(0.3f);
        menu.SetActive(true);
        time.timeScale = 0f;
    }

    public IEnumerator ImmortalCo()
    {
        SceneObject glow = ShipPlace(4).gameObject;
        glow.SetActive(true);
        immortal = true;
        DimLetters();
        yield return new WaitSeconds(1f);
        Destroy(glow);
        immortal = false;
        LightLetters();
    }

    // ------------------------------------------------------------------ score and spawning

    public IEnumerator ScoreCo()
    {
        stats.Begin();
        while (true)
        {
            yield return scoreWait;
            if (Equipped(AminoPower.FasterScore))
            {
                firstScore += multiplier;
                score = (int)MathF.Round(firstScore, MidpointRounding.ToEven);
                if (multiplier - 0.0025f >= 1f) multiplier -= 0.0025f;
            }
            else
            {
                score++;
            }
            scoreText.SetNumber(score);
        }
    }

    public IEnumerator EnemySpawnCo()
    {
        yield return spawnWait1;
        while (true)
        {
            if (score - oldScore >= 400) DifficultyStep();
            if (enemies.Count + shieldedEnemies.Count < maxEnemies)
            {
                EnemyKind kind = EnemyKind.BySlot[random.Range(0, maxNumber)].ToSpawn(this);
                Template template = enemiesObjects[kind.slot];
                insEnemy = Instantiate(template, new Vector3(kind.EntryPoint(random), -spawnIncrement), OwnRotation(template));
                if (kind.entryPush != Vector2.Zero) insEnemy.GetComponent<Rigidbody2D>()?.AddForce(kind.entryPush);
                Enemy? spawned = insEnemy.GetComponentInChildren<Enemy>(true);
                // The shielded kinds come in behind their shields and file themselves.
                if (spawned is not null && !kind.shieldsItself) enemies.Add(spawned);
                randomEnemy = kind.slot;
                if (spawned is not null) spawned.zOffset = -spawnIncrement;
                spawnIncrement += 0.2f;
                if (spawnIncrement > 2f) spawnIncrement = 0f;
                if (spawnPauses.Length < enemyTimes.Count) Array.Resize(ref spawnPauses, enemyTimes.Count);
                yield return WaitSeconds.Kept(ref spawnPauses[kind.slot], enemyTimes[kind.slot]);
                yield return scoreWait;
            }
            else
            {
                yield return scoreWait;
            }
        }
    }

    private void DifficultyStep()
    {
        // The second step opens the draw to every kind.
        if (maxNumber < 2) maxNumber++;
        else if (maxNumber < EnemyKind.BySlot.Count) maxNumber = EnemyKind.BySlot.Count;
        if (maxEnemies <= 3) maxEnemies++;
        for (int i = 0; i < enemyTimes.Count; i++)
        {
            if (enemyTimes[i] - 0.25f > maxEnemyTimes[i]) enemyTimes[i] -= 0.25f;
            else enemyTimes[i] = maxEnemyTimes[i];
        }
        oldScore = score;
    }

    public IEnumerator ObsSpawnCo()
    {
        yield return obsWait;
        while (true)
        {
            randomNumber = random.Range(0, 30);
            Template warning, obstacle;
            if (randomNumber <= 13) (warning, obstacle) = (DmgObsWarn, DmgObs);
            else if (randomNumber <= 28) (warning, obstacle) = (HealObsWarn, HealObs);
            else (warning, obstacle) = (LootObsWarn, LootObs);

            randomPos = random.Range(-2.25f, 2.25f);
            insObs = Instantiate(warning, new Vector3(randomPos, 0f, -3f), OwnRotation(warning));
            yield return warnWait;
            Destroy(insObs);
            Instantiate(obstacle, new Vector3(randomPos, 5.45f, 0f), random.Range(0, 360));
            yield return obsWait;
        }
    }

    public IEnumerator CoronaCo()
    {
        while (true)
        {
            yield return coronaWait;
            // A wreck takes no tick: each would destroy the ship again and start another end of
            // the run, whose last step stops time under the next run's screen.
            if (currentHP <= 0f) continue;
            // Immortality lets the tick pass harmlessly; the ship's look counts only those that hurt.
            bool felt = !immortal;
            HPManager(1f, null, this);
            if (felt) Infection.For(this).coronaTicks++;
        }
    }
}
