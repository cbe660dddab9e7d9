using Raylib_cs;

namespace Pairfire.Desktop;

/// <summary>
/// A font loaded into the window: a glyph atlas (premultiplied, mipmapped, filtered) and a
/// quick table from codepoint to glyph, so that measuring and drawing text allocate nothing.
/// </summary>
internal sealed unsafe class FontFace : IGlyphMetrics, IDisposable
{
    /// <summary>Base size of the atlas in pixels: large, so big titles stay sharp.</summary>
    public const int BaseSize = 80;

    private const int TableSize = 0x2800;
    private readonly int[] indexByCodepoint = new int[TableSize];
    private readonly Dictionary<int, int> farIndex = new();
    private readonly float[] advance;
    private readonly int fallbackIndex;
    private readonly bool ownsFont;
    private Font font;

    private FontFace(Font font, bool ownsFont, string name)
    {
        this.font = font;
        this.ownsFont = ownsFont;
        Name = name;
        Array.Fill(indexByCodepoint, -1);
        advance = new float[font.GlyphCount];
        int question = 0;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            GlyphInfo g = font.Glyphs[i];
            if (g.Value is >= 0 and < TableSize) indexByCodepoint[g.Value] = i;
            else farIndex[g.Value] = i;
            if (g.Value == '?') question = i;
            advance[i] = (g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width) / (float)font.BaseSize;
        }
        fallbackIndex = question;
        // Raylib gives an ordinary space its width but the no-break space, which has no bitmap
        // either, none: French sets one before ! ? : ; and it would vanish.
        if (indexByCodepoint[' '] is >= 0 and var space && indexByCodepoint[0xA0] is >= 0 and var noBreak && advance[noBreak] == 0)
            advance[noBreak] = advance[space];
        // Vertical measures come from the glyphs themselves: raylib places each glyph below the
        // line top by its offset, with the baseline at the font's ascent.
        float capTop = GlyphTop('H'), baseline = GlyphBottom('H');
        float descender = Math.Max(GlyphBottom('p'), GlyphBottom('g'));
        if (baseline <= capTop) { capTop = 0.2f * font.BaseSize; baseline = 0.9f * font.BaseSize; }
        Ascent = baseline / font.BaseSize;
        CapHeight = (baseline - capTop) / font.BaseSize;
        Descent = Math.Max(0.05f, (descender - baseline) / font.BaseSize);
        if (!ownsFont) PremultiplyAtlas();
    }

    public string Name { get; }
    public Font Font => font;
    public Texture2D Texture => font.Texture;
    public float Ascent { get; }
    public float CapHeight { get; }
    public float Descent { get; }

    public float Advance(int codepoint) => advance[IndexOf(codepoint)];

    public int IndexOf(int codepoint)
    {
        if (codepoint is >= 0 and < TableSize)
        {
            int i = indexByCodepoint[codepoint];
            return i >= 0 ? i : fallbackIndex;
        }
        return farIndex.TryGetValue(codepoint, out int j) ? j : fallbackIndex;
    }

    public bool Has(int codepoint) => codepoint is >= 0 and < TableSize ? indexByCodepoint[codepoint] >= 0 : farIndex.ContainsKey(codepoint);

    public GlyphInfo Glyph(int index) => font.Glyphs[index];
    public Rectangle Rec(int index) => font.Recs[index];
    public int Padding => font.GlyphPadding;
    public int AtlasBaseSize => font.BaseSize;

    private float GlyphTop(int cp)
    {
        int i = IndexOf(cp);
        return font.Glyphs[i].OffsetY;
    }

    private float GlyphBottom(int cp)
    {
        int i = IndexOf(cp);
        return font.Glyphs[i].OffsetY + font.Recs[i].Height;
    }

    /// <summary>
    /// The game draws everything with premultiplied alpha (clean edges under filtering), so the
    /// built-in font's white-with-coverage atlas is read back and turned into premultiplied
    /// colour once. (The system fonts' atlases are made premultiplied to begin with.)
    /// </summary>
    private void PremultiplyAtlas()
    {
        Image img = Raylib.LoadImageFromTexture(font.Texture);
        Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref img);
        Texture2D tex = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        if (tex.Id == 0) return;
        Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, tex.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        replacedDefaultTexture = font.Texture;
        font.Texture = tex;
    }

    private Texture2D? replacedDefaultTexture;

    public void Dispose()
    {
        if (font.Texture.Id == 0) return;
        if (ownsFont) Raylib.UnloadFont(font);
        else if (replacedDefaultTexture is not null) Raylib.UnloadTexture(font.Texture);
        font = default;
    }

    // ---------------------------------------------------------------- finding fonts

    /// <summary>Characters every font is loaded with: Latin-1 (all Spanish letters and ¡ ¿, nearly all French ones), French's œ and Œ, and the typographic extras the texts use.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 255; c++) list.Add(c);
        list.AddRange(new[]
        {
            0x0152, 0x0153, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122,
            0x2190, 0x2191, 0x2192, 0x2193, 0x2212, 0x221E, 0x25B2, 0x25B6, 0x25BC, 0x25C0,
            0x2605, 0x2606, 0x2665, 0x2713, 0x2714, 0x2715, 0x2716, 0x00D7,
        });
        return list.Distinct().ToArray();
    }

    /// <summary>Regular and bold font files to try, best first.</summary>
    internal static IEnumerable<(string regular, string bold)> Candidates()
    {
        string[] dirs =
        {
            "/usr/share/fonts/truetype/dejavu", "/usr/share/fonts/dejavu", "/usr/share/fonts/TTF", "/usr/share/fonts/dejavu-sans-fonts",
            "/usr/share/fonts/truetype/noto", "/usr/share/fonts/noto", "/usr/share/fonts/google-noto", "/usr/share/fonts/opentype/noto",
            "/usr/share/fonts/truetype/liberation", "/usr/share/fonts/liberation", "/usr/share/fonts/liberation-sans",
            "/usr/share/fonts/truetype/liberation2", "/usr/local/share/fonts",
            Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local/share/fonts"),
            Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".fonts"),
            Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "Fonts"),
            "/Library/Fonts", "/System/Library/Fonts/Supplemental", "/System/Library/Fonts",
        };
        (string, string)[] pairs =
        {
            ("DejaVuSans.ttf", "DejaVuSans-Bold.ttf"),
            ("NotoSans-Regular.ttf", "NotoSans-Bold.ttf"),
            ("LiberationSans-Regular.ttf", "LiberationSans-Bold.ttf"),
            ("segoeui.ttf", "segoeuib.ttf"),
            ("Helvetica.ttf", "Helvetica-Bold.ttf"),
            ("Arial.ttf", "Arial Bold.ttf"),
            ("arial.ttf", "arialbd.ttf"),
        };
        foreach ((string regular, string bold) in pairs)
            foreach (string dir in dirs)
            {
                string r = Path.Combine(dir, regular);
                if (File.Exists(r)) yield return (r, Path.Combine(dir, bold));
            }
    }

    /// <summary>Puts a rasterised font on the graphics card (main thread only); null when the card refuses it.</summary>
    public static FontFace? Upload(FontAtlas atlas)
    {
        Texture2D tex;
        try
        {
            tex = TextureCache.Upload(atlas.TakePixels());
        }
        catch (InvalidOperationException)
        {
            atlas.Dispose();
            return null;
        }
        return new FontFace(atlas.TakeFont(tex), ownsFont: true, atlas.name);
    }

    public static FontFace Default() => new(Raylib.GetFontDefault(), ownsFont: false, "raylib default");
}

