using Pairfire.Overlays;
using Pairfire.Engine;
using Pairfire.Records;
using Pairfire.Run;

namespace Pairfire.Tests.Soak;

/// <summary>
/// What must hold whatever the player does: every saved key holds its own type, counts are never
/// negative, the language is one the game has, the run's health and energy stay within their
/// capacities (health may run below zero while the tutorial is on) and the time runs at one of the game's three speeds. Each check answers the first
/// thing wrong, or null.
/// </summary>
internal static class Invariants
{
    /// <summary>Saved counts that a player can only earn or spend down to zero.</summary>
    private static readonly DefaultedKey<int>[] Counts = { Profile.LootboxNum, Profile.Carbons, Profile.HighScore, Profile.Kills };

    public static string? Saved(ISaveStore store)
    {
        foreach (SavedKey key in Profile.All)
        {
            string? stored = store.TypeOf(key.Name);
            if (stored is not null && stored != key.Type) return $"\"{key}\" is saved as {stored}, not {key.Type}";
        }
        foreach (DefaultedKey<int> key in Counts)
        {
            if (key.LoadOrDefault(store) is var n and < 0) return $"\"{key}\" is saved as {n}";
        }
        if (Profile.LanguageIndex.LoadOrDefault(store) is var l and not (0 or 1))
            return $"\"{Profile.LanguageIndex}\" is saved as {l}";
        return null;
    }

    public static string? Running(Game game)
    {
        float speed = game.Time.timeScale;
        if (speed is not (0f or 0.5f or 1f)) return $"time scale {speed}";
        if (game.Current is not { } scene) return null;

        if (scene.FindObjectOfType<GameManager>() is { } m)
        {
            // the tutorial lets health run below zero without a death, and fills it up at its end
            float lowest = scene.FindObjectOfType<Tutorial>() is null ? 0f : float.NegativeInfinity;
            if (!(m.currentHP >= lowest && m.currentHP <= m.totalHP)) return $"health {m.currentHP} of {m.totalHP}";
            if (!(m.currentEnergy >= 0f && m.currentEnergy <= m.totalEnergy)) return $"energy {m.currentEnergy} of {m.totalEnergy}";
            if (m.score < 0) return $"score {m.score}";
            RunRecord r = m.record;
            if (r.lootboxNum < 0 || r.highScore < 0)
                return $"the run holds {r.lootboxNum} lootboxes and best score {r.highScore}";
        }
        return null;
    }
}
