/*
 * Drives the game screen in a headless host, frame by frame, with a prepared save store. The first
 * test reads the target's next letter, clicks the matching button until six struck enemies are
 * gone, then has the ship destroyed, checks what was saved and retries. The second destroys the
 * ship at once and watches the explosion while game time stands still. Small helpers translate
 * between button labels, letter codes and tile pictures.
 */
using System.Numerics;
using Pairfire.Content;
using Pairfire.Content.Look;
using Pairfire.Enemies;
using Pairfire.Overlays;
using Pairfire.Engine;
using Pairfire.Records;
using Pairfire.Run;

namespace Pairfire.Tests.Content;

/// <summary>A whole run on the real game screen, played through its buttons as a player would.</summary>
public class FullRunTests
{
    private const float Frame = 1f / 60f;

    /// <summary>The base each shown letter pairs with: A with U, G with C.</summary>
    private static readonly Dictionary<char, char> Pair = new() { ['A'] = 'U', ['U'] = 'A', ['G'] = 'C', ['C'] = 'G' };

    /// <summary>
    /// The store must be filled before this call, because the game screen is loaded here. The fixed
    /// seed keeps the run repeatable.
    /// </summary>
    private static HeadlessHost NewGame(MemorySaveStore store)
    {
        var host = new HeadlessHost(store, seed: 7);
        host.Game.RegisterScreen(GameScreen.Index, GameScreen.Build);
        host.Game.RegisterScreen(1, s => s.Create("Menu"));
        host.Load(GameScreen.Index);
        return host;
    }