/// <summary>
/// A font file rasterised into a glyph atlas on the processor: the glyph table (raylib's
/// memory) and the atlas pixels, premultiplied and mipmapped. Made on any thread, as it needs
/// no window; only <see cref="FontFace.Upload"/> needs the main thread.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    private Font font;

    private TexturePixels? pixels;

    private FontAtlas(Font font, TexturePixels pixels, string name)
    {
        this.font = font;
        this.pixels = pixels;
        this.name = name;
    }

    public string name { get; }

    /// <summary>Bytes of atlas pixels still held on the processor (0 once they went to the card).</summary>
    public int PixelBytes => pixels?.data.Length ?? 0;

    /// <summary>
    /// The atlas pixels, handed over once for the upload: the atlas keeps no copy of them, as
    /// the texture never needs them again.
    /// </summary>
    public TexturePixels TakePixels()
    {
        TexturePixels px = pixels ?? throw new InvalidOperationException("the atlas pixels were handed over already");
        pixels = null;
        return px;
    }

    /// <summary>Reads a font file with .NET (raylib's own path handling is not Unicode-safe) and rasterises it; null when it fails.</summary>
    public static FontAtlas? Rasterise(string path, int[] codepoints)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        // What raylib's LoadFontFromMemory does, short of the upload.
        var font = new Font { BaseSize = FontFace.BaseSize, GlyphCount = codepoints.Length };
        fixed (byte* file = data)
        fixed (int* cps = codepoints)
            font.Glyphs = Raylib.LoadFontData(file, data.Length, font.BaseSize, cps, codepoints.Length, FontType.Default);
        if (font.Glyphs == null) return null;
        font.GlyphPadding = GlyphPadding;
        Rectangle* recs = null;
        Raylib_cs.Image atlas = Raylib.GenImageFontAtlas(font.Glyphs, &recs, font.GlyphCount, font.BaseSize, font.GlyphPadding, 0);
        font.Recs = recs;
        if (atlas.Data == null || recs == null)
        {
            Raylib.UnloadImage(atlas);
            Free(ref font);
            return null;
        }
        DropGlyphBitmaps(ref font);
        int rows = UsedRows(font, atlas.Height);
        if (rows < atlas.Height) Raylib.ImageCrop(ref atlas, new Rectangle(0, 0, atlas.Width, rows));
        Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedGrayAlpha);
        var greyAlpha = new byte[atlas.Width * atlas.Height * 2];
        new ReadOnlySpan<byte>(atlas.Data, greyAlpha.Length).CopyTo(greyAlpha);
        var pixels = TexturePixels.FromCoverage(greyAlpha, atlas.Width, atlas.Height, mipmaps: true);
        Raylib.UnloadImage(atlas);
        return new FontAtlas(font, pixels, Path.GetFileName(path));
    }

    /// <summary>
    /// Raylib keeps every glyph's own bitmap beside the atlas, for drawing text into images,
    /// which the game never does: once the atlas is made they are freed (raylib frees no
    /// bitmap that is null, so unloading the font later stays safe).
    /// </summary>
    private static void DropGlyphBitmaps(ref Font font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            ref GlyphInfo g = ref font.Glyphs[i];
            if (g.Image.Data == null) continue;
            Raylib.MemFree(g.Image.Data);
            g.Image.Data = null;
        }
    }

    /// <summary>
    /// Raylib sizes an atlas as a square, or a wide half of one, before it packs the glyphs, and
    /// the bold face comes out with its lower half empty: the rows the glyphs use, rounded up to
    /// a power of two, are all the card needs to keep.
    /// </summary>
    private static int UsedRows(Font font, int height)
    {
        float bottom = GlyphsBottom(font);
        int rows = 1;
        while (rows < bottom) rows *= 2;
        return Math.Min(rows, height);
    }

    /// <summary>Lowest pixel row any glyph reaches, padding included.</summary>
    internal float GlyphsBottom() => GlyphsBottom(font);

    private static float GlyphsBottom(Font font)
    {
        float bottom = 0;
        for (int i = 0; i < font.GlyphCount; i++) bottom = Math.Max(bottom, font.Recs[i].Y + font.Recs[i].Height + font.GlyphPadding);
        return bottom;
    }

    /// <summary>Where each glyph's own bitmap is (0 for none), for checking that none are kept.</summary>
    internal nint[] GlyphBitmaps()
    {
        var data = new nint[font.GlyphCount];
        for (int i = 0; i < data.Length; i++) data[i] = (nint)font.Glyphs[i].Image.Data;
        return data;
    }

    /// <summary>Space raylib leaves around each glyph in its atlases.</summary>
    private const int GlyphPadding = 4;

    /// <summary>The font with its uploaded atlas; its glyph table now belongs to the caller.</summary>
    public Font TakeFont(Texture2D texture)
    {
        Font f = font;
        f.Texture = texture;
        font = default;
        return f;
    }

    /// <summary>Frees the glyph table of an atlas that was never uploaded.</summary>
    public void Dispose() => Free(ref font);

    private static void Free(ref Font font)
    {
        if (font.Glyphs != null) Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
        if (font.Recs != null) Raylib.MemFree(font.Recs);
        font = default;
    }
}

