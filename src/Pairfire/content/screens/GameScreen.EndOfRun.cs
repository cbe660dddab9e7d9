/*
 * Builds the panel that closes a run as a hidden branch of the run's canvas and stores it in
 * hud.endOfRun. A dark shade covers the view, a card holds the scores and two buttons, and a
 * loading indicator stands beside the card rather than inside it. The finished labels, images and
 * objects are handed to a DeathManager on the same branch, which also supplies the two button
 * actions. The canvas, top, letters and messageBox of the Hud have to be set before this runs,
 * because they are read while building.
 */
using Pairfire.Content.Look;

namespace Pairfire.Content;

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
        // No sprite, so the shade is a plain tint: at 0.72 alpha the stopped field still shows
        // faintly through it.
        Picture(shade, null, blocks: true).color = Palette.Void.WithAlpha(0.72f);

        SceneObject card = menu.AddChild("Card");
        Rect(card, new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(430, 560));
        Picture(card, GameArt.Panel, blocks: true);

        SceneObject title = card.AddChild("Title");
        Rect(title, TopCentre, new Vector2(0, -44), new Vector2(380, 56));
        Words(title, "RUN OVER", "FIN DE LA PARTIDA", Style.HeadingSize, Style.TitleColor, bold: true);

        SceneObject scoreCaption = card.AddChild("Score caption");
        Rect(scoreCaption, new Vector2(0.5f, 0.5f), new Vector2(0, 192), new Vector2(300, 28));
        Words(scoreCaption, "Score", "Puntuación", Style.LabelSize, Palette.TextDim);
        SceneObject scoreBadge = card.AddChild("Score badge");
        Rect(scoreBadge, new Vector2(0.5f, 0.5f), new Vector2(0, 112), new Vector2(256, 112));
        Image scoreUI = Picture(scoreBadge, GameArt.ScoreBadge);
        SceneObject scoreText = scoreBadge.AddChild("Score");
        // The insets leave a 236 x 80 area inside the 256 x 112 badge for the figure.
        scoreText.AddComponent<UiRect>().Stretch(10, 8, 10, 24);
        Text scoreTxt = Label(scoreText, "0", 50, Palette.Text, bold: true);

        SceneObject bestBadge = card.AddChild("Best badge");
        Rect(bestBadge, new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(256, 112));
        Image hScoreUI = Picture(bestBadge, GameArt.BestBadge);
        SceneObject bestCaption = bestBadge.AddChild("Best caption");
        Rect(bestCaption, TopCentre, new Vector2(0, 0), new Vector2(240, 26));
        Words(bestCaption, "Best", "Récord", Style.LabelSize, Palette.TextDim);
        SceneObject bestText = bestBadge.AddChild("Best");
        bestText.AddComponent<UiRect>().Stretch(10, 8, 10, 24);
        Text highscoreTxt = Label(bestText, "0", 40, Palette.Text, bold: true);

        // where the best score stood, a run that beat it says so
        SceneObject newBest = card.AddChild("New best");
        // Same anchor and offset as the best badge, so the two overlap; move one and the other has
        // to follow.
        Rect(newBest, new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(380, 60));
        Words(newBest, "NEW BEST SCORE!", "¡NUEVO RÉCORD!", Style.HeadingSize - 4, Palette.Gold, bold: true);
        newBest.AddComponent<ShowInstead>().of = bestBadge;
        newBest.AddComponent<Pulse>().rate = 5f;

        // The rows are 82 apart and 68 high, which leaves a gap of 14 between the buttons. Their
        // actions are set further down, once the DeathManager exists.
        Button retry = PanelButton(card, "Retry", new Vector2(0, -140), Palette.Cyan, "RETRY", "REINTENTAR", Glyphs.Play);
        Button back = PanelButton(card, "Back", new Vector2(0, -222), Palette.Violet, "MENU", "MENÚ", Glyphs.Back);

        // A child of the menu, not of the card, so it survives when the card is removed before
        // loading.
        SceneObject loading = menu.AddChild("Loading");
        Rect(loading, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220, 160));
        SceneObject spinner = loading.AddChild("Spinner");
        Rect(spinner, new Vector2(0.5f, 0.5f), new Vector2(0, 24), new Vector2(80, 80));
        Picture(spinner, GameArt.Spinner);
        // Spin's defaults suit this: real time keeps it turning even at a time scale of zero, and
        // -240 degrees per second gives one turn in 1.5 seconds.
        spinner.AddComponent<Spin>();
        SceneObject loadingText = loading.AddChild("Loading text");
        Rect(loadingText, new Vector2(0.5f, 0.5f), new Vector2(0, -44), new Vector2(220, 30));
        Words(loadingText, "Loading…", "Cargando…", Style.LabelSize, Palette.TextDim);
        loading.SetActive(false);

        DeathManager dm = menu.AddComponent<DeathManager>();
        dm.hScoreUI = hScoreUI;
        dm.scoreUI = scoreUI;
        dm.hSIcon = GameArt.NewBestBadge;
        // The references are copied now, so a Hud object assigned after this call would not be
        // among those removed.
        dm.toDestroyLoad = new SceneObject?[] { card, hud.top, hud.letters, hud.messageBox };
        dm.loading = loading;
        dm.scoreTxt = scoreTxt;
        dm.highscoreTxt = highscoreTxt;
        retry.onClick = dm.Retry;
        back.onClick = dm.Back;

        // Hidden last and as a whole. The loading indicator was switched off on its own, so
        // activating the menu brings up the card without it.
        menu.SetActive(false);
    }

    /// <summary>
    /// Returns the button without an action, so the caller must set onClick. The rim colour tints
    /// both the frame and the icon, and the label's left inset of 64 keeps the words clear of the
    /// icon.
    /// </summary>
    private static Button PanelButton(SceneObject parent, string name, Vector2 at, Color rim, string english, string spanish, Func<float, Look.Shape> glyph)
    {
        SceneObject b = parent.AddChild(name);
        Rect(b, new Vector2(0.5f, 0.5f), at, new Vector2(280, 68));
        Picture(b, GameArt.ButtonFrame(rim), blocks: true);
        Button button = b.AddComponent<Button>();
        SceneObject icon = b.AddChild("Icon");
        Rect(icon, new Vector2(0, 0.5f), new Vector2(44, 0), new Vector2(40, 40));
        Picture(icon, GameArt.GlyphIcon(name, glyph, rim));
        SceneObject text = b.AddChild("Label");
        text.AddComponent<UiRect>().Stretch(64, 0, 20, 0);
        Words(text, english, spanish, Style.LabelSize + 2, Style.ButtonTextColor, bold: true);
        return button;
    }
}
