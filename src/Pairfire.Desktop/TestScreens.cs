using System.Numerics;
using Pairfire.Platform;
using GColor = Pairfire.Platform.Color;

namespace Pairfire.Desktop;

/// <summary>
/// Small screens for checking the window from outside (PAIRFIRE_TEST_SCREEN). "button": one big
/// button in the middle of the view that prints "clicked" on standard output when clicked.
/// </summary>
internal static class TestScreens
{
    public const int Index = 90;

    public static Action<Scene>? Find(string? name) => name switch
    {
        "button" => Button,
        _ => null,
    };

    private static void Button(Scene scene)
    {
        scene.Create("Main Camera").AddComponent<Camera>().backgroundColor = GColor.Hex(0x0B1330);
        SceneObject canvas = scene.Create("Canvas");
        canvas.AddComponent<Canvas>();

        SceneObject b = canvas.AddChild("Button");
        UiRect r = b.AddComponent<UiRect>();
        r.sizeDelta = new Vector2(320, 140);
        b.AddComponent<Image>().color = GColor.Hex(0x3FA7FF);
        b.AddComponent<Button>().onClick = () =>
        {
            Console.Out.WriteLine("clicked");
            Console.Out.Flush();
        };
        SceneObject label = b.AddChild("Label");
        label.AddComponent<UiRect>().Stretch();
        Text t = label.AddComponent<Text>();
        t.text = "Press";
        t.fontSize = 48;
        t.bold = true;

        SceneObject hint = canvas.AddChild("Hint");
        UiRect hr = hint.AddComponent<UiRect>();
        hr.anchoredPosition = new Vector2(0, -200);
        hr.sizeDelta = new Vector2(480, 80);
        Text ht = hint.AddComponent<Text>();
        ht.text = "Window check: ¡Sí! ¿Qué tal? áéíóú ü ñ";
        ht.fontSize = 26;
        ht.color = GColor.Hex(0xB8C8F0);
    }
}
