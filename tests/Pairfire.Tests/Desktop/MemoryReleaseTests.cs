using Pairfire.Desktop;

namespace Pairfire.Tests.Desktop;

public class HeapTrimTests
{
    /// <summary>
    /// A trim waits for the loading to go quiet for its frames, comes once for what was
    /// allocated, never for what play alone allocates, and again only after another loading
    /// with as much more allocated.
    /// </summary>
    [Fact]
    public void It_trims_once_the_loading_is_quiet_never_for_play_alone_and_again_after_more_loading()
    {
        long allocated = HeapTrim.Worth + 1;
        int collections = 0;
        var trim = new HeapTrim(() => allocated, () => collections++);

        for (int i = 0; i < 3 * HeapTrim.QuietFrames; i++) Assert.False(trim.AfterFrame(busy: true));
        for (int i = 1; i < HeapTrim.QuietFrames; i++) Assert.False(trim.AfterFrame(busy: false));
        // One busy frame starts the quiet count over.
        Assert.False(trim.AfterFrame(busy: true));
        for (int i = 1; i < HeapTrim.QuietFrames; i++) Assert.False(trim.AfterFrame(busy: false));
        Assert.Equal(0, collections);
        Assert.True(trim.AfterFrame(busy: false));
        Assert.Equal(1, collections);

        // Play alone allocating, however much, buys no pause.
        allocated += 4 * HeapTrim.Worth;
        for (int i = 0; i < 5 * HeapTrim.QuietFrames; i++) Assert.False(trim.AfterFrame(busy: false));
        Assert.Equal(1, collections);

        // The next loading, once quiet, does.
        Assert.True(Quiet(trim, afterLoading: true));
        Assert.Equal(2, collections);

        // And the one after only once as much more has been allocated.
        allocated += HeapTrim.Worth - 1;
        Assert.False(Quiet(trim, afterLoading: true));
        allocated += 1;
        Assert.True(Quiet(trim, afterLoading: false));
        Assert.Equal(3, collections);
        Assert.Equal(3, trim.Trims);
    }

    /// <summary>A loading frame (or none), then quiet frames until a trim or five times the wait.</summary>
    private static bool Quiet(HeapTrim trim, bool afterLoading)
    {
        if (afterLoading) Assert.False(trim.AfterFrame(busy: true));
        for (int i = 0; i < 5 * HeapTrim.QuietFrames; i++)
            if (trim.AfterFrame(busy: false)) return true;
        return false;
    }

    [Fact]
    public void A_small_start_never_pays_for_a_trim()
    {
        int collections = 0;
        var trim = new HeapTrim(() => HeapTrim.Worth - 1, () => collections++);
        trim.AfterFrame(busy: true);
        for (int i = 0; i < 10 * HeapTrim.QuietFrames; i++) trim.AfterFrame(busy: false);
        Assert.Equal(0, collections);
    }
}

public class GameRuntimeSettingsTests
{
    /// <summary>
    /// The game's own runtime settings (those its build writes beside it, and that a natively
    /// compiled release takes in) turn the background collector off.
    /// </summary>
    [Fact]
    public void The_game_runs_without_the_background_collector()
    {
        const string setting = "System.GC.Concurrent";
        string file = Path.Combine(AppContext.BaseDirectory, "Pairfire.Desktop.runtimeconfig.json");
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(file));
        System.Text.Json.JsonElement properties = doc.RootElement.GetProperty("runtimeOptions").GetProperty("configProperties");
        Assert.True(properties.TryGetProperty(setting, out System.Text.Json.JsonElement value), setting + " is not set");
        Assert.False(value.GetBoolean());
    }
}

public class FontAtlasTests
{
    /// <summary>
    /// A rasterised font keeps no processor copy of what went to the card: raylib's bitmap of
    /// each glyph is freed once the atlas is made, and the atlas pixels are handed over once.
    /// Freeing the glyph table afterwards must not free the bitmaps a second time. The atlas is
    /// no taller than the power of two that holds its glyphs (the bold face filled half of its
    /// square).
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public unsafe void A_rasterised_font_keeps_neither_glyph_bitmaps_nor_atlas_pixels_once_handed_over(bool bold)
    {
        (string, string)? found = FontFace.Candidates().Cast<(string, string)?>().FirstOrDefault(f => File.Exists(bold ? f!.Value.Item2 : f!.Value.Item1));
        if (found is not { } files) return; // a machine without any of the system fonts draws with raylib's own

        using FontAtlas? atlas = FontAtlas.Rasterise(bold ? files.Item2 : files.Item1, FontFace.Codepoints());
        Assert.NotNull(atlas);
        Assert.True(atlas.PixelBytes > 0);
        Assert.All(atlas.GlyphBitmaps(), data => Assert.True(data == 0));

        TexturePixels px = atlas.TakePixels();
        Assert.True(px.width > 0 && px.height > 0 && px.levels > 1);
        Assert.InRange(atlas.GlyphsBottom(), px.height / 2 + 1, px.height);
        Assert.Equal(0, atlas.PixelBytes);
        Assert.Throws<InvalidOperationException>(() => atlas.TakePixels());
    }
}
