using Pairfire.Content.Look;
using Pairfire.Content.Sound;
using Pairfire.Enemies;

namespace Pairfire.Content.Screens.Game;

/// <summary>
/// The bar of the last-chance amino and its revival sound. The bar is made under the wrecked ship
/// and only has its short window to find a kill, so it is a band as wide as the field that
/// sweeps up the whole field inside that window: every enemy standing anywhere on the field is
/// crossed, whatever its kind or place. It is drawn as a golden helix of light with a fading
/// wake below it.
/// </summary>
public static class ImmortalContent
{
    /// <summary>Wider than the field (5.625 at 9:16) so enemies at the very edges are crossed too.</summary>
    public const float Width = 6.4f;

    /// <summary>Height of the band's trigger; more than one step's travel, so nothing slips between steps.</summary>
    public const float Thickness = 0.5f;

    /// <summary>
    /// Upward speed in world units per second: from its start at y -5.19 the band passes the top
    /// of the enemies' entry area (y 6.3) about 0.65 s later, before the window closes.
    /// </summary>
    public const float Speed = 18f;

    private const int EmberSources = 5;

    /// <summary>The bar template for the amino manager's <see cref="AAManager.immortalBar"/>.</summary>
    public static readonly Template Bar = new("ImmortalBar", BuildBar);

    public static readonly Picture BandPicture = PictureCache.Drawn("immortal.band", 640, 64, DrawBand);

    public static readonly Picture WakePicture = PictureCache.Drawn("immortal.wake", 512, 160, DrawWake);

    /// <summary>Played from the message box's object when the ship comes back.</summary>
    public static AudioClip RevivalSound => Sounds.Revival;

    private static SceneObject BuildBar()
    {
        var root = new SceneObject("ImmortalBar");
        root.AddComponent<Immortal>();

        var body = root.AddComponent<Rigidbody2D>();
        body.isKinematic = true;
        body.velocity = new Vector2(0f, Speed);

        root.AddComponent<BoxCollider2D>().size = new Vector2(Width, Thickness);

        var band = root.AddComponent<SpriteRenderer>();
        band.sprite = BandPicture;
        band.size = new Vector2(Width, 0.64f);
        band.additive = true;
        band.sortingOrder = 7;

        // The wake trails below the band as it climbs.
        SceneObject wake = root.AddChild("Wake");
        wake.transform.localPosition = new Vector3(0f, -0.95f, 0.01f);
        var wr = wake.AddComponent<SpriteRenderer>();
        wr.sprite = WakePicture;
        wr.size = new Vector2(Width, 1.6f);
        wr.additive = true;
        wr.sortingOrder = 6;

        // Embers shed all along the band, falling back into its wake.
        for (int i = 0; i < EmberSources; i++)
        {
            SceneObject source = root.AddChild("Embers " + i);
            source.transform.localPosition = new Vector3(Width * ((i + 0.5f) / EmberSources - 0.5f), 0f, -0.01f);
            ParticleEmitter embers = source.AddComponent<ParticleEmitter>();
            embers.sprite = Art.Ember;
            embers.maxParticles = 24;
            embers.rate = 45f;
            embers.radius = Width / EmberSources / 2f;
            embers.direction = -90f;
            embers.spread = 50f;
            embers.speedMin = 0.6f;
            embers.speedMax = 2.4f;
            embers.lifetimeMin = 0.2f;
            embers.lifetimeMax = 0.45f;
            embers.sizeMin = 0.07f;
            embers.sizeMax = 0.16f;
            embers.sizeStart = 1f; embers.sizeMid = 0.8f; embers.sizeEnd = 0.1f;
            embers.colorStart = Color.White;
            embers.colorMid = Palette.Immortal.WithAlpha(0.85f);
            embers.colorEnd = Palette.Amber.WithAlpha(0f);
            embers.sortingOrder = 8;
        }
        return root;
    }

