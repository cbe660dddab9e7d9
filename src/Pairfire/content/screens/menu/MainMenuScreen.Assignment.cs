using Pairfire.Content.Catalogue;
using Pairfire.Content.Look;
using Pairfire.Menus;
using Pairfire.Records;
using static Pairfire.Engine.UiBuild;

namespace Pairfire.Content.Screens.Menu;

public static partial class MainMenuScreen
{
    /// <summary>The reward pictures by reward code: a bit of each item kind, a lootbox, a carbon.</summary>
    private static Picture[] RewardPictures => [CategoryPicture(ItemCategory.Amino), CategoryPicture(ItemCategory.Gun), CategoryPicture(ItemCategory.Skin), ItemArt.Lootbox, ItemArt.CarbonCoin];

    /// <summary>
    /// The daily assignment page: its title; above, the day's assignment (its picture with the
    /// completed mark, its description, its reward, the claim button and the time left); below,
    /// the progress rewards (the best-score bar and a button a threshold with its item).
    /// </summary>
    private static AssignmentMenu BuildAssignmentPage(SceneObject page, MenuManager menu, Labels menuWords, Labels words)
    {
        UiSkin skin = Style.Skin;
        AssignmentMenu a = page.AddComponent<AssignmentMenu>();
        Say(page, "Title", new Vector2(0, 428), new Vector2(460, 60), Style.Title with { fontSize = 44 }, menuWords, TextIds.AssignmentTitle);

        // The two panels leave a band between them for the page's messages (the menu's usual
        // place for them is over the progress rewards).
        SceneObject daily = Node(page, "Daily", new Vector2(0, 194), new Vector2(470, 380));
        a.warnTextAt = new Vector2(0, -23);
        UiBuild.Look(daily, skin.panel with { blocks = false });
        Light(daily, "Light", ScreenArt.Glow, new Vector2(-140, 70), new Vector2(240, 240), Palette.Gold.WithAlpha(0.2f));
        a.assignmentIcon = Picture(daily, "Icon", AssignmentPool.All[0].icon!, new Vector2(-140, 70), new Vector2(130, 130));
        SceneObject done = Node(daily, "Completed", new Vector2(-88, 120), new Vector2(46, 46));
        Light(done, "Glow", Art.SoftGlow, Vector2.Zero, new Vector2(80, 80), Palette.Mint.WithAlpha(0.8f));
        Picture(done, "Check", Art.IconCheck, Vector2.Zero, new Vector2(46, 46)).color = Palette.Mint;
        done.SetActive(false);
        a.completedIcon = done;
        a.description = Label(daily, "Description", "", Style.Body with { alignment = TextAlign.Left, color = Palette.Ice }, new Vector2(76, 74), new Vector2(270, 142));
        a.progressText = Label(daily, "Progress", "", Style.Caption with { alignment = TextAlign.Left, color = Palette.Mint, bold = true }, new Vector2(76, -22), new Vector2(270, 26));
        a.progressId = TextIds.AssignmentProgress;
        a.doneId = TextIds.AssignmentDone;
        a.equippedId = TextIds.AssignmentEquipped;
        a.notEquippedId = TextIds.AssignmentNotEquipped;

        words.Add(Label(daily, "Reward caption", "", Style.Caption with { bold = true, color = Palette.Gold }, new Vector2(-140, -36), new Vector2(160, 24)), TextIds.AssignmentLabels, 0);
        a.rewardIcon = Picture(daily, "Reward", ItemArt.CarbonCoin, new Vector2(-140, -88), new Vector2(72, 72));
        Button claim = MenuButton(daily, "Claim", new Vector2(86, -80), skin.primaryButton with { size = new Vector2(230, 74) }, a.AssignmentClaim);
        a.claimButton = claim;
        a.claimText = Label(Fill(claim.gameObject, "Label", 10, 0, 10, 0), "", Style.SmallButtonWords with { fontSize = 28 });
        // Until the assignment is done the button is plainly out of reach: a grey face, dim words.
        claim.tints = claim.tints with { disabled = new Color(0.32f, 0.34f, 0.42f, 0.55f) };
        a.claimWordsColor = a.claimText.color;
        a.claimWordsDisabledColor = Palette.TextDim.WithAlpha(0.7f);
        a.timeLeftText = Label(daily, "Time left", "", Style.Label with { color = Palette.Ice }, new Vector2(0, -158), new Vector2(440, 34));

        SceneObject progress = Node(page, "Progress", new Vector2(0, -200), new Vector2(470, 300));
        UiBuild.Look(progress, skin.panel with { blocks = false });
        words.Add(Label(progress, "Caption", "", Style.Heading with { fontSize = 28 }, new Vector2(0, 118), new Vector2(440, 40)), TextIds.AssignmentLabels, 1);
        SceneObject bar = Node(progress, "Bar", new Vector2(0, 80), new Vector2(420, 18));
        Picture(Fill(bar, "Track"), Art.BarFillWhite).color = Palette.TextDim.WithAlpha(0.3f);
        a.progressBar = Picture(Fill(bar, "Fill"), Art.BarFillWhite);
        a.progressBar.color = Palette.Gold;
        a.progressBar.fillMethod = FillMethod.Horizontal;
        a.progressBar.fillAmount = 0f;

        int count = Progression.progressScores.Length;
        a.progressScores = Progression.progressScores;
        a.progressButtons = new Button?[count];
        for (int i = 0; i < count; i++)
            a.progressButtons[i] = ProgressButton(progress, menu, i, new Vector2(-165 + 110 * (i % 4), 6 - 104 * (i / 4)));

        Arrow(page, "To left", -214, Art.IconLeft, menu.ToLeft, menuWords, TextIds.BackToMenu);

        a.assignments = AssignmentPool.All.ToList();
        a.descriptionsId = TextIds.AssignmentDescriptions;
        a.warnTextsId = TextIds.AssignmentWarnings;
        a.infoNamesId = TextIds.Categories;
        a.infoTextsId = TextIds.AssignmentKindLines;
        a.bitWonId = TextIds.AssignmentBitWon;
        a.itemWonId = TextIds.AssignmentItemWon;
        a.rewardIcons = RewardPictures;
        a.toDeactivate = [daily, progress];
        return a;
    }

