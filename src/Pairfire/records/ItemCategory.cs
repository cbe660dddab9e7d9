namespace Pairfire.Records;

/// <summary>
/// An item category, the <c>type</c> of its items, with the run of item numbers it holds:
/// amino acids (0) 1 to 13, guns (1) 14 to 27, skins (2) 28 to 51. An item's place in its
/// category (a gun's recovery pause, a skin's slot in the store, its hull picture) is counted
/// from the category's first number; the item lists are arrays indexed by the category, which
/// converts to its index for that.
/// </summary>
public readonly struct ItemCategory
{
    public const int Count = 3;

    public static readonly ItemCategory Amino = new(0, 1, 13);
    public static readonly ItemCategory Gun = new(1, 14, 27);
    public static readonly ItemCategory Skin = new(2, 28, 51);

    private static readonly ItemCategory[] all = [Amino, Gun, Skin];

    private ItemCategory(int index, int first, int last)
    {
        this.index = index;
        this.first = first;
        this.last = last;
    }

    /// <summary>The category's <c>type</c>: its place among the item lists.</summary>
    public int index { get; }

    /// <summary>The first and the last item number of the category.</summary>
    public int first { get; }

    public int last { get; }

    /// <summary>How many item numbers the category holds.</summary>
    public int size => last - first + 1;

    /// <summary>The three, by index.</summary>
    public static IReadOnlyList<ItemCategory> All => all;

    /// <summary>The category of a <c>type</c>; throws for anything but 0, 1 and 2.</summary>
    public static ItemCategory Of(int type) => IsType(type) ? all[type]
        : throw new ArgumentOutOfRangeException(nameof(type), type, "Item types are 0 amino acid, 1 gun and 2 skin.");

    /// <summary>Whether a <c>type</c> names a category (a saved or authored value may not).</summary>
    public static bool IsType(int type) => (uint)type < Count;

    /// <summary>Whether an item number is one of this category's.</summary>
    public bool Holds(int aminoNumber) => aminoNumber >= first && aminoNumber <= last;

    /// <summary>An item number's place in the category, from 0; outside it, below 0 or from <see cref="size"/> on.</summary>
    public int Place(int aminoNumber) => aminoNumber - first;

    /// <summary>The item number at a place of the category.</summary>
    public int Number(int place) => first + place;

    /// <summary>Whether an item is of this category.</summary>
    public bool Has(Item item)
    {
        ArgumentNullException.ThrowIfNull(item);
        return item.type == index;
    }

    public static implicit operator int(ItemCategory category) => category.index;

    public override string ToString() => $"category {index} (items {first} to {last})";
}
