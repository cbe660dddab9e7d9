namespace Pairfire.Records;

/// <summary>
/// What a run carries from the saved state to its end: the best score before the run, which the
/// end-of-run screen raises when the run beats it, and the lootboxes owned, those saved plus those
/// collected in the run. The run controller holds the run's one record; the message box, the loot
/// obstacles and the end-of-run screen ask it.
/// </summary>
public sealed class RunRecord
{
    public int highScore;
    public int lootboxNum;

    /// <summary>The record as the saved state has it when the run starts (0 for a key not saved yet).</summary>
    public static RunRecord Load(ISaveStore store) => new()
    {
        highScore = Profile.HighScore.LoadOrDefault(store),
        lootboxNum = Profile.LootboxNum.LoadOrDefault(store),
    };
}
