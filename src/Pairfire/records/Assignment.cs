using Pairfire.Engine;

namespace Pairfire.Records;

/// <summary>
/// A daily assignment of the pool. An objective whose value is 0 (or false) is not part of it.
/// </summary>
public sealed class Assignment
{
    public Picture? icon;
    public int scoreObjective;
    public int aminoObjective;
    public int gunObjective;
    public int enemyCountObjective;

    /// <summary>Enemy kind whose kills count; 0: any kind.</summary>
    public int enemyTypeObjective;

    /// <summary>Fraction of full health the ship must not fall below.</summary>
    public float healthObjective;

    /// <summary>Fraction of full energy the ship must not fall below.</summary>
    public float staminaObjective;

    public bool noHealingObjective;

    /// <summary>0-2: a bit of a locked item of that category; 3: a lootbox; 4: a carbon.</summary>
    public int reward;

    /// <summary>Kills must all be made in one run.</summary>
    public bool singleGame;

    public int partsNeeded;

    /// <summary>Index of the assignment's description text.</summary>
    public int assignmentNumber;

    public override string ToString() => $"assignment {assignmentNumber}";
}
