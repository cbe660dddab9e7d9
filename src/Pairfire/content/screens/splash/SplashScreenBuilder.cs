/*
 * Assembles the title card once, as a tree of objects, and leaves all later movement to
 * components. Build makes the camera, the SplashScreen component and the looping music, then
 * BuildBackground places the world's sprites and BuildInterface the canvas. SplashStrand,
 * SplashMote, SplashLogo and SplashIntro do the work of each frame, using the positions, colours
 * and references stored here. SplashLogo and SplashMote take their rest positions in Start, so the
 * objects have to stand in their final places by then.
 */
using Pairfire.Content.Look;
using Pairfire.Menus;

namespace Pairfire.Content.Screens.Splash;

/// <summary>
/// Scene 0, the title card: the splash backdrop with a strand of RNA drifting up behind rising
/// specks of light, the four glowing letter tiles over a pulsing light, the game's name and a
/// tagline, and a small loading pulse while the language is settled and the next screen comes.
/// </summary>
public static class SplashScreenBuilder
{
    private const float TileSize = 126f;
    /// <summary>
    /// Negative, so neighbouring tiles overlap by 8 units: with a size of 126 they start at 0, 118,
    /// 236 and 354.
    /// </summary>
    private const float TileGap = -8f;
    /// <summary>
    /// The anchored y shared by the light and the row of tiles, not the height of a tile.
    /// </summary>
    private const float LogoHeight = 130f;

    public static void Build(Scene scene)
    {
        GameText.Use(scene);
        SceneObject cam = scene.Create("Main Camera");
        cam.AddComponent<Camera>().backgroundColor = Palette.Void;

        scene.Create("Splash").AddComponent<SplashScreen>();

        AudioSource music = scene.Create("Music").AddComponent<AudioSource>();
        music.clip = Pairfire.Content.Sound.Music.Splash;
        music.group = AudioGroup.Music;
        music.loop = true;
        music.playOnAwake = true;

        BuildBackground(scene);
        BuildInterface(scene);
    }

    /// <summary>
    /// Layers go by depth, a larger z lying further back: the backdrop at 50, the strand at 40, and
    /// the specks from 30 to 25 as their hash runs from 0 to 1.
    /// </summary>
    private static void BuildBackground(Scene scene)
    {
        SceneObject backdrop = scene.Create("Backdrop");
        backdrop.transform.localPosition = new Vector3(0, 0, 50);
        SpriteRenderer bg = backdrop.AddComponent<SpriteRenderer>();
        bg.sprite = Art.BackgroundSplash;
        bg.size = new Vector2(5.625f, 10f);

        // The strand: two stacked copies behind the logo, scrolling up slowly and faintly.
        SceneObject strand = scene.Create("Strand");
        strand.transform.localPosition = new Vector3(0, 0, 40);
        // The tilt is on the parent, and SplashStrand moves the copies by their local position, so
        // they travel along the tilted axis and stay in line.
        strand.transform.localRotation = -12f;
        // Spacing, sprite height and SplashStrand's wrap distance must all be this one value, or a
        // gap or an overlap shows. The copies start at 0 and -8; when the first passes 8 it drops
        // by 16 to about -8, just under the second, which has by then reached 0.
        const float length = 8f;
        var copies = new Transform[2];
        for (int i = 0; i < 2; i++)
        {
            SceneObject part = scene.Create("Strand " + i, strand);
            part.transform.localPosition = new Vector3(0, -length * i, 0);
            SpriteRenderer sr = part.AddComponent<SpriteRenderer>();
            sr.sprite = SplashArt.Strand;
            sr.size = new Vector2(2f, length);
            sr.color = Color.White.WithAlpha(0.16f);
            sr.additive = true;
            copies[i] = part.transform;
        }
        SplashStrand scroll = strand.AddComponent<SplashStrand>();
        scroll.first = copies[0];
        scroll.second = copies[1];
        scroll.length = length;

        // Specks of light in the letters' colours, placed the same way every time.
        for (int i = 0; i < 28; i++)
        {
            SceneObject mote = scene.Create("Mote " + i);
            // Each property hashes the same index with a different second number, so they vary
            // independently. Hashes from 0 to 1 give x from -2.7 to 2.7, within the backdrop's
            // half width of 2.8125, and y from -5.2 to 5.2, within the 5.3 at which SplashMote
            // wraps.
            float x = (Art.Hash(i, 1) - 0.5f) * 5.4f;
            float y = (Art.Hash(i, 2) - 0.5f) * 10.4f;
            mote.transform.localPosition = new Vector3(x, y, 30 - Art.Hash(i, 3) * 5);
            SpriteRenderer sr = mote.AddComponent<SpriteRenderer>();
            sr.sprite = SplashArt.Mote;
            float size = 0.06f + Art.Hash(i, 4) * 0.16f;
            sr.size = new Vector2(size, size);
            sr.additive = true;
            SplashMote m = mote.AddComponent<SplashMote>();
            m.speed = 0.12f + Art.Hash(i, 5) * 0.35f;
            m.sway = 0.05f + Art.Hash(i, 6) * 0.2f;
            // 6.283 is about one full turn, so the specks start at different points of their sway.
            m.phase = Art.Hash(i, 7) * 6.283f;
            // Every third speck is cyan and the others take letter i % 4: 0 is cyan, 1 and 2 take
            // letters 1 and 2, 3 is cyan, 4 takes letter 0. The alpha is a peak, which
            // SplashMote's twinkle scales down to a tenth at its lowest.
            m.colour = (i % 3 == 0 ? Palette.Cyan : Palette.Letter(i % 4)).WithAlpha(0.35f + Art.Hash(i, 8) * 0.45f);
        }
    }

