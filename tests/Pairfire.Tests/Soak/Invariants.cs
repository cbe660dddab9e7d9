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
    private static readonly string[] Counts = { SaveKeys.LootboxNum, SaveKeys.Carbons, SaveKeys.HighScore, SaveKeys.Kills };

    public static string? Saved(ISaveStore store)
    {
        foreach ((string key, string type) in SaveKeys.Types)
        {
            string? stored = store.TypeOf(key);
            if (stored is not null && stored != type) return $"\"{key}\" is saved as {stored}, not {type}";
        }
        foreach (string key in Counts)
        {
            if (store.HasKey(key) && store.LoadInt(key) is var n and < 0) return $"\"{key}\" is saved as {n}";
        }
        if (store.HasKey(SaveKeys.LanguageIndex) && store.LoadInt(SaveKeys.LanguageIndex) is var l and not (0 or 1))
            return $"\"{SaveKeys.LanguageIndex}\" is saved as {l}";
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
        }
        if (scene.FindObjectOfType<Warning>() is { } w && (w.lootboxNum < 0 || w.highScore < 0))
            return $"the run holds {w.lootboxNum} lootboxes and best score {w.highScore}";
        return null;
    }
}
