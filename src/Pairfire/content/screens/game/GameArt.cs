using Pairfire.Content.Look;

namespace Pairfire.Content.Screens.Game;

/// <summary>
/// The game screen's few pictures of its own (the wreck, the boost streaks, the damage flash,
/// the energy digit's badge), drawn with
/// the shared vector canvas in the palette of the look's pictures. Each is made once.
/// </summary>
public static partial class GameArt
{
    private static readonly PictureCache cache = new();

    // ------------------------------------------------------------------ the field

    /// <summary>What is left of the ship when it is destroyed: dark shards with embers.</summary>
    public static Picture Wreck => cache.Get("game.wreck", 128, 128, c =>
    {
        c.SoftLight(64, 64, 60, Palette.Warning.WithAlpha(0.45f), 1.5f);
        Vector2[][] shards =
        {
            new[] { new Vector2(30, 40), new Vector2(60, 30), new Vector2(54, 66), new Vector2(26, 70) },
            new[] { new Vector2(70, 28), new Vector2(102, 44), new Vector2(90, 72), new Vector2(66, 60) },
            new[] { new Vector2(40, 80), new Vector2(70, 74), new Vector2(80, 104), new Vector2(44, 102) },
            new[] { new Vector2(84, 82), new Vector2(104, 86), new Vector2(96, 106) },
        };
        foreach (Vector2[] s in shards)
        {
            Shape p = c.NewPath().Polygon(s);
            c.Fill(p, new LinearGradient(0, 20, 0, 110, Color.Hex(0x39405A), Color.Hex(0x141826)));
            c.Stroke(p, 2, Palette.Warning.WithAlpha(0.7f));
        }
        foreach (var (x, y) in new[] { (48f, 56f), (84f, 54f), (60f, 90f), (96f, 94f) })
        {
            c.SoftLight(x, y, 12, Palette.Amber, 1.3f);
            c.FillCircle(x, y, 3, Color.White);
        }
    });

    /// <summary>The streaks behind the ship during a boost.</summary>
    public static Picture BoostTrail => cache.Get("game.boost", 64, 160, c =>
    {
        for (int i = 0; i < 3; i++)
        {
            float x = 16 + i * 16;
            c.FillRoundRect(x - 3, 20 + i * 10, 6, 120 - i * 20, 3, new LinearGradient(0, 20, 0, 150, Palette.Ice.WithAlpha(0.9f), Palette.Cyan.WithAlpha(0f)), BlendMode.Add);
        }
    });

    /// <summary>The red edges the screen flashes when the ship is hit.</summary>
    public static Picture DamageVignette => cache.Get("game.damage", 270, 480, c =>
    {
        c.Fill(c.NewPath().Rect(0, 0, 270, 480), new RadialGradient(new Vector2(135, 240), new Vector2(190, 320), new Gradient((0.5f, Palette.Danger.WithAlpha(0f)), (0.85f, Palette.Danger.WithAlpha(0.35f)), (1f, Palette.Danger.WithAlpha(0.75f)))));
    });
}