    [Fact]
    public void A_run_spawns_enemies_that_fall_to_the_right_letters_then_ends_saves_and_starts_again()
    {
        var store = new MemorySaveStore(ItemCatalogue.Shared);
        Profile.LanguageIndex.Save(store, 0);
        // Turns the tutorial off, so that the run begins with ordinary play.
        Profile.Tutorial.Save(store, false);
        Profile.UnlockedLists.Save(store, ItemCatalogue.Shared.StartingUnlockedLists());
        HeadlessHost host = NewGame(store);
        GameManager manager = host.Find<GameManager>();
        Button[] buttons = Enumerable.Range(0, 4).Select(i => manager.letters.transform.GetChild(i).gameObject.GetComponent<Button>()!).ToArray();

        var seen = new HashSet<Enemy>();
        var struck = new HashSet<Enemy>();
        int scoreAtFirstKill = -1;
        // Counts only enemies this test has struck, so one that leaves the field untouched is no
        // kill.
        bool KillsDone() => struck.Count(e => !e.Exists()) >= 6;
        bool played = host.RunUntil(() =>
        {
            foreach (Enemy e in manager.enemies) seen.Add(e);
            // Taken once, at the first kill; -1 means none yet. The later check that the score
            // rose beyond it needs this early value.
            if (scoreAtFirstKill < 0 && struck.Any(e => !e.Exists())) scoreAtFirstKill = manager.score;
            Enemy? target = manager.target;
            // Nothing can be pressed without a living target that still has letters, or while the
            // buttons are disabled, so the frame passes. Once enough enemies have fallen, no more
            // presses are made.
            if (!target.Exists() || target!.letterChain.Count == 0 || !buttons[0].enabled || KillsDone()) return KillsDone();
            // The chain holds the code of the button that answers, not of the base shown: a CodeA
            // entry is struck by button A while its tile shows U. It is read before the click,
            // which takes the letter away.
            int code = target.letterChain[0];
            Button right = buttons.Single(b => Answers(b) == code);
            // the button answers the base its letter pairs with, and the tile shows that base
            char shown = TileLetter(target.insSubLet[0]);
            Assert.Equal(Pair[LabelOf(right)], shown);
            // Remembered because a hit shows either as a shorter chain or, on the last letter, as
            // an enemy that is gone.
            int before = target.letterChain.Count;
            Assert.True(host.Click(right, Frame), "the letter button is covered");
            Assert.True(!target.Exists() || target.letterChain.Count < before, $"button {LabelOf(right)} did not strike the {shown}");
            struck.Add(target);
            return false;
        }, maxSeconds: 120f, frame: Frame);

        Assert.True(played, $"only {struck.Count(e => !e.Exists())} enemies fell in two minutes");
        Assert.True(seen.Count >= 6);
        Assert.True(manager.score > scoreAtFirstKill && scoreAtFirstKill > 0);

        // leave the ship to what hurts it until it is destroyed and the run ends
        bool over = host.RunUntil(() =>
        {
            // Deals 12 damage every 30 frames, about twice a second. A ship with 100 health would
            // be gone after nine hits, well inside the limit of 60 seconds.
            if (manager.currentHP > 0 && host.Game.Time.frameCount % 30 == 0) manager.HPManager(12f, null);
            return manager.menu.activeInHierarchy;
        }, maxSeconds: 60f, frame: Frame);
        Assert.True(over, "the end-of-run screen did not show");
        Assert.Equal(0f, host.Game.Time.timeScale);
        int finalScore = manager.score;
        // No high score was put into the store, so this first run's score has to become the
        // record.
        Assert.Equal(finalScore, Profile.HighScore.Load(store));
        Assert.Equal(manager.record.lootboxNum, Profile.LootboxNum.Load(store));

        Button retry = manager.menu.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "Retry");
        Assert.True(host.Click(retry, Frame));
        // The old manager is kept for comparison: the restart shows when the scene no longer
        // yields that same object, and only then is the new one fetched.
        Assert.True(host.RunUntil(() => host.Scene.FindObjectOfType<GameManager>() != manager, 2f, Frame));
        GameManager again = host.Find<GameManager>();
        Assert.Equal(1f, host.Game.Time.timeScale);
        Assert.True(host.RunUntil(() => again.enemies.Count > 0 && again.score > 0, 10f, Frame), "the new run does not start");
        Assert.Equal(finalScore, host.Find<GameManager>().record.highScore);
    }

    [Fact]
    public void The_ships_explosion_plays_out_behind_the_end_of_run_panel_while_the_run_stands_still()
    {
        var store = new MemorySaveStore(ItemCatalogue.Shared);
        Profile.LanguageIndex.Save(store, 0);
        Profile.Tutorial.Save(store, false);
        Profile.UnlockedLists.Save(store, ItemCatalogue.Shared.StartingUnlockedLists());
        HeadlessHost host = NewGame(store);
        GameManager manager = host.Find<GameManager>();
        host.Step(Frame);

        // Far more damage than the first test deals per hit, to end the run in one blow.
        manager.HPManager(1000f, null);
        Assert.True(host.RunUntil(() => manager.menu.activeInHierarchy, 3f, Frame), "the end-of-run screen did not show");
        Assert.Equal(0f, host.Game.Time.timeScale);
        SceneObject blast = manager.insDeath!;
        List<ParticleEmitter> emitters = blast.GetComponentsInChildren<ParticleEmitter>();
        Assert.NotEmpty(emitters);
        Assert.Contains(emitters, e => e.particleCount > 0);

        // Time scale is 0 here, so the blast can only reach its end if it does not depend on
        // scaled game time.
        Assert.True(host.RunUntil(() => blast.destroyed, 2f, Frame), "the explosion stood still behind the panel");
        Assert.Equal(0f, host.Game.Time.timeScale);
    }

    private static char LabelOf(Button b) => b.gameObject.GetComponentInChildren<Text>()!.text[0];

    /// <summary>The code a letter button accepts, read from the run controller's binding.</summary>
    private static int Answers(Button b) => LabelOf(b) switch
    {
        'A' => GameManager.CodeA,
        'U' => GameManager.CodeU,
        'G' => GameManager.CodeG,
        _ => GameManager.CodeC,
    };

    /// <summary>The base a shown letter's tile pictures.</summary>
    private static char TileLetter(SceneObject letter)
    {
        // Looks the tile up in reverse, by trying the four codes until one gives the same picture.
        // Palette.LetterChars is indexed by that same code.
        Picture tile = letter.GetComponentInChildren<Image>()!.sprite!;
        for (int code = 0; code < 4; code++)
            if (tile == Art.LetterTile(code)) return Palette.LetterChars[code];
        // Fails loudly, since a guessed letter would make the pairing check meaningless.
        throw new InvalidOperationException($"{letter} shows no letter tile");
    }
}
