namespace Pairfire.Enemies;

/// <summary>
/// The run as the enemies, their shots and beams, the obstacles and the player's shots see it:
/// the ship, the field's lists, the letter buttons, and what they report or ask of the run. The
/// run controller implements it; each of them finds it once through the engine when it is made,
/// so none of them knows the controller, the steering or the overlays.
/// </summary>
public interface IRun
{
    /// <summary>The ship; enemies and their shots aim at its position.</summary>
    Transform ship { get; }

    /// <summary>The ship has health left: a wreck takes no more hits.</summary>
    bool shipAlive { get; }

    /// <summary>The ship is inside an edge zone.</summary>
    bool outside { get; }

    /// <summary>The ship is boosting now.</summary>
    bool boosting { get; }

    /// <summary>Hurts the ship (a negative damage heals it), naming the enemy that attacked (or none) and what hurt it.</summary>
    void HPManager(float damage, Enemy? iD, Component? source = null);

    /// <summary>A shove takes the steering while it lasts (<paramref name="underWay"/>) and gives it back after, but not to a wreck.</summary>
    void Shoved(bool underWay);

    /// <summary>A virus's hit: no amino for the rest of the run, this shot and gun picture, these capacities at most.</summary>
    void StripLoadout(float totalHealth, float totalEnergy, Template? shot, Picture? gunPicture);

    /// <summary>The last chance found its kill: the wreck comes back with this health and a moment of immortality.</summary>
    void Revive(float health);

    /// <summary>Starts one of the run's sequences by its name ("DeathCo", "ImmortalCo", "CoronaCo"), so it runs and stops with the run.</summary>
    Sequence StartSequence(string methodName);

    /// <summary>The enemies the gun can take, in the order they came.</summary>
    List<Enemy> enemies { get; }

    /// <summary>The enemies behind a shield.</summary>
    List<Enemy> shieldedEnemies { get; }

    Enemy? target { get; }

    /// <summary>The tutorial runs: what it puts on the field is left to the gun's own choice.</summary>
    bool tutorial { get; }

    /// <summary>The listed enemies' places, sorted once a frame, for those that keep apart.</summary>
    FieldSpacing spacing { get; }

    /// <summary>An enemy has set itself up: while it lives, a one-at-a-time kind does not come again.</summary>
    void EnemyArrived(Enemy enemy);

    /// <summary>An enemy's health has run out; the run lets go of it and tells whoever listens.</summary>
    void ReportDeath(Enemy enemy);

    /// <summary>An enemy stops being one without dying; its kind stays alive for the run.</summary>
    void ReportDeactivation(Enemy enemy);

    /// <summary>Keeps an interface object (an enemy's bar or letter row) to be removed when the ship is destroyed.</summary>
    void RemoveWithShip(SceneObject o);

    void DimLetters();

    void LightLetters();

    /// <summary>The run holds the letter buttons dark now (a recovery pause, immortality, a destroyed ship).</summary>
    bool lettersHeldDark { get; }

    /// <summary>A lootbox caught in the run, kept with the run's record.</summary>
    void CollectLootbox();

    /// <summary>The message box shows a message now; one who has another waits for it to be free.</summary>
    bool messageShowing { get; }

    /// <summary>Shows a message (a <see cref="Messages"/> id) in the message box; callers wait until it is free.</summary>
    void Say(int message);
}
