/*
 * Pins down the bookkeeping that lets drawn labels and backdrops be kept as copies and used again.
 * ShelfPacker hands out places in a fixed area, and LabelAtlas gives each label a Slot that stays
 * good until the atlas empties itself to make room. LabelLook sums up what a label's copy depends
 * on, so two unequal looks mean the copy is stale. BackdropCache puts tiles on whole pixels and
 * starts making copies after its first EndFrame. The tests compare sizes, places and values, and
 * read back no pixels.
 */
using Pairfire.Desktop;
using Pairfire.Engine;
using Raylib_cs;
using Text = Pairfire.Engine.Text;

namespace Pairfire.Tests.Desktop;

public class ShelfPackerTests
{
    [Theory]
    [InlineData(64, 64, 9, 7)]
    [InlineData(100, 40, 33, 10)]
    [InlineData(256, 128, 50, 31)]
    public void Places_never_overlap_stay_inside_and_fill_the_area_before_it_says_full(int width, int height, int seedW, int seedH)
    {
        var packer = new ShelfPacker(width, height);
        var placed = new List<(int x, int y, int w, int h)>();
        var random = new Random(seedW * 31 + seedH);
        int area = 0;
        while (true)
        {
            // Next(n) gives 0 to n - 1, so sizes run from 1 to n. A zero would be refused for its
            // size and end the loop as if the packer were full.
            int w = 1 + random.Next(seedW), h = 1 + random.Next(seedH);
            if (!packer.TryPlace(w, h, out int x, out int y)) break;
            Assert.InRange(x, 0, width - w);
            Assert.InRange(y, 0, height - h);
            foreach (var p in placed)
                Assert.False(x < p.x + p.w && p.x < x + w && y < p.y + p.h && p.y < y + h, $"({x},{y},{w},{h}) overlaps {p}");
            placed.Add((x, y, w, h));
            area += w * h;
        }
        // Shelves waste at most half their height, and the last row what did not fit across.
        Assert.True(area * 3 >= width * height, $"only {area} of {width * height} pixels used");

        packer.Clear();
        Assert.True(packer.TryPlace(width, height, out int x0, out int y0));
        Assert.Equal((0, 0), (x0, y0));
    }

    [Fact]
    public void A_low_label_goes_beside_ones_of_its_height_not_on_a_shelf_twice_as_tall()
    {
        var packer = new ShelfPacker(100, 100);
        Assert.True(packer.TryPlace(30, 40, out _, out _));   // shelf 0: 40 high
        Assert.True(packer.TryPlace(30, 10, out int x, out int y));
        Assert.Equal((0, 40), (x, y));                        // a shelf of its own
        Assert.True(packer.TryPlace(30, 30, out x, out y));
        Assert.Equal((30, 0), (x, y));                        // beside the tall one
        // The tall shelf has room from 60 to 90 as well, so height decides here: 9 wastes one row
        // of the low shelf but 31 of the tall one.
        Assert.True(packer.TryPlace(30, 9, out x, out y));
        Assert.Equal((30, 40), (x, y));                       // beside the low one
        Assert.False(packer.TryPlace(101, 1, out _, out _));
        Assert.False(packer.TryPlace(0, 5, out _, out _));
    }
}

public class LabelAtlasTests
{
    [Fact]
    public void A_label_keeps_its_place_while_it_fits_and_a_full_atlas_gives_up_every_place()
    {
        var atlas = new LabelAtlas(100, 50);
        var score = default(LabelAtlas.Slot);
        Assert.False(atlas.Holds(score));
        Assert.True(atlas.Reserve(ref score, -1, -2, 60, 20));
        Assert.True(atlas.Holds(score));
        (int x, int y) first = (score.x, score.y);

        // A shorter number draws into the same place; a longer one needs another.
        Assert.True(atlas.Reserve(ref score, 3, -2, 40, 20));
        Assert.Equal(first, (score.x, score.y));
        Assert.Equal((40, 20, 3), (score.width, score.height, score.offsetX));
        Assert.True(atlas.Reserve(ref score, 0, 0, 70, 20));
        Assert.NotEqual(first, (score.x, score.y));

        var other = default(LabelAtlas.Slot);
        // Places 60 and 70 wide cannot share a row of 100, so they take 40 of the 50 rows and
        // leave too few for a height of 30.
        Assert.True(atlas.Reserve(ref other, 0, 0, 100, 30));   // no room left: everything is let go
        Assert.True(atlas.Holds(other));
        Assert.False(atlas.Holds(score));
        Assert.Equal((0, 0), (other.x, other.y));

        // Emptying could never make room for 101 in a width of 100, so the refusal has to come
        // before any place is given up.
        Assert.False(atlas.Reserve(ref score, 0, 0, 101, 10));
        Assert.True(atlas.Holds(other), "a label too large for the atlas emptied it");
    }

