using System.Globalization;
using Pairfire.Records;

namespace Pairfire.Menus;

/// <summary>
/// The lootbox screen: one lootbox opened at a time, its three prizes side by side after the
/// opening animation, and again while lootboxes remain. The lootbox is taken and its prizes drawn
/// and saved, all in one transaction, the moment the player opens it; the animation only shows
/// what is already the player's, so closing the game while it plays loses nothing.
/// </summary>
public sealed class LootboxManager : Component
{
    public const string OpenParameter = "Open";
    public const string PositionParameter = "Pos";

    public Text title = null!;

    /// <summary>0 to 2 the first line under prizes 0 to 2, 3 to 5 the result line under them; all on the result panel.</summary>
    public Text[] itemTexts = new Text[6];

    public SceneObject oKButton = null!;

    /// <summary>The lootbox; its animation controller plays the opening while "Open" is set.</summary>
    public SceneObject lootbox = null!;

    /// <summary>0 the line about the lootboxes, 1 the control that opens one, 2 the way back.</summary>
    public SceneObject?[] toDeactivate = new SceneObject?[3];

    /// <summary>Bit prizes: children 0 and 1 are tinted with the item's two colours; a child 2 with a picture shows the item's icon.</summary>
    public Template aminoBit = null!, gunBit = null!, skinBit = null!;
    public Template singleCarbon = null!, butano = null!;

    /// <summary>The string tables' ids: of the list of message parts (see <see cref="trueTexts"/>), of the
    /// title, of how a bit is named from its item's name ("{0}")
    /// and of the item names.</summary>
    public string codeTextsId = "", titleId = "", bitFormatId = "", namesId = "";

    /// <summary>The item catalogue: the lists of a player the inventory has not seen yet.</summary>
    public IItemCatalogue catalogue = null!;

    /// <summary>The prize objects of the opening on show, by place.</summary>
    public SceneObject?[] ins = new SceneObject?[LootboxDraw.PrizesPerLootbox];

    public Animator? anim;
    public AudioSource? buttonSound;

    /// <summary>0 and 1 before and after the lootbox count; 2 a bit that completes its item; 3 and 4
    /// before and after the bits still missing; 5 the first bit of an item; 6 the word after a carbon
    /// amount; 7 before the carbons total.</summary>
    public string[] trueTexts = [];

    /// <summary>By place, the item whose missing bits its result line shows once the three are drawn.</summary>
    public Item?[] itemsToChange = new Item?[LootboxDraw.PrizesPerLootbox];

    /// <summary>By place, the result line to be filled in once the three are drawn.</summary>
    public Text?[] textsToChange = new Text?[LootboxDraw.PrizesPerLootbox];

    public List<Item>[] unlockableLists = ItemLists.NewArray();
    public string[] trueNames = [];
    public int language;

    /// <summary>The player's carbons, lootboxes and lists, as saved.</summary>
    public Holdings holdings = new();

    /// <summary>The prizes of the opening under way or on show.</summary>
    public readonly LootboxPrize?[] prizes = new LootboxPrize?[LootboxDraw.PrizesPerLootbox];

    private readonly WaitSeconds w0dot67 = new(0.67f);
    private readonly WaitSeconds w1dot55 = new(1.55f);
    private readonly WaitSeconds w0dot5 = new(0.5f);
    private readonly LootboxPrize[] drawn = new LootboxPrize[LootboxDraw.PrizesPerLootbox];

    public int carbons => holdings.carbons;
    public int lootboxNum => holdings.lootboxNum;
    public List<Item>[] unlockedLists => holdings.unlockedLists;
    public List<Item>[] lockedLists => holdings.lockedLists;

    /// <summary>From an opening until its prizes are dismissed.</summary>
    public bool opening { get; private set; }

    /// <summary>The prizes are on show with the OK button.</summary>
    public bool showingPrizes { get; private set; }

    private SceneObject? resultPanel => itemTexts[0]?.transform.parent?.gameObject;

    public override void Start()
    {
        // Whatever screen came before (a run ends at a standstill), the menus run at full speed.
        time.timeScale = 1f;
        language = LanguageRule.Shown(save, strings);
        trueTexts = strings.List(language, codeTextsId);
        title.text = strings.Text(language, titleId);

        holdings = Holdings.Load(save, catalogue);
        trueNames = ItemNames.For(save, strings, language, namesId);
        anim = lootbox.GetComponent<Animator>();
        buttonSound = GetComponent<AudioSource>();

        ShowCount();
        toDeactivate[1]?.SetActive(false);
        resultPanel?.SetActive(false);
        oKButton.SetActive(false);
        StartSequence(ActivateButtonCo());
    }

