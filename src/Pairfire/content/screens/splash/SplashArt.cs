using Pairfire.Content.Look;

namespace Pairfire.Content.Screens.Splash;

/// <summary>The splash's own pictures: the strand drifting behind the logo and the specks rising over it.</summary>
public static class SplashArt
{
    /// <summary>One turn and a half of a double strand with its base pairs in the four letter colours; tiles upwards seamlessly.</summary>
    public static readonly Picture Strand = PictureCache.Drawn("splash.strand", 128, 512, c =>
    {
        const int Rungs = 16;
        const float Turns = 2f;
        var left = new Vector2[129];
        var right = new Vector2[129];
        for (int i = 0; i <= 128; i++)
        {
            float y = 512f * i / 128f;
            float a = y / 512f * Turns * 2 * MathF.PI;
            left[i] = new Vector2(64 + MathF.Sin(a) * 44, y);
            right[i] = new Vector2(64 - MathF.Sin(a) * 44, y);
        }
        for (int r = 0; r < Rungs; r++)
        {
            float y = 512f * (r + 0.5f) / Rungs;
            float a = y / 512f * Turns * 2 * MathF.PI;
            float x0 = 64 + MathF.Sin(a) * 44, x1 = 64 - MathF.Sin(a) * 44;
            float depth = 0.55f + 0.45f * MathF.Abs(MathF.Cos(a));
            Color pair = Palette.Letter(r % 4).WithAlpha(0.8f * depth);
            float mid = (x0 + x1) * 0.5f;
            c.Line(x0, y, mid, y, 4, pair);
            c.Line(mid, y, x1, y, 4, Palette.Letter((r + 2) % 4).WithAlpha(0.8f * depth));
        }
        c.Polyline(left, 5, Palette.Cyan.WithAlpha(0.9f));
        c.Polyline(right, 5, Palette.Teal.WithAlpha(0.9f));
    });

    /// <summary>A small bright speck with a halo.</summary>
    public static readonly Picture Mote = PictureCache.Drawn("splash.mote", 32, 32, c =>
    {
        c.FillCircle(16, 16, 16, new RadialGradient(16, 16, 16, new Gradient(
            (0f, Color.White), (0.25f, Color.White.WithAlpha(0.6f)), (1f, Color.White.WithAlpha(0f)))));
    });
}