    private static void DrawBand(VectorCanvas c)
    {
        float w = c.width, h = c.height, mid = h / 2f;
        Color gold = Palette.Immortal, amber = Palette.Amber, hot = Palette.Lighten(Palette.Immortal, 0.7f);

        // The band of light: soft edges, a white-hot centre line.
        Shape band = c.NewShape().RoundRect(6, mid - 11, w - 12, 22, 11);
        c.Glow(band, gold.WithAlpha(0.8f), 12f);
        c.Fill(band, new LinearGradient(0, mid - 11, 0, mid + 11, new Gradient(
            (0f, amber.WithAlpha(0.15f)), (0.3f, gold.WithAlpha(0.85f)), (0.5f, Color.White), (0.7f, gold.WithAlpha(0.85f)), (1f, amber.WithAlpha(0.15f)))), mode: BlendMode.Add);

        // Two strands wound round the band, with rungs between them: the amino's helix.
        const int turns = 9;
        int n = 240;
        var strandA = new Vector2[n];
        var strandB = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float x = 10 + (w - 20) * i / (n - 1f);
            float a = turns * 2 * MathF.PI * i / (n - 1f);
            strandA[i] = new Vector2(x, mid + MathF.Sin(a) * 19f);
            strandB[i] = new Vector2(x, mid - MathF.Sin(a) * 19f);
        }
        c.GlowStroke(c.NewShape().Polyline(strandA), 3f, gold.WithAlpha(0.7f), 5f);
        c.GlowStroke(c.NewShape().Polyline(strandB), 3f, amber.WithAlpha(0.7f), 5f);
        c.Polyline(strandA, 2.5f, hot);
        c.Polyline(strandB, 2.5f, Palette.Mix(amber, Color.White, 0.35f));
        for (int k = 0; k < turns * 4; k++)
        {
            float t = (k + 0.5f) / (turns * 4f);
            float x = 10 + (w - 20) * t;
            float dy = MathF.Sin(turns * 2 * MathF.PI * t) * 19f;
            c.Line(x, mid - dy, x, mid + dy, 1.6f, Color.White.WithAlpha(0.45f));
        }

        // Bright knots where the strands cross, and flares at both ends.
        for (int k = 0; k <= turns * 2; k++)
        {
            float x = 10 + (w - 20) * k / (turns * 2f);
            c.GlowCircle(x, mid, 3.5f, hot, 6f);
        }
        foreach (float x in new[] { 14f, w - 14f })
        {
            c.GlowCircle(x, mid, 8f, gold, 12f);
            c.FillCircle(x, mid, 5f, Color.White);
        }

        // Fade the last stretch at each end so the band does not stop on a hard edge.
        c.FillRoundRect(0, 0, 28, h, 0, new LinearGradient(0, 0, 28, 0, Color.Black, Color.Black.WithAlpha(0f)), BlendMode.Erase);
        c.FillRoundRect(w - 28, 0, 28, h, 0, new LinearGradient(w - 28, 0, w, 0, Color.Black.WithAlpha(0f), Color.Black), BlendMode.Erase);
    }

    private static void DrawWake(VectorCanvas c)
    {
        float w = c.width, h = c.height;
        Color gold = Palette.Immortal;
        // Brightest right under the band (top), gone at the bottom; soft at the sides.
        c.FillAll(new LinearGradient(0, 0, 0, h, new Gradient(
            (0f, gold.WithAlpha(0.8f)), (0.2f, gold.WithAlpha(0.4f)), (0.6f, Palette.Amber.WithAlpha(0.1f)), (1f, Palette.Amber.WithAlpha(0f)))), BlendMode.Add);
        // Streaks of the climb.
        for (int i = 0; i < 40; i++)
        {
            float x = 12 + (w - 24) * (i + Art.Hash(i, 3)) / 40f;
            float len = h * (0.25f + 0.45f * Art.Hash(i, 7));
            c.Line(x, 2, x, len, 2f, new LinearGradient(0, 2, 0, len, Color.White.WithAlpha(0.3f), Color.White.WithAlpha(0f)));
        }
        c.FillRoundRect(0, 0, 40, h, 0, new LinearGradient(0, 0, 40, 0, Color.Black, Color.Black.WithAlpha(0f)), BlendMode.Erase);
        c.FillRoundRect(w - 40, 0, 40, h, 0, new LinearGradient(w - 40, 0, w, 0, Color.Black.WithAlpha(0f), Color.Black), BlendMode.Erase);
    }
}
