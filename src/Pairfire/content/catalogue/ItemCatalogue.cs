using Pairfire.Content.Look;
using Pairfire.Content.Ship;
using Pairfire.Content.Weapons;
using Pairfire.Records;

namespace Pairfire.Content.Catalogue;

/// <summary>
/// The whole item catalogue: every item record, the six starting lists and the catalogue
/// version. The items' names and descriptions are in the string tables, by item number minus 1
/// (<see cref="TextIds.ItemNames"/>, <see cref="TextIds.ItemDescriptions"/>).
/// It also answers the save store, which keeps items and assignments by number.
/// <para>
/// The records here are the catalogue's own and are never changed: screens work on copies
/// (<see cref="StartingUnlockedLists"/>, <see cref="StartingLockedLists"/>), and the store
/// clones what it loads.
/// </para>
/// </summary>
public sealed class ItemCatalogue : IItemCatalogue
{
    /// <summary>Raise whenever items are added (only ever at the end of a starting locked list).</summary>
    public const int CatalogueVersion = 1;

    public static readonly int ItemCount = ItemCategory.Skin.last;

    private static readonly Lazy<ItemCatalogue> shared = new(() => new ItemCatalogue());

    private readonly Item[] byNumber;

    /// <summary>The one catalogue of the game.</summary>
    public static ItemCatalogue Shared => shared.Value;

    public int version => CatalogueVersion;

    /// <summary>The text id of a warning shown under an item's description, by item number minus 1; empty for most: a devilish gun's cost of a wrong letter.</summary>
    public readonly string[] warningIds = Enumerable.Repeat("", ItemCount).ToArray();

    public readonly List<Item> unlockedAminos = new();
    public readonly List<Item> lockedAminos = new();
    public readonly List<Item> unlockedGuns = new();
    public readonly List<Item> lockedGuns = new();
    public readonly List<Item> unlockedSkins = new();
    public readonly List<Item> lockedSkins = new();

    /// <summary>The pilot starts with one amino acid to try (not equipped), the pipette and the capsid.</summary>
    public static readonly int[] StartingAminos = { 6 };
    public const int StartingGun = 14;
    public const int StartingSkin = 28;

    private ItemCatalogue()
    {
        byNumber = new Item[ItemCount];

        foreach (AminoAcids.Entry a in AminoAcids.All)
        {
            var item = new Item
            {
                icon = ItemArt.Amino(a.number),
                unlockNumber = a.unlockNumber,
                type = ItemCategory.Amino,
                aminoNumber = a.number,
                color1 = Color.Hex(a.colour1),
                color2 = Color.Hex(a.colour2),
            };
            Put(item);
            (Array.IndexOf(StartingAminos, a.number) >= 0 ? unlockedAminos : lockedAminos).Add(item);
        }

        foreach (Guns.Entry g in Guns.All)
        {
            var item = new Item
            {
                icon = ShipArt.Gun(g.number),
                unlockNumber = g.unlockNumber,
                type = ItemCategory.Gun,
                aminoNumber = g.number,
                projectile = ShotTemplates.For(g),
                color1 = Color.Hex(g.colour1),
                color2 = Color.Hex(g.colour2),
                selected = g.number == StartingGun,
            };
            Put(item);
            if (g.devilish) warningIds[g.number - 1] = TextIds.InventoryDevilish;
            (g.number == StartingGun ? unlockedGuns : lockedGuns).Add(item);
        }

        foreach (Skins.Entry s in Skins.All)
        {
            HullDesign design = HullDesign.ForSkin(s.number);
            var item = new Item
            {
                icon = ShipArt.Hull(s.number),
                unlockNumber = s.unlockNumber,
                type = ItemCategory.Skin,
                aminoNumber = s.number,
                collider = ShipParts.Collider(s.number),
                propellers = ShipParts.Propellers(s.number),
                color1 = design.main,
                color2 = design.accent,
                selected = s.number == StartingSkin,
            };
            Put(item);
            (s.number == StartingSkin ? unlockedSkins : lockedSkins).Add(item);
        }
    }

    private void Put(Item item)
    {
        int i = item.aminoNumber - 1;
        if (byNumber[i] is not null) throw new InvalidOperationException($"Item number {item.aminoNumber} is used twice.");
        byNumber[i] = item;
    }

    /// <summary>Every item, by item number minus 1.</summary>
    public IReadOnlyList<Item> Items => byNumber;

    /// <summary>The three starting owned lists (amino acids, guns, skins), the catalogue's own records.</summary>
    public IReadOnlyList<Item>[] StartingUnlocked => new IReadOnlyList<Item>[] { unlockedAminos, unlockedGuns, unlockedSkins };

    /// <summary>The three starting locked lists, the catalogue's own records.</summary>
    public IReadOnlyList<Item>[] StartingLocked => new IReadOnlyList<Item>[] { lockedAminos, lockedGuns, lockedSkins };

    /// <summary>Fresh copies of the starting owned lists, for a new player's live lists.</summary>
    public List<Item>[] StartingUnlockedLists() => CopyOf(StartingUnlocked);

    /// <summary>Fresh copies of the starting locked lists.</summary>
    public List<Item>[] StartingLockedLists() => CopyOf(StartingLocked);

    private static List<Item>[] CopyOf(IReadOnlyList<Item>[] lists)
    {
        var copy = new List<Item>[lists.Length];
        for (int c = 0; c < lists.Length; c++) copy[c] = lists[c].Select(i => i.Clone()).ToList();
        return copy;
    }

    public Item? ItemByNumber(int aminoNumber) =>
        aminoNumber >= 1 && aminoNumber <= byNumber.Length ? byNumber[aminoNumber - 1] : null;

    public Assignment? AssignmentAt(int index) => AssignmentPool.AssignmentAt(index);

    public int IndexOfAssignment(Assignment assignment) => AssignmentPool.IndexOf(assignment);
}
