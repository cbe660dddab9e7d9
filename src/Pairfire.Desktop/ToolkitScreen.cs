/*
 * Builds a check screen for the menu toolkit in one pass and then leaves it to run by itself
 * through button callbacks and small components. Build fills the string catalogue and picks the
 * language first, then lays out the world behind, the header, the warning line, the confirmation
 * panel and three pages. The store's buttons share the header's carbon counter, the warning line
 * and the panel, so those are made before the pages that use them. After that PageMover slides the
 * pages, FollowLanguage keeps the language list in step, and Spinner and Blaster animate the
 * pictures and particles each frame.
 */
using System.Globalization;
using System.Numerics;
using Pairfire.Content;
using Pairfire.Content.Catalogue;
using Pairfire.Content.Look;
using Pairfire.Content.Ship;
using Pairfire.Content.Weapons;
using Pairfire.Engine;
using Pairfire.Records;
using static Pairfire.Engine.UiBuild;
using GColor = Pairfire.Engine.Color;

namespace Pairfire.Desktop;

/// <summary>
/// The "toolkit" check screen: every control of the menu toolkit in the game's look, on three
/// pages moved by the arrows, in English or Spanish (the language button, or the list on the
/// settings page, switches while it runs; the system language picks the first). The middle
/// page is an inventory (tabs, the item grid), the right one a store (purchases asked for by the
/// confirmation panel, the carbons counting, the warning line), the left one the settings
/// controls with the picture and text checks; particles go off behind the header.
/// </summary>
internal static class ToolkitScreen
{
    /// <summary>
    /// The count the header climbs to at the start. It lies between the offers' prices, so the 25
    /// and 5 offers can be bought at first and the 60 one is refused, which shows both paths of the
    /// store.
    /// </summary>
    private const int Carbons = 40;

    /// <summary>
    /// The id doubles as the string key of the offer's name, so each needs an entry in both
    /// language tables. The picture is a function, so the art is fetched when the store page is
    /// built and not when this class is first touched.
    /// </summary>
    private static readonly (string id, int price, Func<Picture> picture)[] Offers =
    [
        ("offer.lootbox", 25, () => ItemArt.Lootbox),
        ("offer.bits", 5, () => ItemArt.BitLeft),
        ("offer.skin", 60, () => ShipArt.Hull(30)),
    ];

