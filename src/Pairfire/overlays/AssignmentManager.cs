namespace Pairfire.Overlays;

/// <summary>Judges the daily assignment during a run.</summary>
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

    /// <summary>An enemy of kind <paramref name="type"/> has been destroyed.</summary>
    public void AddKills(int type)
    {
    }

    /// <summary>The ship's health changed to <paramref name="healthPercentage"/> of full; negative damage is a heal.</summary>
    public void CheckHealth(float healthPercentage, float damage)
    {
    }

    /// <summary>A virus shot has stripped the ship of its amino and gun.</summary>
    public void DecompleteItems()
    {
    }

    /// <summary>Announces the completed assignment once the message box is free.</summary>
    public IEnumerator WarnTextCo()
    {
        yield break;
    }
}
