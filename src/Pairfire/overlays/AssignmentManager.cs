using Pairfire.Enemies;
using Pairfire.Records;
using Pairfire.Run;

namespace Pairfire.Overlays;

/// <summary>
/// Judges the daily assignment during a run. Kept parts (health, energy, no healing) and loadout
/// parts (amino, gun) count from the start and can be lost; reached parts (score, kills) count
/// once when reached. When enough parts hold, the assignment is completed and announced.
/// </summary>
public sealed class AssignmentManager : Component
{
    public Assignment? dailyAssignment;
    public AAManager? aminos;
    public GameManager? manager;
    public Warning? warn;
    public bool completed;
    public bool lostHealth;
    public bool lostHealing;
    public bool lostStamina;
    public int kills;
    public int partsCompleted;

    // Which parts this run has counted, so each is counted and taken back at most once.
    private bool startCounted;
    private bool scoreCounted;
    private bool aminoCounted;
    private bool gunCounted;

    private readonly WaitUntil boxFree;

    public AssignmentManager() => boxFree = new WaitUntil(() => !warn!.running);

    /// <summary>Judging runs only with an assignment that is still open.</summary>
    private bool judging => dailyAssignment is not null && !completed;

    public override void Awake()
    {
        aminos = FindObjectOfType<AAManager>();
        manager = FindObjectOfType<GameManager>();
        warn = FindObjectOfType<Warning>();
        if (manager is not null)
        {
            manager.EnemyDied += OnEnemyDied;
            manager.HealthChanged += CheckHealth;
            manager.LoadoutStripped += DecompleteItems;
        }

        if (!Profile.DailyAssignment.Has(save)) return;
        dailyAssignment = Profile.DailyAssignment.Load(save);

        completed = Profile.Completed.LoadOrDefault(save);
        if (completed) return;
        kills = Profile.Kills.LoadOrDefault(save);
    }

    /// <summary>
    /// Counts the parts that hold at the start of the run. The equipped amino and gun are known
    /// only once the run controller and the amino manager have started, so this waits for the
    /// run's first frame (or the first report that comes before it).
    /// </summary>
    private void CountStartParts()
    {
        if (startCounted) return;
        startCounted = true;
        if (!judging) return;
        Assignment a = dailyAssignment!;

        if (a.aminoObjective != 0 && aminos is not null && a.aminoObjective == aminos.selectedAmino)
        {
            partsCompleted++;
            aminoCounted = true;
        }
        if (a.gunObjective != 0 && Profile.UnlockedLists.Has(save) && manager is not null)
        {
            foreach (Item gun in manager.items[0])
            {
                if (gun.selected && gun.aminoNumber == a.gunObjective && !gunCounted)
                {
                    partsCompleted++;
                    gunCounted = true;
                }
            }
        }
        if (a.healthObjective != 0) partsCompleted++;
        if (a.staminaObjective != 0) partsCompleted++;
        if (a.noHealingObjective) partsCompleted++;

        // Kills carried over from earlier runs may already meet the count; the part has been
        // reached and must count, or the assignment could never be completed.
        if (a.enemyCountObjective != 0 && kills >= a.enemyCountObjective) partsCompleted++;
    }

    public override void Update()
    {
        CountStartParts();
        if (!judging) return;
        Assignment a = dailyAssignment!;

        if (a.scoreObjective != 0 && !scoreCounted && manager is not null && manager.score >= a.scoreObjective)
        {
            scoreCounted = true;
            partsCompleted++;
        }

        if (a.staminaObjective != 0 && !lostStamina && manager is not null
            && manager.currentEnergy / manager.totalEnergy < a.staminaObjective)
        {
            lostStamina = true;
            partsCompleted--;
        }

        // More parts than needed (a record that sets extra parts) completes it as well.
        if (partsCompleted >= a.partsNeeded) Complete();
    }

    private void Complete()
    {
        completed = true;
        // Saved at once, as one, so that leaving the game now does not throw the completion away.
        save.Batch(() =>
        {
            Profile.Kills.Save(save, 0);
            Profile.Completed.Save(save, true);
            Profile.NewAssignments.Save(save, true);
        });
        StartSequence(WarnTextCo());
    }

    /// <summary>Announces the completed assignment once the message box is free.</summary>
    public IEnumerator WarnTextCo()
    {
        yield return boxFree;
        warn!.WarnText(Warning.AssignmentMessage);
    }

    public override void OnDestroy()
    {
        if (manager is null) return;
        manager.EnemyDied -= OnEnemyDied;
        manager.HealthChanged -= CheckHealth;
        manager.LoadoutStripped -= DecompleteItems;
    }

    private void OnEnemyDied(Enemy enemy) => AddKills(enemy.enemyType);

    /// <summary>An enemy of kind <paramref name="type"/> has been destroyed.</summary>
    public void AddKills(int type)
    {
        CountStartParts();
        if (!judging) return;
        Assignment a = dailyAssignment!;
        if (a.enemyCountObjective == 0 || kills >= a.enemyCountObjective) return;

        if (a.enemyTypeObjective == 0 || a.enemyTypeObjective == type) kills++;
        if (kills == a.enemyCountObjective) partsCompleted++;
    }

    /// <summary>
    /// The ship's health has changed to <paramref name="healthPercentage"/> of full
    /// (<paramref name="damage"/> positive for a hit, negative for a heal of any source).
    /// </summary>
    public void CheckHealth(float healthPercentage, float damage)
    {
        CountStartParts();
        if (!judging) return;
        Assignment a = dailyAssignment!;

        if (a.healthObjective != 0 && healthPercentage < a.healthObjective && !lostHealth)
        {
            lostHealth = true;
            partsCompleted--;
        }
        if (damage < 0 && a.noHealingObjective && !lostHealing)
        {
            lostHealing = true;
            partsCompleted--;
        }
    }

    /// <summary>A virus shot has stripped the ship of its amino and gun.</summary>
    public void DecompleteItems()
    {
        CountStartParts();
        if (!judging) return;
        if (aminoCounted)
        {
            aminoCounted = false;
            partsCompleted--;
        }
        if (gunCounted)
        {
            gunCounted = false;
            partsCompleted--;
        }
    }
}
