using Pairfire.Records;

namespace Pairfire.Content.Look;

/// <summary>
/// The player's comfort settings on a screen, read once when it is built: a calmer screen
/// (flashes, the damage vignette and shaking turned down to gentle versions) and larger letter
/// tiles. The looks that change with them find this; a screen without it shows them at full
/// strength and the usual size. The gentle values sit here, together, to be tuned as one.
/// </summary>
public sealed class Comfort : Component
{
    public bool calm;
    public bool largeLetters;

    /// <summary>The damage vignette at its brightest, and the view's shake on a hit (world units).</summary>
    public const float VignetteAlpha = 0.85f, GentleVignetteAlpha = 0.3f;
    public const float CameraShake = 0.09f, GentleCameraShake = 0.02f;

    /// <summary>The letter buttons' shake on a jam, in canvas units.</summary>
    public const float GentleJamShake = 1.5f;

    /// <summary>A flash of a blast: its brightness and its size, as shares of the full one.</summary>
    public const float GentleFlashAlpha = 0.35f, GentleFlashSize = 0.7f;

    /// <summary>A breaking shield's bubble: how far it swells, and its brightness as a share of the full one.</summary>
    public const float GentleShieldGrowth = 0.2f, GentleShieldAlpha = 0.45f;

    /// <summary>The letter tiles under the enemies, larger by this much.</summary>
    public const float LargeTileScale = 1.3f;

    /// <summary>The settings as saved; the screen's builder sets its own looks from them.</summary>
    public static (bool calm, bool largeLetters) Saved(ISaveStore save) =>
        (Profile.CalmScreen.LoadOrDefault(save), Profile.LargeLetters.LoadOrDefault(save));

    /// <summary>Puts the settings on the screen, for the looks made on it later (templates' copies).</summary>
    public static Comfort On(Scene scene)
    {
        Comfort c = scene.Create("Comfort").AddComponent<Comfort>();
        (c.calm, c.largeLetters) = Saved(scene.Game.Services.Save);
        return c;
    }
}
