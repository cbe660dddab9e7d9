namespace Pairfire.Records;

/// <summary>
/// Adding to what the player holds: carbons, lootboxes. The save keeps them as 32-bit whole
/// numbers, and one more at the top would wrap round to the most negative count there is, which
/// reads as none; so a count stops at the largest it can hold.
/// </summary>
public static class Counts
{
    /// <summary><paramref name="count"/> plus <paramref name="amount"/>, held within what an int can hold.</summary>
    public static int Add(int count, int amount) => (int)Math.Clamp((long)count + amount, int.MinValue, int.MaxValue);
}
