using System.Numerics;
using Pairfire.Desktop;
using Pairfire.Engine;
using Pairfire.Records;

namespace Pairfire.Tests.Desktop;

public class GameViewTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    [InlineData(540, 1400)]
    [InlineData(1000, 1000)]
    [InlineData(333, 777)]
    [InlineData(181, 320)]
    public void The_view_is_the_largest_centred_9_by_16_and_the_mouse_maps_onto_it(int windowWidth, int windowHeight)
    {
        GameView v = GameView.Fit(windowWidth, windowHeight);

        Assert.InRange(Math.Abs(v.width * 16 - v.height * 9), 0, 16);
        Assert.True(v.x >= 0 && v.y >= 0 && v.x + v.width <= windowWidth && v.y + v.height <= windowHeight);
        Assert.InRange(Math.Abs(v.x - (windowWidth - v.x - v.width)), 0, 1);
        Assert.InRange(Math.Abs(v.y - (windowHeight - v.y - v.height)), 0, 1);
        Assert.True(v.width >= windowWidth - 1 || v.height >= windowHeight - 1, "the view should fill the window one way");

        // Window pixels (y down) to view pixels (origin bottom left, y up) and back.
        Assert.Equal(new Vector2(0, v.height), v.ToScreen(new Vector2(v.x, v.y)));
        Assert.Equal(new Vector2(v.width, 0), v.ToScreen(new Vector2(v.x + v.width, v.y + v.height)));
        var p = new Vector2(v.x + v.width * 0.25f, v.y + v.height * 0.75f);
        Assert.Equal(new Vector2(v.width * 0.25f, v.height * 0.25f), v.ToScreen(p));
        Assert.Equal(p, v.ToWindow(v.ToScreen(p)));
        Assert.True(v.Contains(p));
        Assert.False(v.Contains(new Vector2(v.x - 1, v.y)));
    }
}

public class TextLayoutTests
{
    /// <summary>Every glyph half as wide as the size: easy to reason about.</summary>
    private sealed class EvenMetrics : IGlyphMetrics
    {
        public float Advance(int codepoint) => 0.5f;
        public float Ascent => 0.8f;
        public float CapHeight => 0.7f;
        public float Descent => 0.2f;
    }

    [Theory]
    [InlineData("Jugar", 40, 400, 80, true)]
    [InlineData("¿Quieres abrir la caja de botín? ¡Hay piezas nuevas!", 30, 300, 200, true)]
    [InlineData("Esta asignación diaria termina a medianoche; reclama tu recompensa antes de que acabe el día", 40, 300, 120, true)]
    [InlineData("Puntuación máxima alcanzada", 40, 200, 60, false)]
    [InlineData("Línea uno\nLínea dos\nLínea tres", 30, 400, 90, true)]
    public void Text_fits_its_box_without_cutting_words(string text, float size, float width, float height, bool wrap)
    {
        var m = new EvenMetrics();
        var layout = new TextLayout();
        layout.Layout(text, m, size, width, height, wrap, shrinkToFit: true);

        Assert.True(layout.fits);
        Assert.InRange(layout.size, size * TextLayout.MinShrink, size);
        Assert.All(layout.lines, l => Assert.True(l.width <= width + 0.5f));
        Assert.True(layout.BlockHeight(m) <= height + 0.5f);
        // Lines start and end at word boundaries and together hold every word in order.
        foreach (TextLine l in layout.lines)
        {
            Assert.True(l.start == 0 || text[l.start - 1] is ' ' or '\n');
            int end = l.start + l.length;
            Assert.True(end == text.Length || text[end] is ' ' or '\n' || text[end - 1] == ' ');
        }
        string rejoined = string.Join(" ", layout.lines.Select(l => text.Substring(l.start, l.length).Trim()));
        Assert.Equal(string.Join(" ", text.Split(' ', '\n')), rejoined);

        // Not shrunk more than needed: a little larger would not fit.
        if (layout.size < size)
        {
            var bigger = new TextLayout();
            bigger.Layout(text, m, layout.size * 1.05f, width, height, wrap, shrinkToFit: false);
            Assert.False(bigger.fits);
        }
    }
}

