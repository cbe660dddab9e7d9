using Pairfire.Desktop;
using Raylib_cs;

namespace Pairfire.Tests.Desktop;

public class AtlasPixelsTests
{
    [Fact]
    public void A_bordered_picture_repeats_its_edge_around_it_and_its_half_copy_is_the_mean_of_premultiplied_pixels()
    {
        // 2 x 2: opaque red, clear white / opaque blue, opaque green (straight alpha).
        byte[] straight = { 255, 0, 0, 255, 255, 255, 255, 0, 0, 0, 255, 255, 0, 255, 0, 255 };

        TexturePixels px = TexturePixels.Bordered(straight, 2, 2, half: true);

        Assert.Equal((4, 4, 1, 1), (px.width, px.height, px.border, px.levels));
        static byte[] Pixel(TexturePixels p, int x, int y)
        {
            int at = (y * p.width + x) * 4;
            return p.data[at..(at + 4)];
        }
        byte[] red = { 255, 0, 0, 255 }, clear = { 0, 0, 0, 0 }, blue = { 0, 0, 255, 255 }, green = { 0, 255, 0, 255 };
        // Inside: the picture, premultiplied (the clear white is black and clear).
        Assert.Equal(red, Pixel(px, 1, 1));
        Assert.Equal(clear, Pixel(px, 2, 1));
        Assert.Equal(blue, Pixel(px, 1, 2));
        Assert.Equal(green, Pixel(px, 2, 2));
        // Around: the nearest edge pixel, the corners included, as clamping would read.
        Assert.Equal(red, Pixel(px, 0, 0));
        Assert.Equal(red, Pixel(px, 1, 0));
        Assert.Equal(clear, Pixel(px, 3, 0));
        Assert.Equal(blue, Pixel(px, 0, 3));
        Assert.Equal(green, Pixel(px, 3, 3));
        Assert.Equal(green, Pixel(px, 3, 2));

        // The half copy: one pixel, the mean of the four, bordered the same way.
        TexturePixels half = px.half!;
        Assert.Equal((3, 3), (half.width, half.height));
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 3; x++) Assert.Equal(new byte[] { 64, 64, 64, 191 }, Pixel(half, x, y));
    }
}

public class SkylinePackerTests
{
    [Theory]
    [InlineData(64, 64, 9, 7)]
    [InlineData(256, 128, 50, 31)]
    [InlineData(512, 512, 20, 200)]
    public void Places_never_overlap_stay_inside_and_fill_most_of_the_area(int width, int height, int seedW, int seedH)
    {
        var packer = new SkylinePacker(width, height);
        var placed = new List<(int x, int y, int w, int h)>();
        var random = new Random(seedW * 31 + seedH);
        int area = 0, refused = 0;
        while (refused < 20)
        {
            int w = 1 + random.Next(seedW), h = 1 + random.Next(seedH);
            if (!packer.TryPlace(w, h, out int x, out int y)) { refused++; continue; }
            Assert.InRange(x, 0, width - w);
            Assert.InRange(y, 0, height - h);
            foreach (var p in placed)
                Assert.False(x < p.x + p.w && p.x < x + w && y < p.y + p.h && p.y < y + h, $"({x},{y},{w},{h}) overlaps {p}");
            placed.Add((x, y, w, h));
            area += w * h;
        }
        Assert.True(area * 2 >= width * height, $"only {area} of {width * height} pixels used");
    }

    [Fact]
    public void A_tall_narrow_picture_takes_only_its_own_room()
    {
        var packer = new SkylinePacker(100, 100);
        Assert.True(packer.TryPlace(10, 100, out int x, out int y));
        Assert.Equal((0, 0), (x, y));
        // Beside it, the rest of the area is free for small pictures, row over row.
        for (int row = 0; row < 10; row++)
            for (int col = 0; col < 9; col++)
                Assert.True(packer.TryPlace(10, 10, out _, out _), $"room for square {col} of row {row}");
        Assert.False(packer.TryPlace(1, 1, out _, out _));
    }
}

public class PicturePiecesTests
{
    /// <summary>A picture with alpha only in a frame of this thickness round its edge.</summary>
    private static byte[] Frame(int w, int h, int thick)
    {
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (x < thick || y < thick || x >= w - thick || y >= h - thick) px[(y * w + x) * 4 + 3] = 9;
        return px;
    }

    [Theory]
    [InlineData(270, 480, 40)]
    [InlineData(200, 120, 17)]
    public void Pieces_cover_every_pixel_that_is_not_clear_with_its_margin_and_leave_out_the_clear_middle(int w, int h, int thick)
    {
        byte[] px = Frame(w, h, thick);

        Rectangle[] pieces = PicturePieces.Find(px, w, h)!;

        AssertCoversWhatIsNotClear(px, w, h, pieces);
        // The middle, farther than a cell and the margin from the frame, is left out.
        int inset = thick + PicturePieces.Cell + PicturePieces.Margin;
        Assert.False(Inside(pieces, w / 2, h / 2));
        Assert.False(Inside(pieces, inset, inset));
        // No pixel is drawn twice.
        double area = pieces.Sum(r => (double)r.Width * r.Height);
        Assert.True(area < w * h * (1 - PicturePieces.MinSaving));
        AssertNoPixelTwice(pieces);
    }

    private static bool Inside(Rectangle[] pieces, int x, int y) =>
        pieces.Any(r => x >= r.X && x < r.X + r.Width && y >= r.Y && y < r.Y + r.Height);

