using Pairfire.Enemies;
using Pairfire.Overlays;
using Pairfire.Engine;
using Pairfire.Run;
using Pairfire.Tests.RunCore;

namespace Pairfire.Tests.Aminos;

/// <summary>
/// The run's test screen with an amino equipped and nothing spawning by itself (no tutorial key
/// yet, so the spawner waits), plus what the amino powers need on top: enemies that can be
/// touched and reshuffled, a message box with the revival sound, and the virus's strip.
/// </summary>
internal static class AminoRun
{
    public static RunFixture Quiet(int amino, IRandomSource? random = null) =>
        new(new RunSave(tutorial: null, gun: null, amino: amino == 0 ? null : amino), random: random);

    /// <summary>What a virus infection does to the run's loadout: no amino, base capacities.</summary>
    public static void Strip(RunFixture f)
    {
        GameManager m = f.Manager;
        f.Aminos.Strip();
        m.totalHP = 100f;
        m.HPManager(0f, null);
        m.totalEnergy = 6f;
        if (m.currentEnergy > 6f) m.currentEnergy = 6f;
        m.energyBar.fillAmount = m.currentEnergy / m.totalEnergy;
    }

    /// <summary>An inert enemy with health and a trigger, as the bar and shots meet it.</summary>
    public static StillEnemy Touchable(RunFixture f, float x, float y, float health, float size = 0.6f)
    {
        StillEnemy e = f.AddEnemy(x, y, new[] { 1, 1 });
        e.totalHP = health;
        e.currentHP = health;
        e.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(size, size);
        return e;
    }

    /// <summary>Gives an inert enemy a letter row and the four letter templates, so new letters can be shown.</summary>
    public static void GiveLetterRow(RunFixture f, Enemy e)
    {
        e.insLet = f.Host.Scene.Create("Row", e.gameObject);
        for (int code = 0; code < 4; code++) e.letters[code] = RunFixture.Plain("Shown" + code);
    }

    /// <summary>The message box, with the sound the revival plays on its object.</summary>
    public static AudioSource MessageBox(RunFixture f)
    {
        SceneObject box = f.Host.Scene.Create("MessageBox");
        box.AddComponent<Warning>();
        return box.AddComponent<AudioSource>();
    }

    /// <summary>Runs frames until the end-of-run screen shows; the scaled time it took, or null.</summary>
    public static float? UntilEndScreen(RunFixture f, float most)
    {
        double from = f.Host.Game.Time.sceneTime;
        while (f.Host.Game.Time.sceneTime - from < most)
        {
            f.Step();
            if (f.Manager.menu.activeSelf) return (float)(f.Host.Game.Time.sceneTime - from);
        }
        return null;
    }
}