public class DesktopDeviceTests
{
    [Theory]
    [InlineData("https://pairfire.example/credits", true)]
    [InlineData("http://example.org/a b", true)]
    [InlineData(" https://example.org ", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("ftp://example.org", false)]
    [InlineData("example.org", false)]
    [InlineData("", false)]
    public void Only_web_addresses_are_opened(string url, bool opened)
    {
        Assert.Equal(opened, DesktopDevice.IsWebAddress(url, out Uri? uri));
        if (opened) Assert.StartsWith("http", uri!.AbsoluteUri, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("es_ES.UTF-8", "es")]
    [InlineData("ca_ES@valencia", "ca")]
    [InlineData("eu:en_US", "eu")]
    [InlineData("pt-BR", "pt")]
    [InlineData("C", null)]
    [InlineData("POSIX", null)]
    [InlineData("C.UTF-8", null)]
    [InlineData("", null)]
    public void The_language_of_a_locale(string locale, string? language) =>
        Assert.Equal(language, DesktopDevice.LanguageOfLocale(locale));
}

public class DrawOrderTests
{
    [Fact]
    public void Sprites_go_far_to_near_then_by_sorting_order_then_in_tree_order()
    {
        var host = new HeadlessHost(new Pairfire.Records.MemorySaveStore());
        var picture = new Picture("dot", 1, 1, () => new RgbaImage(1, 1));
        host.Load(s =>
        {
            s.Create("Camera").AddComponent<Camera>();
            SpriteRenderer Sprite(string name, float z, int order = 0, SceneObject? parent = null)
            {
                SceneObject o = s.Create(name, parent);
                o.transform.localPosition = new Vector3(0, 0, z);
                SpriteRenderer r = o.AddComponent<SpriteRenderer>();
                r.sprite = picture;
                r.sortingOrder = order;
                return r;
            }
            Sprite("near", 1);
            SpriteRenderer group = Sprite("group", 5);
            Sprite("group child, nearer by its own depth", -2, parent: group.gameObject);
            Sprite("group child at the group's depth, added later", 0, parent: group.gameObject);
            Sprite("far", 10);
            Sprite("same depth, higher order", 5, order: 2);
            Sprite("same depth, lower order", 5, order: -1);
            SceneObject hidden = s.Create("hidden");
            hidden.SetActive(false);
            Sprite("under a hidden object", 3, parent: hidden);
            Sprite("no picture", 2).sprite = null;
            SceneObject canvas = s.Create("Canvas");
            canvas.AddComponent<Canvas>();
            Sprite("inside the interface", 0, parent: canvas);
            Sprite("disabled", 4).enabled = false;
        });

        List<string> order = new WorldRenderer(new TextureCache()).DrawOrder(host.Scene).Select(c => c.gameObject.name).ToList();

        Assert.Equal(new[]
        {
            "far",
            "same depth, lower order",
            "group",
            "group child at the group's depth, added later",
            "same depth, higher order",
            "group child, nearer by its own depth",
            "near",
        }, order);
    }
}

public class TexturePixelsTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(64, 64, 7)]
    [InlineData(360, 640, 10)]
    [InlineData(5, 3, 3)]
    [InlineData(1, 9, 4)]
    public void Every_level_down_to_one_pixel_follows_in_order_and_a_flat_colour_stays_flat(int width, int height, int levels)
    {
        byte[] straight = Enumerable.Range(0, width * height).SelectMany(_ => new byte[] { 200, 100, 50, 128 }).ToArray();

        TexturePixels px = TexturePixels.FromStraight(straight, width, height, mipmaps: true);

        // OpenGL reads the levels one after the other, each side halved (rounding down, at least 1).
        Assert.Equal(levels, px.levels);
        int bytes = 0;
        for (int i = 0, w = width, h = height; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) bytes += w * h * 4;
        Assert.Equal(bytes, px.data.Length);
        for (int i = 0; i < px.data.Length; i += 4) Assert.Equal(new byte[] { 100, 50, 25, 128 }, px.data[i..(i + 4)]);
    }

    [Fact]
    public void Smaller_levels_average_premultiplied_colour_so_edges_do_not_glow()
    {
        // One opaque red pixel among clear white ones: a quarter of red, not red at a quarter alpha.
        byte[] edge = { 255, 0, 0, 255, 255, 255, 255, 0, 255, 255, 255, 0, 255, 255, 255, 0 };
        Assert.Equal(new byte[] { 64, 0, 0, 64 }, TexturePixels.FromStraight(edge, 2, 2, mipmaps: true).data[16..]);

        // Glyph coverage (white, coverage in the alpha) becomes premultiplied white: grey follows alpha.
        byte[] coverage = { 255, 200, 255, 0 };
        Assert.Equal(new byte[] { 200, 200, 0, 0, 100, 100 }, TexturePixels.FromCoverage(coverage, 2, 1, mipmaps: true).data);
    }
}

