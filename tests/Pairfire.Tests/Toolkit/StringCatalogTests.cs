/*
 * Checks that a new language reaches the labels and pictures of a running screen. Each test builds
 * a Fixture, whose constructor hands ToolkitScreen a lambda that fills the fields, then sets
 * Strings.language and reads the labels straight away, with no host step in between. Text under
 * panel covers the hidden case, since the fixture switches that node off once it is built.
 */
using Pairfire.Engine;

namespace Pairfire.Tests.Toolkit;

/// <summary>The language shown can change while a screen runs: labels and pictures follow at once, hidden ones when shown.</summary>
public class StringCatalogTests
{
    private sealed class Fixture
    {
        public Text shown = null!, hidden = null!, counted = null!;
        public Image ribbon = null!;
        public SceneObject panel = null!;
        public readonly Picture english = new("ribbon.en", 4, 4, () => new RgbaImage(4, 4));
        public readonly Picture spanish = new("ribbon.es", 4, 4, () => new RgbaImage(4, 4));
        public readonly ToolkitScreen screen;

        /// <summary>
        /// The lambda runs on behalf of the ToolkitScreen constructor, before screen is assigned,
        /// so it may fill the other fields but must not read screen or Strings.
        /// </summary>
        public Fixture() => screen = new ToolkitScreen(canvas =>
        {
            shown = UiBuild.Words(canvas, "Shown", "ok", UiSkin.Neutral.body, Vector2.Zero, new Vector2(200, 40));
            // The 3 is an argument for the "{0} left" pattern. The label has to keep it, because a
            // new language formats it again as "quedan 3".
            counted = UiBuild.Words(UiBuild.Node(canvas, "Counted", new Vector2(0, -60), new Vector2(200, 40)), "count", UiSkin.Neutral.body, 3);
            panel = UiBuild.Node(canvas, "Panel", new Vector2(0, 100), new Vector2(200, 100));
            hidden = UiBuild.Words(panel, "Hidden", "cancel", UiSkin.Neutral.body, Vector2.Zero, new Vector2(200, 40));
            ribbon = UiBuild.Picture(UiBuild.Node(canvas, "Ribbon", new Vector2(0, 200), new Vector2(60, 30)), english);
            ribbon.gameObject.AddComponent<LocalizedImage>().pictures = [english, spanish];
            panel.SetActive(false);
        });

        public StringCatalog Strings => screen.host.Game.Strings;
    }

    [Fact]
    public void Changing_the_language_relabels_what_shows_at_once_and_what_is_hidden_when_it_shows()
    {
        var f = new Fixture();
        Assert.Equal(("OK", "3 left", "Cancel"), (f.shown.text, f.counted.text, f.hidden.text));

        // Languages are numbered in the order ToolkitScreen adds its tables: 0 is English, 1 is
        // Spanish. The pictures array follows the same order.
        f.Strings.language = 1;
        Assert.Equal(("Vale", "quedan 3"), (f.shown.text, f.counted.text));
        Assert.Same(f.spanish, f.ribbon.sprite);
        f.panel.SetActive(true);
        Assert.Equal("Cancelar", f.hidden.text);

        f.panel.SetActive(false);
        f.Strings.language = 0;
        Assert.Equal(("OK", "3 left"), (f.shown.text, f.counted.text));
        Assert.Same(f.english, f.ribbon.sprite);
        f.panel.SetActive(true);
        Assert.Equal("Cancel", f.hidden.text);
    }

    [Fact]
    public void A_language_without_a_table_shows_the_first_and_a_missing_text_is_named()
    {
        var f = new Fixture();
        // Two tables exist, so 7 matches neither a table nor a picture, and both fall back to
        // entry 0.
        f.Strings.language = 7;
        Assert.Equal("OK", f.shown.text);
        Assert.Same(f.english, f.ribbon.sprite);
        var missing = Assert.Throws<KeyNotFoundException>(() => f.Strings["nothing.here"]);
        Assert.Contains("nothing.here", missing.Message);
        // A key already in the table is refused even when its second value comes as a collection.
        Assert.Throws<ArgumentException>(() => new StringTable("en") { { "a", "one" }, { "a", ["two"] } });
    }

    [Fact]
    public void Labels_of_a_screen_that_has_ended_are_no_longer_told()
    {
        var f = new Fixture();
        // The old label can still be read through the fixture after its scene is replaced, which
        // lets the test see that it kept its English text.
        f.screen.host.Load(s => s.Create("Next"), 98);
        f.Strings.language = 1;
        Assert.Equal("OK", f.shown.text);
    }
}
