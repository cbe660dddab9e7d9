namespace Pairfire.Run;

/// <summary>
/// How the run went, beyond the score: the letters struck and missed, the longest streak of right
/// letters, the enemies destroyed and the time survived. The run controller counts them as they
/// happen; the end-of-run panel shows them.
/// </summary>
public sealed class RunStats
{
    public int lettersStruck;
    public int wrongLetters;
    public int streak;
    public int longestStreak;
    public int enemiesDestroyed;
    public float secondsSurvived;

    /// <summary>The real run has begun (the tutorial, when there is one, is over).</summary>
    public bool running;

    /// <summary>The real run begins: what the tutorial's practice counted before it is no part of it.</summary>
    public void Begin()
    {
        lettersStruck = wrongLetters = streak = longestStreak = enemiesDestroyed = 0;
        secondsSurvived = 0f;
        running = true;
    }

    /// <summary>Right letters out of every letter pressed, 0 to 100, rounded down; 0 before any press.</summary>
    public int accuracyPercent => lettersStruck + wrongLetters == 0 ? 0 : lettersStruck * 100 / (lettersStruck + wrongLetters);

    public void Right()
    {
        lettersStruck++;
        streak++;
        if (streak > longestStreak) longestStreak = streak;
    }

    public void Wrong()
    {
        wrongLetters++;
        streak = 0;
    }
}