public class WindowPlacementTests
{
    /// <summary>What the window opens as, from what was saved and the screens there are now.</summary>
    [Theory]
    //          saved w, h,  full, monitor, monitors, screen w, h       ->  w,    h,    full
    [InlineData(null, null, false, 0, 1, 1920, 1080, 540, 960, false)]   // nothing saved: the default, fitted
    [InlineData(700, 900, false, 0, 1, 1920, 1080, 700, 900, false)]     // the size it had
    [InlineData(700, 900, true, 0, 1, 1920, 1080, 700, 900, true)]       // full screen on a monitor there is
    [InlineData(700, 900, true, 2, 1, 1920, 1080, 700, 900, false)]      // that monitor is gone: a window
    [InlineData(700, 900, true, -1, 2, 1920, 1080, 700, 900, false)]
    [InlineData(3000, 4000, false, 0, 1, 1920, 1080, 729, 972, false)]   // larger than the screen: fitted, same shape
    [InlineData(50, 60, false, 0, 1, 1920, 1080, 540, 960, false)]       // too small to play: the default
    [InlineData(int.MaxValue, 960, false, 0, 1, 1024, 1024, 518, 921, false)] // no window is that wide: as if none was saved
    [InlineData(540, int.MaxValue, false, 0, 1, 1920, 1080, 540, 960, false)]
    [InlineData(16385, 960, false, 0, 1, 1920, 1080, 540, 960, false)]
    [InlineData(int.MinValue, -5, false, 0, 1, 1920, 1080, 540, 960, false)]
    [InlineData(16384, 9216, false, 0, 1, 1920, 1080, 1728, 972, false)] // a wall of screens: fitted, same shape
    [InlineData(700, 900, true, int.MaxValue, 1, 1920, 1080, 700, 900, false)] // no such monitor: a window
    [InlineData(700, 900, true, int.MinValue, 1, 1920, 1080, 700, 900, false)]
    public void The_saved_window_is_checked_against_the_screens_there_are(
        int? w, int? h, bool full, int monitor, int monitors, int sw, int sh, int ew, int eh, bool efull)
    {
        (int width, int height, bool fullscreen) = WindowPlacement.Choose(w, h, full, monitor, monitors, sw, sh, 540, 960);
        Assert.Equal((ew, eh, efull), (width, height, fullscreen));
    }

    /// <summary>A new player's save holds none of the window's keys: what their declarations give
    /// while absent opens the game in a window of the default size.</summary>
    [Fact]
    public void A_save_without_the_window_keys_opens_a_window_of_the_default_size()
    {
        var save = new Pairfire.Records.MemorySaveStore();
        (int width, int height, bool fullscreen) = WindowPlacement.Choose(null, null,
            Pairfire.Records.Profile.Fullscreen.LoadOrDefault(save), Pairfire.Records.Profile.FullscreenMonitor.LoadOrDefault(save),
            1, 1920, 1080, 540, 960);
        Assert.Equal((540, 960, false), (width, height, fullscreen));
    }
}

public class StartRefusalTests
{
    /// <summary>The game starts only when it is sure to be the one copy on its save; otherwise one line says why.</summary>
    [Theory]
    [InlineData(SaveFolderLock.Outcome.Taken, null)]
    [InlineData(SaveFolderLock.Outcome.NoFolder, null)] // nothing to share: the save says the folder cannot be made
    [InlineData(SaveFolderLock.Outcome.HeldByAnother, "Pairfire is already running with the save in /saves.")]
    [InlineData(SaveFolderLock.Outcome.Unsure, "Pairfire cannot lock its save folder /saves (pairfire.lock is not a regular file)")]
    public void The_game_starts_only_when_it_is_sure_to_be_the_one_copy_on_its_save(SaveFolderLock.Outcome outcome, string? says)
    {
        string? refusal = DesktopApp.Refusal(outcome, "/saves", "pairfire.lock is not a regular file");
        if (says is null)
        {
            Assert.Null(refusal);
            return;
        }
        Assert.NotNull(refusal);
        Assert.StartsWith(says, refusal, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', refusal);
    }
}

public class ScreenWarmUpTests
{
    /// <summary>
    /// The menu built ahead on a worker, in a game of its own: it gives every picture the menu
    /// shows, the item icons its inventory makes in its first starts among them, and runs without
    /// error while another game plays on this thread.
    /// </summary>
    [Fact]
    public async Task The_menu_built_ahead_on_a_worker_names_every_picture_it_will_show()
    {
        Task<List<Picture>> ahead = Task.Run(() => ScreenWarmUp.Build(Pairfire.Records.ScreenIndex.MainMenu));
        var here = new HeadlessHost(new Pairfire.Records.MemorySaveStore(Pairfire.Content.Catalogue.ItemCatalogue.Shared));
        Pairfire.Content.ScreenBuilders.RegisterAll(here.Game);
        here.Load(Pairfire.Records.ScreenIndex.MainMenu);
        here.Steps(3);

        List<Picture> pictures = await ahead;
        var shown = new HashSet<Picture>(here.Scene.Objects.SelectMany(o => o.Components).Select(c => c switch
        {
            SpriteRenderer s => s.sprite,
            Image i => i.sprite,
            _ => null,
        }).OfType<Picture>());
        Assert.Subset(new HashSet<Picture>(pictures), shown);
        Assert.All(Pairfire.Content.Catalogue.ItemCatalogue.Shared.Items, item => Assert.Contains(item.icon!, pictures));
    }
}
