/*
 * Assembles the tutorial of the game screen and holds its script in two languages. BuildTutorial
 * works from the outside in: interface pieces on the HUD's canvas first, then the practice enemy
 * in the world, and last the Tutorial controller, which is handed references to those pieces.
 * Control comes back by one path here, the OK button's click calling the controller's
 * TutorialButton. The HUD's canvas has to exist before BuildTutorial runs, and the order of
 * sentences and pointers is shared with the controller, so neither list can be reordered alone.
 */
using Pairfire.Content.Look;

namespace Pairfire.Content;

public static partial class GameScreen
{
    /// <summary>The tutorial's sentences; the pointers named in brackets show while each is read.</summary>
    public static readonly string[] TutorialSentences =
    {
        "Welcome, pilot! Enemies of the cell are coming, and your ship fights them with the four letters of RNA.",
        "This is your health. Enemies and falling mines wear it down; when it runs out, the run is over.", // health bar
        "This is your energy. A quick sideways flick boosts the ship and costs energy; the digit shows how many boosts you have.", // energy bar
        "These are your letter buttons. Each one fires at the letter it pairs with: A with U, G with C.", // letter buttons
        "Your score grows with every moment you survive.", // score
        "Touch the left or right side of the screen to steer. Tap twice quickly to pause.", // the sides
        "Here comes a practice enemy. Look at the row of letters under it.",
        "Your gun aims at the nearest enemy by itself. Touch another enemy to aim at it instead.",
        "Press the button that pairs with the first letter of the row. A wrong letter costs a short recovery.",
        "Now destroy it!",
        "Well done! Every right letter fires one shot, and enemies fall when their health runs out.",
        "Catch green capsules to heal and golden crates for lootboxes. Keep away from the red mines.",
        "Good luck, pilot. The real run starts now!",
    };

    /// <summary>
    /// Entry i is the translation of entry i in TutorialSentences, thirteen in each. A sentence
    /// added, removed or moved in one list needs the same change at the same index in the other, or
    /// the two languages fall out of step.
    /// </summary>
    public static readonly string[] TutorialSentencesES =
    {
        "¡Bienvenido, piloto! Se acercan los enemigos de la célula, y tu nave los combate con las cuatro letras del ARN.",
        "Esta es tu vida. Los enemigos y las minas que caen la desgastan; cuando se acaba, termina la partida.",
        "Esta es tu energía. Un gesto rápido hacia un lado impulsa la nave y gasta energía; el número indica cuántos impulsos te quedan.",
        "Estos son tus botones de letras. Cada uno dispara a la letra con la que se empareja: A con U, G con C.",
        "Tu puntuación crece con cada instante que sobrevives.",
        "Toca el lado izquierdo o derecho de la pantalla para moverte. Toca dos veces seguidas para pausar.",
        "Aquí llega un enemigo de práctica. Fíjate en la fila de letras que lleva debajo.",
        "Tu arma apunta sola al enemigo más cercano. Toca otro enemigo para apuntarle a él.",
        "Pulsa el botón que se empareja con la primera letra de la fila. Una letra incorrecta cuesta una breve recuperación.",
        "¡Ahora destrúyelo!",
        "¡Muy bien! Cada letra acertada lanza un disparo, y los enemigos caen cuando se quedan sin vida.",
        "Recoge las cápsulas verdes para curarte y las cajas doradas para conseguir cajas de botín. Aléjate de las minas rojas.",
        "Buena suerte, piloto. ¡Ahora empieza la partida de verdad!",
    };

