using Pairfire.Engine;
using Pairfire.Content.Catalogue;
using Pairfire.Records;

namespace Pairfire.Desktop;

/// <summary>The real services of a desktop run: the computer's clock and language, a fresh random seed and the save file.</summary>
internal static class DesktopStartup
{
    public static Services CreateServices()
    {
        var clock = new SystemClock();
        // PAIRFIRE_SEED=N plays the same run again (for pictures to compare).
        int seed = int.TryParse(Environment.GetEnvironmentVariable("PAIRFIRE_SEED"), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int fixedSeed)
            ? fixedSeed
            : unchecked((int)DateTime.Now.Ticks ^ Environment.ProcessId);
        var notices = new List<Notice>();
        // A save that fails later, in the middle of play, is told about and tried again; it never stops the game.
        var store = new GuardedSaveStore(SaveStoreFactory.OpenDefault(ItemCatalogue.Shared, notices, clock));
        var services = new Services(clock, new SeededRandom(seed), new DesktopDevice(), store);
        services.Notices.AddRange(notices);
        store.Notice = services.Notices.Add;
        return services;
    }

    /// <summary>
    /// The player's saved volumes hold from the very first sound: otherwise the screens before
    /// the settings panel has started (the splash, a first run) would play at full volume.
    /// </summary>
    public static void ApplySavedVolumes(ISaveStore store, AudioMixer mixer)
    {
        Apply(Profile.MusicVol, AudioMixer.MusicVolume);
        Apply(Profile.EffectsVol, AudioMixer.EffectsVolume);

        void Apply(SavedKey<float> key, string parameter)
        {
            if (!key.Holds(store)) return;
            float v = key.Load(store);
            if (!float.IsFinite(v)) return;
            mixer.SetFloat(parameter, v > 0 ? 20f * MathF.Log10(Math.Min(v, 1f)) : -80f);
        }
    }
}
