/*
 * Assembles the tutorial's objects on an already built game screen and wires them into one
 * Tutorial component, which Build returns. The text box, OK button and pointers are overlays on
 * the canvas, while the practice enemy is a world object that copies its letter and health bar
 * settings from an enemy template. The health bar, energy display and letter buttons must exist
 * beforehand, because the pointers look them up while being built. The OK button and the pointers
 * start hidden. Positions tied to the field are written in world units and turned into canvas
 * units through UnitsPerWorld.
 */
using Pairfire.Content.Look;
using Pairfire.Content.Sound;
using Pairfire.Enemies;
using Pairfire.Overlays;
using Pairfire.Run;

namespace Pairfire.Content;

/// <summary>
/// Puts the tutorial on the game screen: the controller with its typing sound, the text box that
/// slides in, the OK button, the five pointers and the practice enemy.
/// </summary>
public static class TutorialContent
{
    /// <summary>The lessons, in the order they are typed. The pointers and the practice enemy follow this order.</summary>
    public static readonly string[] Sentences =
    [
        "Welcome, pilot! Cells are falling towards your ship, each one carrying a chain of RNA letters: A, U, G and C.",
        "These four buttons fire your gun. Each button answers the letter that pairs with it: A answers U, U answers A, G answers C and C answers G.",
        "This is your health. Enemies, their shots and falling obstacles wear it down; when it runs out, the run is over.",
        "This is your energy. It refills by itself, and every boost spends 3 of it. The number shows how many boosts you have.",
        "To steer, touch and hold either side of the screen: the ship glides towards the side you touch. Lift your finger to stop.",
        "Stay away from the red edges of the field: while your ship is in one, it loses health every second and a half.",
        "Flick your finger quickly sideways to boost in that direction. A boost costs 3 energy, so keep it for dodging.",
        "Once the real run is on, double tap the field to pause it, and press Resume to carry on.",
        "Obstacles fall after a warning: some hurt your ship, healing ones restore health and rare ones bring you a lootbox.",
        "Here comes a practice cell. Your gun aims at it by itself: read its first letter and press the button that pairs with it!",
        "Well done! A wrong button jams your gun for a moment, so read each chain before you fire.",
        "The gun aims at the nearest enemy; touch another one to make it your target. Your score grows the longer you survive.",
        "That is all you need. Good luck, pilot: the real run starts now!",
    ];

    /// <summary>
    /// Matches Sentences entry by entry, 13 in both, so a lesson added, removed or moved in one
    /// array needs the same change in the other. The texts also state game rules, such as a boost
    /// costing 3 energy, and have to be reworded if those rules change.
    /// </summary>
    public static readonly string[] SentencesES =
    [
        "¡Bienvenido, piloto! Caen células hacia tu nave, y cada una lleva una cadena de letras de ARN: A, U, G y C.",
        "Estos cuatro botones disparan tu arma. Cada botón responde a la letra que se empareja con él: A responde a U, U a A, G a C y C a G.",
        "Esta es tu salud. Los enemigos, sus disparos y los obstáculos que caen la desgastan; cuando se agota, la partida termina.",
        "Esta es tu energía. Se recarga sola y cada impulso gasta 3. El número indica cuántos impulsos tienes.",
        "Para moverte, mantén el dedo en un lado de la pantalla: la nave se desliza hacia el lado que tocas. Levanta el dedo para parar.",
        "Aléjate de los bordes rojos del campo: mientras tu nave esté en uno, perderá salud cada segundo y medio.",
        "Desliza el dedo rápido hacia un lado para dar un impulso en esa dirección. Cada impulso cuesta 3 de energía: guárdalo para esquivar.",
        "Cuando empiece la partida de verdad, toca dos veces el campo para pausarla y pulsa Continuar para seguir.",
        "Los obstáculos caen tras un aviso: unos dañan tu nave, los curativos te devuelven salud y algunos, raros, te dan una caja de botín.",
        "Ahí viene una célula de práctica. Tu arma apunta sola: lee su primera letra y pulsa el botón que se empareja con ella.",
        "¡Bien hecho! Un botón equivocado bloquea tu arma un momento, así que lee cada cadena antes de disparar.",
        "El arma apunta al enemigo más cercano; toca otro para convertirlo en tu objetivo. Tu puntuación crece cuanto más sobrevives.",
        "Eso es todo lo que necesitas. ¡Suerte, piloto: la partida de verdad empieza ya!",
    ];

    /// <summary>
    /// Indexed by the language number: 0 is English and 1 is Spanish. Any other number would throw
    /// when the text box is built.
    /// </summary>
    private static readonly string[] headingTexts = ["Training", "Entrenamiento"];

    /// <summary>Letters in the practice enemy's chain.</summary>
    public const int PracticeLetters = 3;

