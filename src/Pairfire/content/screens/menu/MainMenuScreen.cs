using Pairfire.Content.Catalogue;
using Pairfire.Content.Look;
using Pairfire.Content.Sound;
using Pairfire.Menus;
using Pairfire.Records;
using static Pairfire.Engine.UiBuild;

namespace Pairfire.Content.Screens.Menu;

/// <summary>
/// Scene 1, the main menu. In the world: three backdrops side by side, one a page, that slide
/// with the pages; the ship on its pad over the main one and its hologram over the inventory's.
/// On the canvas, in drawing order:
/// <list type="number">
/// <item>the page dots;</item>
/// <item>the row of pages: the main page in the middle (best score, carbons, settings, the logo,
/// play, credits, the arrows with their news badges, and last the settings and credits panels),
/// the inventory page on its left (the three categories, the lootboxes, the store), the daily
/// assignment page on its right (the day's assignment and the progress rewards);</item>
/// <item>the inventory, opened on a category over everything else, and the assignment's item choice;</item>
/// <item>the loading indicator, the warning line and the launch into a run.</item>
/// </list>
/// The main menu controller sits on the main page, the inventory's on the inventory page, the
/// settings panel's on the settings panel; every button clicks.
/// </summary>
public static partial class MainMenuScreen
{
    public const int Index = ScreenIndex.MainMenu;

    /// <summary>Canvas units per world unit at the reference size (960 units for the field's 10).</summary>
    private const float UnitsPerWorld = Canvas.ReferenceHeight / 10f;

    /// <summary>The arrows' and their captions' height, and the page dots'.</summary>
    private const float ArrowY = -396f, DotsY = -452f;

