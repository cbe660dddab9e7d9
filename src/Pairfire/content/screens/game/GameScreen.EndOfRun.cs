using Pairfire.Content.Catalogue;
using Pairfire.Content.Look;
using Pairfire.Overlays;
using static Pairfire.Engine.UiBuild;

namespace Pairfire.Content.Screens.Game;

public static partial class GameScreen
{
    /// <summary>
    /// The end-of-run panel, hidden during the run: the score badge (which turns into the
    /// new-best badge), the best score, retry and back, and the loading indicator shown while the
    /// next screen loads. Before loading, the card and the run's interface are removed.
    /// </summary>
    private static void BuildEndOfRun(Hud hud)
    {
        SceneObject menu = hud.canvas.AddChild("End of run");
        menu.AddComponent<UiRect>().Stretch();
        hud.endOfRun = menu;

        SceneObject shade = menu.AddChild("Shade");
        shade.AddComponent<UiRect>().Stretch();
        Picture(shade, Art.Dimmer, blocks: true);

        SceneObject card = menu.AddChild("Card");
        Rect(card, new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(430, 720));
        Picture(card, Art.Panel, blocks: true);

        SceneObject title = card.AddChild("Title");
        Rect(title, TopCentre, new Vector2(0, -50), new Vector2(380, 56));
        Words(title, TextIds.RunOver, Style.PanelTitle);

        // the run's score: its medal turns into the best-score medal when the run sets a new best
        SceneObject scoreRow = StatRow(card, "Score row", 160, TextIds.RunScore, out Text scoreTxt);
        SceneObject scoreMedal = scoreRow.AddChild("Score medal");
        Rect(scoreMedal, new Vector2(0, 0.5f), new Vector2(62, 0), new Vector2(88, 88));
        Image scoreUI = Picture(scoreMedal, ItemArt.BadgeScore);
        scoreUI.preserveAspect = true;

        // the best score: the whole row hides when the run beats it
        SceneObject bestRow = StatRow(card, "Best row", 40, TextIds.RunBest, out Text highscoreTxt);
        Image hScoreUI = bestRow.GetComponent<Image>()!;
        SceneObject bestMedal = bestRow.AddChild("Best medal");
        Rect(bestMedal, new Vector2(0, 0.5f), new Vector2(62, 0), new Vector2(88, 88));
        Picture(bestMedal, ItemArt.BadgeBest).preserveAspect = true;

        // where the best score stood, a run that beat it says so
        SceneObject newBest = card.AddChild("New best");
        Rect(newBest, new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(380, 110));
        ShowInstead instead = card.AddComponent<ShowInstead>();
        instead.of = bestRow;
        instead.shown = newBest;
        SceneObject ribbon = newBest.AddChild("Ribbon");
        Rect(ribbon, new Vector2(0.5f, 0.5f), new Vector2(0, 26), new Vector2(112, 56));
        Picture(ribbon, ItemArt.BadgeNew);
        ribbon.AddComponent<BadgeWord>().id = TextIds.NewBadge;
        SceneObject newBestText = newBest.AddChild("Words");
        Rect(newBestText, new Vector2(0.5f, 0.5f), new Vector2(0, -22), new Vector2(380, 44));
        Words(newBestText, TextIds.NewBest, Style.PanelNews);
        newBest.AddComponent<Pulse>().rate = 5f;
        newBest.SetActive(false);

        Text[] figures = RunFigures(card, new Vector2(0, -76));

        Button retry = PanelButton(card, "Retry", new Vector2(0, -192), Art.ButtonPrimary, Art.IconRetry, TextIds.Retry);
        Button back = PanelButton(card, "Back", new Vector2(0, -268), Art.Button, Art.IconHome, TextIds.BackToMenu);
        // Which key does what: the buttons alone do not say that Enter retries and Esc goes back.
        SceneObject keys = card.AddChild("Keys");
        Rect(keys, new Vector2(0.5f, 0.5f), new Vector2(0, -324), new Vector2(380, 26));
        DeviceWords.On(Words(keys, TextIds.RunKeys, Style.Hint), TextIds.RunKeys, TextIds.RunKeysPad);

        SceneObject loading = menu.AddChild("Loading");
        Rect(loading, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220, 160));
        SceneObject spinner = loading.AddChild("Spinner");
        Rect(spinner, new Vector2(0.5f, 0.5f), new Vector2(0, 24), new Vector2(80, 80));
        Picture(spinner, Art.Spinner);
        spinner.AddComponent<Spin>();
        SceneObject loadingText = loading.AddChild("Loading text");
        Rect(loadingText, new Vector2(0.5f, 0.5f), new Vector2(0, -44), new Vector2(220, 30));
        Words(loadingText, TextIds.Loading, Style.PanelCaption);
        loading.SetActive(false);

