using Pairfire.Content.Catalogue;
using Pairfire.Content.Hud;
using Pairfire.Content.Look;
using Pairfire.Overlays;
using Pairfire.Run;
using static Pairfire.Engine.UiBuild;

namespace Pairfire.Content.Screens.Game;

public static partial class GameScreen
{
    /// <summary>What the run controller and the overlays are given from the interface.</summary>
    private sealed class Hud
    {
        public SceneObject canvas = null!;
        public SceneObject top = null!;
        public SceneObject letters = null!;
        /// <summary>The letter buttons and their backings, faded while the ship is under them.</summary>
        public readonly List<CanvasGroup> letterFades = new();
        public Image healthBar = null!;
        public Image energyBar = null!;
        public Text energyText = null!;
        public Text scoreText = null!;
        public readonly List<LetterButtonLook> letterLooks = new();
        public SceneObject messageBox = null!;
        public Image damageFlash = null!;
        public SceneObject endOfRun = null!;
    }

    /// <summary>The ship rectangle, where touches never steer: the letter buttons sit inside it.</summary>
    public const float ShipRectLeft = -1.53f, ShipRectRight = 1.53f, ShipRectBottom = -4.37f, ShipRectTop = -3.25f;

    /// <summary>Canvas units per world unit at the reference size (960 units for the field's 10).</summary>
    public const float UnitsPerWorld = Canvas.ReferenceHeight / 10f;

    /// <summary>A letter button's side, in canvas units.</summary>
    public const float LetterButtonSide = 52f;

    private static Hud BuildInterface(Scene scene)
    {
        var hud = new Hud();
        SceneObject canvas = scene.Create("Interface canvas");
        canvas.AddComponent<Canvas>().sortingOrder = 1;
        canvas.AddComponent<UiRect>().Stretch();
        hud.canvas = canvas;

        BuildTopBar(hud);
        BuildLetters(hud);
        BuildMessageBox(hud);

        SceneObject flash = canvas.AddChild("Damage flash");
        flash.AddComponent<UiRect>().Stretch();
        hud.damageFlash = flash.AddComponent<Image>();
        hud.damageFlash.sprite = GameArt.DamageVignette;
        hud.damageFlash.raycastTarget = false;

        BuildEndOfRun(hud);
        return hud;
    }

    // ------------------------------------------------------------------ bars and score

    /// <summary>Canvas units of the red edge bands, left clear of the top shade.</summary>
    private const float EdgeBandWidth = 35f;

    /// <summary>Canvas units between the score's right edge and the view's.</summary>
    private const float ScoreMargin = 48f;

    private static readonly Vector2 TopLeft = new(0, 1), TopRight = new(1, 1), TopCentre = new(0.5f, 1), BottomCentre = new(0.5f, 0);

    private static void BuildTopBar(Hud hud)
    {
        SceneObject top = hud.canvas.AddChild("Top bar");
        top.AddComponent<UiRect>().Stretch();
        hud.top = top;

        // Drawn first: under the bars, over the field's letter rows that pass beneath them.
        SceneObject shade = top.AddChild("Top shade");
        Rect(shade, TopCentre, new Vector2(0, -66), new Vector2(Canvas.ReferenceWidth - 2 * EdgeBandWidth, 132));
        Picture(shade, GameArt.TopShade).raycastTarget = false;

        hud.healthBar = Bar(top, "Health", -38, Art.IconHeart, 34, Style.HealthBarSize, Art.HealthBarFrame, Art.BarFillWhite);
        hud.healthBar.gameObject.AddComponent<HealthBarTint>();
        hud.energyBar = Bar(top, "Energy", -76, Art.IconEnergy, 32, Style.EnergyBarSize, Art.EnergyBarFrame, Art.EnergyBarFill);

        SceneObject badge = top.AddChild("Energy digit");
        Rect(badge, TopLeft, new Vector2(58 + Style.EnergyBarSize.X + 26, -76), new Vector2(40, 40));
        Picture(badge, GameArt.EnergyBadge);
        SceneObject digit = badge.AddChild("Digit");
        digit.AddComponent<UiRect>().Stretch();
        // the base energy of 6 allows two boosts
        hud.energyText = Label(digit, "2", Style.FieldDigit);

        // Clear of the red edge band down the right of the field (about 35 units wide).
        SceneObject caption = top.AddChild("Score caption");
        Rect(caption, TopRight, new Vector2(-ScoreMargin, -24), new Vector2(200, 24), new Vector2(1, 0.5f));
        Words(caption, TextIds.ScoreCaption, Style.FieldCaption);
        SceneObject score = top.AddChild("Score");
        Rect(score, TopRight, new Vector2(-ScoreMargin, -60), new Vector2(220, 50), new Vector2(1, 0.5f));
        hud.scoreText = Label(score, "0", Style.FieldNumber with { alignment = TextAlign.Right });
    }

