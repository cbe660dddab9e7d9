namespace Pairfire.Content.Look;

/// <summary>
/// The game's colours: deep navy and indigo grounds, cyan and teal light, soft neon accents.
/// The four letters use colours picked to stay apart for the common colour-vision deficiencies
/// and to read brightly on the dark ground; each tile also carries its glyph, so colour is never
/// the only cue.
/// </summary>
public static class Palette
{
    // Grounds, darkest first.
    public static readonly Color Void = Color.Hex(0x05070F);
    public static readonly Color Abyss = Color.Hex(0x080C1C);
    public static readonly Color Navy = Color.Hex(0x0D1430);
    public static readonly Color Indigo = Color.Hex(0x1C1850);
    public static readonly Color DeepTeal = Color.Hex(0x07323E);
    public static readonly Color Plum = Color.Hex(0x2A1240);

    // Light.
    public static readonly Color Cyan = Color.Hex(0x38E8FF);
    public static readonly Color Teal = Color.Hex(0x19C6B4);
    public static readonly Color Mint = Color.Hex(0x7CFFCB);
    public static readonly Color Ice = Color.Hex(0xBFF6FF);
    public static readonly Color Magenta = Color.Hex(0xFF4FD8);
    public static readonly Color Violet = Color.Hex(0x9B6BFF);
    public static readonly Color Amber = Color.Hex(0xFFB347);
    public static readonly Color Gold = Color.Hex(0xFFD34D);

    // Meaning.
    public static readonly Color Danger = Color.Hex(0xFF3B5C);
    public static readonly Color Heal = Color.Hex(0x4CFF8A);
    public static readonly Color Loot = Color.Hex(0xFFCF4A);
    public static readonly Color Warning = Color.Hex(0xFF9F1C);

    // Text.
    public static readonly Color Text = Color.Hex(0xE8F6FF);
    public static readonly Color TextDim = Color.Hex(0x8FA6C8);
    public static readonly Color TextDark = Color.Hex(0x0A1024);

    // Interface.
    public static readonly Color PanelFill = Color.Hex(0x0E1738);
    public static readonly Color PanelRim = Color.Hex(0x2FD2FF);
    public static readonly Color ButtonFill = Color.Hex(0x123A5C);
    public static readonly Color ButtonRim = Color.Hex(0x5FF3FF);

    // The letters, in letter-code order: A, U, G, C.
    public static readonly Color A = Color.Hex(0xB98CFF);
    public static readonly Color U = Color.Hex(0xF0E442);
    public static readonly Color G = Color.Hex(0x2EE6C8);
    public static readonly Color C = Color.Hex(0xFF7A59);

    /// <summary>The four letter colours by letter code (0 A, 1 U, 2 G, 3 C).</summary>
    public static IReadOnlyList<Color> Letters { get; } = new[] { A, U, G, C };

    /// <summary>The letter characters by letter code.</summary>
    public static IReadOnlyList<char> LetterChars { get; } = new[] { 'A', 'U', 'G', 'C' };

    public static Color Letter(int code) => Letters[((code % 4) + 4) % 4];

    // Bars.
    public static readonly Color HealthLow = Color.Hex(0xFF4D5E);
    public static readonly Color HealthMid = Color.Hex(0xFFC84D);
    public static readonly Color HealthHigh = Color.Hex(0x4CFF8A);
    public static readonly Color Energy = Color.Hex(0x38E8FF);
    public static readonly Color EnemyHealth = Color.Hex(0xFF5A7A);
    public static readonly Color Immortal = Color.Hex(0xFFE066);

    /// <summary>Health bar colour for a fill from 0 to 1: red through amber to green.</summary>
    public static Color HealthColor(float ratio)
    {
        ratio = Math.Clamp(ratio, 0f, 1f);
        return ratio < 0.5f ? Color.Lerp(HealthLow, HealthMid, ratio * 2f) : Color.Lerp(HealthMid, HealthHigh, ratio * 2f - 1f);
    }

    // Item categories.
    public static readonly Color AminoTab = Color.Hex(0x7CFFCB);
    public static readonly Color GunTab = Color.Hex(0xFFB347);
    public static readonly Color SkinTab = Color.Hex(0xB98CFF);

    // ---- helpers ----

    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);

    public static Color Lighten(Color c, float t) => Color.Lerp(c, Color.White.WithAlpha(c.a), t);

    public static Color Darken(Color c, float t) => Color.Lerp(c, Color.Black.WithAlpha(c.a), t);

    /// <summary>A colour from hue (0..360), saturation and value.</summary>
    public static Color Hsv(float hue, float sat, float val, float alpha = 1f)
    {
        hue = ((hue % 360f) + 360f) % 360f / 60f;
        int i = (int)hue;
        float f = hue - i, p = val * (1 - sat), q = val * (1 - sat * f), t = val * (1 - sat * (1 - f));
        return i switch
        {
            0 => new Color(val, t, p, alpha),
            1 => new Color(q, val, p, alpha),
            2 => new Color(p, val, t, alpha),
            3 => new Color(p, q, val, alpha),
            4 => new Color(t, p, val, alpha),
            _ => new Color(val, p, q, alpha),
        };
    }
}
