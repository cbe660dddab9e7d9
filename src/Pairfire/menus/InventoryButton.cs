using Pairfire.Records;

namespace Pairfire.Menus;

/// <summary>Sits on every entry of the inventory's grids: its press equips the item or shows it.</summary>
public sealed class InventoryButton : Component
{
    public Item item = null!;

    /// <summary>The item's description may be shown: a locked item with at least one bit.</summary>
    public bool description;

    /// <summary>The best-score milestone the button claims, on the assignment page.</summary>
    public int claimNumber;
    public InventoryManager? manager;

    public override void Start() => manager = FindObjectOfType<InventoryManager>();

    /// <summary>An owned entry's handler: equips its item.</summary>
    public void ButtonPress() => Manager()?.IconPress(item, gameObject);

    /// <summary>A locked entry's handler: shows its item's details.</summary>
    public void LockedPress() => Manager()?.LockedPress(item, description);

    /// <summary>A cell of the assignment page's item choice: chooses its item for the bit reward.</summary>
    public void AssignmentPress() => FindObjectOfType<AssignmentMenu>()?.InventoryPress(item, description, gameObject);

    /// <summary>A progress button of the assignment page: claims its item.</summary>
    public void ProgressPress() => FindObjectOfType<AssignmentMenu>()?.ProgressClaim(item, claimNumber);

    // An entry made and pressed within one frame has not started yet.
    private InventoryManager? Manager() => manager ??= FindObjectOfType<InventoryManager>();
}