    private static void BuildInterface(Scene scene)
    {
        SceneObject canvasObj = scene.Create("Canvas");
        canvasObj.AddComponent<Canvas>();
        CanvasGroup group = canvasObj.AddComponent<CanvasGroup>();
        // SplashIntro raises this from 0 to 1 over its fadeTime; starting at 0 keeps the interface
        // from showing at full strength before the first update.
        group.alpha = 0;

        // Light behind the logo, drawn additively so the tiles seem to glow.
        Image glow = UiBuild.Light(canvasObj, "Logo Light", ScreenArt.Glow, new Vector2(0, LogoHeight), new Vector2(620, 420), Palette.Cyan.WithAlpha(0.4f));

        SceneObject logo = canvasObj.AddChild("Logo");
        UiRect lr = logo.AddComponent<UiRect>();
        lr.anchoredPosition = new Vector2(0, LogoHeight);
        // 4 × 126 + 3 × -8 = 480, just the width the overlapping tiles fill, so the row is centred
        // on the logo.
        lr.sizeDelta = new Vector2(4 * TileSize + 3 * TileGap, TileSize);
        var tiles = new UiRect[4];
        for (int code = 0; code < 4; code++)
        {
            SceneObject tile = logo.AddChild("Tile " + Palette.LetterChars[code]);
            UiRect r = tile.AddComponent<UiRect>();
            // Anchor and pivot both sit at the left middle, so a tile's x is the distance from the
            // logo's left edge to its own.
            r.anchorMin = r.anchorMax = new Vector2(0, 0.5f);
            r.pivot = new Vector2(0, 0.5f);
            r.anchoredPosition = new Vector2(code * (TileSize + TileGap), 0);
            r.sizeDelta = new Vector2(TileSize, TileSize);
            Image img = tile.AddComponent<Image>();
            img.sprite = Art.LetterTile(code);
            img.preserveAspect = true;
            img.raycastTarget = false;
            tiles[code] = r;
        }

        SceneObject title = canvasObj.AddChild("Title");
        UiRect tr = title.AddComponent<UiRect>();
        tr.anchoredPosition = new Vector2(0, -18);
        tr.sizeDelta = new Vector2(500, 120);
        Text tt = title.AddComponent<Text>();
        tt.text = "Pairfire";
        tt.fontSize = 100;
        tt.bold = true;
        tt.color = Palette.Text;
        tt.outline = true;
        tt.wrap = false;

        UiBuild.Light(canvasObj, "Rule", ScreenArt.Rule, new Vector2(0, -84), new Vector2(360, 16), Palette.Cyan.WithAlpha(0.85f));

        SceneObject line = canvasObj.AddChild("Tagline");
        UiRect lineRect = line.AddComponent<UiRect>();
        lineRect.anchoredPosition = new Vector2(0, -124);
        lineRect.sizeDelta = new Vector2(480, 44);
        // Left without text here: SplashIntro writes the words on its first update.
        Text tagline = line.AddComponent<Text>();
        tagline.fontSize = Style.LabelSize + 2;
        tagline.color = Palette.Ice.WithAlpha(0.85f);

        // Three dots pulsing in turn near the bottom while the next screen comes.
        SceneObject loading = canvasObj.AddChild("Loading");
        UiRect ldr = loading.AddComponent<UiRect>();
        // Anchored to the bottom edge, so the dots keep their 110 units above it whatever the
        // canvas height.
        ldr.anchorMin = ldr.anchorMax = new Vector2(0.5f, 0);
        ldr.anchoredPosition = new Vector2(0, 110);
        ldr.sizeDelta = new Vector2(120, 24);
        var dots = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            // The dots stand at -34, 0 and 34 in letter colours 1 to 3. SplashIntro replaces their
            // alpha each frame, so only the hue set here lasts.
            Image di = UiBuild.Light(loading, "Dot " + i, SplashArt.Mote, new Vector2((i - 1) * 34, 0), new Vector2(22, 22), Palette.Letter(i + 1));
            dots[i] = di;
        }

        SplashLogo motion = logo.AddComponent<SplashLogo>();
        motion.tiles = tiles;
        motion.glow = glow;

        SplashIntro intro = canvasObj.AddComponent<SplashIntro>();
        intro.group = group;
        intro.tagline = tagline;
        intro.dots = dots;
    }
}
