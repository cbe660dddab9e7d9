using Pairfire.Records;
using Pairfire.Content.Enemies;
using Pairfire.Content.Look;
using Pairfire.Content.Sound;
using Pairfire.Content.Steering;
using Pairfire.Enemies;
using Pairfire.Overlays;
using Pairfire.Run;
using static Pairfire.Engine.UiBuild;

namespace Pairfire.Content.Screens.Game;

/// <summary>
/// Puts the tutorial on the game screen: the controller with its typing sound, the text box that
/// slides in, the OK button, the five pointers and the practice enemy.
/// </summary>
public static class TutorialContent
{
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
        GameText.Use(scene);
        SceneObject root = scene.Create("Tutorial");
        Tutorial tutorial = root.AddComponent<Tutorial>();
        AudioSource typing = root.AddComponent<AudioSource>();
        typing.clip = Sounds.Typing;
        typing.group = AudioGroup.Effects;
        typing.volume = 0.6f;
        // The lessons, in the order they are typed; the pointers and the practice enemy follow this order.
        tutorial.sentencesId = TextIds.TutorialSentences;
        tutorial.keysId = TextIds.TutorialKeys;
        tutorial.padKeysId = TextIds.TutorialKeysPad;
        KeyBindings keys = KeyBindings.Load(scene.Game.Services.Save);
        StringCatalog strings = scene.Game.Strings;
        tutorial.keysArgs = (language, sentence) => KeysOf(sentence).Select(a => KeyName(strings, language, keys, a)).ToArray();

