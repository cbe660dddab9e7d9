using Pairfire.Engine;
using Pairfire.Records;

namespace Pairfire.Tools.SaveHammer;

/// <summary>
/// The hammer's multi-key save, as the end of a run makes one: several of the game's keys set to
/// the same counter, and <see cref="Profile.Completed"/> to whether it is odd, in one batch. A file that holds some of
/// them from one save and some from another has kept part of a batch.
/// </summary>
public static class HammerBatch
{
    public static readonly SavedKey<int>[] Counters = [Profile.HighScore, Profile.LootboxNum, Profile.Kills, Profile.Carbons];

    /// <summary>The n-th batch of a run; runs never share a counter.</summary>
    public static int Counter(int run, long n) => checked(run * 1_000_000 + (int)n);

    public static void Save(ISaveStore store, int counter)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.Batch(() =>
        {
            foreach (SavedKey<int> key in Counters) key.Save(store, counter);
            Profile.Completed.Save(store, counter % 2 == 1);
        });
    }

    /// <summary>The counter every key of the batch holds, "none" when none is saved, or what each
    /// key holds when they disagree.</summary>
    public static string Held(ISaveStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        int?[] counters = Counters.Select(k => k.Has(store) ? k.Load(store) : (int?)null).ToArray();
        bool? completed = Profile.Completed.Has(store) ? Profile.Completed.Load(store) : null;
        if (counters.All(c => c is null) && completed is null) return "none";
        if (counters.All(c => c is not null && c == counters[0]) && completed == (counters[0] % 2 == 1))
            return counters[0]!.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return string.Join(", ", Counters.Select((k, i) => $"{k.Name}={counters[i]?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "absent"}"))
            + $", {Profile.Completed.Name}={completed?.ToString() ?? "absent"}";
    }
}
