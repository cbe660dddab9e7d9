using Pairfire.Content;
using Pairfire.Overlays;
using Pairfire.Engine;
using Pairfire.Records;
using Pairfire.Run;
using Pairfire.Tests.RunCore;

namespace Pairfire.Tests.TutorialRun;

public class TutorialFlowTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_thirteen_sentences_come_one_after_the_other_with_their_pointers_and_the_practice_enemy(int language)
    {
        var f = new TutorialField(language);
        Assert.False(f.Host.RunUntil(() => f.tutorial.textBox.text.Length > 0, 2.4f, TutorialField.Frame)); // a moment of quiet first
        f.Walk();

        Assert.Equal(GameText.Of(language).List(TextIds.TutorialSentences), f.ends.Select(e => e.text));
        // Under the box, the keys for what each sentence teaches, in the same language, naming
        // the default keys where a line names keys.
        var strings = new StringCatalog();
        GameText.Register(strings);
        string Key(int code) => Pairfire.Content.KeyNames.Name(strings, language, code);
        string[] left = [Key(KeyCodes.Left), Key(KeyCodes.Right)], pause = [Key('P')];
        string[][] named = [[], ["a", "u", "g", "c"], [], left, left, left, left, pause, [], [], [], [Key(KeyCodes.Tab)], pause];
        string[] lines = GameText.Of(language).List(TextIds.TutorialKeys);
        Assert.Equal(lines.Select((l, i) => string.Format(System.Globalization.CultureInfo.InvariantCulture, l, named[i])), f.ends.Select(e => e.keys));
        Assert.DoesNotContain(f.ends, e => e.keys.Contains('{', StringComparison.Ordinal));
        Assert.Equal(0, f.garbled);
        // Pointers in view at the end of each sentence, by their place in the tutorial's list.
        int[][] pointers = { [], [3], [0], [1], [2], [4], [], [], [], [], [], [], [] };
        Assert.Equal(pointers, f.ends.Select(e => e.pointers));
        // The OK button follows every sentence but the practice one and the last.
        Assert.Equal(Enumerable.Range(0, 13).Select(i => i != 9 && i != 12), f.ends.Select(e => e.okShown));
        // The gun may take the practice enemy only once sentence 9 is read.
        Assert.Equal(Enumerable.Range(0, 13).Select(i => i == 9), f.ends.Select(e => e.practiceListed));
        Assert.False(f.okSteered);
    }

    [Fact]
    public void The_practice_enemy_waits_above_the_field_until_sentence_six_calls_it_in()
    {
        var f = new TutorialField();
        f.Walk();

        Assert.Equal(Enumerable.Range(0, 13).Select(i => i >= 6), f.ends.Select(e => e.practiceCalled));
        Assert.All(f.ends.Take(6), e => Assert.True(e.practiceY > 5f, "the practice enemy showed before its time"));
        // By the time it can be fought it hovers in the field, above the text box.
        Assert.InRange(f.ends[9].practiceY, 1.5f, 3f);
        Assert.False(f.Practice.Exists());
    }

    /// <summary>A reader quicker than the typing taps once: the sentence is there at once, and OK
    /// shows as it would have at the end of the typing.</summary>
    [Fact]
    public void A_tap_while_a_sentence_types_completes_it_and_the_ok_button_follows()
    {
        var f = new TutorialField();
        Assert.True(f.Host.RunUntil(() => f.tutorial.textBox.text.Length >= 5, 5f, TutorialField.Frame));
        string first = f.Sentences[0];
        Assert.True(f.tutorial.typing);
        Assert.False(f.tutorial.OkButton.activeSelf);

        f.Host.Tap(new System.Numerics.Vector2(100, 700), TutorialField.Frame);
        f.run.Step(2);

        Assert.Equal(first, f.tutorial.textBox.text);
        Assert.False(f.tutorial.typing);
        Assert.True(f.tutorial.OkButton.activeSelf);
        Assert.True(f.Host.Click(f.Ok, TutorialField.Frame));
        Assert.True(f.Host.RunUntil(() => f.tutorial.textBox.text.Length > 0 && f.tutorial.textBox.text != first, 1f, TutorialField.Frame));
        Assert.True(f.tutorial.typing); // the next one types as usual
    }

    [Fact]
    public void Enter_completes_the_sentence_being_typed_and_then_presses_ok()
    {
        var f = new TutorialField();
        Assert.True(f.Host.RunUntil(() => f.tutorial.textBox.text.Length >= 5, 5f, TutorialField.Frame));
        KeyInput keys = f.Host.Game.Keys;
        keys.Press(Key.Enter);
        f.run.Step(2);
        keys.Release(Key.Enter);
        Assert.Equal(f.Sentences[0], f.tutorial.textBox.text);
        Assert.True(f.tutorial.OkButton.activeSelf);

        keys.Press(Key.Enter);
        f.run.Step();
        keys.Release(Key.Enter);
        Assert.True(f.Host.RunUntil(() => f.tutorial.textBox.text.Length > 0 && f.tutorial.textBox.text != f.Sentences[0], 1f, TutorialField.Frame),
            "Enter did not press OK");
        Assert.Equal(1, f.tutorial.count);
    }

    /// <summary>The pad's bottom face button is the tutorial's Enter.</summary>
    [Fact]
    public void The_pads_bottom_button_completes_the_sentence_and_then_presses_ok()
    {
        var f = new TutorialField();
        Assert.True(f.Host.RunUntil(() => f.tutorial.textBox.text.Length >= 5, 5f, TutorialField.Frame));
        PadInput pad = f.Host.Game.Pad;
        pad.SetConnected(true);
        pad.SetButton(PadButton.South, true);
        f.run.Step(2);
        pad.SetButton(PadButton.South, false);
        Assert.Equal(f.Sentences[0], f.tutorial.textBox.text);
        Assert.True(f.tutorial.OkButton.activeSelf);

        pad.SetButton(PadButton.South, true);
        f.run.Step();
        pad.SetButton(PadButton.South, false);
        Assert.True(f.Host.RunUntil(() => f.tutorial.textBox.text.Length > 0 && f.tutorial.textBox.text != f.Sentences[0], 1f, TutorialField.Frame),
            "the bottom button did not press OK");
        Assert.Equal(1, f.tutorial.count);
    }

    /// <summary>One press does one thing: the Enter that presses OK only starts the next
    /// sentence, so pressing Enter twice a sentence (once to finish the typing, once for OK)
    /// shows every sentence whole.</summary>
    [Fact]
    public void Enter_twice_a_sentence_shows_every_sentence_whole_and_skips_none()
    {
        var f = new TutorialField();
        Assert.True(f.Host.RunUntil(() => f.tutorial.textBox.text.Length > 0, 5f, TutorialField.Frame));
        KeyInput keys = f.Host.Game.Keys;
        void Enter()
        {
            keys.Press(Key.Enter);
            f.run.Step();
            keys.Release(Key.Enter);
            f.run.Step();
        }
        var seenWhole = new List<int>();
        for (int i = 0; i < Tutorial.PracticeSentence; i++)
        {
            Assert.True(f.tutorial.typing, $"sentence {i} was not typing when it began");
            Assert.NotEqual(f.Sentences[i], f.tutorial.textBox.text);
            Enter(); // completes the typing
            if (f.tutorial.textBox.text == f.Sentences[i] && f.tutorial.OkButton.activeSelf) seenWhole.Add(i);
            Enter(); // OK
        }
        Assert.Equal(Enumerable.Range(0, Tutorial.PracticeSentence), seenWhole);
        Assert.Equal(Tutorial.PracticeSentence, f.tutorial.count);
    }

    /// <summary>After the last OK nothing is left to press in the tutorial: the keys pause at
    /// once, the typing stands still while paused, and the same key resumes.</summary>
    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.P)]
    public void The_keys_pause_as_soon_as_the_last_ok_is_pressed(Key key)
    {
        var f = new TutorialField();
        KeyInput keys = f.Host.Game.Keys;
        SceneObject pauseMenu = f.steering.pauseMenu;
        void Press()
        {
            keys.Press(key);
            f.run.Step();
            keys.Release(key);
        }
        bool paused = false, heldStill = false, resumed = false;
        f.afterLastOk = () =>
        {
            Press();
            paused = pauseMenu.activeSelf && f.Host.Game.Time.timeScale == 0f;
            string typed = f.tutorial.textBox.text;
            f.run.Step(10);
            heldStill = f.tutorial.textBox.text == typed && f.tutorial.typing;
            Press();
            resumed = !pauseMenu.activeSelf && f.Host.Game.Time.timeScale == 1f;
        };
        f.Walk();

        Assert.True(paused, "the key did not pause after the last OK");
        Assert.True(heldStill, "the typing went on while paused");
        Assert.True(resumed, "the key did not resume");
        Assert.Equal(f.Sentences[^1], f.tutorial.textBox.text);
    }

    /// <summary>The box and its OK are read and pressed, not steered with: a press held on
    /// either leaves the ship where it is, on a phone's shape, a tall one and a wide window.</summary>
    [Theory]
    [InlineData(540, 960, "TutorialBox")]
    [InlineData(540, 960, "TutorialOk")]
    [InlineData(1080, 1920, "TutorialOk")]
    [InlineData(1280, 960, "TutorialBox")]
    [InlineData(1280, 960, "TutorialOk")]
    [InlineData(480, 1040, "TutorialOk")]
    public void A_press_held_on_the_box_or_its_ok_does_not_steer(int width, int height, string target)
    {
        var f = new TutorialField();
        f.Host.Game.Screen.Resize(width, height);
        Assert.True(f.Host.RunUntil(() => f.tutorial.OkButton.activeSelf, 8f, TutorialField.Frame), "the first OK never came");
        UiRect r = f.Host.Scene.FindByName(target)!.GetComponent<UiRect>()!;
        System.Numerics.Vector2 centre = r.ScreenRect.center;
        System.Numerics.Vector3 before = f.Manager.ship.position;
        f.Host.TouchDown(centre);
        f.run.Step(30);
        bool still = f.Manager.ship.position == before;
        f.Host.TouchUp();
        f.run.Step();
        Assert.True(still, $"a press on {target} moved the ship from {before.X} to {f.Manager.ship.position.X}");
    }

    /// <summary>A run given up from the pause panel while the last sentence types stays over:
    /// the tutorial's end does not refill the ship or start the run's sequences.</summary>
    [Fact]
    public void A_run_ended_during_the_last_sentence_is_not_started_again_by_its_end()
    {
        var f = new TutorialField();
        KeyInput keys = f.Host.Game.Keys;
        f.afterLastOk = () =>
        {
            keys.Press(Key.Escape);
            f.run.Step();
            keys.Release(Key.Escape);
            LeaveRun leave = f.Host.Find<LeaveRun>();
            leave.Press();
            leave.Press();
        };
        f.Walk();
        f.run.Run(1f);

        Assert.Equal(0f, f.Manager.currentHP);
        Assert.True(f.Manager.menu.activeSelf, "the end-of-run panel did not come");
        Assert.Empty(f.Manager.enemies);
    }

    [Fact]
    public void The_ok_button_never_shows_while_a_sentence_is_being_typed()
    {
        var f = new TutorialField();
        f.Walk();
        Assert.Equal(0, f.okWhileTyping);
    }

    [Fact]
    public void The_typing_sound_goes_with_every_third_letter_counted_across_sentences()
    {
        var f = new TutorialField();
        f.Walk();
        Assert.Equal(f.ends.Select(e => e.charactersSoFar / 3), f.ends.Select(e => e.sounds));
        // Counting anew in every sentence would give fewer.
        Assert.True(f.ends[^1].sounds > f.ends.Sum(e => e.text.Length / 3));
    }

    [Fact]
    public void After_the_last_sentence_the_ship_is_refilled_and_the_real_run_begins_and_is_saved()
    {
        var f = new TutorialField();
        f.beforeLastOk = () =>
        {
            f.Manager.HPManager(f.Manager.currentHP + 40f, null); // below zero: no death in the tutorial
            f.Manager.EnergyManager(6);
        };
        f.Walk();

        Assert.Equal(f.Manager.totalHP, f.Manager.currentHP);
        Assert.Equal(f.Manager.totalEnergy, f.Manager.currentEnergy);
        Assert.False(Profile.Tutorial.Load(f.Host.Save));
        Assert.False(f.tutorial.textBox.transform.parent!.gameObject.GetComponent<Animator>()!.GetBool("Start"));

        f.run.Run(0.8f);
        Assert.False(f.tutorial.Exists());
        Assert.False(f.Manager.tutorial); // the run has been told: its ship can die again
        Assert.True(f.Manager.score > 0);
        Assert.True(f.Host.RunUntil(() => f.Manager.enemies.Count > 0, 3f, TutorialField.Frame), "no enemy came");

        // The next run starts at once, with nothing of the tutorial left on it.
        f.Host.Load(2);
        Assert.True(f.Host.RunUntil(() => f.Host.Find<GameManager>().score > 0, 1f, TutorialField.Frame));
        Assert.Null(f.Host.Scene.FindObjectOfType<Tutorial>());
        Assert.Null(f.Host.Scene.FindByName("TutorialBox"));
        Assert.Null(f.Host.Scene.FindByName("PracticeCell"));
    }
}