    public static void Build(Scene scene)
    {
        GameText.Use(scene);
        MenuStage.KeyboardMenu(scene);
        UiSkin skin = Style.Skin;

        SceneObject camera = scene.Create("Main Camera");
        camera.transform.localPosition = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().backgroundColor = Palette.Void;
        AudioSource music = camera.AddComponent<AudioSource>();
        music.clip = Music.Menu;
        music.group = AudioGroup.Music;
        music.loop = true;
        music.playOnAwake = true;

        SceneObject sounds = scene.Create("Sounds");
        AudioSource click = SoundSource.On(sounds, Sounds.ButtonClick, "Click");
        AudioSource error = SoundSource.On(sounds, Sounds.Error, "Error");

        World world = BuildWorld(scene);

        SceneObject canvas = scene.Create("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>().Stretch();

        PageRow pages = Pages(canvas, "Pages", 0, 1, -1);
        SceneObject mainPage = pages.Page(0).gameObject;
        SceneObject assignmentPage = pages.Page(1).gameObject;
        SceneObject inventoryPage = pages.Page(2).gameObject;
        MenuManager menu = mainPage.AddComponent<MenuManager>();
        InventoryManager inventory = inventoryPage.AddComponent<InventoryManager>();

        // Drawn first, so that the panels of the main page cover the dots.
        Indicator(canvas, "Dots", pages, new Vector2(0, DotsY), skin.indicator).transform.SetAsFirstSibling();

        var menuWords = new Labels(scene);
        var inventoryWords = new Labels(scene);
        var settingsWords = new Labels(scene);
        var assignmentWords = new Labels(scene);

        MainPage main = BuildMainPage(mainPage, menu, menuWords);
        AssignmentMenu assignment = BuildAssignmentPage(assignmentPage, menu, menuWords, assignmentWords);
        InventoryPage side = BuildInventoryPage(inventoryPage, menu, inventory, inventoryWords);
        BuildInventory(canvas, menu, inventory, inventoryWords, world);
        BuildAssignmentChoice(canvas, menu, assignment, assignmentWords);

        SceneObject loading = BuildLoading(canvas, menuWords);
        WarningLine warning = Warning(canvas, "Warning", new Vector2(0, -226), new Vector2(470, 56), skin.warning);
        Animator launch = BuildLaunch(canvas, world.rig);

        // The panels are the main page's last child: showing and hiding its elements leaves them be.
        SceneObject panels = Fill(mainPage, "Panels");
        Settings settings = BuildSettings(panels, menu, settingsWords);
        SceneObject credits = BuildCredits(panels, menu, settings, menuWords);

        menu.pager = Pager(pages);
        menu.touchAbleB = true;
        menu.active = true;
        menu.newInventoryImg = main.inventoryBadge;
        menu.newAssignmentsImg = main.assignmentBadge;
        menu.errorSound = error;
        menu.buttonSound = click;
        menu.transparentColor = Color.Clear;
        (menu.texts, menu.textRefs) = menuWords.Arrays();
        menu.settingsMenu = settings.transform;
        menu.creditsMenu = credits;
        menu.warnText = warning.gameObject;
        menu.carbonText = main.carbons;
        menu.highScoreText = main.best;
        menu.playButton = main.play;
        menu.toDeactivate = [main.play, main.toLeft, main.toRight];
        // A layer crosses its field width in the steps a page takes to cross the view.
        menu.backSpeed = MenuManager.BackStep * SwipePager.SpeedShare;
        menu.loading = loading;
        menu.anim = launch;
        menu.backToMove = world.layers;

        (settings.texts, settings.textRefs) = settingsWords.Arrays();
        (assignment.texts, assignment.textRefs) = assignmentWords.Arrays();
        settings.main = scene.Game.Mixer;

        ItemCatalogue catalogue = ItemCatalogue.Shared;
        (inventory.texts, inventory.textRefs) = inventoryWords.Arrays();
        inventory.lootboxIcon = side.lootboxIcon;
        inventory.loading = loading;
        inventory.toMenu = side.content;
        inventory.version = catalogue.version;
        inventory.namesId = TextIds.ItemNames;
        inventory.descriptionsId = TextIds.ItemDescriptions;
        inventory.warningIds = catalogue.warningIds;
        inventory.noLootboxesId = TextIds.InventoryNoLootboxes;
        inventory.unlockedAminos = catalogue.unlockedAminos;
        inventory.lockedAminos = catalogue.lockedAminos;
        inventory.unlockedGuns = catalogue.unlockedGuns;
        inventory.lockedGuns = catalogue.lockedGuns;
        inventory.unlockedSkins = catalogue.unlockedSkins;
        inventory.lockedSkins = catalogue.lockedSkins;
        inventory.shipGuns = world.guns;
        inventory.shipSkins = world.hulls;
    }

    // ------------------------------------------------------------------ helpers

    /// <summary>
    /// The fixed labels of one of the menu's controllers and their texts in the string tables, in
    /// the same order; each shows the language on screen from the start.
    /// </summary>
    private sealed class Labels(Scene scene)
    {
        private readonly List<Text> texts = new();
        private readonly List<TextRef> refs = new();

        public Text Add(Text label, string id) => Add(label, new TextRef(id));

        public Text Add(Text label, string listId, int index) => Add(label, new TextRef(listId, index));

        private Text Add(Text label, TextRef text)
        {
            texts.Add(label);
            refs.Add(text);
            StringCatalog strings = scene.Game.Strings;
            label.text = strings.Text(strings.language, text);
            return label;
        }

        public (Text[] texts, TextRef[] refs) Arrays() => (texts.ToArray(), refs.ToArray());
    }

    /// <summary>A label in a box of this size at this place, its words one of <paramref name="words"/>'.</summary>
    private static Text Say(SceneObject parent, string name, Vector2 at, Vector2 box, TextStyle style, Labels words, string id) =>
        words.Add(Label(parent, name, "", style, at, box), id);

    /// <summary>
    /// A button in a style, with an icon at its left if given and its words if given; a press
    /// clicks and then does <paramref name="then"/>.
    /// </summary>
    private static Button MenuButton(SceneObject parent, string name, Vector2 at, ButtonStyle style, Action then,
        Picture? icon = null, Labels? words = null, string? id = null)
    {
        Button button = Button(parent, name, at, style, icon: icon);
        if (words is not null && id is not null)
        {
            float left = icon is null ? 0 : style.iconSize + 18;
            words.Add(Label(Fill(button.gameObject, "Label", left + 12, 0, 12, 0), "", style.label), id);
        }
        Clicks(button, then);
        return button;
    }

    /// <summary>The menu's buttons light up clearly under the pointer and darken while held.</summary>
    private static readonly ControlTints MenuTints = ControlTints.Default with
    {
        highlighted = new Color(1.25f, 1.25f, 1.25f, 1f),
        pressed = new Color(0.7f, 0.7f, 0.72f, 1f),
    };

    /// <summary>A press plays the menu's click before it does what the button is for.</summary>
    private static void Clicks(Button button, Action then)
    {
        button.tints = MenuTints;
        PlaySound sound = button.gameObject.AddComponent<PlaySound>();
        button.onClick = () =>
        {
            sound.Play();
            then();
        };
    }

    /// <summary>A round arrow button with its caption under it.</summary>
    private static Button Arrow(SceneObject page, string name, float x, Picture icon, Action then, Labels words, string captionId)
    {
        Button arrow = MenuButton(page, name, new Vector2(x, ArrowY), Style.Skin.iconButton with { size = new Vector2(66, 66) }, then);
        // The arrow keys move the pages as these buttons do; an arrow that leads back to the main page is the way back.
        arrow.shortcut = x < 0 ? Key.Left : Key.Right;
        arrow.cancelsOnEscape = captionId == TextIds.BackToMenu;
        SceneObject mark = Node(arrow.gameObject, "Icon", Vector2.Zero, new Vector2(48, 48));
        Picture(mark, icon).preserveAspect = true;
        Say(arrow.gameObject, "Caption", new Vector2(0, -50), new Vector2(150, 26), Style.Caption with { bold = true, color = Palette.Ice }, words, captionId);
        return arrow;
    }

    /// <summary>A news badge at a control's top right, hidden until there is news: a glowing red dot that breathes.</summary>
    private static SceneObject Badge(SceneObject on, Vector2 at)
    {
        SceneObject badge = Node(on, "News", at, new Vector2(30, 30));
        Light(badge, "Glow", Art.SoftGlow, Vector2.Zero, new Vector2(64, 64), Palette.Danger.WithAlpha(0.8f));
        Picture(badge, "Dot", ItemArt.BadgeDot, Vector2.Zero, new Vector2(30, 30));
        badge.AddComponent<Pulse>().rate = 5f;
        badge.SetActive(false);
        return badge;
    }

    private static SceneObject BuildLoading(SceneObject canvas, Labels words)
    {
        // Where the play button was: it goes when a run is started.
        SceneObject loading = Node(canvas, "Loading", new Vector2(0, -184), new Vector2(240, 150));
        SceneObject spinner = Node(loading, "Spinner", new Vector2(0, 24), new Vector2(76, 76));
        Picture(spinner, Art.Spinner);
        spinner.AddComponent<Spin>();
        Say(loading, "Loading text", new Vector2(0, -44), new Vector2(240, 30), Style.PanelCaption, words, TextIds.Loading);
        loading.SetActive(false);
        return loading;
    }

    /// <summary>The launch into a run: a veil over everything that the transition fades in while the ship leaves.</summary>
    private static Animator BuildLaunch(SceneObject canvas, Transform ship)
    {
        SceneObject launch = Fill(canvas, "Launch");
        Image veil = Picture(launch, null);
        veil.color = Palette.Void;
        veil.raycastTarget = true;
        CanvasGroup group = launch.AddComponent<CanvasGroup>();
        Animator anim = launch.AddComponent<Animator>();
        LaunchTransition t = launch.AddComponent<LaunchTransition>();
        t.anim = anim;
        t.veil = group;
        t.ship = ship;
        return anim;
    }
}
