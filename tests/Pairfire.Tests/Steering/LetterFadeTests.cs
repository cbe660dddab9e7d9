/*
 * Holds the ship at the centre, left and right of a loaded game screen and reads the opacity of
 * the four letter buttons.
 */
using Pairfire.Content;
using Pairfire.Engine;
using Pairfire.Records;
using Pairfire.Run;

namespace Pairfire.Tests.Steering;

/// <summary>The fixed letter buttons make way for the ship: the pair it sits under fades, the other stays.</summary>
public class LetterFadeTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(0f, "", "AUGC")]
    [InlineData(-1.24f, "AU", "GC")]
    [InlineData(1.24f, "GC", "AU")]
    public void The_buttons_over_the_ship_fade_and_the_others_stay(float shipX, string faded, string clear)
    {
        var store = new MemorySaveStore(ItemCatalogue.Shared);
        Profile.LanguageIndex.Save(store, 0);
        Profile.Tutorial.Save(store, false);
        var host = new HeadlessHost(store, seed: 3);
        host.Game.RegisterScreen(GameScreen.Index, GameScreen.Build);
        host.Load(GameScreen.Index);
        GameManager m = host.Find<GameManager>();
        host.Run(2f, Frame); // the ship has risen to its place
        // The position is set again before each of the 30 frames, so the ship stays put for half a
        // second while the fade runs.
        for (int i = 0; i < 30; i++)
        {
            m.ship.position = new System.Numerics.Vector3(shipX, m.ship.position.Y, m.ship.position.Z);
            host.Step(Frame);
        }
        float Alpha(char letter) => host.Scene.FindByName(letter.ToString())!.GetComponent<CanvasGroup>()!.alpha;
        // With no letters in the faded string this passes unchecked, so the centre case rests on
        // the next line, which wants all four at exactly 1.
        Assert.All(faded, l => Assert.True(Alpha(l) < 0.5f, $"{l} did not fade over the ship"));
        Assert.All(clear, l => Assert.Equal(1f, Alpha(l)));
    }
}