    /// <summary>
    /// The order matters: the language is set before the settings page reads it for its list, and
    /// the counter, warning line and panel exist before the store's callbacks capture them. Sibling
    /// order is also drawing order, so what is created later on the canvas lies over what came
    /// before.
    /// </summary>
    public static void Build(Scene scene)
    {
        AddTables(scene.Game.Strings);
        // This runs on each build, even when the tables are already there, so building the screen
        // again goes back to the system's language.
        scene.Game.Strings.language = LanguageRule.PrefersSpanish(scene.Game.Services.Device.SystemLanguage) ? LanguageRule.Spanish : LanguageRule.English;
        UiSkin skin = Style.Skin;

        scene.Create("Main Camera").AddComponent<Camera>().backgroundColor = Palette.Void;
        SceneObject backdrop = scene.Create("Backdrop");
        // A larger z lies further back: at 50 the backdrop is behind the glow at 5, the tiles at 0
        // to 3 and the particles at -2.
        backdrop.transform.localPosition = new Vector3(0, 0, 50);
        SpriteRenderer bg = backdrop.AddComponent<SpriteRenderer>();
        bg.sprite = Art.BackgroundMenu;
        // 5.625 by 10 world units is a 9:16 portrait field, so its foot is at y = -5.
        bg.size = new Vector2(5.625f, 10f);
        WorldChecks(scene);

        scene.Ui.keyboardFocus = true;
        scene.Ui.focusRingColor = Palette.Mint;
        SceneObject canvas = scene.Create("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>().Stretch();

        // Pages 0, 1 and 2 stand in columns 0, 1 and -1: inventory in the middle, store to the
        // right, settings to the left. PageMover's limits of -1 and 1 rest on these columns, so
        // another page needs both changed.
        PageRow pages = Pages(canvas, "Pages", 0, 1, -1);
        WarningLine warning = Warning(canvas, "Warning", new Vector2(0, 318), new Vector2(470, 48), skin.warning);
        CountUpLabel carbons = Header(canvas, skin);
        ModalPanel sure = Modal(canvas, "Sure", skin.modal, "store.sure", "store.buy", "store.cancel");

        Inventory(pages.Page(0).gameObject, skin);
        Store(pages.Page(1).gameObject, skin, sure, carbons, warning);
        Settings(pages.Page(2).gameObject, skin);

        // The mover sits on the canvas and not on a page or an arrow, so it keeps updating while
        // it hides and shows the arrows.
        PageMover mover = canvas.AddComponent<PageMover>();
        mover.row = pages;
        mover.left = Button(canvas, "To left", new Vector2(-214, -420), skin.iconButton with { size = new Vector2(64, 64) }, onClick: () => mover.Move(-1), icon: Art.IconLeft);
        mover.right = Button(canvas, "To right", new Vector2(214, -420), skin.iconButton with { size = new Vector2(64, 64) }, onClick: () => mover.Move(+1), icon: Art.IconRight);
        Indicator(canvas, "Dots", pages, new Vector2(0, -452), skin.indicator);

        // The confirmation panel goes over everything, arrows included.
        sure.transform.SetAsLastSibling();
    }

    // ------------------------------------------------------------------ header

    private static CountUpLabel Header(SceneObject canvas, UiSkin skin)
    {
        SceneObject bar = Node(canvas, "Header", new Vector2(0, 430), new Vector2(520, 84));
        Look(bar, skin.darkPanel with { blocks = false });
        Words(bar, "Title", "title", Style.Heading, new Vector2(-4, 0), new Vector2(212, 56));

        StringCatalog strings = canvas.scene!.Game.Strings;
        Button language = Button(bar, "Language", new Vector2(-190, 0), skin.button with { size = new Vector2(124, 56), label = Style.SmallButtonWords }, "language.short", icon: Art.IconLanguage);
        // Flipping with 1 - language works only while the languages are numbered 0 and 1; a third
        // would need another rule here, in the settings list and in FollowLanguage.
        language.onClick = () => strings.language = 1 - strings.language;

        Picture(bar, "Coin", ItemArt.CarbonCoin, new Vector2(150, 0), new Vector2(40, 40)).preserveAspect = true;
        CountUpLabel carbons = CountUp(bar, "Carbons", new Vector2(206, 0), new Vector2(76, 48), Style.FieldNumber with { fontSize = 34, alignment = TextAlign.Left });
        // Setting 0 at once gives the count a known start, so the header is seen counting up to
        // the opening sum.
        carbons.SetNow(0);
        carbons.CountTo(Carbons);
        return carbons;
    }

    // ------------------------------------------------------------------ inventory page

    private static void Inventory(SceneObject page, UiSkin skin)
    {
        Words(page, "Heading", "page.inventory", Style.Title with { fontSize = 44 }, new Vector2(0, 364), new Vector2(420, 56));
        // One entry per tab, in tab order. The index is the item type and also the end of the
        // string key, so type 1 goes under "tab.1".
        var grids = new (string id, SceneObject? page)[3];
        for (int type = 0; type < 3; type++)
        {
            EntryGrid grid = Grid(page, "Grid " + type, new Vector2(0, -42), new Vector2(254, 560), skin.darkPanel, new Vector2(-56.2f, -56));
            grid.visibleRows = 5;
            // Counts only the items of this type, so each tab starts again at place 0 and has its
            // own owned and selected entries.
            int shown = 0;
            foreach (Item item in ItemCatalogue.Shared.Items)
            {
                // An item whose type is not 0, 1 or 2 matches no pass of the loop and is left out
                // of the inventory.
                if (item.type != type) continue;
                grid.Add(Entry(item, shown++, skin));
            }
            // The tab is given the object that holds the grid, not the grid itself, so the
            // surrounding panel goes with it when tabs change.
            grids[type] = ("tab." + type, grid.transform.parent!.gameObject);
        }
        Tabs(page, "Tabs", new Vector2(0, 282), skin.tab, grids).Select(0);
    }

    /// <summary>An inventory entry: the item's icon in a slot, its name, and for a locked item its bits.</summary>
    private static SceneObject Entry(Item item, int place, UiSkin skin)
    {
        // The entry is built without a parent; the caller hands it to the grid, which takes it in.
        var e = new SceneObject("Entry " + item.aminoNumber);
        e.AddComponent<UiRect>().sizeDelta = new Vector2(106, 94);
        // Ownership is made up from the place in the tab, not read from a player's record: places
        // 0, 3, 6 and so on count as owned, and place 0 alone also gets the selected look.
        bool owned = place % 3 == 0;
        Look(e, owned && place == 0 ? skin.slotSelected : skin.slot);
        e.AddComponent<Button>();
        Picture(e, "Icon", item.icon!, new Vector2(0, 12), new Vector2(54, 54)).preserveAspect = true;
        Words(e, "Name", "item." + item.aminoNumber, Style.Caption with { color = Palette.Ice, bold = true }, new Vector2(0, -28), new Vector2(96, 20));
        // Owned items need no progress bar, and leaving here for an unlock number of zero or less
        // also keeps it out of the division below.
        if (owned || item.unlockNumber <= 0) return e;
        // Made up as well, from 0 to 3. Place 5, for example, is locked as 5 % 3 is 2, and gets 5
        // % 4 = 1 bit; with an unlock number of 10 its label reads "1/10".
        int bits = place % 4;
        Image bar = Picture(e, "Progress", Art.BarFillWhite, new Vector2(0, -42), new Vector2(84, 6));
        bar.color = Palette.Mint;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = bits / item.unlockNumber;
        Label(e, "Bits", string.Create(CultureInfo.InvariantCulture, $"{bits}/{item.unlockNumber:0}"), Style.Caption with { color = Palette.Mint, alignment = TextAlign.Right }, new Vector2(20, 31), new Vector2(44, 18));
        return e;
    }

    // ------------------------------------------------------------------ store page

    private static void Store(SceneObject page, UiSkin skin, ModalPanel sure, CountUpLabel carbons, WarningLine warning)
    {
        Words(page, "Heading", "page.store", Style.Title with { fontSize = 44 }, new Vector2(0, 364), new Vector2(420, 56));
        StringCatalog strings = page.scene!.Game.Strings;
        for (int i = 0; i < Offers.Length; i++)
        {
            (string id, int price, Func<Picture> picture) = Offers[i];
            // Cards are 150 high and 170 apart, so the three stand at y = 200, 30 and -140 with a
            // gap of 20 between them.
            SceneObject card = Node(page, "Offer " + i, new Vector2(0, 200 - 170 * i), new Vector2(440, 150));
            Look(card, skin.panel);
            Picture(card, "Picture", picture(), new Vector2(-150, 0), new Vector2(100, 100)).preserveAspect = true;
            Words(card, "Name", id, Style.Body with { bold = true, alignment = TextAlign.Left }, new Vector2(40, 34), new Vector2(260, 40));
            Words(card, "Price", "store.price", Style.Label with { color = Palette.Gold, alignment = TextAlign.Left }, new Vector2(40, -4), new Vector2(260, 30))
                .GetComponent<LocalizedLabel>()!.args = [price];
            // The callback captures id and price, which are declared inside the loop, so each
            // button keeps its own offer. Capturing i instead would leave all of them with its
            // final value, past the end of Offers.
            Button(card, "Buy", new Vector2(70, -46), skin.primaryButton with { size = new Vector2(170, 52), label = Style.SmallButtonWords }, "store.buy", () =>
            {
                // Checked at the press, before the panel opens. With 40 carbons the 25 offer
                // passes; once that leaves 15, the same offer gets the warning instead.
                if (carbons.value < price)
                {
                    warning.Show(strings["store.short"]);
                    return;
                }
                // One panel serves all the offers, so its question must be given this offer's name
                // and price before each opening, or it would ask about the last one.
                LocalizedLabel question = sure.message!.GetComponent<LocalizedLabel>()!;
                // The order of the arguments follows {0} and {1} in "store.sure". The name is
                // looked up at the press, in the language then showing, and lowered to sit inside
                // the sentence: "Buy the daily lootbox for 25 carbons?"
                question.args = [strings[id].ToLower(CultureInfo.InvariantCulture), price];
                question.Resolve();
                // Nothing is taken until the panel calls this back, so the price comes off the
                // count as it stands at that moment.
                sure.Open(() =>
                {
                    carbons.CountTo(carbons.value - price);
                    warning.Show(strings["store.done"]);
                });
            });
        }
    }

    // ------------------------------------------------------------------ settings page

    private static void Settings(SceneObject page, UiSkin skin)
    {
        Words(page, "Heading", "page.settings", Style.Title with { fontSize = 44 }, new Vector2(0, 364), new Vector2(420, 56));
        StringCatalog strings = page.scene!.Game.Strings;

        Row(page, "Language row", 270, Art.IconLanguage, "settings.language");
        Dropdown list = Dropdown(page, "Language", new Vector2(92, 270), skin.button with { size = new Vector2(250, 60), label = Style.SmallButtonWords }, skin.dropdown, "English", "Español");
        // The list's positions are the language numbers, 0 for English and 1 for Español, so the
        // options must stay in that order.
        list.SetValueWithoutNotify(strings.language == 1 ? 1 : 0);
        list.onValueChanged = v => strings.language = v;
        // The callback above carries a choice from the list to the catalogue; this component
        // carries changes the other way, from the header's button to the list.
        list.gameObject.AddComponent<FollowLanguage>().list = list;

        Row(page, "Music row", 190, Art.IconMusic, "settings.music");
        Slider(page, "Music", new Vector2(92, 190), new Vector2(250, 26), skin.slider, 0.8f);
        Row(page, "Effects row", 120, Art.IconEffects, "settings.effects");
        Slider(page, "Effects", new Vector2(92, 120), new Vector2(250, 26), skin.slider, 0.45f);
        Row(page, "Tutorial row", 50, Art.IconHelp, "settings.tutorial");
        Toggle(page, "Tutorial", new Vector2(-10, 50), 52, skin.toggle, true);

        // Picture modes: pictures filled across, up and round, and a bar.
        SceneObject pictures = Node(page, "Pictures", new Vector2(0, -96), new Vector2(440, 196));
        Look(pictures, skin.darkPanel with { blocks = false });
        var fills = new List<Image>();
        for (int i = 0; i < 3; i++)
        {
            // The tiles are children of the page, not of the dark panel, so their positions are
            // measured on the page. Being added after the panel, they are drawn over it.
            Image img = Picture(page, "Fill " + i, Art.LetterTile(i + 1), new Vector2(-130 + i * 130, -66), new Vector2(84, 84));
            img.fillMethod = i == 0 ? FillMethod.Horizontal : i == 1 ? FillMethod.Vertical : FillMethod.Radial360;
            fills.Add(img);
        }
        // Only the three tiles are handed over, so the health bar made below keeps its fixed fill.
        page.AddComponent<Spinner>().fills = fills.ToArray();
        SceneObject health = Node(page, "Health", new Vector2(0, -150), new Vector2(380, 28));
        Picture(health, Art.HealthBarFrame);
        Image hf = Picture(Fill(health, "Fill"), Art.HealthBarFill);
        hf.fillMethod = FillMethod.Horizontal;
        hf.fillAmount = 0.65f;

        // Words that must wrap, and words that must shrink to stay on one line.
        SceneObject wrap = Node(page, "Wrapped", new Vector2(-112, -272), new Vector2(210, 126));
        Look(wrap, skin.slot with { blocks = false });
        Words(Fill(wrap, "Words", 12, 10, 12, 10), "check.wrap", Style.Hint with { alignment = TextAlign.TopLeft, color = Palette.Ice });
        SceneObject shrink = Node(page, "Shrunk", new Vector2(112, -272), new Vector2(210, 126));
        Look(shrink, skin.slot with { blocks = false });
        // Label takes the text itself where Words takes a string key, so this line stays the same
        // in both languages. Its accents and inverted marks also show whether the font has those
        // glyphs.
        Label(Fill(shrink, "Words", 10, 10, 10, 10), "¡Sí! ¿Qué? ÁÉÍÓÚ ü ñ — one line", Style.Heading with { wrap = false, color = Palette.Mint });
    }

    /// <summary>
    /// Draws only the icon and the words at the left; the caller places the control itself and must
    /// give it the same y.
    /// </summary>
    private static void Row(SceneObject page, string name, float y, Picture icon, string id)
    {
        Picture(page, name + " icon", icon, new Vector2(-196, y), new Vector2(44, 44)).preserveAspect = true;
        Words(page, name, id, Style.Label with { alignment = TextAlign.Left }, new Vector2(-92, y), new Vector2(150, 40));
    }

    // ------------------------------------------------------------------ behind the interface

    /// <summary>Letter tiles over an additive glow and particles at the foot of the field, to see depth and blending under the interface.</summary>
    private static void WorldChecks(Scene scene)
    {
        const float y = -3.86f;
        for (int i = 0; i < 4; i++)
        {
            SceneObject s = scene.Create("Tile " + i);
            // The four x positions, -0.72, -0.24, 0.24 and 0.72, are centred on the field, and
            // each tile lies one unit deeper than the one before.
            s.transform.localPosition = new Vector3(-0.72f + i * 0.48f, y, i);
            // Taking 1.5 from the index spreads the turns evenly about zero: -12, -4, 4 and 12
            // degrees.
            s.transform.localRotation = (i - 1.5f) * 8;
            SpriteRenderer sr = s.AddComponent<SpriteRenderer>();
            sr.sprite = Art.LetterTile(i);
            sr.size = new Vector2(0.42f, 0.42f);
        }
        SceneObject glow = scene.Create("Glow");
        // A depth of 5 puts the glow behind all four tiles but in front of the backdrop, so it
        // brightens the background and not the letters.
        glow.transform.localPosition = new Vector3(0, y, 5);
        SpriteRenderer gs = glow.AddComponent<SpriteRenderer>();
        gs.sprite = ShotArt.Shot(ShotKind.Basic);
        gs.size = new Vector2(2.4f, 0.9f);
        gs.color = GColor.White.WithAlpha(0.55f);
        gs.additive = true;
        SceneObject blaster = scene.Create("Blaster");
        blaster.transform.localPosition = new Vector3(1.45f, y - 0.3f, -2);
        blaster.AddComponent<Blaster>();
        SceneObject smoke = scene.Create("Smoke");
        smoke.transform.localPosition = new Vector3(-1.45f, y - 0.3f, -2);
        Effects.AddSmoke(smoke, Palette.Cyan, 0.6f);
    }

    // ------------------------------------------------------------------ behaviour of this screen

    /// <summary>Slides the pages one view width at a time, as the menus do; the arrows show only where a page lies.</summary>
    private sealed class PageMover : Component
    {
        public PageRow? row;
        public Button? left, right;
        /// <summary>
        /// Signed distance the pages still have to slide, negative towards the left. Exactly zero
        /// means at rest, and both methods test for that.
        /// </summary>
        private float remaining;

        /// <summary>
        /// Starts a slide and leaves the moving to Update. A press during a slide is dropped rather
        /// than queued, so a slide starts only from rest.
        /// </summary>
        public void Move(int towardsColumn)
        {
            if (row is null || remaining != 0) return;
            int target = row.ColumnInView + towardsColumn;
            if (target is < -1 or > 1) return;
            // The pages move against the direction asked for: going from column 0 to column 1
            // slides them all one step left, so remaining becomes -Step.
            remaining = -towardsColumn * row.Step;
        }

        public override void Update()
        {
            if (row is null) return;
            if (remaining != 0)
            {
                // Six steps a second, so a slide takes about a sixth of a second, in unscaled time
                // so that it does not depend on the game's time scale. The Min cuts the last move
                // to what is left, which brings remaining to exactly zero; an overshoot would make
                // the pages swing about their place and keep Move locked.
                float step = Math.Sign(remaining) * MathF.Min(MathF.Abs(remaining), row.Step * 6f * time.unscaledDeltaTime);
                remaining -= step;
                for (int i = 0; i < row.Count; i++) row.Page(i).anchoredPosition += new Vector2(step, 0);
            }
            int inView = row.ColumnInView;
            // Both arrows show during a slide. At rest the left one goes away in column -1 and the
            // right one in column 1, where Move would refuse them anyway.
            left?.gameObject.SetActive(remaining != 0 || inView > -1);
            right?.gameObject.SetActive(remaining != 0 || inView < 1);
        }
    }

    /// <summary>Keeps the language list showing the language when the header's button changes it.</summary>
    private sealed class FollowLanguage : Component
    {
        public Dropdown? list;

        /// <summary>
        /// Compares each frame and touches the list only when it differs. Setting it without notice
        /// keeps onValueChanged from writing the language back to the catalogue.
        /// </summary>
        public override void Update()
        {
            int l = scene.Game.Strings.language == 1 ? 1 : 0;
            if (list is not null && list.value != l) list.SetValueWithoutNotify(l);
        }
    }

    /// <summary>
    /// Keeps the fill amounts of the settings page's three tiles moving, so each fill mode can be
    /// watched through its range.
    /// </summary>
    private sealed class Spinner : Component
    {
        public Image[] fills = [];

        public override void Update()
        {
            float t = (float)time.unscaledTime;
            // Each fill climbs from 0.15 to about 1 and drops back every 3.4 seconds (0.85 /
            // 0.25), with the tiles 0.3 apart. At time 0 they stand at 0.15, 0.45 and 0.75; at 2
            // seconds at 0.65, 0.95 and 0.40. Starting from 0.15 matters because the renderer
            // skips an image with no fill.
            for (int i = 0; i < fills.Length; i++) fills[i].fillAmount = 0.15f + (t * 0.25f + i * 0.3f) % 0.85f;
        }
    }

    /// <summary>Sets off a blast at its place every second, so particles can be looked at.</summary>
    private sealed class Blaster : Component
    {
        /// <summary>
        /// Seconds until the next blast; the short first wait makes one appear soon after the
        /// screen opens.
        /// </summary>
        private float next = 0.2f;
        private int count;

        public override void Update()
        {
            next -= time.deltaTime;
            if (next > 0) return;
            // Set afresh rather than added to, so a long frame gives one late blast and not
            // several at once.
            next = 1f;
            SceneObject blast = new("Blast " + count);
            // The blast is added to the scene without a parent, so its local position has to be
            // this object's world position.
            blast.transform.localPosition = transform.position;
            // The count moves on after use, so the blast's name and its colour carry the same
            // number and the next blast takes the next letter colour.
            Effects.AddExplosion(blast, Palette.Letter(count++), 0.6f);
            blast.AddComponent<Effects.EffectRoot>();
            scene.Add(blast);
        }
    }

    // ------------------------------------------------------------------ words

    /// <summary>This screen's own words in both languages, and the catalogue's item names.</summary>
    private static void AddTables(StringCatalog strings)
    {
        // The catalogue belongs to the game and not to the scene, so it may already be filled when
        // this screen is built; adding the tables again would double them.
        if (strings.Count > 0) return;
        // Both tables must hold the same keys, and each translation the same {0} and {1} places,
        // since the callers pass one set of arguments whatever the language.
        var en = new StringTable("en")
        {
            { "title", "Toolkit" },
            { "language.short", "EN" },
            { "page.inventory", "Inventory" },
            { "page.store", "Store" },
            { "page.settings", "Settings" },
            { "tab.0", "Aminos" },
            { "tab.1", "Guns" },
            { "tab.2", "Skins" },
            { "offer.lootbox", "Daily lootbox" },
            { "offer.bits", "Five skin bits" },
            { "offer.skin", "Whole skin" },
            { "store.price", "{0} carbons" },
            { "store.buy", "Buy" },
            { "store.cancel", "Cancel" },
            { "store.sure", "Buy the {0} for {1} carbons?" },
            { "store.short", "You don't have enough carbons" },
            { "store.done", "Transaction completed!" },
            { "settings.language", "Language" },
            { "settings.music", "Music" },
            { "settings.effects", "Effects" },
            { "settings.tutorial", "Tutorial" },
            { "check.wrap", "A long text that breaks into several lines to fit its box." },
        };
        var es = new StringTable("es")
        {
            { "title", "Herramientas" },
            { "language.short", "ES" },
            { "page.inventory", "Inventario" },
            { "page.store", "Tienda" },
            { "page.settings", "Ajustes" },
            { "tab.0", "Aminos" },
            { "tab.1", "Armas" },
            { "tab.2", "Aspectos" },
            { "offer.lootbox", "Caja diaria" },
            { "offer.bits", "Cinco trozos" },
            { "offer.skin", "Aspecto entero" },
            { "store.price", "{0} carbonos" },
            { "store.buy", "Comprar" },
            { "store.cancel", "Cancelar" },
            { "store.sure", "¿Comprar {0} por {1} carbonos?" },
            { "store.short", "No tienes suficientes carbonos" },
            { "store.done", "¡Transacción completada!" },
            { "settings.language", "Idioma" },
            { "settings.music", "Música" },
            { "settings.effects", "Efectos" },
            { "settings.tutorial", "Tutorial" },
            { "check.wrap", "Texto largo que se parte en varias líneas para caber en su caja." },
        };
        string[] english = GameText.Of(LanguageRule.English).List(TextIds.ItemNames), spanish = GameText.Of(LanguageRule.Spanish).List(TextIds.ItemNames);
        // Runs by the English list's length, so the Spanish one must be at least as long and in
        // the same order; a shorter one throws here.
        for (int i = 0; i < english.Length; i++)
        {
            // Keys count from 1: the first name becomes "item.1", which Entry looks up by the
            // item's aminoNumber.
            en.Add("item." + (i + 1), english[i]);
            es.Add("item." + (i + 1), spanish[i]);
        }
        // English goes in before Spanish, the same order as the options in the settings list.
        strings.Add(en);
        strings.Add(es);
    }
}