        tutorial.textBox = TextBox(canvas, manager);
        // The sentences speak of touch; on the keyboard the line under the box says which keys.
        tutorial.keysLine = Label(tutorial.textBox.transform.parent!.gameObject, "TutorialKeys", "", Style.Hint, new Vector2(0, -106), new Vector2(480, 26));
        tutorial.OkButton = OkButton(canvas, manager, tutorial);
        tutorial.tutorialObjects[0] = Pointer(canvas, manager, "PointHealth", PointerSide.Right, manager.hPBar.gameObject.GetComponent<UiRect>());
        tutorial.tutorialObjects[1] = Pointer(canvas, manager, "PointEnergy", PointerSide.Right, manager.energyBar.gameObject.GetComponent<UiRect>(), manager.energyText.gameObject.GetComponent<UiRect>());
        tutorial.tutorialObjects[2] = SteeringHints(canvas, manager);
        tutorial.tutorialObjects[3] = LetterPointers(canvas, manager);
        tutorial.tutorialObjects[4] = EdgeHints(canvas, manager);
        tutorial.practice = Practice(scene, enemyLook);
        return tutorial;
    }

    // ------------------------------------------------------------------ box and button

    private static Text TextBox(Canvas canvas, GameManager manager)
    {
        SceneObject box = SteeringContent.Overlay(canvas, manager, "TutorialBox");
        box.AddComponent<TutorialOnly>();
        UiRect r = box.AddComponent<UiRect>();
        r.sizeDelta = new Vector2(500, 180);
        r.anchoredPosition = new Vector2(0, -40);
        Image panel = box.AddComponent<Image>();
        panel.sprite = SteeringArt.Panel;
        // The box is read (a tap on it shows the whole sentence), not steered with.
        box.AddComponent<KeepsTouch>();
        box.AddComponent<CanvasGroup>();
        box.AddComponent<Animator>();
        box.AddComponent<SlideIn>().away = new Vector2(-620, 0);

        Words(box, "TutorialHeading", TextIds.TutorialHeading, Style.Kicker, new Vector2(-120, 66), new Vector2(220, 26));
        return Label(box, "TutorialText", "", Style.Reading, new Vector2(0, -14), new Vector2(456, 124));
    }

    private static SceneObject OkButton(Canvas canvas, GameManager manager, Tutorial tutorial)
    {
        // Inside the rectangle where the steering ignores touches during the tutorial, on every screen shape.
        var narrow = ColliderOnTouch.NarrowTutorialButton;
        var wide = ColliderOnTouch.WideTutorialButton;
        float left = MathF.Max(narrow.left, wide.left), right = MathF.Min(narrow.right, wide.right);
        float bottom = MathF.Max(narrow.bottom, wide.bottom), top = MathF.Min(narrow.top, wide.top);

        SceneObject ok = SteeringContent.Overlay(canvas, manager, "TutorialOk");
        ok.AddComponent<TutorialOnly>();
        UiRect r = ok.AddComponent<UiRect>();
        r.anchoredPosition = new Vector2((left + right) / 2f, (bottom + top) / 2f) * UnitsPerWorld;
        r.sizeDelta = new Vector2(right - left, top - bottom) * UnitsPerWorld - new Vector2(4, 4);
        ok.AddComponent<Image>().sprite = SteeringArt.Button;
        ok.AddComponent<KeepsTouch>();
        Button okButton = ok.AddComponent<Button>();
        okButton.onClick = tutorial.TutorialButton;
        okButton.submitsOnEnter = true;
        Words(ok, "OkLabel", TextIds.TutorialOk, Style.SmallButtonWords, Vector2.Zero, new Vector2(100, 34));
        ok.SetActive(false);
        return ok;
    }

    // ------------------------------------------------------------------ pointers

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
        image.raycastTarget = false;
        PointAt point = o.AddComponent<PointAt>();
        point.targets = targets;
        point.side = side;
        point.pointingUp = TutorialArt.ArrowUp;
        point.pointingDown = TutorialArt.ArrowDown;
        point.pointingLeft = TutorialArt.ArrowLeft;
        point.pointingRight = TutorialArt.ArrowRight;
    }

    /// <summary>An arrow above each column of letter buttons (the buttons of the top row).</summary>
    private static SceneObject LetterPointers(Canvas canvas, GameManager manager)
    {
        SceneObject o = Group(canvas, manager, "PointLetters");
        Transform row = manager.letters.transform;
        float top = float.MinValue;
        for (int i = 0; i < row.childCount; i++) top = MathF.Max(top, row.GetChild(i).gameObject.GetComponent<UiRect>()?.anchoredPosition.Y ?? top);
        for (int i = 0; i < row.childCount; i++)
        {
            UiRect? button = row.GetChild(i).gameObject.GetComponent<UiRect>();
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
            Vector2 spot = new Vector2(side * 1.85f, -2.75f) * UnitsPerWorld;
            Picture(o, side < 0 ? "TouchLeft" : "TouchRight", TutorialArt.TouchHint, spot, new Vector2(84, 84), pulse: true);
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
        o.AddComponent<UiRect>().Stretch();
        o.SetActive(false);
        return o;
    }

    private static void Picture(SceneObject parent, string name, Picture picture, Vector2 at, Vector2 size, bool pulse)
    {
        Image image = UiBuild.Picture(parent, name, picture, at, size);
        if (pulse) image.gameObject.AddComponent<Pulse>().rate = 6f;
    }

    // ------------------------------------------------------------------ practice enemy

    /// <summary>The practice cell's size in world units.</summary>
    public const float PracticeSize = 1.1f;

    private static Enemy Practice(Scene scene, Template enemyLook)
    {
        Enemy look = enemyLook.Prototype.GetComponentInChildren<Enemy>(true)
            ?? throw new InvalidOperationException($"{enemyLook} carries no enemy to borrow the practice cell's letters from.");

        // Above the view until the tutorial calls it in; gone at once in a run without a tutorial.
        SceneObject o = scene.Create("PracticeCell");
        o.transform.localPosition = new Vector3(0f, 7f, -0.5f);
        SpriteRenderer sr = o.AddComponent<SpriteRenderer>();
        sr.sprite = TutorialArt.PracticeCell;
        sr.size = new Vector2(PracticeSize, PracticeSize);
        o.AddComponent<BoxCollider2D>().size = new Vector2(0.9f, 0.9f);

        Enemy practice = o.AddComponent<Enemy>();
        practice.letterNumber = PracticeLetters;
        practice.enemyType = EnemyKind.Plain.code;
        practice.letters = (Template[])look.letters.Clone();
        practice.letterSpawn = look.letterSpawn;
        practice.hPBorder = look.hPBorder;
        practice.par = look.par;
        // Framed as the run's enemies are: the marker on the cell, bar and letters as far from its
        // edge as theirs are from their body's.
        float sizeRatio = PracticeSize / EnemyTemplates.BodySize;
        practice.aboveDist = look.aboveDist * sizeRatio;
        practice.belowDist = look.belowDist * sizeRatio;
        practice.targetOffset = look.targetOffset * sizeRatio;

        practice.anim = o.AddComponent<Animator>();
        o.AddComponent<PracticeEntry>().hover = 2.3f;
        return practice;
    }

    /// <summary>The actions whose keys each sentence's keyboard line names, in the order of its places.</summary>
    private static KeyAction[] KeysOf(int sentence) => sentence switch
    {
        1 => [KeyAction.A, KeyAction.U, KeyAction.G, KeyAction.C],
        3 or 4 or 5 or 6 => [KeyAction.Left, KeyAction.Right],
        7 or 12 => [KeyAction.Pause],
        11 => [KeyAction.Target],
        _ => [],
    };

    /// <summary>A typed letter is the letter to type; any other key is its name.</summary>
    private static object KeyName(StringCatalog strings, int language, KeyBindings keys, KeyAction action) =>
        keys[action] == KeyBindings.Typed ? KeyBindings.LetterOf(action).ToString() : KeyNames.Name(strings, language, keys[action]);
}
