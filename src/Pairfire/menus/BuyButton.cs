namespace Pairfire.Menus;

/// <summary>
/// A purchase button of the store: what it buys and for how much. A price of 0 means one carbon
/// for each bit chosen for its skin.
/// </summary>
public sealed class BuyButton : Component
{
    public int price;

    /// <summary>0 the day's lootbox, 1 bits of a skin, 2 a whole skin.</summary>
    public int transactionType;

    /// <summary>The skin slot: the skin's place among the skins (<see cref="Pairfire.Records.ItemCategory"/>).</summary>
    public int skinNumber;

    public Store? store;

    public override void Start() => store = FindObjectOfType<Store>();

    /// <summary>The button's press.</summary>
    public void Action()
    {
        store ??= FindObjectOfType<Store>();
        store?.Buy(transactionType, skinNumber, price);
    }
}
