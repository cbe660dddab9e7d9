/*
 * Renders the content's pictures and checks name, size, visibility and variety of colour, then
 * uses reflection to check that the list being walked is complete. The first test sees just what
 * Pictures.All holds, so its worth rests on the second.
 */
using System.Reflection;
using Pairfire.Content;
using Pairfire.Content.Look;
using Pairfire.Engine;

namespace Pairfire.Tests.Look;

public class ArtTests
{
    [Fact]
    public void Every_picture_renders_at_its_size_with_a_visible_varied_drawing()
    {
        var names = new HashSet<string>();
        foreach (Picture p in Pictures.All)
        {
            Assert.True(names.Add(p.name), $"two pictures are named {p.name}");
            RgbaImage img = p.Render();
            Assert.Equal((p.pixelWidth, p.pixelHeight), (img.width, img.height));
            int visible = 0, seeThrough = 0;
            var colours = new HashSet<int>();
            for (int i = 0; i < img.pixels.Length; i += 4)
            {
                // Counted before the skip below, so that a nearly invisible pixel still counts
                // against an opaque picture.
                if (img.pixels[i + 3] < 255) seeThrough++;
                if (img.pixels[i + 3] < 8) continue;
                visible++;
                // Packs the top four bits of each channel into one key, so close shades count as
                // one colour: 0xA0 and 0xAF both give 0xA.
                colours.Add(img.pixels[i] >> 4 << 12 | img.pixels[i + 1] >> 4 << 8 | img.pixels[i + 2] >> 4 << 4 | img.pixels[i + 3] >> 4);
            }
            int total = img.width * img.height;
            // Whole-number division: of 4096 pixels more than 40 must show.
            Assert.True(visible > total / 100, $"{p.name}: only {visible} of {total} pixels show");
            Assert.True(colours.Count >= 8, $"{p.name}: a flat drawing of {colours.Count} colours");
            Assert.Same(p, Pictures.Get(p.name));
            // An opaque picture is drawn without blending: a single see-through pixel would show black.
            if (p.opaque) Assert.True(seeThrough == 0, $"{p.name} is called opaque but has {seeThrough} see-through pixels");
        }
        Assert.Contains(Pictures.All, p => p.opaque && p == Art.BackgroundGame);
    }

    /// <summary>
    /// Each feature keeps its pictures in an art class of its own; one left out of the content's
    /// list would escape the check above.
    /// </summary>
    [Fact]
    public void The_content_lists_the_pictures_of_every_art_class()
    {
        // Compares by reference, so an equal copy of a picture would not pass as listed.
        var listed = new HashSet<Picture>(Pictures.All, ReferenceEqualityComparer.Instance);
        // An art class is known by its shape, a public static All of exactly this type; Pictures
        // is left out because it is the list under test.
        List<Type> artClasses = typeof(Pictures).Assembly.GetTypes()
            .Where(t => t != typeof(Pictures) && t.GetProperty("All", BindingFlags.Public | BindingFlags.Static)?.PropertyType == typeof(IReadOnlyList<Picture>))
            .ToList();
        Assert.Contains(typeof(Art), artClasses);
        // Guards the filter: if it matched Art alone, the loop below would check next to nothing.
        Assert.True(artClasses.Count > 1, "only the shared look draws pictures");
        foreach (Type t in artClasses)
        {
            var own = (IReadOnlyList<Picture>)t.GetProperty("All")!.GetValue(null)!;
            Assert.NotEmpty(own);
            Assert.All(own, p => Assert.True(listed.Contains(p), $"{p.name} of {t.Name} is not among the content's pictures"));
        }
    }
}
