/*
 * Builds a small self-contained screen with a camera, a plain backdrop, and a panel holding a
 * message, the screen's index and one button to the main menu. Its words come from the game's
 * string catalog, and its shapes are flat colours set here, so it needs no pictures.
 */
using Pairfire.Content.Look;
using Pairfire.Records;

namespace Pairfire.Content.Screens;

/// <summary>
/// What a screen index without a builder shows: a calm panel that says so and a way back,
/// rather than a crash.
/// </summary>
public static class MissingScreenBuilder
{
    public static void Build(Scene scene)
    {
        GameText.Use(scene);
        scene.Ui.keyboardFocus = true;
        scene.Ui.focusRingColor = Palette.Mint;
        StringCatalog texts = scene.Game.Strings;

        SceneObject cam = scene.Create("Main Camera");
        cam.AddComponent<Camera>().backgroundColor = Color.Hex(0x070A16);

        SceneObject canvasObj = scene.Create("Canvas");
        canvasObj.AddComponent<Canvas>();

        SceneObject backdrop = canvasObj.AddChild("Backdrop");
        backdrop.AddComponent<UiRect>().Stretch();
        backdrop.AddComponent<Image>().color = Color.Hex(0x070A16);

        SceneObject panel = canvasObj.AddChild("Panel");
        UiRect pr = panel.AddComponent<UiRect>();
        pr.sizeDelta = new Vector2(440, 300);
        Image pi = panel.AddComponent<Image>();
        pi.color = Color.Hex(0x162040, 0.95f);

        SceneObject title = panel.AddChild("Title");
        UiRect tr = title.AddComponent<UiRect>();
        tr.Stretch(24, 150, 24, 24);
        Text tt = title.AddComponent<Text>();
        tt.text = texts[TextIds.NotBuilt];
        tt.fontSize = 34;
        tt.bold = true;
        tt.color = Color.Hex(0xE8F1FF);

        SceneObject index = panel.AddChild("Index");
        UiRect ir = index.AddComponent<UiRect>();
        ir.Stretch(24, 100, 24, 150);
        Text it = index.AddComponent<Text>();
        // Shows the index that was asked for, so the screen lacking a builder can be identified
        // from the display.
        it.text = texts.Format(texts.language, TextIds.ScreenNumber, scene.index);
        it.fontSize = 24;
        it.color = Color.Hex(0x8FA6D6);

        SceneObject back = panel.AddChild("Back");
        UiRect br = back.AddComponent<UiRect>();
        br.anchorMin = br.anchorMax = new Vector2(0.5f, 0f);
        // Anchor and pivot both sit on the bottom edge, so the button spans heights 26 to 90, 10
        // below the index line.
        br.pivot = new Vector2(0.5f, 0f);
        br.anchoredPosition = new Vector2(0, 26);
        br.sizeDelta = new Vector2(280, 64);
        back.AddComponent<Image>().color = Color.Hex(0x2A7FFF);
        Button button = back.AddComponent<Button>();
        button.onClick = () => scene.Game.LoadScreen(ScreenIndex.MainMenu);
        // Enter and Escape both trigger this button, since it is the only way off the screen.
        button.submitsOnEnter = true;
        button.cancelsOnEscape = true;

        SceneObject label = back.AddChild("Label");
        label.AddComponent<UiRect>().Stretch();
        Text lt = label.AddComponent<Text>();
        lt.text = texts[TextIds.BackToMenuScreen];
        lt.fontSize = 26;
        lt.bold = true;
    }
}
