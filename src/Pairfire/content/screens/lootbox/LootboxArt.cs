using Pairfire.Content.Look;

namespace Pairfire.Content.Screens.Lootbox;

/// <summary>The lootbox screen's own pictures: the light pouring out of an open box and the pedestal it stands on.</summary>
public static class LootboxArt
{
    /// <summary>Twelve soft rays round a bright core, white so the tint gives the colour; drawn additively and turned slowly.</summary>
    public static readonly Picture Rays = PictureCache.Drawn("lootbox.rays", 256, 256, c =>
    {
        const int Count = 12;
        for (int i = 0; i < Count; i++)
        {
            float a = i * MathF.PI * 2 / Count, half = (i % 2 == 0 ? 0.11f : 0.07f);
            float reach = i % 2 == 0 ? 126f : 96f;
            var ray = c.NewShape().Polygon(
                new Vector2(128, 128),
                new Vector2(128 + MathF.Cos(a - half) * reach, 128 + MathF.Sin(a - half) * reach),
                new Vector2(128 + MathF.Cos(a + half) * reach, 128 + MathF.Sin(a + half) * reach));
            c.Fill(ray, new RadialGradient(128, 128, reach, new Gradient(
                (0f, Color.White.WithAlpha(0.75f)), (0.45f, Color.White.WithAlpha(0.3f)), (1f, Color.White.WithAlpha(0f)))));
        }
        c.FillCircle(128, 128, 40, new RadialGradient(128, 128, 40, new Gradient(
            (0f, Color.White), (0.5f, Color.White.WithAlpha(0.45f)), (1f, Color.White.WithAlpha(0f)))));
    });

    /// <summary>A glowing disc seen from the side, for the box to stand on.</summary>
    public static readonly Picture Pedestal = PictureCache.Drawn("lootbox.pedestal", 256, 96, c =>
    {
        c.FillEllipse(128, 52, 120, 30, new RadialGradient(128, 52, 120, new Gradient(
            (0f, Palette.Cyan.WithAlpha(0.55f)), (0.6f, Palette.Teal.WithAlpha(0.25f)), (1f, Palette.Teal.WithAlpha(0f)))), BlendMode.Add);
        c.StrokeEllipse(128, 52, 96, 20, 3, Palette.Cyan.WithAlpha(0.8f), BlendMode.Add);
        c.StrokeEllipse(128, 52, 70, 13, 2, Palette.Ice.WithAlpha(0.6f), BlendMode.Add);
    });
}
