using Pairfire.Content.Catalogue;
using Pairfire.Content.Look;
using Pairfire.Content.Sound;
using Pairfire.Menus;
using Pairfire.Records;
using static Pairfire.Engine.UiBuild;

namespace Pairfire.Content.Screens.Lootbox;

/// <summary>
/// Scene 3, the lootbox opening: the box on its pedestal in the middle of the field, the three
/// prize templates that fly out of it to their places side by side, and over them the title,
/// the way back, the count of lootboxes left, the opening button, the result panel with a name
/// and a result under each prize, and OK.
/// </summary>
public static class LootboxScreen
{
    public const int Index = ScreenIndex.Lootbox;

    /// <summary>Where the box stands, in world units; the prizes are made there.</summary>
    public static readonly Vector3 BoxPlace = new(0, 0.75f, 0);

    /// <summary>The prizes' places, left to right, in world units.</summary>
    public static readonly Vector2[] PrizePlaces = [new(-1.85f, -1.3f), new(0, -1.3f), new(1.85f, -1.3f)];

    private const float BoxSize = 2.7f;

    /// <summary>Canvas units per world unit: the canvas and the field both follow the view's height.</summary>
    private const float UnitsPerWorld = Canvas.ReferenceHeight / 10f;
    private const float PrizeLineY = -210, ResultLineY = -250;

    public static void Build(Scene scene) => Build(scene, ItemCatalogue.Shared);

    /// <summary>The screen on a catalogue of one's own (tests).</summary>
    public static void Build(Scene scene, IItemCatalogue catalogue)
    {
        GameText.Use(scene);
        UiSkin skin = Style.Skin;
        SceneObject canvas = MenuStage.Build(scene, Music.Lootbox, Art.BackgroundLootbox);
        SceneObject box = BuildBox(scene);

        SceneObject header = Node(canvas, "Header", new Vector2(0, 430), new Vector2(520, 84));
        UiBuild.Look(header, skin.darkPanel with { blocks = false });
        Text title = Label(header, "Title", "", Style.Heading with { fontSize = 32 }, new Vector2(40, 0), new Vector2(330, 56));
        Button back = Button(header, "Back", new Vector2(-186, 0), skin.button with { size = new Vector2(132, 56), label = Style.SmallButtonWords }, TextIds.BackToMenu, icon: Art.IconHome);

        SceneObject count = Node(canvas, "Lootboxes left", new Vector2(0, -150), new Vector2(440, 44));
        Label(count, "", Style.Body with { bold = true, color = Palette.Ice, outline = true });

        Button open = Button(canvas, "Open", new Vector2(0, -250), skin.primaryButton with { size = new Vector2(260, 80) }, TextIds.LootboxOpen, icon: ItemArt.Lootbox);

        SceneObject results = Fill(canvas, "Results");
        var itemTexts = new Text[6];
        for (int i = 0; i < 3; i++)
        {
            float x = PrizePlaces[i].X * UnitsPerWorld;
            itemTexts[i] = Label(results, "Prize " + i, "", Style.Label with { bold = true, outline = true, fontSize = 20 }, new Vector2(x, PrizeLineY), new Vector2(170, 44));
            itemTexts[i + 3] = Label(results, "Result " + i, "", Style.Label with { color = Palette.Mint, outline = true, fontSize = 19 }, new Vector2(x, ResultLineY), new Vector2(170, 30));
        }
        Button ok = Button(canvas, "OK", new Vector2(0, -350), skin.primaryButton with { size = new Vector2(220, 76) }, TextIds.LootboxOk);

        SceneObject managerObject = scene.Create("Lootbox manager");
        AudioSource click = managerObject.AddComponent<AudioSource>();
        click.clip = Sounds.ButtonClick;
        LootboxManager manager = managerObject.AddComponent<LootboxManager>();
        manager.title = title;
        manager.itemTexts = itemTexts;
        manager.oKButton = ok.gameObject;
        manager.lootbox = box;
        manager.toDeactivate = [count, open.gameObject, back.gameObject];
        manager.aminoBit = BitPrize("Amino bit", Palette.AminoTab);
        manager.gunBit = BitPrize("Gun bit", Palette.GunTab);
        manager.skinBit = BitPrize("Skin bit", Palette.SkinTab);
        manager.singleCarbon = CarbonPrize("Carbon", 1);
        manager.butano = CarbonPrize("Carbons", LootboxDraw.BigCarbons);
        manager.codeTextsId = TextIds.LootboxMessages;
        manager.titleId = TextIds.LootboxTitle;
        manager.bitFormatId = TextIds.LootboxBit;
        manager.namesId = TextIds.ItemNames;
        manager.catalogue = catalogue;
        open.onClick = manager.Open;
        open.submitsOnEnter = true;
        ok.onClick = manager.Ok;
        ok.submitsOnEnter = true;
        back.onClick = manager.Back;
        back.cancelsOnEscape = true;
        // What only an opening shows, and the opening control itself, wait hidden for the manager.
        open.gameObject.SetActive(false);
        ok.gameObject.SetActive(false);
        results.SetActive(false);
    }

