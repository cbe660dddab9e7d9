using Pairfire.Engine;

namespace Pairfire.Records;

/// <summary>
/// One catalogue entry: an amino acid (type 0), a gun (1) or a skin (2). Only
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

    /// <summary>Category: 0 amino acid, 1 gun, 2 skin.</summary>
    public int type;

    /// <summary>The item number: 1-13 amino acids, 14-27 guns, 28-51 skins.</summary>
    public int aminoNumber;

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
