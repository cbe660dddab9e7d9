using Pairfire.Content.Look;

namespace Pairfire.Content.Screens;

/// <summary>What a menu screen stands on: the camera playing the screen's music, its backdrop filling the field, and the canvas over them.</summary>
internal static class MenuStage
{
    /// <summary>Builds the three and returns the canvas, stretched over the view.</summary>
    public static SceneObject Build(Scene scene, AudioClip music, Picture backdrop)
    {
        KeyboardMenu(scene);
        SceneObject camera = scene.Create("Main Camera");
        camera.transform.localPosition = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().backgroundColor = Palette.Void;
        AudioSource player = camera.AddComponent<AudioSource>();
        player.clip = music;
        player.group = AudioGroup.Music;
        player.loop = true;
        player.playOnAwake = true;

        SceneObject back = scene.Create("Backdrop");
        back.transform.localPosition = new Vector3(0, 0, 50);
        SpriteRenderer bg = back.AddComponent<SpriteRenderer>();
        bg.sprite = backdrop;
        bg.size = new Vector2(5.625f, 10f);

        SceneObject canvas = scene.Create("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>().Stretch();
        return canvas;
    }

    /// <summary>A menu screen answers the keyboard: Tab and the up and down arrows move a ring between its buttons.</summary>
    public static void KeyboardMenu(Scene scene)
    {
        scene.Ui.keyboardFocus = true;
        scene.Ui.focusRingColor = Palette.Mint;
    }
}
