using Pairfire.Content;
using Pairfire.Engine;
using Pairfire.Menus;
using Pairfire.Records;
using Pairfire.Tests.Robustness;

namespace Pairfire.Tests.Menus;

/// <summary>
/// The real main menu, headless, on a store in memory that remembers every key the menu writes: the
/// save is set up first, then the menu is opened and has run its first frames.
/// </summary>
internal sealed class MenuFixture
{
    public const float Frame = 1f / 60f;

    public readonly FailingSaveStore Store = new(ItemCatalogue.Shared);
    public readonly HeadlessHost Host;

    /// <param name="languages">Registers the game's languages before the menu is built (a test's own among them); none: the game's.</param>
    public MenuFixture(Action<ISaveStore>? save = null, int width = 540, int height = 960, Action<StringCatalog>? languages = null)
    {
        save?.Invoke(Store);
        Store.Written.Clear();
        Host = new HeadlessHost(Store);
        languages?.Invoke(Host.Game.Strings);
        Host.Game.Screen.Resize(width, height);
        ScreenBuilders.RegisterAll(Host.Game);
        Host.Load(ScreenIndex.MainMenu);
        Host.Steps(2);
    }

    public MenuManager Menu => Host.Find<MenuManager>();

    public InventoryManager Inventory => Host.Find<InventoryManager>();

    public Settings Settings => Host.Find<Settings>();

    public SceneObject Named(string name) =>
        Host.Scene.FindByName(name) ?? throw new InvalidOperationException($"The menu has no '{name}'.");

    public T Named<T>(string name) where T : class => Named(name).GetComponent<T>()
        ?? throw new InvalidOperationException($"'{name}' has no {typeof(T).Name}.");

    /// <summary>The words of the first label under an object, shown or not.</summary>
    public string Words(SceneObject o) => o.GetComponentInChildren<Text>(includeInactive: true)!.text;

    /// <summary>The page dots' row, which reads where the pages have got to.</summary>
    public PageRow Pages => Named<PageRow>("Pages");

    /// <summary>Presses a button as the player would (false when something covers it).</summary>
    public bool Click(string name) => Host.Click(Named<Button>(name), Frame);

    /// <summary>
    /// A finger on the empty middle of the view, moved sideways a moment later by <paramref name="dx"/>
    /// pixels and held for <paramref name="held"/> seconds, then lifted; then the page move's time.
    /// </summary>
    public void Drag(float dx, float held)
    {
        var from = new Vector2(Host.Game.Screen.width * 0.5f, Host.Game.Screen.height * 0.52f);
        Host.TouchDown(from);
        // Long enough for a physics step to see the finger where it came down.
        Host.Steps(2, Frame);
        Host.TouchMove(from + new Vector2(dx, 0));
        Host.Run(held, Frame);
        Host.TouchUp();
        Host.Run(0.5f, Frame);
    }

    /// <summary>The owned or locked entries of a category's grid, in order.</summary>
    public List<SceneObject> Entries(int category, bool owned)
    {
        EntryGrid grid = (owned ? Inventory.unlockedContents : Inventory.lockedContents)[category]!;
        var list = new List<SceneObject>();
        for (int i = 0; i < grid.Count; i++) list.Add(grid.Entry(i));
        return list;
    }

    /// <summary>The entry of an item in its category's owned or locked grid.</summary>
    public SceneObject EntryOf(int number, bool owned)
    {
        Item item = ItemCatalogue.Shared.ItemByNumber(number)!;
        return Entries(item.type, owned).Single(e => e.GetComponent<InventoryButton>()!.item.aminoNumber == number);
    }

    /// <summary>Lists where the player owns exactly these items (equipping the last of each kind) and has these bits on the rest.</summary>
    public static void SaveLists(ISaveStore store, int[] owned, params (int number, float bits)[] bits)
    {
        List<Item>[] unlocked = ItemLists.NewArray(), locked = ItemLists.NewArray();
        foreach (Item item in ItemCatalogue.Shared.Items)
        {
            Item copy = item.Clone();
            copy.selected = false;
            copy.currentUnlockNumber = bits.FirstOrDefault(b => b.number == item.aminoNumber).bits;
            (owned.Contains(item.aminoNumber) ? unlocked : locked)[item.type].Add(copy);
        }
        foreach (List<Item> list in unlocked)
            if (list.Count > 0) list[^1].selected = true;
        ItemLists.Save(store, unlocked, locked);
        Profile.Version.Save(store, ItemCatalogue.CatalogueVersion);
    }
}
