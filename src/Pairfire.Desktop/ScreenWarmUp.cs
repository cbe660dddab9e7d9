using Pairfire.Content;
using Pairfire.Content.Catalogue;
using Pairfire.Engine;
using Pairfire.Records;

namespace Pairfire.Desktop;

/// <summary>
/// Builds a screen once, early, in a game of its own on a worker thread that shows nothing and
/// saves nowhere, and plays its first frames: by the time the player opens it, its code is
/// compiled and its pictures are drawn, so it comes up in one frame instead of several. The
/// main menu is prepared this way while the splash or a run is on, since a run usually ends
/// there.
/// </summary>
internal sealed class ScreenWarmUp
{
    private readonly HashSet<int> started = new();
    private readonly Queue<Task<List<Picture>>> building = new();

    /// <summary>Starts building a screen off the main thread, once per screen.</summary>
    public void Prepare(int index)
    {
        if (!started.Add(index)) return;
        var done = new TaskCompletionSource<List<Picture>>(TaskCreationOptions.RunContinuationsAsynchronously);
        var worker = new Thread(() =>
        {
            try
            {
                done.SetResult(Build(index));
            }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                // Only a head start: whatever goes wrong here the screen itself will show when it is opened.
                done.SetResult([]);
            }
        })
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Pairfire warm-up " + index,
        };
        worker.Start();
        building.Enqueue(done.Task);
    }

    /// <summary>Whether a screen is still being built.</summary>
    public bool Busy => building.Count > 0;

    /// <summary>Hands the pictures of the screens built so far to the texture cache (main thread).</summary>
    public void TakeReady(TextureCache textures)
    {
        while (building.Count > 0 && building.Peek().IsCompleted) textures.Warm(building.Dequeue().Result);
    }

    /// <summary>
    /// The first screen, built once ahead on a worker while the window opens: its code is
    /// compiled by the time the real one is built, and its pictures are being drawn, each on a
    /// worker of its own as soon as the screen names it. Empty when the building fails.
    /// </summary>
    public static Task<List<(Picture, Task<TexturePixels>)>> AheadOfWindow(int index) => Task.Run(() =>
    {
        var drawing = new List<(Picture, Task<TexturePixels>)>();
        try
        {
            foreach (Picture p in Build(index)) drawing.Add((p, TextureCache.StartDrawing(p)));
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // Only a head start: the screen itself is built on the main thread all the same.
        }
        return drawing;
    });

    internal static List<Picture> Build(int index)
    {
        var services = new Services(new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local)), new SeededRandom(1),
            new FakeDevice(), new MemorySaveStore(ItemCatalogue.Shared));
        var game = new Game(services);
        ScreenBuilders.RegisterAll(game);
        game.LoadScreen(index);
        for (int i = 0; i < 3; i++) game.Frame(1f / 60f);
        var pictures = new List<Picture>();
        if (game.Current is { } scene) ScreenPictures.Shown(scene, pictures);
        game.Close();
        return pictures;
    }
}