/// <summary>The game's regular and bold faces.</summary>
internal sealed class FontSet : IDisposable
{
    private FontSet(FontFace regular, FontFace bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public FontFace Regular { get; }
    public FontFace Bold { get; }

    public FontFace For(bool bold) => bold ? Bold : Regular;

    /// <summary>
    /// Starts rasterising the best system fonts on worker threads (the regular and the bold side
    /// by side); nothing of it needs the window, which can open meanwhile.
    /// </summary>
    public static Task<(FontAtlas regular, FontAtlas? bold)?> RasteriseSystem() => Task.Run<(FontAtlas, FontAtlas?)?>(() =>
    {
        int[] codepoints = FontFace.Codepoints();
        foreach ((string regular, string bold) in FontFace.Candidates())
        {
            Task<FontAtlas?> b = Task.Run(() => File.Exists(bold) ? FontAtlas.Rasterise(bold, codepoints) : null);
            FontAtlas? r = FontAtlas.Rasterise(regular, codepoints);
            FontAtlas? rb = b.GetAwaiter().GetResult();
            if (r is not null) return (r, rb);
            rb?.Dispose();
        }
        return null;
    });

    /// <summary>The fonts on the graphics card (main thread only): the system fonts when there are any, else raylib's own.</summary>
    public static FontSet Upload(Task<(FontAtlas regular, FontAtlas? bold)?> rasterising)
    {
        (FontAtlas regular, FontAtlas? bold)? atlases = rasterising.GetAwaiter().GetResult();
        if (atlases is ({ } r, var b) && FontFace.Upload(r) is { } regular)
        {
            FontFace bold = (b is null ? null : FontFace.Upload(b)) ?? regular;
            return new FontSet(regular, bold);
        }
        atlases?.bold?.Dispose();
        Console.Error.WriteLine("Pairfire: no system font found (DejaVu Sans, Noto Sans, Liberation Sans, Segoe UI, Helvetica); using the built-in font.");
        FontFace d = FontFace.Default();
        return new FontSet(d, d);
    }

    public static FontSet LoadSystem() => Upload(RasteriseSystem());

    public void Dispose()
    {
        Regular.Dispose();
        if (!ReferenceEquals(Bold, Regular)) Bold.Dispose();
    }
}