    /// <summary>
    /// Each action must move the label away from what Label() gives it, or the looks would rightly
    /// stay equal; the toggles do so whatever the default is.
    /// </summary>
    public static TheoryData<string, Action<Text>> Changes => new()
    {
        { "text", t => t.text = "Puntuación" },
        { "language's number", t => t.SetNumber(12) },
        { "size", t => t.fontSize = 30 },
        { "colour", t => t.color = new Pairfire.Engine.Color(1, 0.5f, 0, 1) },
        { "fade of the colour", t => t.color = t.color.WithAlpha(0.5f) },
        { "outline", t => t.outline = !t.outline },
        { "alignment", t => t.alignment = TextAlign.Right },
        { "boldness", t => t.bold = !t.bold },
        { "wrapping", t => t.wrap = !t.wrap },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_to_a_label_makes_its_copy_stale(string what, Action<Text> change)
    {
        Text label = Label();
        var box = new Rectangle(10.25f, 20, 200, 40);
        LabelLook before = LabelLook.Of(label, box, label.fontSize);
        // Without this check, a look that never equals another would pass the last assertion for
        // every change.
        Assert.Equal(before, LabelLook.Of(label, box, label.fontSize));
        change(label);
        Assert.True(before != LabelLook.Of(label, box, label.fontSize), what);
    }

    [Theory]
    [InlineData(10.25f, 20, 200, 40, 1f, false)]   // moved by whole pixels: the copy still serves
    [InlineData(10.5f, 20, 200, 40, 1f, true)]     // by a fraction: glyphs fall on other pixels
    [InlineData(10.25f, 20, 210, 40, 1f, true)]    // box size
    [InlineData(10.25f, 20, 200, 40, 1.5f, true)]  // canvas scale
    public void A_copy_is_stale_when_the_box_moves_by_a_fraction_or_changes_size(float dx, float dy, float w, float h, float scale, bool stale)
    {
        Text label = Label();
        LabelLook before = LabelLook.Of(label, new Rectangle(10.25f, 20, 200, 40), label.fontSize);
        // Every row also moves by 3 and -7 whole pixels: 10.25 becomes 13.25 and keeps its
        // fraction, while 10.5 becomes 13.5 and differs. These fractions are exact in a float.
        LabelLook after = LabelLook.Of(label, new Rectangle(dx + 3, dy - 7, w, h), label.fontSize * scale);
        Assert.Equal(stale, before != after);
    }

    private static Text Label()
    {
        var host = new HeadlessHost(new Pairfire.Records.MemorySaveStore());
        Text? label = null;
        host.Load(s =>
        {
            label = s.Create("Score").AddComponent<Text>();
            label.text = "Score";
            label.fontSize = 28;
        });
        return label!;
    }
}

public class BackdropCacheTests
{
    [Theory]
    [InlineData(0f, 960f)]
    [InlineData(0.37f, 960f)]
    [InlineData(3.5f, 853.333f)]
    [InlineData(-12.71f, 777.7f)]
    public void Tiles_that_meet_still_meet_on_whole_pixels(float shift, float height)
    {
        float x = 270.3f, y = 480 + shift;
        // Rounding position and height separately could open a gap: a top of 0.4 and a height of
        // 10.4 would give 0 and 10, while the next tile at 10.8 starts on 11.
        Rectangle upper = BackdropCache.Box(x, y - height, 540.6f, height), lower = BackdropCache.Box(x, y, 540.6f, height);
        Assert.Equal(upper.Y + upper.Height, lower.Y);
        Assert.Equal(MathF.Round(upper.Y), upper.Y);
        // The copy's size is worked out from the tile's size alone, wherever the tile is, so the
        // box may differ from it by a pixel as its edges round.
        Assert.InRange(lower.Height - BackdropCache.CopySize(540.6f, height).height, -1, 1);
    }
    [Fact]
    public void The_first_frame_draws_its_backdrops_straight_and_every_later_one_through_copies()
    {
        using var cache = new BackdropCache();
        Assert.False(cache.MakesCopies);
        for (int frame = 1; frame <= 3; frame++)
        {
            cache.EndFrame();
            Assert.True(cache.MakesCopies);
        }
    }
}