    /// <summary>Canvas units per world unit: the canvas and the field both follow the view's height.</summary>
    private const float UnitsPerWorld = Canvas.ReferenceHeight / 10f;

    /// <summary>
    /// Builds the tutorial into the game screen. The practice enemy borrows its letters, letter
    /// row, health bar and death effect from <paramref name="enemyLook"/>, a template carrying an
    /// <see cref="Enemy"/> (the plain drifting cell).
    /// </summary>
    public static Tutorial Build(Scene scene, Canvas canvas, GameManager manager, Template enemyLook)
    {
        // Needed only for the heading. The sentences are handed over in both languages.
        int language = SteeringContent.Language(scene);

        SceneObject root = scene.Create("Tutorial");
        // Created before the interface, because the OK button takes its action from this
        // component.
        Tutorial tutorial = root.AddComponent<Tutorial>();
        AudioSource typing = root.AddComponent<AudioSource>();
        typing.clip = Sounds.Typing;
        typing.group = AudioGroup.Effects;
        typing.volume = 0.6f;
        // The tutorial gets its own arrays, so replacing an entry there leaves the shared lists as
        // they are.
        tutorial.sentences = (string[])Sentences.Clone();
        tutorial.sentencesES = (string[])SentencesES.Clone();

        tutorial.textBox = TextBox(canvas, manager, language);
        tutorial.OkButton = OkButton(canvas, manager, tutorial);
        // The slot numbers are fixed positions and not the lesson order: the letter buttons are
        // taught second, yet their pointers sit in slot 3. The array is filled without being
        // created here, so Tutorial must already provide at least five slots.
        tutorial.tutorialObjects[0] = Pointer(canvas, manager, "PointHealth", PointerSide.Right, RectOf(manager.hPBar));
        // Two targets, so the arrow takes both the energy bar and its number into account.
        tutorial.tutorialObjects[1] = Pointer(canvas, manager, "PointEnergy", PointerSide.Right, RectOf(manager.energyBar), RectOf(manager.energyText));
        tutorial.tutorialObjects[2] = SteeringHints(canvas, manager);
        tutorial.tutorialObjects[3] = LetterPointers(canvas, manager);
        tutorial.tutorialObjects[4] = EdgeHints(canvas, manager);
        tutorial.practice = Practice(scene, enemyLook);
        return tutorial;
    }

    // ------------------------------------------------------------------ box and button

    private static Text TextBox(Canvas canvas, GameManager manager, int language)
    {
        SceneObject box = SteeringContent.Overlay(canvas, manager, "TutorialBox");
        box.AddComponent<TutorialOnly>();
        UiRect r = box.AddComponent<UiRect>();
        r.sizeDelta = new Vector2(500, 180);
        r.anchoredPosition = new Vector2(0, -40);
        Image panel = box.AddComponent<Image>();
        panel.sprite = SteeringArt.Panel;
        // The box is read, not pressed: touches on it steer as anywhere on the field.
        panel.raycastTarget = false;
        // Turning off the panel's own raycast target covers that image alone; the group extends
        // this to the heading and the sentence inside the box.
        box.AddComponent<CanvasGroup>().blocksRaycasts = false;
        box.AddComponent<Animator>();
        // Moved 620 to the left, the 500-wide box has its right edge at -370, well past the left
        // edge of a 540-wide canvas at -270.
        box.AddComponent<SlideIn>().away = new Vector2(-620, 0);

        Text heading = SteeringContent.Label(box, "TutorialHeading", headingTexts[language].ToUpperInvariant(), Style.CaptionSize, Palette.Mint,
            new Vector2(-120, 66), new Vector2(220, 26));
        heading.alignment = TextAlign.Left;
        heading.bold = true;

        // Starts empty, since the sentence is typed in while the tutorial runs. Build stores this
        // label, not the box around it, as tutorial.textBox.
        Text text = SteeringContent.Label(box, "TutorialText", "", 23, Style.TextColor, new Vector2(0, -14), new Vector2(456, 124));
        // Anchoring the words at the top left keeps those already typed in place; centred lines
        // would shift with each new letter.
        text.alignment = TextAlign.TopLeft;
        // A fixed size, so the letters do not jump while the sentence grows.
        text.shrinkToFit = false;
        return text;
    }

