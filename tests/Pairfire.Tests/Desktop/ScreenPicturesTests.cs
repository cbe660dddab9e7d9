using Pairfire.Bot;
using Pairfire.Desktop;
using Pairfire.Engine;
using Image = Pairfire.Engine.Image;

namespace Pairfire.Tests.Desktop;

/// <summary>
/// What the window warms when the run screen loads covers every picture a hard run goes on to
/// show: one missing is drawn on the main thread in the middle of play, the frame it first shows.
/// </summary>
public class ScreenPicturesTests
{
    [Fact]
    public void The_run_screens_pictures_known_at_load_cover_everything_a_hard_run_shows()
    {
        var run = new BotRun(new BotSkill(seed: 3));
        HashSet<Picture> warmed = ScreenPictures.Of(run.Host.Scene);
        var shown = new Dictionary<Picture, string>(ReferenceEqualityComparer.Instance);
        void Look()
        {
            foreach (SceneObject o in run.Host.Scene.Objects)
                foreach (Component c in o.Components)
                {
                    Picture? p = c switch
                    {
                        SpriteRenderer { enabled: true, sprite: { } s } => s,
                        Image { enabled: true, sprite: { } i } => i,
                        ParticleEmitter { particleCount: > 0, sprite: { } e } => e,
                        _ => null,
                    };
                    if (p is not null) shown.TryAdd(p, o.name);
                }
        }

        run.Harden(12);
        // A crowded field with every kind for a while, looked at every few frames.
        run.Manager.maxEnemies = 8;
        for (int frame = 0; frame < 60 * 90; frame++)
        {
            // The ship is healed through the run's own healing so that it lives to see them all.
            if (run.Manager.currentHP < run.Manager.totalHP * 0.5f) run.Manager.HPManager(-run.Manager.totalHP, null);
            run.Step();
            if (frame % 5 == 0) Look();
        }

        Assert.Empty(run.Errors);
        Assert.True(shown.Count > 30, $"the run showed only {shown.Count} pictures");
        Assert.Empty(shown.Where(kv => !warmed.Contains(kv.Key)).Select(kv => $"{kv.Key} on {kv.Value}"));
    }
}