        DeathManager dm = menu.AddComponent<DeathManager>();
        dm.hScoreUI = hScoreUI;
        dm.scoreUI = scoreUI;
        dm.hSIcon = ItemArt.BadgeBest;
        dm.toDestroyLoad = new SceneObject?[] { card, hud.top, hud.letters, hud.messageBox };
        dm.loading = loading;
        dm.scoreTxt = scoreTxt;
        dm.highscoreTxt = highscoreTxt;
        dm.figureTexts = figures;
        retry.onClick = dm.Retry;
        retry.submitsOnEnter = true;
        back.onClick = dm.Back;
        back.cancelsOnEscape = true;
        // The run is over and the arrows steer no more: they and Tab move the ring between the buttons.
        hud.canvas.scene!.Ui.focusRingColor = Palette.Mint;

        menu.SetActive(false);
    }

    /// <summary>A slot with a caption and a big number, the medal to go at its left.</summary>
    private static SceneObject StatRow(SceneObject card, string name, float y, string captionId, out Text number)
    {
        SceneObject row = card.AddChild(name);
        Rect(row, new Vector2(0.5f, 0.5f), new Vector2(0, y), new Vector2(360, 108));
        Picture(row, Art.PanelSlot);
        SceneObject caption = row.AddChild("Caption");
        Rect(caption, new Vector2(0, 0.5f), new Vector2(236, 24), new Vector2(220, 28));
        Words(caption, captionId, Style.PanelCaption);
        SceneObject value = row.AddChild("Value");
        Rect(value, new Vector2(0, 0.5f), new Vector2(236, -14), new Vector2(220, 52));
        number = Label(value, "0", Style.FieldNumber);
        return row;
    }

    /// <summary>The run's other figures in two rows of three, a caption over each number; the
    /// numbers in the order <see cref="DeathManager.figureTexts"/> fills them.</summary>
    private static Text[] RunFigures(SceneObject card, Vector2 at)
    {
        string[] captions = [TextIds.RunLetters, TextIds.RunWrong, TextIds.RunAccuracy, TextIds.RunStreak, TextIds.RunDestroyed, TextIds.RunTime];
        SceneObject block = card.AddChild("Run figures");
        Rect(block, new Vector2(0.5f, 0.5f), at, new Vector2(360, 112));
        Picture(block, Art.PanelSlot);
        var numbers = new Text[captions.Length];
        for (int i = 0; i < captions.Length; i++)
        {
            float x = -120 + 120 * (i % 3), y = i < 3 ? 28 : -28;
            SceneObject cell = block.AddChild("Figure " + i);
            Rect(cell, new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(116, 52));
            SceneObject caption = cell.AddChild("Caption");
            Rect(caption, new Vector2(0.5f, 0.5f), new Vector2(0, 12), new Vector2(116, 22));
            Words(caption, captions[i], Style.PanelFigureCaption);
            SceneObject value = cell.AddChild("Value");
            Rect(value, new Vector2(0.5f, 0.5f), new Vector2(0, -11), new Vector2(116, 28));
            numbers[i] = Label(value, "0", Style.PanelFigure);
        }
        return numbers;
    }

    private static Button PanelButton(SceneObject parent, string name, Vector2 at, Picture frame, Picture icon, string textId)
    {
        SceneObject b = parent.AddChild(name);
        Rect(b, new Vector2(0.5f, 0.5f), at, new Vector2(280, 68));
        Picture(b, frame, blocks: true);
        Button button = b.AddComponent<Button>();
        SceneObject mark = b.AddChild("Icon");
        Rect(mark, new Vector2(0, 0.5f), new Vector2(44, 0), new Vector2(44, 44));
        Picture(mark, icon);
        SceneObject text = b.AddChild("Label");
        text.AddComponent<UiRect>().Stretch(64, 0, 20, 0);
        Words(text, textId, Style.PanelButtonWords);
        return button;
    }
}