    /// <summary>The box: pedestal, glow and rays behind, the body and its lid, and the opening's motion and sound.</summary>
    private static SceneObject BuildBox(Scene scene)
    {
        SceneObject box = scene.Create("Lootbox");
        box.transform.localPosition = BoxPlace;
        box.AddComponent<Animator>();
        AudioSource pop = box.AddComponent<AudioSource>();
        pop.clip = Sounds.LootboxOpen;

        SpriteRenderer pedestal = Sprite(box, "Pedestal", LootboxArt.Pedestal, new Vector3(0, -1.05f, 3), new Vector2(3.4f, 1.27f));
        pedestal.additive = true;
        SpriteRenderer rays = Sprite(box, "Rays", LootboxArt.Rays, new Vector3(0, 0.3f, 2), new Vector2(6.2f, 6.2f));
        rays.additive = true;
        rays.color = Palette.Lighten(Palette.Cyan, 0.3f);
        SpriteRenderer glow = Sprite(box, "Glow", ScreenArt.Glow, new Vector3(0, 0.1f, 1), new Vector2(4.2f, 4.2f));
        glow.additive = true;
        glow.color = Palette.Cyan.WithAlpha(0.35f);

        SceneObject body = scene.Create("Body", box);
        Sprite(body, "Base", ItemArt.LootboxBase, Vector3.Zero, new Vector2(BoxSize, BoxSize));
        SpriteRenderer lid = Sprite(body, "Lid", ItemArt.LootboxLid, new Vector3(0, 0, -0.1f), new Vector2(BoxSize, BoxSize));

        LootboxMotion motion = box.AddComponent<LootboxMotion>();
        motion.body = body.transform;
        motion.lid = lid.transform;
        motion.lidSprite = lid;
        motion.glow = glow;
        motion.rays = rays;
        motion.popSound = pop;
        motion.burst = Effects.Blast(Palette.Ice, Palette.Magenta, 2.4f);
        return box;
    }

    /// <summary>A bit prize: its two halves (children 0 and 1, tinted with the item's colours), the item's icon over them (child 2), on a halo in the category's colour.</summary>
    private static Template BitPrize(string name, Color category) => new(name, () =>
    {
        var root = new SceneObject(name);
        root.AddComponent<Animator>();
        SpriteRenderer left = Sprite(root, "Left", ItemArt.BitLeft, new Vector3(0, -0.12f, -2), new Vector2(1.5f, 1.5f));
        left.sortingOrder = 2;
        SpriteRenderer right = Sprite(root, "Right", ItemArt.BitRight, new Vector3(0, -0.12f, -2), new Vector2(1.5f, 1.5f));
        right.sortingOrder = 2;
        SpriteRenderer icon = Sprite(root, "Icon", ItemArt.BitEmpty, new Vector3(0, 0.55f, -2.5f), new Vector2(0.72f, 0.72f));
        icon.sortingOrder = 3;
        SpriteRenderer halo = Sprite(root, "Halo", ScreenArt.Glow, new Vector3(0, 0.1f, -1), new Vector2(2.2f, 2.2f));
        halo.additive = true;
        halo.color = category.WithAlpha(0.75f);
        Fly(root, halo);
        return root;
    });

    /// <summary>A carbon prize: one coin, or a handful for the big prize, over a golden halo.</summary>
    private static Template CarbonPrize(string name, int coins) => new(name, () =>
    {
        var root = new SceneObject(name);
        root.AddComponent<Animator>();
        SpriteRenderer halo = Sprite(root, "Halo", ScreenArt.Glow, new Vector3(0, 0, -1), new Vector2(1.6f + 0.12f * coins, 1.6f + 0.12f * coins));
        halo.additive = true;
        halo.color = Palette.Gold.WithAlpha(0.7f);
        for (int i = 0; i < coins; i++)
        {
            // One in the middle, the rest round it.
            float a = i * MathF.PI * 2 / Math.Max(1, coins - 1) + 0.5f;
            Vector3 at = i == 0 ? new Vector3(0, 0, -2.5f) : new Vector3(MathF.Cos(a) * 0.36f, MathF.Sin(a) * 0.3f, -2f - 0.01f * i);
            SpriteRenderer coin = Sprite(root, "Coin " + i, ItemArt.CarbonCoin, at, new Vector2(0.9f, 0.9f) * (i == 0 ? 1f : 0.72f));
            coin.sortingOrder = 2;
        }
        Fly(root, halo);
        return root;
    });

    private static void Fly(SceneObject root, SpriteRenderer halo)
    {
        PrizeFlight flight = root.AddComponent<PrizeFlight>();
        flight.places = PrizePlaces;
        flight.halo = halo;
    }

    private static SpriteRenderer Sprite(SceneObject parent, string name, Picture picture, Vector3 at, Vector2 size)
    {
        SceneObject o = parent.AddChild(name);
        o.transform.localPosition = at;
        SpriteRenderer sr = o.AddComponent<SpriteRenderer>();
        sr.sprite = picture;
        sr.size = size;
        return sr;
    }
}