    /// <summary>One line of the top bar: an icon, then a framed bar that fills from the left. Returns the fill.</summary>
    private static Image Bar(SceneObject top, string name, float y, Picture icon, float iconSide, Vector2 size, Picture frame, Picture fill)
    {
        SceneObject iconObject = top.AddChild(name + " icon");
        Rect(iconObject, TopLeft, new Vector2(34, y), new Vector2(iconSide, iconSide));
        Picture(iconObject, icon);
        SceneObject frameObject = top.AddChild(name + " bar");
        Rect(frameObject, TopLeft, new Vector2(58, y), size, new Vector2(0, 0.5f));
        Picture(frameObject, frame);
        SceneObject fillObject = frameObject.AddChild("Fill");
        fillObject.AddComponent<UiRect>().Stretch();
        Image bar = Picture(fillObject, fill);
        bar.fillMethod = FillMethod.Horizontal;
        return bar;
    }

    // ------------------------------------------------------------------ letter buttons

    /// <summary>
    /// The four letter buttons, in the order A, U, G, C, two by two at the ends of the ship
    /// rectangle so that the ship can sit between them. Each shows its own letter in the letter's
    /// colour and, bound to the run's operation of the same name, fires at the letter it pairs with.
    /// </summary>
    private static void BuildLetters(Hud hud)
    {
        // The rectangle in canvas units: the field's centre line is the canvas's, its bottom the canvas's bottom.
        Vector2 centre = new((ShipRectLeft + ShipRectRight) * 0.5f * UnitsPerWorld, ((ShipRectBottom + ShipRectTop) * 0.5f + 5f) * UnitsPerWorld);
        Vector2 size = new((ShipRectRight - ShipRectLeft) * UnitsPerWorld, (ShipRectTop - ShipRectBottom) * UnitsPerWorld);
        // Dark discs under the buttons, drawn before them, so the letters read on any background;
        // discs and buttons fade while the ship is under them, so the ship stays in view.
        SceneObject backings = hud.canvas.AddChild("Letter backings");
        Rect(backings, BottomCentre, centre, size);
        SceneObject letters = hud.canvas.AddChild("Letters");
        Rect(letters, BottomCentre, centre, size);
        hud.letters = letters;

        float side = LetterButtonSide, gap = 3f;
        float x = size.X * 0.5f - side * 0.5f - 2f;
        float y = side * 0.5f + gap * 0.5f;
        (string name, int code, Vector2 at)[] buttons =
        {
            ("A", 0, new Vector2(-x, y)),
            ("U", 1, new Vector2(-x, -y)),
            ("G", 2, new Vector2(x, y)),
            ("C", 3, new Vector2(x, -y)),
        };
        foreach (var (name, code, at) in buttons)
        {
            SceneObject backing = backings.AddChild(name + " backing");
            Rect(backing, new Vector2(0.5f, 0.5f), at, new Vector2(side * 0.86f, side * 0.86f));
            Picture(backing, Art.LetterBacking).raycastTarget = false;
            hud.letterFades.Add(backing.AddComponent<CanvasGroup>());

            SceneObject b = letters.AddChild(name);
            Rect(b, new Vector2(0.5f, 0.5f), at, new Vector2(side, side));
            Picture(b, Art.LetterButton(code), blocks: true);
            hud.letterFades.Add(b.AddComponent<CanvasGroup>());
            // nothing to shoot at yet: the buttons start dimmed, the first target lights them
            b.AddComponent<Button>().enabled = false;
            LetterButtonLook look = b.AddComponent<LetterButtonLook>();
            SceneObject ring = b.AddChild("Jam ring");
            Rect(ring, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(side * 1.22f, side * 1.22f));
            Image ringImage = Picture(ring, Art.JamRing);
            ringImage.fillMethod = FillMethod.Radial360;
            ringImage.raycastTarget = false;
            ring.SetActive(false);
            look.jamRing = ringImage;
            hud.letterLooks.Add(look);
            SceneObject label = b.AddChild("Label");
            label.AddComponent<UiRect>().Stretch();
            Label(label, name, Style.LetterGlyph(code));

            // The pad's button for this letter, on the button's outer side, while a pad is in use.
            SceneObject glyph = b.AddChild("Pad glyph");
            float outward = at.X < 0 ? -1f : 1f;
            Rect(glyph, new Vector2(0.5f, 0.5f), new Vector2(outward * (side * 0.5f + 11f), 0f), new Vector2(20, 20));
            Label(glyph, PadGlyph.Of(PlayerControls.LetterButtons[code]), Style.PadGlyph);
            glyph.AddComponent<PadGlyph>();
        }
    }

    // ------------------------------------------------------------------ message box

    private static void BuildMessageBox(Hud hud)
    {
        SceneObject box = hud.canvas.AddChild("Message box");
        Rect(box, TopCentre, new Vector2(0, 90), new Vector2(440, 64), new Vector2(0.5f, 1));
        Picture(box, Art.Panel);
        box.AddComponent<Animator>();
        MessageSlide slide = box.AddComponent<MessageSlide>();
        slide.hidden = new Vector2(0, 90);
        slide.shown = new Vector2(0, -112);
        hud.messageBox = box;

        SceneObject text = box.AddChild("Message");
        text.AddComponent<UiRect>().Stretch(18, 6, 18, 6);
        Text label = Label(text, "", Style.FieldMessage);

        Warning warn = box.AddComponent<Warning>();
        warn.textsId = TextIds.Messages;
        warn.textBox = label;
        warn.progressBar = Progression.progressScores;
        // the revival sound of the last-chance bar plays from the message box
        box.AddComponent<AudioSource>();
    }
}
