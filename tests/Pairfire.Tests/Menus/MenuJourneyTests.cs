/*
 * Plays one journey from a run's end, through the inventory, to the start of the next run, on a
 * single headless host and store. Each press relies on the screen the press before it left, so the
 * order of steps matters. The items are picked from the saved lists beforehand, then found in the
 * inventory by EntryOf and pressed through Presses, and finally compared with what the new ship
 * carries.
 */
using Pairfire.Content;
using Pairfire.Engine;
using Pairfire.Menus;
using Pairfire.Records;
using Pairfire.Run;
using Pairfire.Tests.Robustness;

namespace Pairfire.Tests.Menus;

public class MenuJourneyTests
{
    private static Button ButtonIn(SceneObject under, string name) =>
        under.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == name);

    /// <summary>
    /// A run ends; the player goes back to the menu, opens the inventory, equips another gun and
    /// another skin, closes it and presses play: the next run starts with them on the ship. Every
    /// press is a pointer press on the button, as the player's.
    /// </summary>
    [Fact]
    public void From_the_end_of_a_run_back_to_the_menu_a_new_gun_and_skin_and_a_run_that_has_them()
    {
        var store = new MemorySaveStore(ItemCatalogue.Shared);
        GameStart.SaveReturningPlayer(store);
        List<Item>[] unlocked = Profile.UnlockedLists.Load(store), locked = Profile.LockedLists.Load(store);
        // The skin starts locked, so it is moved and saved before the host exists; otherwise the
        // owned grid would have no entry to press.
        Item skin = locked[2].First(i => i.aminoNumber == 33);
        ItemLists.MoveToOwned(unlocked, locked, skin);
        ItemLists.Save(store, unlocked, locked);
        // Single demands exactly one owned gun that is not equipped, so pressing it is a real
        // change.
        Item gun = unlocked[1].Single(i => !i.selected);
        var errors = new List<Exception>();
        HeadlessHost host = GameStart.Host(store, [], errors);

        host.Load(GameScreen.Index);
        host.Step();
        GameManager run = host.Find<GameManager>();
        // Ten times the full health, so one call is enough to end the run.
        run.HPManager(run.totalHP * 10f, null);
        Assert.True(host.RunUntil(() => run.menu.activeInHierarchy, 10f), "the run did not end");
        Assert.True(host.Click(ButtonIn(run.menu, "Back")));
        Assert.True(host.RunUntil(() => host.Scene.index == ScreenIndex.MainMenu, 2f), "back did not lead to the menu");
        host.Steps(2);

        var f = new Presses(host);
        f.Press("To left");
        // The page has to finish moving first, because a press by name accepts only a button whose
        // centre is on the screen.
        host.Run(0.4f);
        f.Press("Category 1");
        InventoryManager inventory = host.Find<InventoryManager>();
        f.Press(EntryOf(inventory, gun, owned: true));
        f.Press(ButtonIn(inventory.inventory, "Category 2"));
        f.Press(EntryOf(inventory, skin, owned: true));
        f.Press(ButtonIn(inventory.inventory, "Close"));
        f.Press("To right");
        host.Run(0.4f);
        f.Press("Play");
        Assert.True(host.RunUntil(() => host.Scene.index == ScreenIndex.Game, 2f), "play did not start a run");
        host.Steps(3);

        GameManager next = host.Find<GameManager>();
        Assert.Same(gun.projectile, next.proj);
        Assert.Equal(gun.icon, next.gun.gameObject.GetComponentInChildren<SpriteRenderer>()!.sprite);
        Assert.Equal(skin.icon, next.ship.gameObject.GetComponent<SpriteRenderer>()!.sprite);
        // Single also proves that no other skin's exhaust is left beside the new one.
        Assert.Equal("Exhaust 33", Assert.Single(next.ship.GetChild(0).Children).gameObject.name);
        Assert.Empty(errors);
    }

    private static Button EntryOf(InventoryManager inventory, Item item, bool owned)
    {
        // The item's type picks the grid, and its number, not its reference, picks the entry.
        EntryGrid grid = (owned ? inventory.unlockedContents : inventory.lockedContents)[item.type]!;
        for (int i = 0; i < grid.Count; i++)
            if (grid.Entry(i).GetComponent<InventoryButton>()!.item.aminoNumber == item.aminoNumber)
                return grid.Entry(i).GetComponent<Button>()!;
        throw new InvalidOperationException($"{item} has no entry.");
    }

    private sealed class Presses(HeadlessHost host)
    {
        /// <summary>The button of that name on the page in view.</summary>
        public void Press(string name) => Press(host.Scene.FindObjectsOfType<Button>().Single(b => b.gameObject.name == name && InView(b)));

        private bool InView(Button b)
        {
            // Only the centre counts: at a width of 540, an x of 0 is in view and 540 is not.
            Vector2 c = UiBuild.RectOf(b).ScreenRect.center;
            return c.X >= 0 && c.Y >= 0 && c.X < host.Game.Screen.width && c.Y < host.Game.Screen.height;
        }

        public void Press(Button button)
        {
            Assert.True(host.Click(button), $"'{button.gameObject.name}' is covered");
            // One frame lets the click take effect before the next button is looked up.
            host.Step();
        }
    }
}
