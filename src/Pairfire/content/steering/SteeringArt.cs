using Pairfire.Content.Look;

namespace Pairfire.Content.Steering;

/// <summary>
/// Pictures of the steering and the edges: the touch ripple, the boost streaks, the hazard bands
/// at the field's edges and their warnings, and the panel, button and icons of the pause menu
/// (the tutorial's box and button share the panel and the button).
/// </summary>
public static class SteeringArt
{
    private static readonly PictureCache cache = new();

    /// <summary>A soft cyan ring where the finger is.</summary>
    public static Picture TouchRing => cache.Get("steer.touch", 96, 96, c =>
    {
        c.FillCircle(48, 48, 40, new RadialGradient(48, 48, 40, new Gradient(
            (0f, Palette.Ice.WithAlpha(0.35f)), (0.55f, Palette.Cyan.WithAlpha(0.08f)), (1f, Palette.Cyan.WithAlpha(0f)))));
        c.GlowCircle(48, 48, 26, Palette.Cyan.WithAlpha(0.35f), 8);
        c.StrokeCircle(48, 48, 26, 3f, Palette.Cyan.WithAlpha(0.8f));
        c.StrokeCircle(48, 48, 34, 1.5f, Palette.Ice.WithAlpha(0.3f));
    });

    /// <summary>Speed streaks behind a ship boosting to the right (the bright end touches the hull).</summary>
    public static Picture BoostStreaks => cache.Get("steer.streaks", 256, 96, c =>
    {
        float[] ys = { 20, 38, 48, 58, 76 };
        float[] lengths = { 150, 210, 246, 200, 140 };
        float[] widths = { 5, 8, 12, 8, 5 };
        for (int i = 0; i < ys.Length; i++)
        {
            float x0 = 256 - lengths[i], y = ys[i];
            var paint = new LinearGradient(x0, 0, 250, 0, new Gradient(
                (0f, Palette.Cyan.WithAlpha(0f)), (0.6f, Palette.Cyan.WithAlpha(0.45f)), (1f, Palette.Ice.WithAlpha(0.95f))));
            Shape streak = c.NewShape().RoundRect(x0, y - widths[i] / 2, lengths[i] - 6, widths[i], widths[i] / 2);
            c.Glow(streak, Palette.Cyan.WithAlpha(0.35f), 6);
            c.Fill(streak, paint, mode: BlendMode.Add);
        }
    });

    /// <summary>The hazard band along one edge of the field, the edge side bright; <paramref name="right"/> for the right edge.</summary>
    public static Picture EdgeBand(bool right) => cache.Get(right ? "steer.band.right" : "steer.band.left", 48, 960, c =>
    {
        float edge = right ? 48 : 0, inner = right ? 0 : 48;
        c.FillAll(new LinearGradient(inner, 0, edge, 0, new Gradient(
            (0f, Palette.Danger.WithAlpha(0f)), (0.55f, Palette.Danger.WithAlpha(0.22f)), (1f, Palette.Danger.WithAlpha(0.55f)))));
        // Chevrons pointing back into the field.
        for (float y = 24; y < 960; y += 64)
        {
            float tip = right ? 14 : 34, back = right ? 34 : 14;
            c.Polyline(new[] { new Vector2(back, y - 14), new Vector2(tip, y), new Vector2(back, y + 14) }, 4f,
                Palette.Warning.WithAlpha(0.55f));
        }
        c.Line(edge == 0 ? 2 : 46, 0, edge == 0 ? 2 : 46, 960, 3f, Palette.Danger.WithAlpha(0.9f));
        c.Line(inner == 0 ? 1 : 47, 0, inner == 0 ? 1 : 47, 960, 1.5f, Palette.Warning.WithAlpha(0.45f));
    });

    /// <summary>The red light along a screen edge while the ship is in that edge's zone.</summary>
    public static Picture EdgeGlow(bool right) => cache.Get(right ? "steer.glow.right" : "steer.glow.left", 64, 256, c =>
    {
        float edge = right ? 64 : 0, inner = right ? 0 : 64;
        c.FillAll(new LinearGradient(inner, 0, edge, 0, new Gradient(
            (0f, Palette.Danger.WithAlpha(0f)), (0.6f, Palette.Danger.WithAlpha(0.25f)), (1f, Palette.Danger.WithAlpha(0.75f)))));
    });