public class TutorialPracticeTests
{
    /// <summary>
    /// The practice is for learning: a wrong letter there jams the gun, whatever the gun (the
    /// tutorial says so), and nothing the player does in it counts in the run that follows.
    /// </summary>
    [Theory]
    [InlineData(RunFixture.PlainGun)]
    [InlineData(RunFixture.DevilishGun)]
    public void A_wrong_letter_in_the_practice_jams_the_gun_and_the_runs_figures_start_with_the_run(int gun)
    {
        var f = new TutorialField(gun: gun);
        bool jammed = false, alive = false;
        f.atPractice = () =>
        {
            int code = f.Practice.letterChain[0];
            // Every button but the one that answers the practice's first letter is wrong.
            Action wrong = code == GameManager.CodeA ? f.Manager.U : f.Manager.A;
            wrong();
            jammed = f.Manager.recoveryActive;
            alive = f.Manager.currentHP > 0f && f.Manager.able;
            f.run.Run(3f);
            Assert.False(f.Manager.recoveryActive);
            f.Manager.Attack();
        };
        f.Walk();
        f.run.Run(0.8f);

        Assert.True(jammed, "the wrong letter did not jam the gun");
        Assert.True(alive, "the wrong letter ended the tutorial");
        RunStats stats = f.Manager.stats;
        Assert.True(stats.running);
        Assert.Equal((0, 0, 0, 0), (stats.lettersStruck, stats.wrongLetters, stats.longestStreak, stats.enemiesDestroyed));
        Assert.InRange(stats.secondsSurvived, 0f, 0.8f);
    }
}
