/*
 * Keeps one fixed set of items and assignments behind a shared Instance; HammerSave builds its
 * values from it, and Program hands the same object to the save store.
 */
using Pairfire.Engine;
using Pairfire.Records;

namespace Pairfire.Tools.SaveHammer;

/// <summary>A tiny catalogue for the hammer's item lists and assignments: two amino acids, three
/// guns, two skins and two assignments.</summary>
public sealed class HammerCatalogue : ISaveCatalogue
{
    public static readonly HammerCatalogue Instance = new();

    private readonly Item[] items =
    {
        Make(1, 3), Make(2, 4), Make(14, 0), Make(15, 3), Make(16, 5), Make(28, 0), Make(29, 3),
    };

    /// <summary>
    /// HammerSave picks with v &amp; 1, so indexes 0 and 1 must both exist; order matters, since a
    /// saved line names an assignment by its index.
    /// </summary>
    private readonly Assignment[] assignments =
    {
        new() { assignmentNumber = 0, scoreObjective = 500 },
        new() { assignmentNumber = 1, enemyCountObjective = 20 },
    };

    public IReadOnlyList<Item> Items => items;

    public IReadOnlyList<Assignment> Assignments => assignments;

    /// <summary>
    /// The number sets the type: 2 gives 0, 14 gives 1, 28 gives 2. HammerSave indexes its three
    /// lists by type, so it must stay within 0 to 2.
    /// </summary>
    private static Item Make(int number, float unlockNumber) => new()
    {
        aminoNumber = number,
        type = number <= 13 ? 0 : number <= 27 ? 1 : 2,
        unlockNumber = unlockNumber,
    };

    public Item? ItemByNumber(int aminoNumber) => Array.Find(items, i => i.aminoNumber == aminoNumber);

    public Assignment? AssignmentAt(int index) => index >= 0 && index < assignments.Length ? assignments[index] : null;

    /// <summary>
    /// Compares with Equals and gives -1 for an assignment not in the array, which HammerSave.Text
    /// would write as "assignment -1".
    /// </summary>
    public int IndexOfAssignment(Assignment assignment) => Array.IndexOf(assignments, assignment);
}