    /// <summary>Every pixel with a pixel that is not clear within the margin round it is in a piece.</summary>
    private static void AssertCoversWhatIsNotClear(byte[] px, int w, int h, Rectangle[] pieces)
    {
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                bool needed = false;
                for (int dy = -PicturePieces.Margin; dy <= PicturePieces.Margin && !needed; dy++)
                    for (int dx = -PicturePieces.Margin; dx <= PicturePieces.Margin && !needed; dx++)
                    {
                        int sx = x + dx, sy = y + dy;
                        needed = sx >= 0 && sy >= 0 && sx < w && sy < h && px[(sy * w + sx) * 4 + 3] != 0;
                    }
                if (needed) Assert.True(Inside(pieces, x, y), $"({x},{y}) is not drawn");
            }
    }

    private static void AssertNoPixelTwice(Rectangle[] pieces)
    {
        for (int i = 0; i < pieces.Length; i++)
            for (int j = i + 1; j < pieces.Length; j++)
                Assert.Equal(0f, Painter.Intersect(pieces[i], pieces[j]) is var o ? o.Width * o.Height : 0);
    }

    /// <summary>A round light fading to clear at its rim, as the light behind the menu's logo is.</summary>
    private static byte[] Disc(int size)
    {
        var px = new byte[size * size * 4];
        float r = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r)) / r;
                px[(y * size + x) * 4 + 3] = (byte)MathF.Round(Math.Clamp(1 - d, 0, 1) * 90);
            }
        return px;
    }

    [Fact]
    public void A_round_tile_whose_clear_corners_cells_barely_reach_is_drawn_whole()
    {
        // A round tile of 64: its corners are clear, but cells of 8 with their margin keep too much of them to pay.
        byte[] px = Disc(64);

        Assert.Null(PicturePieces.Find(px, 64, 64));
    }

    [Theory]
    [InlineData(60, 60, 4)]       // too small to be worth pieces, clear middle and all
    [InlineData(200, 200, 100)]   // wholly filled: nothing to leave out
    [InlineData(200, 200, 93)]    // clear only in a middle too small to take out
    public void A_small_or_full_picture_is_drawn_whole(int w, int h, int thick)
    {
        Assert.Null(PicturePieces.Find(Frame(w, h, thick), w, h));
    }

    [Theory]
    [InlineData(false, false, 10, 0, 20, 40)]
    [InlineData(true, false, 70, 0, 20, 40)]
    [InlineData(false, true, 10, 160, 20, 40)]
    public void A_piece_lands_where_it_is_in_the_shown_picture_mirrored_or_not(bool flipX, bool flipY, float x, float y, float w, float h)
    {
        // A 50 x 100 picture shown at twice its size at (0, 0); the piece is its top-left 10 x 20 from (5, 0).
        Rectangle at = PicturePieces.Place(new Rectangle(5, 0, 10, 20), 50, 100, new Rectangle(0, 0, 100, 200), flipX, flipY);
        Assert.Equal(new[] { x, y, w, h }, new[] { at.X, at.Y, at.Width, at.Height }, (a, b) => MathF.Abs(a - b) < 1e-3f);
    }
}

public class CutToClipTests
{
    [Theory]
    // A quad of 100 x 100 showing texels 0..50 (in x) and 0..20 (in y); the left quarter kept.
    [InlineData(50, 20, 0, 0, 12.5f, 20)]
    // Mirrored in x (a negative width): the left of the quad shows the right of the texels.
    [InlineData(-50, 20, 37.5f, 0, -12.5f, 20)]
    // Mirrored in y: a whole height kept stays whole.
    [InlineData(50, -20, 0, 0, 12.5f, -20)]
    public void A_cut_quad_shows_the_same_texels_where_it_is_left(float srcW, float srcH, float x, float y, float w, float h)
    {
        var src = new Rectangle(0, 0, srcW, srcH);
        Rectangle cut = Painter.CutSource(src, new Rectangle(0, 0, 100, 100), new Rectangle(0, 0, 25, 100));
        Assert.Equal((x, y, w, h), (cut.X, cut.Y, cut.Width, cut.Height));
    }
}

public class BackdropCoverTests
{
    private static readonly Rectangle View = new(0, 0, 540, 960);

    public static TheoryData<Rectangle[], bool> Cases => new()
    {
        { new[] { new Rectangle(0, 0, 540, 960) }, true },
        // Two tiles scrolling down: one above the other, meeting.
        { new[] { new Rectangle(0, -300, 540, 960), new Rectangle(0, 660, 540, 960) }, true },
        // ... with a pixel between them.
        { new[] { new Rectangle(0, -300, 540, 960), new Rectangle(0, 661, 540, 960) }, false },
        // Shaken a few pixels sideways: an edge is bare.
        { new[] { new Rectangle(-4, -300, 540, 960), new Rectangle(-4, 660, 540, 960) }, false },
        { new Rectangle[0], false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Backdrops_cover_the_view_only_when_they_leave_no_gap(Rectangle[] boxes, bool covered)
    {
        Assert.Equal(covered, WorldRenderer.Covers(boxes.ToList(), View));
    }

    [Fact]
    public void What_a_shaken_backdrop_leaves_bare_is_cleared_as_strips_round_it()
    {
        var inside = new Rectangle(4, 0, 536, 950);
        List<Rectangle> strips = new WorldRenderer(new TextureCache()).Around(View, inside);
        // Below, and left of it: together with it, the whole view once.
        Assert.Equal(new[] { new Rectangle(0, 950, 540, 10), new Rectangle(0, 0, 4, 950) }, strips);
        Assert.Equal(540 * 960, strips.Sum(s => s.Width * s.Height) + inside.Width * inside.Height);
    }
}