    private static SceneObject OkButton(Canvas canvas, GameManager manager, Tutorial tutorial)
    {
        // Inside the rectangle where the steering ignores touches during the tutorial, on every screen shape.
        var narrow = ColliderOnTouch.NarrowTutorialButton;
        // Takes the overlap of the two rectangles: the larger left and bottom, the smaller right
        // and top. With lefts of 1.0 and 1.2, for example, the button may start at 1.2. The
        // rectangles must overlap, or the size computed below turns negative.
        var wide = ColliderOnTouch.WideTutorialButton;
        float left = MathF.Max(narrow.left, wide.left), right = MathF.Min(narrow.right, wide.right);
        float bottom = MathF.Max(narrow.bottom, wide.bottom), top = MathF.Min(narrow.top, wide.top);

        SceneObject ok = SteeringContent.Overlay(canvas, manager, "TutorialOk");
        ok.AddComponent<TutorialOnly>();
        UiRect r = ok.AddComponent<UiRect>();
        r.anchoredPosition = new Vector2((left + right) / 2f, (bottom + top) / 2f) * UnitsPerWorld;
        // The 4 units taken off leave a margin of 2 on each side, so the button stays strictly
        // inside the ignored area. An overlap one world unit wide is 96 canvas units and gives a
        // button 92 wide.
        r.sizeDelta = new Vector2(right - left, top - bottom) * UnitsPerWorld - new Vector2(4, 4);
        ok.AddComponent<Image>().sprite = SteeringArt.Button;
        ok.AddComponent<Button>().onClick = tutorial.TutorialButton;
        Text label = SteeringContent.Label(ok, "OkLabel", "OK", Style.LabelSize, Style.ButtonTextColor, Vector2.Zero, new Vector2(100, 34));
        label.bold = true;
        // Starts hidden; the tutorial holds the reference through which it can be shown.
        ok.SetActive(false);
        return ok;
    }

    // ------------------------------------------------------------------ pointers

    private static UiRect? RectOf(Component c) => c.gameObject.GetComponent<UiRect>();

    /// <summary>
    /// Makes a hidden overlay with a single arrow. A target may be null, as RectOf returns null for
    /// an object without a UiRect, and it is passed on to PointAt as it is.
    /// </summary>
    private static SceneObject Pointer(Canvas canvas, GameManager manager, string name, PointerSide side, params UiRect?[] targets)
    {
        SceneObject o = SteeringContent.Overlay(canvas, manager, name);
        o.AddComponent<TutorialOnly>();
        Arrow(o, side, targets);
        o.SetActive(false);
        return o;
    }

    /// <summary>The arrow of a pointer: it finds its targets on the screen and points at them.</summary>
    private static void Arrow(SceneObject o, PointerSide side, UiRect?[] targets)
    {
        o.AddComponent<UiRect>().sizeDelta = new Vector2(56, 56);
        Image image = o.AddComponent<Image>();
        image.sprite = TutorialArt.ArrowDown;
        // An arrow can lie over a control the player is being told to press, so it must not catch
        // the touch.
        image.raycastTarget = false;
        PointAt point = o.AddComponent<PointAt>();
        point.targets = targets;
        point.side = side;
        // All four drawings are supplied because the direction is settled by PointAt and not here;
        // the down arrow above is just the starting picture.
        point.pointingUp = TutorialArt.ArrowUp;
        point.pointingDown = TutorialArt.ArrowDown;
        point.pointingLeft = TutorialArt.ArrowLeft;
        point.pointingRight = TutorialArt.ArrowRight;
    }

    /// <summary>An arrow above each column of letter buttons (the buttons of the top row).</summary>
    private static SceneObject LetterPointers(Canvas canvas, GameManager manager)
    {
        SceneObject o = Group(canvas, manager, "PointLetters");
        // Works in two passes: the first finds the greatest height among the buttons, the second
        // puts an arrow on those at that height. With two buttons at 60 and two at -60, top
        // becomes 60 and two arrows are made. Heights are compared as anchored positions, so the
        // buttons need the same vertical anchor. The row must be filled before this runs.
        Transform row = manager.letters.transform;
        float top = float.MinValue;
        // A child without a UiRect falls back to the current top, so it cannot change the result.
        for (int i = 0; i < row.childCount; i++) top = MathF.Max(top, row.GetChild(i).gameObject.GetComponent<UiRect>()?.anchoredPosition.Y ?? top);
        for (int i = 0; i < row.childCount; i++)
        {
            UiRect? button = row.GetChild(i).gameObject.GetComponent<UiRect>();
            // The comparison is exact: top is copied from one of these values, so the highest
            // button passes, but one even slightly lower gets no arrow.
            if (button is null || button.anchoredPosition.Y < top) continue;
            Arrow(o.AddChild("Arrow " + row.GetChild(i).gameObject.name), PointerSide.Above, [button]);
        }
        return o;
    }

