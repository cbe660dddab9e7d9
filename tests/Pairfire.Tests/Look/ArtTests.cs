/*
 * Renders each picture in Art.All and checks its size, its share of visible pixels, its variety of
 * colours and, where the picture claims it, full opacity, and that its name is unique and leads
 * back to the same object.
 */
using Pairfire.Content.Look;
using Pairfire.Engine;

namespace Pairfire.Tests.Look;

public class ArtTests
{
    [Fact]
    public void Every_picture_renders_at_its_size_with_a_visible_varied_drawing()
    {
        var names = new HashSet<string>();
        foreach (Picture p in Art.All)
        {
            Assert.True(names.Add(p.name), $"two pictures are named {p.name}");
            RgbaImage img = p.Render();
            Assert.Equal((p.pixelWidth, p.pixelHeight), (img.width, img.height));
            int visible = 0, seeThrough = 0;
            var colours = new HashSet<int>();
            for (int i = 0; i < img.pixels.Length; i += 4)
            {
                // Counted before the skip below, so pixels too faint to count as visible still
                // tell against an opaque picture.
                if (img.pixels[i + 3] < 255) seeThrough++;
                if (img.pixels[i + 3] < 8) continue;
                visible++;
                // Keeps the top four bits of each channel, so close shades count once: 200, 100,
                // 50, 255 gives 0xC63F, and so does 207 in place of 200.
                colours.Add(img.pixels[i] >> 4 << 12 | img.pixels[i + 1] >> 4 << 8 | img.pixels[i + 2] >> 4 << 4 | img.pixels[i + 3] >> 4);
            }
            int total = img.width * img.height;
            Assert.True(visible > total / 100, $"{p.name}: only {visible} of {total} pixels show");
            Assert.True(colours.Count >= 8, $"{p.name}: a flat drawing of {colours.Count} colours");
            Assert.Same(p, Art.Get(p.name));
            // An opaque picture is drawn without blending: a single see-through pixel would show black.
            if (p.opaque) Assert.True(seeThrough == 0, $"{p.name} is called opaque but has {seeThrough} see-through pixels");
        }
        Assert.Contains(Art.All, p => p.opaque && p == Art.BackgroundGame);
    }
}
