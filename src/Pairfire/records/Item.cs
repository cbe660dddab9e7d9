using Pairfire.Engine;

namespace Pairfire.Records;

/// <summary>
/// One catalogue entry: an amino acid, a gun or a skin (<see cref="ItemCategory"/>). Only
/// <see cref="selected"/> and <see cref="currentUnlockNumber"/> change while the game runs;
/// everything else is content.
/// </summary>
public sealed class Item
{
    /// <summary>List icon; the gun picture on the ship for guns, the hull for skins.</summary>
    public Picture? icon;

    /// <summary>The equipped item of its category (meaningful for owned items).</summary>
    public bool selected;

    /// <summary>Bits needed to own the item; 0 or less: it cannot be collected bit by bit.</summary>
    public float unlockNumber;

    /// <summary>Bits collected so far.</summary>
    public float currentUnlockNumber;

    /// <summary>Category: 0 amino acid, 1 gun, 2 skin (<see cref="ItemCategory"/>).</summary>
    public int type;

    /// <summary>The item number, within its category's run (<see cref="ItemCategory"/>).</summary>
    public int aminoNumber;

    /// <summary>The item's category.</summary>
    public ItemCategory category => ItemCategory.Of(type);

    /// <summary>The item's place in its category, counted from the category's first number.</summary>
    public int place => category.Place(aminoNumber);

    /// <summary>Skins: the hull's collision shape.</summary>
    public Template? collider;

    /// <summary>Skins: the engine exhaust.</summary>
    public Template? propellers;

    /// <summary>Guns: the shot the ship fires.</summary>
    public Template? projectile;

    /// <summary>Tints of the two halves of the bit picture.</summary>
    public Color color1 = Color.White;
    public Color color2 = Color.White;

    /// <summary>A copy sharing every content reference, with its own run-time fields.</summary>
    public Item Clone() => (Item)MemberwiseClone();

    public override string ToString() => $"item {aminoNumber} (type {type})";
}
