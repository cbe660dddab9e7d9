namespace Pairfire.Run;

/// <summary>
/// One amino power: the code the equipped amino acid carries (its item number, 1 to 13, held in
/// <see cref="AAManager.selectedAmino"/>), its name, and what it does to the ship's capacities
/// when the run starts. The powers that act inside other steps are checked there by name.
/// The content gives each power its amino acid item.
/// </summary>
public sealed class AminoPower
{
    /// <summary>The power code, the amino item's <c>aminoNumber</c>.</summary>
    public readonly int code;

    public readonly string name;

    /// <summary>Factor on the health capacity at run start; 1 leaves it.</summary>
    public readonly float healthFactor;

    /// <summary>Factor on the energy capacity at run start; 1 leaves it.</summary>
    public readonly float energyFactor;

    /// <summary>The boosts the scaled energy allows, shown under the energy bar; null when the energy is not scaled.</summary>
    public readonly string? energyDigit;

    private AminoPower(int code, string name, float healthFactor = 1f, float energyFactor = 1f, string? energyDigit = null)
    {
        this.code = code;
        this.name = name;
        this.healthFactor = healthFactor;
        this.energyFactor = energyFactor;
        this.energyDigit = energyDigit;
    }

    /// <summary>Less health, double energy.</summary>
    public static readonly AminoPower LightHull = new(1, "light hull", 0.85f, 2f, "4");

    /// <summary>The score step starts at 4 a tick and falls to just above 1.</summary>
    public static readonly AminoPower FasterScore = new(2, "faster score");

    /// <summary>Half-speed time inside an edge zone, with the steering kept at its pace.</summary>
    public static readonly AminoPower SlowEdges = new(3, "slow motion at the edges");

    public static readonly AminoPower MoreEnergy = new(4, "more energy", energyFactor: 1.5f, energyDigit: "3");

    /// <summary>Every damaging hit on the ship counts half as much again.</summary>
    public static readonly AminoPower MoreDamageTaken = new(5, "more damage taken");

    public static readonly AminoPower MoreHealth = new(6, "more health", 1.2f);

    /// <summary>The first ship destruction of the run brings out the immortality bar instead of the end.</summary>
    public static readonly AminoPower LastChance = new(7, "last chance");

    /// <summary>After each right letter, one chance in four of an extra shot a moment later.</summary>
    public static readonly AminoPower LuckyShot = new(8, "lucky extra shot");

    /// <summary>Health comes back steadily, from 3 s after the last hit or right letter.</summary>
    public static readonly AminoPower Regeneration = new(9, "regeneration");

    /// <summary>More health and energy; after each right letter the target's letters left are drawn anew.</summary>
    public static readonly AminoPower Reshuffle = new(10, "reshuffle", 1.25f, 1.5f, "3");

    /// <summary>Every damaging call that names an enemy fires one shot back at it.</summary>
    public static readonly AminoPower CounterAttack = new(11, "counter-attack");

    /// <summary>A quarter of the recovery pause; after each right letter the target moves on to the next enemy.</summary>
    public static readonly AminoPower Spinner = new(12, "spinner");

    /// <summary>More health, half the energy.</summary>
    public static readonly AminoPower HeavyHull = new(13, "heavy hull", 1.4f, 0.5f, "1");

    /// <summary>Every power, by code: All[i] has code i + 1.</summary>
    public static readonly IReadOnlyList<AminoPower> All = new[]
    {
        LightHull, FasterScore, SlowEdges, MoreEnergy, MoreDamageTaken, MoreHealth, LastChance,
        LuckyShot, Regeneration, Reshuffle, CounterAttack, Spinner, HeavyHull,
    };

    /// <summary>The power of a code; null for 0 (no amino equipped) or a code no power carries.</summary>
    public static AminoPower? ByCode(int code) => code >= 1 && code <= All.Count ? All[code - 1] : null;

    public override string ToString() => $"{name} (amino {code})";
}
