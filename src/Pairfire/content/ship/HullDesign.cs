using Pairfire.Content.Look;
using Pairfire.Records;

namespace Pairfire.Content.Ship;

/// <summary>
/// The recipe of one ship hull, chosen from the skin's place among the 24 skins: a body shape,
/// a wing shape, a cockpit, an engine layout and a colour scheme. Body and wing shapes are
/// crossed so that no two skins share both.
/// </summary>
public sealed class HullDesign
{
    public static int Count => ItemCategory.Skin.size;

    /// <summary>Hull pictures are this many pixels square; the nose points up.</summary>
    public const int Size = 128;

    /// <summary>Where the engine nozzles end, in hull pixels from the top.</summary>
    public const float NozzleY = 116f;

    public enum Body { Dart, Bulb, Wedge, Twin }

    public enum Wings { Swept, Delta, Forward, Crescent, Split, Stub }

    public enum Cockpit { Bubble, Canopy, Twin }

    private HullDesign(int index)
    {
        this.index = index;
        body = (Body)(index % 4);
        wings = (Wings)(index / 4);
        cockpit = (Cockpit)((index + index / 4) % 3);
        engines = body == Body.Twin ? 2 : 1 + (index * 7 + index / 4) % 3;
        span = 0.86f + 0.24f * Art.Hash(index, 11);
        hue = (190f + index * 137.508f) % 360f;
        sat = 0.5f + 0.25f * Art.Hash(index, 12);
        main = Palette.Hsv(hue, sat, 0.78f);
        dark = Palette.Hsv(hue + 10, Math.Min(1, sat + 0.15f), 0.3f);
        light = Palette.Hsv(hue - 8, sat * 0.45f, 1f);
        accent = Palette.Hsv(hue + (index % 2 == 0 ? 170 : 140), 0.7f, 1f);
        flame = Palette.Hsv(hue + 180 + (Art.Hash(index, 13) - 0.5f) * 60, 0.65f, 1f);
        plasma = index % 2 == 1;
    }

    public int index { get; }
    public Body body { get; }
    public Wings wings { get; }
    public Cockpit cockpit { get; }
    public int engines { get; }
    public float span { get; }
    public float hue { get; }
    public float sat { get; }
    public Color main { get; }
    public Color dark { get; }
    public Color light { get; }
    public Color accent { get; }

    /// <summary>The exhaust's colour.</summary>
    public Color flame { get; }

    /// <summary>Round plasma flames rather than pointed jets.</summary>
    public bool plasma { get; }

    private static readonly HullDesign[] all = Enumerable.Range(0, Count).Select(i => new HullDesign(i)).ToArray();

    /// <summary>The design of a skin by item number (28 to 51).</summary>
    public static HullDesign ForSkin(int skinNumber) => all[Math.Clamp(ItemCategory.Skin.Place(skinNumber), 0, Count - 1)];

    public static HullDesign At(int index) => all[index];

    /// <summary>Engine centres across the hull, in pixels from its middle.</summary>
    public float[] EngineOffsets()
    {
        float k = body switch { Body.Dart => 7, Body.Bulb => 9, Body.Wedge => 13, _ => 21 };
        return engines switch
        {
            1 => new[] { 0f },
            2 => new[] { -k, k },
            _ => new[] { -k - 2, 0f, k + 2 },
        };
    }

    /// <summary>Half outline of the body, x &gt;= 0 from the centre line, nose first.</summary>
    internal Vector2[] BodyHalf() => body switch
    {
        Body.Dart => new Vector2[] { new(0, 8), new(6, 24), new(11, 52), new(13, 84), new(12, 104), new(9, 116), new(0, 116) },
        Body.Bulb => new Vector2[] { new(0, 14), new(11, 22), new(18, 42), new(19, 74), new(16, 100), new(12, 114), new(0, 116) },
        Body.Wedge => new Vector2[] { new(0, 10), new(9, 36), new(22, 86), new(22, 106), new(16, 116), new(0, 112) },
        _ => new Vector2[] { new(0, 18), new(6, 32), new(7, 98), new(0, 104) },
    };

    /// <summary>Right wing outline(s) in hull pixels from the centre line (x &gt;= 0).</summary>
    internal Vector2[][] WingHalves()
    {
        float s = span;
        Vector2 P(float x, float y) => new(x * s, y);
        return wings switch
        {
            Wings.Swept => new[] { new[] { P(8, 58), P(52, 90), P(57, 100), P(40, 100), P(9, 94) } },
            Wings.Delta => new[] { new[] { P(8, 40), P(58, 100), P(52, 108), P(9, 104) } },
            Wings.Forward => new[] { new[] { P(9, 90), P(48, 56), P(56, 58), P(46, 92), P(10, 104) } },
            Wings.Crescent => new[] { new[] { P(9, 58), P(36, 62), P(56, 80), P(50, 108), P(42, 92), P(10, 96) } },
            Wings.Split => new[] { new[] { P(8, 44), P(40, 58), P(42, 66), P(9, 62) }, new[] { P(9, 80), P(56, 96), P(55, 106), P(10, 102) } },
            _ => new[] { new[] { P(9, 66), P(34, 74), P(38, 80), P(38, 104), P(30, 104), P(10, 98) } },
        };
    }
}
