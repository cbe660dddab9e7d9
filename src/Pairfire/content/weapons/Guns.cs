using Pairfire.Content.Look;
using Pairfire.Records;

namespace Pairfire.Content.Weapons;

/// <summary>
/// The fourteen guns, items 14 to 27. Each carries its shot's tuning and its recovery pause;
/// the run's recovery table is built from these entries in number order.
/// </summary>
public static class Guns
{
    /// <summary>
    /// One gun as authored (its name and description are in the string tables, by item number). <paramref name="speed"/> is the most a shot moves in one physics step.
    /// <paramref name="duration"/> is the stun or status length; <paramref name="strength"/> is the
    /// heal per hit (vampiric), the burn or crystal multiplier, or venom's damage factor.
    /// </summary>
    public sealed record Entry(
        int number, ShotKind kind, bool devilish,
        int damage, float speed, float recovery,
        float duration, float strength,
        float unlockNumber, uint colour1, uint colour2)
    {
        /// <summary>Repeater: damage of the follow-up shot.</summary>
        public int secondDamage { get; init; }

        /// <summary>Sniper: the beam's width in world units.</summary>
        public float beamWidth { get; init; } = 0.22f;

        /// <summary>Burning, crystal and venom guns: the colour the hit enemy's health bar takes while the status lasts.</summary>
        public uint? statusColour { get; init; }
    }

    public static readonly Entry[] All =
    {
        new(14, ShotKind.Basic, false, 10, 0.26f, 1.0f, 0, 0, 0, 0x7FE7FF, 0x1E9BD7), // Pipette
        new(15, ShotKind.Repeater, false, 10, 0.24f, 1.2f, 0, 0, 4, 0xB388FF, 0x6A3DE8) { secondDamage = 10 }, // Replicase
        new(16, ShotKind.Sniper, false, 10, 0, 1.6f, 0, 0, 5, 0xFF6E9C, 0xD81B60), // Laser Scalpel
        new(17, ShotKind.Dasher, false, 10, 0.3f, 1.0f, 1.5f, 0, 4, 0xFFE57F, 0xFFA000), // Kinesin Dart
        new(18, ShotKind.Vampiric, false, 10, 0.24f, 1.3f, 0, 2, 5, 0xFF5252, 0x8E0000), // Leech Syringe
        new(19, ShotKind.Fire, false, 10, 0.26f, 1.2f, 3, 1, 6, 0xFFAB40, 0xFF3D00) { statusColour = 0xFF7A1C }, // Pyrogen
        new(20, ShotKind.Crystal, false, 10, 0.24f, 1.3f, 3, -1, 6, 0xB3F5FF, 0x00B8D4) { statusColour = 0x6FDCFF }, // Cryo Lattice
        new(21, ShotKind.Venom, false, 10, 0.28f, 1.1f, 4, 0.5f, 6, 0xCCFF90, 0x64DD17) { statusColour = 0x8CFF3A }, // Toxin Needle
        new(22, ShotKind.Basic, true, 20, 0.4f, 0.5f, 0, 0, 8, 0xFF1744, 0x4A0010), // Devil's Pipette
        new(23, ShotKind.Repeater, true, 15, 0.3f, 0.5f, 0, 0, 0, 0xEA80FC, 0x6A0080) { secondDamage = 15 }, // Hydra
        new(24, ShotKind.Sniper, false, 20, 0, 2.2f, 0, 0, 7, 0xFFF176, 0xFBC02D) { beamWidth = 0.42f }, // Antibody Lance
        new(25, ShotKind.Dasher, false, 12, 0.4f, 1.4f, 2.5f, 0, 0, 0xA7FFEB, 0x00BFA5), // Flagellum Whip
        new(26, ShotKind.Vampiric, true, 10, 0.3f, 0.5f, 0, 5, 0, 0xD50000, 0x2B0000), // Hemophage
        new(27, ShotKind.Fire, true, 10, 0.3f, 0.5f, 4, 2.5f, 8, 0xFFD180, 0xDD2C00) { statusColour = 0xFF4A1C }, // Inferno
    };

    /// <summary>Recovery pause of each gun, indexed by its place among the guns.</summary>
    public static float[] RecoveryTimes()
    {
        var times = new float[All.Length];
        foreach (Entry g in All) times[ItemCategory.Gun.Place(g.number)] = g.recovery;
        return times;
    }

    public static Entry ByNumber(int number) =>
        ItemCategory.Gun.Holds(number) ? All[ItemCategory.Gun.Place(number)] : throw new ArgumentOutOfRangeException(nameof(number), number, "Not a gun number.");
}
