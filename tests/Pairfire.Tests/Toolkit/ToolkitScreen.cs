/*
 * Builds the small screen the toolkit tests share. The constructor adds the string tables, loads a
 * scene whose canvas is filled by the caller's build action, and steps once so that tests start
 * from a screen that has already run a frame.
 */
using Pairfire.Engine;
using Pairfire.Records;

namespace Pairfire.Tests.Toolkit;

/// <summary>A headless screen with one canvas over the whole view and a small two-language string table, built by the test.</summary>
internal sealed class ToolkitScreen
{
    public readonly HeadlessHost host = new(new MemorySaveStore());

    public static readonly StringTable English = new("en") { { "ok", "OK" }, { "cancel", "Cancel" }, { "sure", "Are you sure?" }, { "tab", "Tab" }, { "count", "{0} left" } };
    public static readonly StringTable Spanish = new("es") { { "ok", "Vale" }, { "cancel", "Cancelar" }, { "sure", "¿Seguro?" }, { "tab", "Pestaña" }, { "count", "quedan {0}" } };

    public ToolkitScreen(Action<SceneObject> build)
    {
        // Tables go in before the scene loads, so labels find their words while being built. This
        // order makes English 0 and Spanish 1.
        host.Game.Strings.Add(English);
        host.Game.Strings.Add(Spanish);
        host.Load(s =>
        {
            SceneObject canvas = s.Create("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<UiRect>().Stretch();
            build(canvas);
        });
        host.Step();
    }

    public static Vector2 Centre(Component c) => UiBuild.RectOf(c).ScreenRect.center;
}
