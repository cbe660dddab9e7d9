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
    /// One gun as authored. <paramref name="speed"/> is the most a shot moves in one physics step.
    /// <paramref name="duration"/> is the stun or status length; <paramref name="strength"/> is the
    /// heal per hit (vampiric), the burn or crystal multiplier, or venom's damage factor.
    /// </summary>
    public sealed record Entry(
        int number, ShotKind kind, bool devilish,
        string nameEn, string nameEs, string descEn, string descEs,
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
        new(14, ShotKind.Basic, false, "Pipette", "Pipeta",
            "A steady homing dart. Damage 10; a wrong letter costs 1 s of recovery.",
            "Un dardo guiado y fiable. Daño 10; una letra incorrecta cuesta 1 s de recuperación.",
            10, 0.26f, 1.0f, 0, 0, 0, 0x7FE7FF, 0x1E9BD7),
        new(15, ShotKind.Repeater, false, "Replicase", "Replicasa",
            "Every hit copies itself: a second dart flies on to the enemy nearest the impact. Damage 10 + 10; recovery 1.2 s.",
            "Cada impacto se copia a sí mismo: un segundo dardo sale hacia el enemigo más cercano. Daño 10 + 10; recuperación 1,2 s.",
            10, 0.24f, 1.2f, 0, 0, 4, 0xB388FF, 0x6A3DE8) { secondDamage = 10 },
        new(16, ShotKind.Sniper, false, "Laser Scalpel", "Bisturí láser",
            "A standing beam that cuts through every enemy in its line at once. Damage 10 each; recovery 1.6 s.",
            "Un rayo fijo que corta a la vez a todos los enemigos de su línea. Daño 10 a cada uno; recuperación 1,6 s.",
            10, 0, 1.6f, 0, 0, 5, 0xFF6E9C, 0xD81B60),
        new(17, ShotKind.Dasher, false, "Kinesin Dart", "Dardo de cinesina",
            "Darts fired during a boost stun their target for 1.5 s. Damage 10; recovery 1 s.",
            "Los dardos disparados durante un impulso aturden al objetivo 1,5 s. Daño 10; recuperación 1 s.",
            10, 0.3f, 1.0f, 1.5f, 0, 4, 0xFFE57F, 0xFFA000),
        new(18, ShotKind.Vampiric, false, "Leech Syringe", "Jeringa sanguijuela",
            "Every hit gives you 2 health back. Damage 10; recovery 1.3 s.",
            "Cada impacto te devuelve 2 de vida. Daño 10; recuperación 1,3 s.",
            10, 0.24f, 1.3f, 0, 2, 5, 0xFF5252, 0x8E0000),
        new(19, ShotKind.Fire, false, "Pyrogen", "Pirógeno",
            "Sets its target burning for 3 s, 2.5 damage a second. Damage 10; recovery 1.2 s.",
            "Hace arder al objetivo durante 3 s, 2,5 de daño por segundo. Daño 10; recuperación 1,2 s.",
            10, 0.26f, 1.2f, 3, 1, 6, 0xFFAB40, 0xFF3D00) { statusColour = 0xFF7A1C },
        new(20, ShotKind.Crystal, false, "Cryo Lattice", "Red criogénica",
            "Crystal shards eat 3.75 health a second for 3 s while the target still has letters. Damage 10; recovery 1.3 s.",
            "Sus esquirlas de cristal roen 3,75 de vida por segundo durante 3 s mientras al objetivo le queden letras. Daño 10; recuperación 1,3 s.",
            10, 0.24f, 1.3f, 3, -1, 6, 0xB3F5FF, 0x00B8D4) { statusColour = 0x6FDCFF },
        new(21, ShotKind.Venom, false, "Toxin Needle", "Aguja de toxina",
            "Poisons its target for 4 s and halves the damage it deals. Damage 10; recovery 1.1 s.",
            "Envenena al objetivo durante 4 s y reduce a la mitad el daño que causa. Daño 10; recuperación 1,1 s.",
            10, 0.28f, 1.1f, 4, 0.5f, 6, 0xCCFF90, 0x64DD17) { statusColour = 0x8CFF3A },
        new(22, ShotKind.Basic, true, "Devil's Pipette", "Pipeta del diablo",
            "Devilish: fast darts with double damage (20), but a wrong letter destroys your ship.",
            "Diabólica: dardos rápidos con el doble de daño (20), pero una letra incorrecta destruye tu nave.",
            20, 0.4f, 0.5f, 0, 0, 8, 0xFF1744, 0x4A0010),
        new(23, ShotKind.Repeater, true, "Hydra", "Hidra",
            "Devilish: every hit spawns a second head. Damage 15 + 15, but a wrong letter destroys your ship.",
            "Diabólica: cada impacto hace brotar una segunda cabeza. Daño 15 + 15, pero una letra incorrecta destruye tu nave.",
            15, 0.3f, 0.5f, 0, 0, 0, 0xEA80FC, 0x6A0080) { secondDamage = 15 },
        new(24, ShotKind.Sniper, false, "Antibody Lance", "Lanza de anticuerpos",
            "A wide, heavy beam. Damage 20 to every enemy in its line; recovery 2.2 s.",
            "Un rayo ancho y pesado. Daño 20 a todos los enemigos de su línea; recuperación 2,2 s.",
            20, 0, 2.2f, 0, 0, 7, 0xFFF176, 0xFBC02D) { beamWidth = 0.42f },
        new(25, ShotKind.Dasher, false, "Flagellum Whip", "Látigo flagelar",
            "Quick lashes that stun for 2.5 s when fired during a boost. Damage 12; recovery 1.4 s.",
            "Latigazos rápidos que aturden 2,5 s si se disparan durante un impulso. Daño 12; recuperación 1,4 s.",
            12, 0.4f, 1.4f, 2.5f, 0, 0, 0xA7FFEB, 0x00BFA5),
        new(26, ShotKind.Vampiric, true, "Hemophage", "Hemófago",
            "Devilish: every hit gives you 5 health back, but a wrong letter destroys your ship.",
            "Diabólico: cada impacto te devuelve 5 de vida, pero una letra incorrecta destruye tu nave.",
            10, 0.3f, 0.5f, 0, 5, 0, 0xD50000, 0x2B0000),
        new(27, ShotKind.Fire, true, "Inferno", "Infierno",
            "Devilish: a burn of 6.25 damage a second for 4 s, but a wrong letter destroys your ship.",
            "Diabólico: una quemadura de 6,25 de daño por segundo durante 4 s, pero una letra incorrecta destruye tu nave.",
            10, 0.3f, 0.5f, 4, 2.5f, 8, 0xFFD180, 0xDD2C00) { statusColour = 0xFF4A1C },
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
