using Pairfire.Content.Look;

namespace Pairfire.Content.Hazards;

/// <summary>The warning columns that show where an obstacle is about to fall, in its colour; each is made once.</summary>
public static class HazardArt
{
    private static readonly PictureCache cache = new();

    /// <summary>The three obstacle kinds, and the colours of their warning columns.</summary>
    public enum Hazard
    {
        Damage,
        Heal,
        Loot,
    }

    public static uint HazardColour(Hazard h) => h switch
    {
        Hazard.Damage => 0xFF3B5C,
        Hazard.Heal => 0x4CFF8A,
        _ => 0xFFCF4A,
    };

    /// <summary>The warning column that shows where an obstacle is about to fall.</summary>
    public static Picture WarningColumn(Hazard h) => cache.Get($"game.warning.{h}", 64, 512, c =>
    {
        Color col = Color.Hex(HazardColour(h));
        c.FillRoundRect(8, 0, 48, 512, 0, new LinearGradient(8, 0, 56, 0, new Gradient((0f, col.WithAlpha(0f)), (0.5f, col.WithAlpha(0.35f)), (1f, col.WithAlpha(0f)))), BlendMode.Add);
        for (int y = 8; y < 512; y += 48)
            c.Stroke(c.NewPath().Polyline(new Vector2(18, y), new Vector2(32, y + 14), new Vector2(46, y)), 4, col.WithAlpha(0.55f));
    });
}