    /// <summary>Button: opens one lootbox. Does nothing while one is opening or with none left.</summary>
    public void Open()
    {
        if (opening || holdings.lootboxNum <= 0) return;
        if (!LootboxDraw.Take(holdings, random, unlockableLists, drawn)) return;
        holdings.Save(save);
        opening = true;
        for (int i = 0; i < drawn.Length; i++) prizes[i] = drawn[i];
        PlaySound();
        foreach (SceneObject? o in toDeactivate) o?.SetActive(false);
        anim?.SetBool(OpenParameter, true);
        StartSequence(OpenCo());
    }

    private IEnumerator OpenCo()
    {
        yield return w1dot55;
        for (int i = 0; i < LootboxDraw.PrizesPerLootbox; i++)
        {
            textsToChange[i] = null;
            itemsToChange[i] = null;
        }
        for (int i = 0; i < LootboxDraw.PrizesPerLootbox; i++) ShowPrize(i, prizes[i]!);
        // The pending lines show where things stand after all three prizes.
        for (int i = 0; i < LootboxDraw.PrizesPerLootbox; i++)
        {
            if (textsToChange[i] is not { } line) continue;
            line.text = itemsToChange[i] is { } item
                ? trueTexts[3] + Whole(item.unlockNumber - item.currentUnlockNumber) + trueTexts[4]
                : trueTexts[7] + Whole(holdings.carbons) + "C";
        }
        yield return w0dot5;
        resultPanel?.SetActive(true);
        oKButton.SetActive(true);
        showingPrizes = true;
    }

    private void ShowPrize(int i, LootboxPrize prize)
    {
        Text firstLine = itemTexts[i], resultLine = itemTexts[i + 3];
        Template template = !ItemCategory.IsType(prize.category) ? (prize.carbons == LootboxDraw.BigCarbons ? butano : singleCarbon)
            : prize.category == ItemCategory.Skin ? skinBit
            : prize.category == ItemCategory.Gun ? gunBit
            : aminoBit;
        SceneObject made = Instantiate(template, lootbox.transform.position, template.Prototype.transform.localRotation);
        ins[i] = made;
        if (prize.item is { } item)
        {
            Tint(made, 0, item.color1);
            Tint(made, 1, item.color2);
            // A third picture, where the prize has one, shows what the bit belongs to.
            if (made.transform.childCount > 2 && made.transform.GetChild(2).gameObject.GetComponent<SpriteRenderer>() is { } icon && item.icon is not null)
                icon.sprite = item.icon;
            firstLine.text = strings.Format(language, bitFormatId, trueNames[item.aminoNumber - 1]);
            switch (prize.kind)
            {
                case PrizeKind.Completed:
                    resultLine.text = trueTexts[2];
                    break;
                case PrizeKind.FirstBit:
                    resultLine.text = trueTexts[5];
                    break;
                default:
                    textsToChange[i] = resultLine;
                    itemsToChange[i] = item;
                    break;
            }
        }
        else
        {
            firstLine.text = Whole(prize.carbons) + " " + trueTexts[6];
            textsToChange[i] = resultLine;
        }
        made.GetComponent<Animator>()?.SetInteger(PositionParameter, i);
    }

    private static void Tint(SceneObject prize, int child, Color colour)
    {
        if (prize.transform.childCount > child && prize.transform.GetChild(child).gameObject.GetComponent<SpriteRenderer>() is { } sprite)
            sprite.color = colour;
    }

    /// <summary>Button: puts the prizes away; the opening control comes back while lootboxes remain.</summary>
    public void Ok()
    {
        if (!showingPrizes) return;
        showingPrizes = false;
        opening = false;
        oKButton.SetActive(false);
        PlaySound();
        for (int i = 0; i < ins.Length; i++)
        {
            Destroy(ins[i]);
            ins[i] = null;
        }
        resultPanel?.SetActive(false);
        if (holdings.lootboxNum > 0)
        {
            anim?.SetBool(OpenParameter, false);
            StartSequence(ActivateButtonCo());
        }
        ShowCount();
        toDeactivate[2]?.SetActive(true);
    }

    /// <summary>Button: back to the main menu.</summary>
    public void Back()
    {
        PlaySound();
        scene.Game.LoadScreen(ScreenIndex.MainMenu);
    }

    public void PlaySound() => buttonSound?.Play();

    private IEnumerator ActivateButtonCo()
    {
        yield return w0dot67;
        if (!opening && holdings.lootboxNum > 0) toDeactivate[1]?.SetActive(true);
    }

    private void ShowCount()
    {
        if (toDeactivate[0]?.GetComponentInChildren<Text>(includeInactive: true) is { } label)
            label.text = trueTexts[0] + Whole(holdings.lootboxNum) + trueTexts[1];
        toDeactivate[0]?.SetActive(true);
    }

    private static string Whole(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);
}
