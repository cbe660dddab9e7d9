/*
 * Checks the vector canvas by drawing one simple shape at a time and reading pixels back. The
 * expected values come from plain geometry or from the compositing formula, so each test can be
 * worked out by hand. The circle and thick line tests add up alpha over the whole canvas through
 * Coverage, while the others sample chosen pixels. Tests share no state, since each makes its own
 * canvas, and tolerances leave room for the approximation of curved and slanted edges.
 */
using System.Numerics;
using Pairfire.Content.Look;
using Pairfire.Engine;

namespace Pairfire.Tests.Look;

public class RasteriserTests
{
    /// <summary>
    /// With opaque white on an empty canvas a pixel's alpha is the fraction of it covered, so the
    /// sum is the drawn area in pixels. A radius of 20 should give about 1256.6.
    /// </summary>
    private static double Coverage(VectorCanvas c)
    {
        double sum = 0;
        for (int y = 0; y < c.height; y++)
            for (int x = 0; x < c.width; x++) sum += c.GetPixel(x, y).a;
        return sum;
    }

    [Theory]
    [InlineData(20.0, 32.0, 32.0)]
    [InlineData(7.3, 15.4, 16.7)]
    [InlineData(2.5, 10.2, 9.9)]
    public void A_filled_circle_covers_its_area_with_soft_edges(double r, double cx, double cy)
    {
        var c = new VectorCanvas(64, 64);
        c.FillCircle((float)cx, (float)cy, (float)r, Color.White);

        Assert.InRange(Coverage(c), Math.PI * r * r * 0.99, Math.PI * r * r * 1.01);
        // Counts rim pixels that are clearly neither full nor empty. For a radius of 2.5 the floor
        // is 2π × 2.5 × 0.5, about 7.9, so at least eight are needed.
        int partial = 0;
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
            {
                float a = c.GetPixel(x, y).a;
                // Distance is measured from the pixel's centre, hence the added 0.5. Pixels within
                // one unit of the rim may take any alpha.
                double d = Math.Sqrt(Math.Pow(x + 0.5 - cx, 2) + Math.Pow(y + 0.5 - cy, 2));
                if (d < r - 1) Assert.Equal(1f, a, 0.01f);
                else if (d > r + 1) Assert.Equal(0f, a);
                else if (a is > 0.05f and < 0.95f) partial++;
            }
        // The rim is made of partly covered pixels, not a hard stair.
        Assert.True(partial > 2 * Math.PI * r * 0.5, $"only {partial} soft edge pixels");
    }

    [Fact]
    public void A_pixel_split_by_an_edge_is_covered_by_the_part_inside()
    {
        var c = new VectorCanvas(8, 8);
        // The right edge runs through the middle of column 4; the slanted one cuts row 6 on a diagonal.
        c.FillPolygon(Color.White, new Vector2(0, 0), new Vector2(4.5f, 0), new Vector2(4.5f, 6), new Vector2(0, 7));
        Assert.Equal(1f, c.GetPixel(3, 2).a, 0.01f);
        Assert.Equal(0.5f, c.GetPixel(4, 2).a, 0.03f);
        Assert.Equal(0f, c.GetPixel(5, 2).a);
        // The lower edge falls from y = 7 at x = 0 to y = 6 at x = 4.5. Across column 2 it
        // averages about 6.44, so some 0.44 of the pixel is inside.
        Assert.InRange(c.GetPixel(2, 6).a, 0.35f, 0.65f);
    }

    [Theory]
    [InlineData(FillRule.EvenOdd, 0f)]
    [InlineData(FillRule.NonZero, 1f)]
    public void A_ring_of_two_contours_follows_the_fill_rule(FillRule rule, float centre)
    {
        var c = new VectorCanvas(40, 40);
        // NonZero can fill the centre only if both circles wind the same way, since opposite
        // windings would cancel to zero there.
        c.Fill(c.NewShape().Circle(20, 20, 16).Circle(20, 20, 8), Color.White, rule);
        Assert.Equal(centre, c.GetPixel(20, 20).a, 0.01f);
        // This pixel lies about 12.5 from the centre, between the radii 8 and 16, so both rules
        // fill it.
        Assert.Equal(1f, c.GetPixel(20, 7).a, 0.01f);
    }

