using Pairfire.Platform;
using Pairfire.Records;

namespace Pairfire.Tests.Records;

/// <summary>A small catalogue: two aminos, five guns, four skins, two assignments.</summary>
internal static class FixtureCatalogue
{
    public static Item Make(int number, float unlockNumber, bool selected = false) => new()
    {
        aminoNumber = number,
        type = number <= 13 ? 0 : number <= 27 ? 1 : 2,
        unlockNumber = unlockNumber,
        selected = selected,
    };

    /// <param name="version">The catalogue version.</param>
    /// <param name="newGuns">Item numbers of guns appended at the end of the locked guns.</param>
    public static ItemCatalogue Build(int version = 1, params int[] newGuns)
    {
        var c = new ItemCatalogue
        {
            version = version,
            lockedAminos = { Make(1, 3), Make(2, 4) },
            unlockedGuns = { Make(14, 0, selected: true) },
            lockedGuns = { Make(15, 3), Make(16, 5), Make(17, 5), Make(18, 6) },
            unlockedSkins = { Make(28, 0, selected: true) },
            lockedSkins = { Make(29, 3), Make(30, 0), Make(31, 2) },
            assignments = { new Assignment { assignmentNumber = 0, scoreObjective = 500 }, new Assignment { assignmentNumber = 1, enemyCountObjective = 20 } },
        };
        foreach (int n in newGuns) c.lockedGuns.Add(Make(n, 4));
        int count = 31 + newGuns.Length;
        c.names = Enumerable.Range(1, count).Select(i => $"Item {i}").ToArray();
        c.namesES = Enumerable.Range(1, count).Select(i => $"Objeto {i}").ToArray();
        c.descriptions = c.names;
        c.descriptionsES = c.namesES;
        return c;
    }

    /// <summary>The lists as (number, selected, bits) triples, for comparing whole lists at once.</summary>
    public static (int, bool, float)[][] Shape(IEnumerable<IEnumerable<Item>> lists) =>
        lists.Select(l => l.Select(i => (i.aminoNumber, i.selected, i.currentUnlockNumber)).ToArray()).ToArray();
}
