/*
 * Checks that the four letters can be told apart by colour and by shape. The first test passes the
 * palette through a matrix for each kind of colour vision, converts the result to L*a*b*, and
 * demands a lightness gap to the ground and a distance between each two letters. The second
 * renders the tiles, samples the rim for the letter's colour, and compares masks of the bright
 * glyph pixels. Its pixel positions are fixed, so they depend on the layout of the tile drawing.
 */
using Pairfire.Content.Look;
using Pairfire.Engine;

namespace Pairfire.Tests.Look;

public class PaletteTests
{
    // Colour-vision simulation (Machado, Oliveira and Fernandes 2009, full severity), in linear RGB.
    private static readonly float[,] Protanopia = { { 0.152286f, 1.052583f, -0.204868f }, { 0.114503f, 0.786281f, 0.099216f }, { -0.003882f, -0.048116f, 1.051998f } };
    private static readonly float[,] Deuteranopia = { { 0.367322f, 0.860646f, -0.227968f }, { 0.280085f, 0.672501f, 0.047413f }, { -0.011820f, 0.042940f, 0.968881f } };
    private static readonly float[,] Tritanopia = { { 1.255528f, -0.076749f, -0.178779f }, { -0.078411f, 0.930809f, 0.147602f }, { 0.004733f, 0.691367f, 0.303900f } };
    private static readonly float[,] Typical = { { 1, 0, 0 }, { 0, 1, 0 }, { 0, 0, 1 } };

    public static TheoryData<string> Visions => new() { "typical", "protanopia", "deuteranopia", "tritanopia" };

    /// <summary>
    /// Undoes the sRGB curve, because the matrices and the XYZ sums work on linear light; 0.5
    /// becomes about 0.214.
    /// </summary>
    private static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    /// <summary>CIE L*a*b* of a colour as seen with the given vision.</summary>
    private static (float l, float a, float b) Seen(Color c, float[,] m)
    {
        float r = Linear(c.r), g = Linear(c.g), bl = Linear(c.b);
        // Each matrix row mixes one output channel, and the mix can leave the range: pure green
        // under Protanopia gives R = 1.053, which is cut to 1.
        float R = Math.Clamp(m[0, 0] * r + m[0, 1] * g + m[0, 2] * bl, 0, 1);
        float G = Math.Clamp(m[1, 0] * r + m[1, 1] * g + m[1, 2] * bl, 0, 1);
        float B = Math.Clamp(m[2, 0] * r + m[2, 1] * g + m[2, 2] * bl, 0, 1);
        // The divisors are the sums of their rows' weights, so white gives x = y = z = 1, hence
        // lightness 100 with a and b at 0.
        float x = (0.4124f * R + 0.3576f * G + 0.1805f * B) / 0.9505f;
        float y = 0.2126f * R + 0.7152f * G + 0.0722f * B;
        float z = (0.0193f * R + 0.1192f * G + 0.9505f * B) / 1.089f;
        // The straight piece replaces the cube root near black; F(0) = 16/116 makes the lightness
        // of black 0.
        static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16f / 116f;
        return (116 * F(y) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }

    [Theory]
    [MemberData(nameof(Visions))]
    public void The_four_letters_stay_apart_and_bright_for_each_kind_of_colour_vision(string vision)
    {
        // An unknown name falls through to Typical, so a new entry in Visions needs its own arm or
        // it is tested as ordinary sight.
        float[,] m = vision switch { "protanopia" => Protanopia, "deuteranopia" => Deuteranopia, "tritanopia" => Tritanopia, _ => Typical };
        var seen = Palette.Letters.Select(c => Seen(c, m)).ToArray();
        var ground = Seen(Palette.Navy, m);
        for (int i = 0; i < 4; i++)
        {
            // Each letter stands out from the dark ground by lightness alone.
            Assert.True(seen[i].l - ground.l > 40, $"{Palette.LetterChars[i]} is too dark on the ground for {vision}");
            for (int j = i + 1; j < 4; j++)
            {
                // Straight-line distance in L*a*b*: differences of 12, 16 and 0 give 20, which is
                // not enough.
                float d = MathF.Sqrt(MathF.Pow(seen[i].l - seen[j].l, 2) + MathF.Pow(seen[i].a - seen[j].a, 2) + MathF.Pow(seen[i].b - seen[j].b, 2));
                Assert.True(d > 20, $"{Palette.LetterChars[i]} and {Palette.LetterChars[j]} are only {d:0.0} apart for {vision}");
            }
        }
    }

    [Fact]
    public void A_letter_tile_carries_its_own_colour_and_its_glyph_shape_differs_from_the_others()
    {
        var masks = new bool[4][];
        for (int code = 0; code < 4; code++)
        {
            RgbaImage img = Art.LetterTile(code).Render();
            Color want = Palette.Letter(code);
            // The rim, halfway down the left edge of the body, is the letter's colour.
            int i = (48 * img.width + 12) * 4;
            // The margin of 0.12 is about 30 steps of 255 in each channel.
            Assert.InRange(img.pixels[i] / 255f, want.r - 0.12f, want.r + 0.12f);
            Assert.InRange(img.pixels[i + 1] / 255f, want.g - 0.12f, want.g + 0.12f);
            Assert.InRange(img.pixels[i + 2] / 255f, want.b - 0.12f, want.b + 0.12f);
            // The glyph: the brightest pixels in the middle of the tile.
            masks[code] = new bool[img.width * img.height];
            for (int p = 0; p < masks[code].Length; p++)
            {
                int x = p % img.width, y = p / img.width;
                // The mask stays false outside the middle 53 by 53 pixels, so a light rim cannot
                // pass for part of the glyph.
                if (x < 22 || x > 74 || y < 22 || y > 74) continue;
                // A sum over 600 means an average above 200 per channel; 255, 255, 80 adds up to
                // 590 and is left out.
                masks[code][p] = img.pixels[p * 4] + img.pixels[p * 4 + 1] + img.pixels[p * 4 + 2] > 600;
            }
        }
        for (int a = 0; a < 4; a++)
        {
            Assert.True(masks[a].Count(x => x) > 150, $"tile {a} shows no glyph");
            for (int b = a + 1; b < 4; b++)
            {
                // Counts pixels set in just one of the two masks, so glyphs of equal area but
                // different shape still differ.
                int differ = masks[a].Zip(masks[b]).Count(z => z.First != z.Second);
                Assert.True(differ > 150, $"the glyphs of tiles {a} and {b} differ in only {differ} pixels");
            }
        }
    }
}
