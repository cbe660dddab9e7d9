/*
 * Plays the game from a fresh in-memory save on a headless host at sixty frames a second, once per
 * device language. The splash must open the game screen by itself before the tutorial, manager and
 * buttons can be looked up. A callback then acts as the player, clicking OK or the letter that the
 * practice enemy needs, until the tutorial is gone. The same store then serves a second load,
 * which must start without a tutorial.
 */
using Pairfire.Content;
using Pairfire.Enemies;
using Pairfire.Overlays;
using Pairfire.Engine;
using Pairfire.Records;
using Pairfire.Run;

namespace Pairfire.Tests.TutorialRun;

/// <summary>The game's own screens from an empty save, played as a new player would.</summary>
public class FirstLaunchTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void A_first_launch_goes_from_the_splash_through_the_tutorial_into_the_real_run(string deviceLanguage)
    {
        var store = new MemorySaveStore(ItemCatalogue.Shared);
        var host = new HeadlessHost(store, seed: 11, language: deviceLanguage);
        ScreenBuilders.RegisterAll(host.Game);
        host.Load(ScreenIndex.Splash);

        Assert.True(host.RunUntil(() => host.Scene.index == ScreenIndex.Game, 5f, Frame), "the splash did not open the game");
        Tutorial tutorial = host.Find<Tutorial>();
        GameManager manager = host.Find<GameManager>();
        Button ok = tutorial.OkButton.GetComponent<Button>()!;
        Button[] letters = Enumerable.Range(0, 4).Select(i => manager.letters.transform.GetChild(i).gameObject.GetComponent<Button>()!).ToArray();
        Assert.Equal(GameText.Of(deviceLanguage == "es" ? LanguageRule.Spanish : LanguageRule.English).List(TextIds.TutorialSentences), tutorial.trueSentences);

        // Read each sentence and press OK; destroy the practice enemy with the buttons when it is its turn.
        int pressed = 0, nothingSpawned = 0;
        bool done = host.RunUntil(() =>
        {
            // Checked first, because the lines below read the tutorial's fields; its disappearance
            // is what ends the wait.
            if (!tutorial.Exists()) return true;
            // Until the last sentence has been read, nothing of the real run happens.
            if (tutorial.count <= Tutorial.LastSentence && (manager.enemies.Any(e => e != tutorial.practice) || manager.score > 0)) nothingSpawned++;
            if (tutorial.OkButton.activeInHierarchy)
            {
                Assert.True(host.Click(ok, Frame), "the OK button is covered");
                pressed++;
            }
            else if (manager.target.Exists() && manager.target == tutorial.practice && manager.target!.letterChain.Count > 0 && letters[0].enabled)
            {
                // Only the head of the chain counts, so a chain starting with CodeU needs the
                // button labelled U.
                int code = manager.target.letterChain[0];
                Button right = letters.Single(b => Answers(b) == code);
                Assert.True(host.Click(right, Frame), "the letter button is covered");
            }
            return false;
        }, maxSeconds: 120f, frame: Frame);

        Assert.True(done, $"the tutorial did not end; {pressed} OKs pressed, at sentence {tutorial.count}");
        // Thirteen sentences, less the practice one and the last, which show no OK button: 13 - 2
        // = 11.
        Assert.Equal(11, pressed);
        // Counts frames where a non-practice enemy was listed or the score had risen, so zero
        // means the run stayed quiet.
        Assert.Equal(0, nothingSpawned);
        Assert.False(Profile.Tutorial.Load(store));
        Assert.True(host.RunUntil(() => manager.enemies.Count > 0 && manager.score > 0, 10f, Frame), "the real run did not begin");

        // The next run of this player starts at once.
        host.Game.LoadScreen(ScreenIndex.Game);
        // Loading the screen again calls for a fresh lookup; the earlier manager belongs to the
        // previous run.
        GameManager next = host.Find<GameManager>();
        Assert.True(host.RunUntil(() => next.score > 0, 1f, Frame));
        Assert.Null(host.Scene.FindObjectOfType<Tutorial>());
    }

    /// <summary>
    /// Reads the label, so button order is irrelevant. Any unlisted letter maps to CodeC, and a
    /// second such button would make Single throw when C is wanted.
    /// </summary>
    private static int Answers(Button b) => b.gameObject.GetComponentInChildren<Text>()!.text[0] switch
    {
        'A' => GameManager.CodeA,
        'U' => GameManager.CodeU,
        'G' => GameManager.CodeG,
        _ => GameManager.CodeC,
    };
}