    [Fact]
    public void A_concave_star_leaves_its_notches_empty()
    {
        var c = new VectorCanvas(64, 64);
        c.Fill(c.NewShape().Star(32, 32, 5, 30, 10), Color.White);
        Assert.Equal(1f, c.GetPixel(32, 32).a, 0.01f);
        Assert.Equal(1f, c.GetPixel(32, 6).a, 0.01f);      // in the top tip
        Assert.Equal(0f, c.GetPixel(14, 12).a);            // between two tips
    }

    [Fact]
    public void Straight_alpha_compositing_keeps_colour_and_blends_by_alpha()
    {
        var c = new VectorCanvas(4, 4);
        // A half-clear red on nothing stays pure red at half alpha (no darkening).
        c.FillPolygon(new Color(1, 0, 0, 0.5f), new Vector2(0, 0), new Vector2(4, 0), new Vector2(4, 2), new Vector2(0, 2));
        Color onClear = c.GetPixel(1, 1);
        Assert.Equal(1f, onClear.r, 0.001f);
        Assert.Equal(0f, onClear.g, 0.001f);
        Assert.Equal(0.5f, onClear.a, 0.001f);

        // Half red over opaque blue: an even mix, opaque.
        c.Clear(new Color(0, 0, 1, 1));
        c.FillPolygon(new Color(1, 0, 0, 0.5f), new Vector2(0, 0), new Vector2(4, 0), new Vector2(4, 4), new Vector2(0, 4));
        Color over = c.GetPixel(2, 2);
        Assert.Equal(0.5f, over.r, 0.001f);
        Assert.Equal(0.5f, over.b, 0.001f);
        Assert.Equal(1f, over.a, 0.001f);

        // Half green over half red: alpha 0.75, colour weighted 2:1 towards green.
        c.Clear(Color.Clear);
        c.FillPolygon(new Color(1, 0, 0, 0.5f), new Vector2(0, 0), new Vector2(4, 0), new Vector2(4, 4), new Vector2(0, 4));
        c.FillPolygon(new Color(0, 1, 0, 0.5f), new Vector2(0, 0), new Vector2(4, 0), new Vector2(4, 4), new Vector2(0, 4));
        // Alpha is 0.5 + 0.5 × 0.5 = 0.75. Green contributes 0.5 of that and red 0.25, which gives
        // 2/3 and 1/3 once divided by alpha.
        Color both = c.GetPixel(2, 2);
        Assert.Equal(0.75f, both.a, 0.001f);
        Assert.Equal(1f / 3f, both.r, 0.002f);
        Assert.Equal(2f / 3f, both.g, 0.002f);

        // The exported bytes are the same colour times 255, in the order red, green, blue, alpha:
        // 0.75 × 255 = 191.25 becomes 191.
        byte[] px = c.ToImage().pixels;
        Assert.Equal(new byte[] { 85, 170, 0, 191 }, px[..4]);
    }

    [Fact]
    public void A_thick_line_covers_its_length_times_its_width_plus_round_caps()
    {
        var c = new VectorCanvas(80, 40);
        c.Line(10, 20, 70, 20, 8, Color.White);
        // A 60 by 8 rectangle plus two half discs of radius 4, about 530.3 in all.
        double expected = 60 * 8 + Math.PI * 16;
        Assert.InRange(Coverage(c), expected * 0.98, expected * 1.02);

        // A polyline with a sharp turn has no seam or double cover at its join.
        var bent = new VectorCanvas(80, 80);
        bent.Polyline(new[] { new Vector2(10, 70), new Vector2(40, 10), new Vector2(70, 70) }, 6, Color.White);
        for (int y = 0; y < 80; y++)
            for (int x = 0; x < 80; x++) Assert.InRange(bent.GetPixel(x, y).a, 0f, 1f);
        Assert.Equal(1f, bent.GetPixel(40, 11).a, 0.01f);
    }

    [Fact]
    public void A_glow_spreads_light_beyond_the_shape_and_fades_with_distance()
    {
        var c = new VectorCanvas(64, 64);
        c.GlowCircle(32, 32, 8, Color.White, 12);
        // The samples lie roughly 2 and 10 pixels outside the radius of 8, while the corner
        // checked below is over 40 from the centre and must get exactly nothing.
        float near = c.GetPixel(32 + 10, 32).a, far = c.GetPixel(32 + 18, 32).a;
        Assert.True(near > 0.05f && far > 0f && far < near, $"near {near}, far {far}");
        Assert.Equal(0f, c.GetPixel(1, 1).a);
    }
}
