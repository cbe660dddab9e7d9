/*
 * Gives the save and item list tests a small catalogue that each test can reshape before use. The
 * lists always come in the order aminos, guns, skins, which is what the indexes 0, 1 and 2 in the
 * tests refer to. StartingUnlocked and StartingLocked wrap the public lists without copying them,
 * so an item added to a field is at once seen by those properties and by ItemByNumber.
 */
using Pairfire.Engine;
using Pairfire.Records;

namespace Pairfire.Tests.Records;

/// <summary>A small catalogue: two aminos, five guns, four skins, two assignments.</summary>
internal sealed class FixtureCatalogue : IItemCatalogue
{
    public List<Item> unlockedAminos = new();
    public List<Item> lockedAminos = new() { Make(1, 3), Make(2, 4) };
    public List<Item> unlockedGuns = new() { Make(14, 0, selected: true) };
    public List<Item> lockedGuns = new() { Make(15, 3), Make(16, 5), Make(17, 5), Make(18, 6) };
    public List<Item> unlockedSkins = new() { Make(28, 0, selected: true) };
    public List<Item> lockedSkins = new() { Make(29, 3), Make(30, 0), Make(31, 2) };
    public List<Assignment> assignments = new()
    {
        new Assignment { assignmentNumber = 0, scoreObjective = 500 },
        new Assignment { assignmentNumber = 1, enemyCountObjective = 20 },
    };

    public int version { get; set; }

    /// <summary>
    /// The type follows from the number: up to 13 is 0, 14 to 27 is 1, and from 28 on is 2. Gun 14
    /// and skin 28 are thus the first of their kinds.
    /// </summary>
    public static Item Make(int number, float unlockNumber, bool selected = false) => new()
    {
        aminoNumber = number,
        type = number <= 13 ? 0 : number <= 27 ? 1 : 2,
        unlockNumber = unlockNumber,
        selected = selected,
    };

    /// <param name="version">The catalogue version.</param>
    /// <param name="newGuns">Item numbers of guns appended at the end of the locked guns.</param>
    public static FixtureCatalogue Build(int version = 1, params int[] newGuns)
    {
        var c = new FixtureCatalogue { version = version };
        foreach (int n in newGuns) c.lockedGuns.Add(Make(n, 4));
        return c;
    }

    public IReadOnlyList<Item>[] StartingUnlocked => new IReadOnlyList<Item>[] { unlockedAminos, unlockedGuns, unlockedSkins };

    public IReadOnlyList<Item>[] StartingLocked => new IReadOnlyList<Item>[] { lockedAminos, lockedGuns, lockedSkins };

    private IEnumerable<Item> All => StartingUnlocked.Concat(StartingLocked).SelectMany(l => l);

    /// <summary>
    /// Looks through the unlocked lists first and returns null for a number in neither.
    /// </summary>
    public Item? ItemByNumber(int aminoNumber) => All.FirstOrDefault(i => i.aminoNumber == aminoNumber);

    public Assignment? AssignmentAt(int index) => index >= 0 && index < assignments.Count ? assignments[index] : null;

    /// <summary>
    /// Gives -1 for an assignment that is not in the list, an index AssignmentAt answers with null.
    /// </summary>
    public int IndexOfAssignment(Assignment assignment) => assignments.IndexOf(assignment);

    /// <summary>The lists as (number, selected, bits) triples, for comparing whole lists at once.</summary>
    public static (int, bool, float)[][] Shape(IEnumerable<IEnumerable<Item>> lists) =>
        lists.Select(l => l.Select(i => (i.aminoNumber, i.selected, i.currentUnlockNumber)).ToArray()).ToArray();
}