    /// <summary>A warning triangle with an exclamation mark.</summary>
    public static Picture WarningSign => cache.Get("steer.warning", 128, 128, c =>
    {
        Vector2[] tri = { new(64, 14), new(116, 108), new(12, 108) };
        Shape body = c.NewShape().RoundedPolygon(tri, 12);
        c.Glow(body, Palette.Danger.WithAlpha(0.7f), 12);
        c.Fill(body, new LinearGradient(0, 14, 0, 108, Palette.Warning, Palette.Danger));
        c.Stroke(body, 4f, Palette.Lighten(Palette.Warning, 0.4f));
        c.Save();
        c.Translate(64, 74);
        c.Scale(70);
        c.Stroke(Glyphs.Exclamation(c.scale), 0.14f, Palette.TextDark);
        c.Restore();
    });

    /// <summary>An arrow pointing back into the field, drawn pointing left (<paramref name="towardsLeft"/>) or right.</summary>
    public static Picture BackArrow(bool towardsLeft) => cache.Get(towardsLeft ? "steer.back.left" : "steer.back.right", 96, 64, c =>
    {
        float s = towardsLeft ? 1 : -1, cx = 48;
        Vector2 P(float x, float y) => new(cx + s * (x - cx), y);
        Shape head = c.NewShape().Polygon(P(10, 32), P(44, 8), P(44, 22), P(86, 22), P(86, 42), P(44, 42), P(44, 56));
        c.Glow(head, Palette.Warning.WithAlpha(0.6f), 8);
        c.Fill(head, Palette.Warning);
        c.Stroke(head, 2.5f, Palette.Lighten(Palette.Warning, 0.5f));
    });

    /// <summary>A dark glass panel with a glowing rim; sliced so it stretches to any size.</summary>
    public static Picture Panel => cache.Get("steer.panel", 128, 128, c =>
    {
        Shape body = c.NewShape().RoundRect(6, 6, 116, 116, 26);
        c.Fill(body, new LinearGradient(0, 6, 0, 122, Palette.PanelFill.WithAlpha(0.96f), Palette.Abyss.WithAlpha(0.96f)));
        c.Fill(c.NewShape().RoundRect(10, 10, 108, 40, 20), new LinearGradient(0, 10, 0, 50, Color.White.WithAlpha(0.08f), Color.White.WithAlpha(0f)), mode: BlendMode.Atop);
        c.Stroke(body, 3f, Palette.PanelRim.WithAlpha(0.85f));
        c.Stroke(c.NewShape().RoundRect(12, 12, 104, 104, 21), 1.2f, Palette.PanelRim.WithAlpha(0.25f));
    }, sliceBorder: 36);

    /// <summary>A rounded button face; the label sits on it.</summary>
    public static Picture Button => cache.Get("steer.button", 128, 64, c =>
    {
        Shape body = c.NewShape().RoundRect(4, 4, 120, 56, 22);
        c.Fill(body, new LinearGradient(0, 4, 0, 60, Palette.Lighten(Palette.ButtonFill, 0.18f), Palette.Darken(Palette.ButtonFill, 0.25f)));
        c.Fill(c.NewShape().RoundRect(8, 7, 112, 22, 12), new LinearGradient(0, 7, 0, 29, Color.White.WithAlpha(0.22f), Color.White.WithAlpha(0f)), mode: BlendMode.Atop);
        c.Stroke(body, 3f, Palette.ButtonRim);
    }, sliceBorder: 26);

    /// <summary>The pause sign: two bars in a ring.</summary>
    public static Picture PauseSign => cache.Get("steer.pause", 128, 128, c =>
    {
        c.GlowCircle(64, 64, 50, Palette.Cyan.WithAlpha(0.45f), 12);
        c.FillCircle(64, 64, 50, new RadialGradient(64, 50, 58, Palette.Mix(Palette.Navy, Palette.Cyan, 0.25f), Palette.Abyss));
        c.StrokeCircle(64, 64, 50, 4f, Palette.Cyan);
        c.FillRoundRect(44, 38, 14, 52, 5, Palette.Ice);
        c.FillRoundRect(70, 38, 14, 52, 5, Palette.Ice);
    });

    /// <summary>A play triangle for the resume button.</summary>
    public static Picture PlayIcon => cache.Get("steer.play", 64, 64, c =>
    {
        c.Save();
        c.Translate(32, 32);
        c.Scale(52);
        Shape tri = Glyphs.Play(c.scale);
        c.Fill(tri, Palette.Mint);
        c.Restore();
    });

    /// <summary>A plain white square, tinted by the image colour (dimming veils).</summary>
    public static Picture Veil => cache.Get("steer.veil", 8, 8, c => c.Clear(Color.White));
}
