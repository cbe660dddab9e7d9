using System.Globalization;
using Pairfire.FrameMeter;
using Raylib_cs;

namespace Pairfire.BareWindow;

/// <summary>
/// A Raylib window of the game's size and settings that draws one line of text a frame: what
/// any game pays before it draws anything. Run as the game's window benchmark is (--warm,
/// --capped, --uncapped seconds) it prints the same figures; with PAIRFIRE_FIRST_FRAME=exit it
/// prints "first-frame-ms N" from process start to the first frame shown, and closes.
/// </summary>
internal static class Program
{
    private const int Width = 540;
    private const int Height = 960;

    private static int Main(string[] args)
    {
        bool firstFrameOnly = Environment.GetEnvironmentVariable("PAIRFIRE_FIRST_FRAME") == "exit";
        var meter = new FrameMeter.FrameMeter(FramePlan.Parse(args));

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(Width, Height, "Bare window");
        if (!Raylib.IsWindowReady()) return 1;
        int cap = meter.FrameCap;
        Raylib.SetTargetFPS(cap);
        meter.Start();

        int frame = 0;
        while (!Raylib.WindowShouldClose() && !meter.Done)
        {
            if (meter.FrameCap != cap) Raylib.SetTargetFPS(cap = meter.FrameCap);
            meter.BeginFrame();
            meter.Updated();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.DrawText("A bare window: one line of text", 20, 20, 24, Color.RayWhite);
            meter.Drawn();
            Raylib.EndDrawing();
            meter.Ended();
            if (++frame == 1 && firstFrameOnly)
            {
                Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first-frame-ms {FrameMeter.FrameMeter.SinceProcessStart():0}"));
                break;
            }
        }
        Raylib.CloseWindow();
        foreach (string line in meter.Lines) Console.Out.WriteLine(line);
        return 0;
    }
}