    /// <summary>A finger hint on each side of the field with an arrow showing where the ship goes.</summary>
    private static SceneObject SteeringHints(Canvas canvas, GameManager manager)
    {
        SceneObject o = Group(canvas, manager, "PointSteering");
        foreach (float side in new[] { -1f, 1f })
        {
            // At 96 canvas units per world unit the hints land at x = -177.6 and 177.6, y = -264.
            Vector2 spot = new Vector2(side * 1.85f, -2.75f) * UnitsPerWorld;
            Picture(o, side < 0 ? "TouchLeft" : "TouchRight", TutorialArt.TouchHint, spot, new Vector2(84, 84), pulse: true);
            // Placed 58 further out than the finger. The arrow's outer edge reaches 177.6 + 58 +
            // 24 = 259.6, still inside the 270 half-width of the reference canvas. Only the finger
            // pulses, which sets the place to touch apart from the direction of travel.
            Picture(o, side < 0 ? "GoLeft" : "GoRight", side < 0 ? TutorialArt.ArrowLeft : TutorialArt.ArrowRight,
                spot + new Vector2(side * 58, 0), new Vector2(48, 48), pulse: false);
        }
        return o;
    }

    /// <summary>Arrows pointing out at the two red edges.</summary>
    private static SceneObject EdgeHints(Canvas canvas, GameManager manager)
    {
        SceneObject o = Group(canvas, manager, "PointEdges");
        foreach (float side in new[] { -1f, 1f })
        {
            // Comes to 196.8 across and 153.6 up in canvas units, which keeps these arrows well
            // above the steering hints.
            Vector2 at = new Vector2(side * 2.05f, 1.6f) * UnitsPerWorld;
            Picture(o, side < 0 ? "EdgeLeft" : "EdgeRight", side < 0 ? TutorialArt.ArrowLeft : TutorialArt.ArrowRight,
                at, new Vector2(64, 64), pulse: true);
        }
        return o;
    }

    private static SceneObject Group(Canvas canvas, GameManager manager, string name)
    {
        SceneObject o = SteeringContent.Overlay(canvas, manager, name);
        o.AddComponent<TutorialOnly>();
        // Stretched over the view, so the children's offsets are measured within the whole screen
        // and not within a small box.
        o.AddComponent<UiRect>().Stretch();
        // Hiding the parent hides its children too, so the tutorial can switch a whole set of
        // hints through one object.
        o.SetActive(false);
        return o;
    }

    private static void Picture(SceneObject parent, string name, Picture picture, Vector2 at, Vector2 size, bool pulse)
    {
        Image image = UiParts.Picture(parent, name, picture, at, size);
        // The pulse goes on the picture's own object, so one picture can beat while its neighbours
        // in the group hold still.
        if (pulse) image.gameObject.AddComponent<Pulse>().rate = 6f;
    }

    // ------------------------------------------------------------------ practice enemy

    private static Enemy Practice(Scene scene, Template enemyLook)
    {
        // The search includes inactive objects, so an enemy on a switched-off child is found as
        // well. A template without one stops the build here with a clear message instead of
        // failing later on a missing letter or bar.
        Enemy look = enemyLook.Prototype.GetComponentInChildren<Enemy>(true)
            ?? throw new InvalidOperationException($"{enemyLook} carries no enemy to borrow the practice cell's letters from.");

        // Above the view until the tutorial calls it in; gone at once in a run without a tutorial.
        SceneObject o = scene.Create("PracticeCell");
        // The view is 10 world units high, so its top edge is at 5. At 7, the 1.1-high cell has
        // its lower edge at 6.45, out of sight.
        o.transform.localPosition = new Vector3(0f, 7f, -0.5f);
        SpriteRenderer sr = o.AddComponent<SpriteRenderer>();
        sr.sprite = TutorialArt.PracticeCell;
        sr.size = new Vector2(1.1f, 1.1f);
        // Slightly smaller than the picture, leaving a rim of 0.1 on each side that does not
        // collide.
        o.AddComponent<BoxCollider2D>().size = new Vector2(0.9f, 0.9f);

        // A fresh Enemy with chosen settings copied over, not an instance of the template, so
        // other components of the drifting cell do not come along.
        Enemy practice = o.AddComponent<Enemy>();
        practice.letterNumber = PracticeLetters;
        practice.enemyType = EnemyKind.Plain.code;
        // The array is copied but the letter templates in it are shared with the original enemy,
        // so changing a template itself affects both.
        practice.letters = (Template[])look.letters.Clone();
        practice.letterSpawn = look.letterSpawn;
        practice.hPBorder = look.hPBorder;
        practice.par = look.par;
        // Zero or a negative value in the template counts as unset and takes the default: 0
        // becomes 0.8, while 1.2 stays 1.2. The two settings below follow the same rule with their
        // own defaults.
        practice.aboveDist = look.aboveDist > 0f ? look.aboveDist : 0.8f;
        practice.belowDist = look.belowDist > 0f ? look.belowDist : 0.8f;
        practice.targetOffset = look.targetOffset > 0f ? look.targetOffset : 0.9f;

        practice.anim = o.AddComponent<Animator>();
        o.AddComponent<PracticeEntry>().hover = 2.3f;
        return practice;
    }
}
