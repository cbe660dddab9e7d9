/*
 * Measures how strong or large the game screen's effects are with the calm-screen and
 * large-letters options on and off. Game builds a headless host from a fresh in-memory save, Read
 * turns that host into one Looks record, and each test compares two records. Both hosts of a pair
 * share the seed and are stepped alike, so the option under test is the only input that differs.
 */
using Pairfire.Content;
using Pairfire.Content.Enemies;
using Pairfire.Content.Hud;
using Pairfire.Content.Look;
using Pairfire.Engine;
using Pairfire.Records;
using Pairfire.Run;

namespace Pairfire.Tests.Content;

/// <summary>The calmer screen and the larger letter tiles, on the real game screen, against the
/// same screen with them off: each look they name is gentler or larger, and nothing else is.</summary>
public sealed class ComfortTests
{
    /// <summary>
    /// The options go into the store before the screen loads, and one frame has run by the time the
    /// host is returned.
    /// </summary>
    private static HeadlessHost Game(bool calm, bool large)
    {
        var store = new MemorySaveStore(ItemCatalogue.Shared);
        Profile.LanguageIndex.Save(store, 0);
        Profile.Tutorial.Save(store, false);
        Profile.UnlockedLists.Save(store, ItemCatalogue.Shared.StartingUnlockedLists());
        Profile.CalmScreen.Save(store, calm);
        Profile.LargeLetters.Save(store, large);
        var host = new HeadlessHost(store, seed: 7);
        host.Game.RegisterScreen(GameScreen.Index, GameScreen.Build);
        host.Load(GameScreen.Index);
        host.Step();
        return host;
    }

    /// <summary>
    /// Being a record, it compares by value: a field added here also joins the "nothing else
    /// changed" check of the larger-letters test.
    /// </summary>
    private sealed record Looks(float shake, float vignette, float jamShake, float flashAlpha, float flashSize, float shieldGrowth, float shieldAlpha, float tile);

    /// <summary>
    /// Spawns an explosion, a shield break and a letter and leaves them in the scene, so each call
    /// gets a host of its own.
    /// </summary>
    private static Looks Read(HeadlessHost host)
    {
        CameraDamage damage = host.Find<CameraDamage>();
        LetterButtonLook look = host.Find<LetterButtonLook>();
        SceneObject blast = host.Scene.Instantiate(Effects.Explosion(Palette.Danger), System.Numerics.Vector3.Zero, 0f);
        ParticleEmitter flash = blast.GetComponentsInChildren<ParticleEmitter>(includeInactive: true).Single(e => e.gameObject.GetComponent<GentleFlash>() is not null);
        SceneObject shield = host.Scene.Instantiate(EnemyTemplates.ShieldBreak, System.Numerics.Vector3.Zero, 0f);
        ShieldBurst burst = shield.GetComponent<ShieldBurst>()!;
        SceneObject letter = host.Scene.Instantiate(EnemyTemplates.Letters[0], System.Numerics.Vector3.Zero, 0f);
        // One frame passes between spawning and reading, so both sides of a comparison are read at
        // the same age.
        host.Step();
        UiRect tile = letter.GetComponentsInChildren<LetterTileSpread>(includeInactive: true).Single().GetComponent<UiRect>()!;
        return new Looks(damage.shakeSize, damage.flashAlpha, look.shakeUnits, flash.colorStart.a, flash.sizeMax, burst.growth,
            shield.GetComponent<SpriteRenderer>()!.color.a, tile.sizeDelta.X);
    }

    [Fact]
    public void The_calmer_screen_turns_down_the_vignette_the_shakes_the_flashes_and_the_shield_burst()
    {
        Looks full = Read(Game(calm: false, large: false));
        Looks calm = Read(Game(calm: true, large: false));
        // Strictly under half: a full shake of 0.4 needs a calm one below 0.2, and a full value of
        // 0 fails.
        Assert.True(calm.shake < full.shake / 2, $"shake {calm.shake} against {full.shake}");
        Assert.True(calm.vignette < full.vignette / 2, $"vignette {calm.vignette} against {full.vignette}");
        Assert.True(calm.jamShake < full.jamShake / 2, $"jam shake {calm.jamShake} against {full.jamShake}");
        Assert.True(calm.flashAlpha < full.flashAlpha / 2, $"flash {calm.flashAlpha} against {full.flashAlpha}");
        Assert.True(calm.flashSize < full.flashSize, $"flash size {calm.flashSize} against {full.flashSize}");
        Assert.True(calm.shieldGrowth < full.shieldGrowth / 2, $"shield growth {calm.shieldGrowth} against {full.shieldGrowth}");
        Assert.True(calm.shieldAlpha < full.shieldAlpha, $"shield {calm.shieldAlpha} against {full.shieldAlpha}");
        Assert.Equal(full.tile, calm.tile);
    }

    [Fact]
    public void Larger_letters_make_the_tiles_larger_and_leave_the_flashes_as_they_are()
    {
        Looks usual = Read(Game(calm: false, large: false));
        Looks large = Read(Game(calm: false, large: true));
        Assert.True(large.tile > usual.tile * 1.2f, $"tile {large.tile} against {usual.tile}");
        // Blanking the tile on both sides leaves the other seven values to match exactly.
        Assert.Equal(usual with { tile = 0 }, large with { tile = 0 });
    }
}
