/*
 * Checks the main menu's pages on saves arranged for each case: the news badges, the arrows, the
 * lock an open panel puts on swipes, the layout of the side pages and the feedback of the buttons.
 * The page number and the row's column have opposite signs: the left page is screen 1 and column
 * -1, the right page screen -1 and column 1. Tests that move pages compare both, so the menu's
 * state and what is in view cannot drift apart unnoticed.
 */
using Pairfire.Engine;
using Pairfire.Menus;
using Pairfire.Records;

namespace Pairfire.Tests.Menus;

public class MenuPagesTests
{
    /// <summary>A badge shows only news that was saved; a new player, with neither key saved, has none.</summary>
    [Theory]
    [InlineData(null, null, false, false)]
    [InlineData(false, false, false, false)]
    [InlineData(true, null, true, false)]
    [InlineData(null, true, false, true)]
    public void The_badges_show_only_the_news_saved(bool? inventoryNews, bool? assignmentNews, bool inventoryBadge, bool assignmentBadge)
    {
        var f = new MenuFixture(s =>
        {
            // Null leaves the key unwritten, which is a different case from a saved false: the
            // badge then rests on what the key gives when nothing is stored.
            if (inventoryNews is bool i) Profile.NewInventory.Save(s, i);
            if (assignmentNews is bool a) Profile.NewAssignments.Save(s, a);
        });
        Assert.Equal((inventoryBadge, assignmentBadge), (f.Menu.newInventoryImg.activeSelf, f.Menu.newAssignmentsImg.activeSelf));
    }

    [Fact]
    public void The_arrows_move_the_pages_and_the_assignment_page_clears_its_news_for_good()
    {
        var f = new MenuFixture(s =>
        {
            Profile.NewAssignments.Save(s, true);
            Profile.NewInventory.Save(s, true);
        });
        MenuManager m = f.Menu;
        Assert.True(m.newAssignmentsImg.activeSelf);
        Assert.True(m.newInventoryImg.activeSelf);

        Assert.True(f.Click("To left"));
        // Time for the move to end, since a press that comes during it is ignored.
        f.Host.Run(0.4f);
        Assert.Equal((1, -1), (m.screen, f.Pages.ColumnInView));
        // Only looking at the assignment page clears its news; the inventory's stay until a category is opened.
        Assert.True(m.newAssignmentsImg.activeSelf);
        Assert.True(m.newInventoryImg.activeSelf);

        // Each page has the arrow towards the middle; a press during a move does nothing.
        Button back = f.Pages.Page(2).gameObject.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "To right");
        Assert.True(f.Host.Click(back));
        // Called while the click's move from 1 to 0 is still under way. Were it taken, the menu
        // would go on to -1 and the assertion of (0, 0) would fail.
        m.ToRight();
        f.Host.Run(0.4f);
        Assert.Equal((0, 0), (m.screen, f.Pages.ColumnInView));
        Assert.True(Profile.NewAssignments.Load(f.Store), "coming back to the main page is no look at the assignments");

        Assert.True(f.Click("To right"));
        f.Host.Run(0.4f);
        Assert.Equal((-1, 1), (m.screen, f.Pages.ColumnInView));
        Assert.False(m.newAssignmentsImg.activeSelf);
        // The badge and the saved flag are checked separately: hiding the image alone would bring
        // the news back at the next launch.
        Assert.False(Profile.NewAssignments.Load(f.Store));

        // Leaving the page must not bring the badge or the saved flag back.
        m.ToLeft();
        f.Host.Run(0.4f);
        Assert.Equal(0, m.screen);
        Assert.False(m.newAssignmentsImg.activeSelf);
        Assert.False(Profile.NewAssignments.Load(f.Store));
    }

    [Theory]
    [InlineData("Settings")]
    [InlineData("Credits")]
    [InlineData("Category 0")]
    public void While_a_panel_is_open_no_swipe_moves_the_pages(string opener)
    {
        var f = new MenuFixture();
        // The categories are on the left page, so that case moves there first and starts from
        // screen 1, while the other two start from 0.
        if (opener.StartsWith("Category", StringComparison.Ordinal))
        {
            Assert.True(f.Click("To left"));
            f.Host.Run(0.4f);
        }
        int before = f.Menu.screen;
        Assert.True(f.Click(opener));
        Assert.False(f.Menu.touchAbleB);

        f.Drag(-250, 0.25f);
        f.Drag(250, 0.25f);

        Assert.Equal(before, f.Menu.screen);
        // The column is the negated screen: -1 for the category case, 0 for the other two.
        Assert.Equal(-before, f.Pages.ColumnInView);
    }

    [Theory]
    [InlineData(1080, 2340, MenuManager.NarrowSidePage)]
    [InlineData(1080, 1920, 540f)]
    public void A_narrow_tall_view_brings_the_side_pages_closer(int width, int height, float side)
    {
        var f = new MenuFixture(width: width, height: height);
        // Page 1 lies to the right of the middle and page 2 mirrors it to the left. The first view
        // is about 0.46 as wide as it is high, the second about 0.56, and only the first gets the
        // narrow offset.
        Assert.Equal(side, f.Pages.Page(1).anchoredPosition.X, 2);
        Assert.Equal(-side, f.Pages.Page(2).anchoredPosition.X, 2);
    }

    /// <summary>Every button of the menu, the inventory's entries among them, clicks and lights up under the pointer and darkens when held.</summary>
    [Fact]
    public void Every_button_of_the_menu_clicks_and_answers_the_pointer()
    {
        var f = new MenuFixture();
        // Inactive objects are included because the buttons of closed panels would be missed
        // otherwise.
        List<Button> buttons = f.Host.Scene.Roots.SelectMany(r => r.GetComponentsInChildren<Button>(includeInactive: true)).ToList();
        // Assert.All passes on an empty list, so this floor keeps the check below from succeeding
        // on few or no buttons.
        Assert.True(buttons.Count > 51, $"only {buttons.Count} buttons");
        Assert.All(buttons, b =>
        {
            Assert.NotNull(b.gameObject.GetComponent<PlaySound>());
            // Only the red channel is compared: brighter than normal under the pointer, darker
            // when held.
            Assert.True(b.tints.highlighted.r > b.tints.normal.r && b.tints.pressed.r < b.tints.normal.r, b.gameObject.name);
        });

        Assert.True(f.Click("Credits"));
        Assert.Equal(1, f.Menu.buttonSound.playCount);
        f.Host.Step();
        // The search stays inside the credits panel, and Single fails the test unless exactly one
        // button there is named Back.
        Assert.True(f.Host.Click(f.Named("Credits panel").GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "Back")));
        // The count is cumulative: one for opening the credits, one for going back.
        Assert.Equal(2, f.Menu.buttonSound.playCount);
        Assert.False(f.Menu.creditsMenu.activeSelf);
        Assert.True(f.Named("Play").activeInHierarchy);
    }
}