    /// <summary>
    /// The tutorial: its text box (sliding in on "Start"), the OK button, the five pointers it
    /// shows between sentences (0 energy, 1 letter buttons, 2 score, 3 health, 4 the sides of the
    /// screen) and the practice enemy, which waits above the field until it is sent in.
    /// </summary>
    private static void BuildTutorial(Scene scene, Hud hud)
    {
        SceneObject box = hud.canvas.AddChild("Tutorial box");
        Rect(box, TopCentre, new Vector2(0, 260), new Vector2(480, 150), new Vector2(0.5f, 1));
        Picture(box, GameArt.Panel);
        box.AddComponent<Animator>();
        MessageSlide slide = box.AddComponent<MessageSlide>();
        // Repeats the position given to Rect above, so the box already stands at its hidden place
        // before any slide; change both together.
        slide.hidden = new Vector2(0, 260);
        // Negative y runs down from the top edge: with its top at -250 and a height of 150, the
        // box ends at -400.
        slide.shown = new Vector2(0, -250);
        SceneObject text = box.AddChild("Sentence");
        text.AddComponent<UiRect>().Stretch(22, 16, 22, 16);
        Text sentence = Label(text, "", Style.SmallSize + 2, Palette.Text, TextAlign.TopLeft);

        // A child of the canvas, not of the box, so it does not slide along; its y of -420 is
        // matched by hand to the box's shown place and must follow if that moves.
        SceneObject ok = hud.canvas.AddChild("Tutorial OK");
        Rect(ok, TopCentre, new Vector2(150, -420), new Vector2(130, 56));
        Picture(ok, GameArt.ButtonFrame(Palette.Mint), blocks: true);
        Button okButton = ok.AddComponent<Button>();
        SceneObject okText = ok.AddChild("Label");
        okText.AddComponent<UiRect>().Stretch();
        Label(okText, "OK", Style.LabelSize, Style.ButtonTextColor, bold: true);
        ok.SetActive(false);

        // The slot number is what identifies a pointer, and it does not follow the script: the
        // sentences speak of health, energy, letters, score and sides, which are slots 3, 0, 1, 2
        // and 4.
        var pointers = new SceneObject?[5];
        pointers[0] = Pointer(hud.canvas, "Pointer energy", TopLeft, new Vector2(180, -128), 180);
        pointers[1] = Pointer(hud.canvas, "Pointer letters", BottomCentre, new Vector2(0, 214), 0);
        pointers[2] = Pointer(hud.canvas, "Pointer score", TopRight, new Vector2(-90, -124), 180);
        // Only 38 units above the energy pointer while each is 54 high, so the two would overlap
        // if shown together.
        pointers[3] = Pointer(hud.canvas, "Pointer health", TopLeft, new Vector2(180, -90), 180);
        SceneObject sides = hud.canvas.AddChild("Pointer sides");
        // Stretched over the whole canvas so that the anchors x 0 and x 1 of its two arrows fall
        // on the screen's left and right edges; each arrow then stands 60 units inward.
        sides.AddComponent<UiRect>().Stretch();
        Pointer(sides, "Left", new Vector2(0, 0.5f), new Vector2(60, -120), -90);
        Pointer(sides, "Right", new Vector2(1, 0.5f), new Vector2(-60, -120), 90);
        sides.SetActive(false);
        pointers[4] = sides;

        SceneObject practice = scene.Create("Practice enemy");
        // The camera sees up to y 5, so at y 7 the enemy's centre is two units above the visible
        // field.
        practice.transform.localPosition = new Vector3(0, 7f, 0);
        var ps = practice.AddComponent<SpriteRenderer>();
        ps.sprite = Art.EnemyPlain;
        ps.size = new Vector2(EnemyTemplates.BodySize, EnemyTemplates.BodySize);
        ps.sortingOrder = 2;
        // Set apart from the picture's BodySize, so resizing the picture leaves the collider as it
        // is.
        practice.AddComponent<BoxCollider2D>().size = new Vector2(0.78f, 0.78f);
        practice.AddComponent<Animator>();
        practice.AddComponent<PracticeEntry>();
        Enemy e = practice.AddComponent<Enemy>();
        e.letterNumber = 3;
        e.enemyType = EnemyKinds.Plain;
        e.targetOffset = EnemyTemplates.TargetOffset;
        e.aboveDist = EnemyTemplates.AboveDist;
        e.belowDist = EnemyTemplates.BelowDist;
        e.letterSpawn = EnemyTemplates.LetterRow;
        // Copies the entries into the enemy's own array instead of sharing the template array;
        // both need at least four slots, or the index throws.
        for (int i = 0; i < 4; i++) e.letters[i] = EnemyTemplates.Letters[i];
        e.hPBorder = EnemyTemplates.HealthBar;
        e.par = Burst.Template("Practice burst", EnemyTemplates.BurstColours[0], 0xFFFFFF, 16, 1.3f, 0.6f, 0.9f);
        // Finds the Animator added above, so that one has to be in place before this lookup.
        e.anim = practice.GetComponent<Animator>();

        SceneObject tutorialObject = scene.Create("Tutorial");
        Tutorial tutorial = tutorialObject.AddComponent<Tutorial>();
        tutorialObject.AddComponent<AudioSource>();
        tutorial.tutorialObjects = pointers;
        tutorial.OkButton = ok;
        tutorial.textBox = sentence;
        // Both languages are handed over, so no choice between them is made while the scene is
        // built.
        tutorial.sentences = TutorialSentences;
        tutorial.sentencesES = TutorialSentencesES;
        tutorial.practice = e;
        // Wired last because the button is made long before the controller whose method it calls.
        okButton.onClick = tutorial.TutorialButton;
    }

    /// <summary>
    /// Makes one pulsing arrow; the offset is counted from the anchor within the given parent, and
    /// the turn is in degrees. Arrows under the top bars use 180 and the one over the letter
    /// buttons 0.
    /// </summary>
    private static SceneObject Pointer(SceneObject parent, string name, Vector2 anchor, Vector2 at, float turn)
    {
        SceneObject p = parent.AddChild(name);
        Rect(p, anchor, at, new Vector2(54, 54));
        p.transform.localRotation = turn;
        Picture(p, GameArt.Pointer);
        p.AddComponent<Pulse>().rate = 7f;
        p.SetActive(false);
        return p;
    }
}