    /// <summary>A progress reward: its item's picture and a label (the threshold until it is reached); a press claims it.</summary>
    private static Button ProgressButton(SceneObject parent, MenuManager menu, int claimNumber, Vector2 at)
    {
        Button button = MenuButton(parent, "Progress " + claimNumber, at, new ButtonStyle(Style.Skin.slot, Style.SmallButtonWords, new Vector2(100, 94)), () => { });
        InventoryButton entry = button.gameObject.AddComponent<InventoryButton>();
        entry.item = ItemCatalogue.Shared.ItemByNumber(Progression.milestoneItems[claimNumber])!;
        entry.claimNumber = claimNumber;
        Action click = button.onClick!;
        button.onClick = () =>
        {
            click();
            entry.ProgressPress();
        };
        button.interactable = false;
        Picture(button.gameObject, "Picture", entry.item.icon!, new Vector2(0, 14), new Vector2(52, 52)).preserveAspect = true;
        Label(button.gameObject, "Label", "", Style.Caption with { bold = true, color = Palette.Gold }, new Vector2(0, -30), new Vector2(96, 26));
        return button;
    }

    /// <summary>
    /// The item choice of a bit reward, over everything: the header (0 the picture, 1 the name, 2
    /// the line), the grid of locked items, confirm and close.
    /// </summary>
    private static void BuildAssignmentChoice(SceneObject canvas, MenuManager menu, AssignmentMenu a, Labels words)
    {
        UiSkin skin = Style.Skin;
        SceneObject overlay = Fill(canvas, "Assignment choice");
        UiBuild.Look(Fill(overlay, "Veil"), skin.veil);
        SceneObject card = Fill(overlay, "Card", 8, 8, 8, 8);
        UiBuild.Look(card, skin.panel);
        words.Add(Label(card, "Heading", "", Style.Heading with { fontSize = 26 }, new Vector2(-20, 420), new Vector2(420, 44)), TextIds.AssignmentLabels, 2);
        Button close = MenuButton(card, "Close", new Vector2(222, 420), skin.iconButton with { size = new Vector2(58, 58) }, a.CloseChoice);
        Picture(Node(close.gameObject, "Icon", Vector2.Zero, new Vector2(34, 34)), Art.IconClose).preserveAspect = true;

        SceneObject info = Node(card, "Info", new Vector2(0, 290), new Vector2(470, 170));
        UiBuild.Look(info, skin.darkPanel with { blocks = false });
        Picture(Node(info, "Picture", new Vector2(-160, 0), new Vector2(120, 120)), null).preserveAspect = true;
        Label(info, "Name", "", Style.Body with { bold = true, alignment = TextAlign.Left, color = Palette.Gold }, new Vector2(60, 50), new Vector2(300, 40));
        Label(info, "Text", "", Style.Hint with { alignment = TextAlign.TopLeft, color = Palette.Ice }, new Vector2(60, -24), new Vector2(300, 100));
        a.info = info.transform;

        a.contents = Grid(card, "Grid", new Vector2(0, -90), new Vector2(254, 600), skin.darkPanel, FirstCell);
        Button confirm = MenuButton(card, "Confirm", new Vector2(0, -428), skin.primaryButton with { size = new Vector2(240, 64) }, a.ConfirmPress);
        words.Add(Label(Fill(confirm.gameObject, "Label", 10, 0, 10, 0), "", Style.SmallButtonWords), TextIds.AssignmentLabels, 3);
        confirm.gameObject.SetActive(false);
        a.confirmButton = confirm.gameObject;

        overlay.SetActive(false);
        a.inventory = overlay;
        a.assignmentItem = ChoiceEntry(menu);
    }

    /// <summary>A locked item of the choice (as in the inventory), with 5 the mark of the one chosen. A press chooses it.</summary>
    private static Template ChoiceEntry(MenuManager menu) => new("Choice entry", () =>
    {
        var e = new SceneObject("Choice entry");
        e.AddComponent<UiRect>().sizeDelta = EntrySize;
        UiBuild.Look(e, LockedSlot);
        Button button = e.AddComponent<Button>();
        InventoryButton entry = e.AddComponent<InventoryButton>();
        PlaySound sound = e.AddComponent<PlaySound>();
        sound.manager = menu;
        button.tints = MenuTints;
        button.onClick = () =>
        {
            sound.Play();
            entry.AssignmentPress();
        };
        LockedFace(e);
        // The chosen one wears a gold check in the corner the inventory's lock takes.
        // Its frame lights up.
        SceneObject chosen = Fill(e, "Chosen");
        Light(chosen, "Frame", Art.PanelSlotSelected, Vector2.Zero, EntrySize + new Vector2(8, 8), Palette.Gold);
        Light(chosen, "Glow", Art.SoftGlow, new Vector2(-34, 30), new Vector2(60, 60), Palette.Gold.WithAlpha(0.9f));
        Picture(chosen, "Check", Art.IconCheck, new Vector2(-34, 30), new Vector2(30, 30)).color = Palette.Gold;
        chosen.SetActive(false);
        return e;
    });
}
