/*
 * Follows a warning line through its timed life on a headless screen, reading its opacity from the
 * CanvasGroup and its presence from activeSelf. Tests start it with Show, or by setting the
 * animator's fade parameter directly, and then run the host in steps of 0.01 s. The chosen moments
 * lie on either side of the full hold, the fade and the hiding.
 */
using Pairfire.Engine;

namespace Pairfire.Tests.Toolkit;

/// <summary>The warning line comes up, holds, fades out and is gone 2.49 s after it was given; a new warning starts it again.</summary>
public class WarningLineTests
{
    private sealed class Fixture
    {
        public WarningLine line = null!;
        public readonly ToolkitScreen screen;

        public Fixture() => screen = new ToolkitScreen(canvas => line = UiBuild.Warning(canvas, "Warning", new Vector2(0, 400), new Vector2(480, 44), UiSkin.Neutral.warning));

        public float Alpha => line.GetComponent<CanvasGroup>()!.alpha;
        public string Words => line.gameObject.GetComponentInChildren<Text>()!.text;
        public bool Shown => line.gameObject.activeSelf;
        public void Run(float seconds) => screen.host.Run(seconds, 0.01f);
    }

    [Fact]
    public void A_warning_holds_then_fades_and_is_gone_after_its_time()
    {
        var f = new Fixture();
        Assert.False(f.Shown);
        f.line.Show("You don't have enough carbons");
        Assert.True(f.Shown);
        Assert.Equal("You don't have enough carbons", f.Words);

        f.Run(0.5f);
        Assert.Equal(1f, f.Alpha);
        // This is 1.8 s after Show, inside the fade. The next reading at 2.1 s must be fainter,
        // and at 2.5 s the line has passed its 2.49 s and is off.
        f.Run(1.3f);
        float fading = f.Alpha;
        Assert.InRange(fading, 0.01f, 0.99f);
        f.Run(0.3f);
        Assert.True(f.Alpha < fading, "the line keeps fading");
        Assert.True(f.Shown);
        f.Run(0.4f);
        Assert.False(f.Shown);
        Assert.False(f.line.GetComponent<Animator>()!.GetBool(WarningLine.FadeParameter));
    }

    [Fact]
    public void A_new_warning_replaces_the_one_fading_and_gets_its_whole_time()
    {
        var f = new Fixture();
        f.line.Show("First");
        // At 2.2 s the first warning is fading and would hide 0.29 s later, so a hiding left
        // pending would cut the second one short.
        f.Run(2.2f);
        f.line.Show("Second");
        Assert.Equal("Second", f.Words);
        f.Run(0.5f);
        Assert.Equal(1f, f.Alpha);
        // Now 2.4 s into the second warning, just before its own end; the 0.2 s that follow carry
        // it past 2.49 s.
        f.Run(1.9f);
        Assert.True(f.Shown, "the first warning's hiding was called off");
        f.Run(0.2f);
        Assert.False(f.Shown);
    }

    [Fact]
    public void A_screen_that_sets_the_fade_itself_gets_the_same_look()
    {
        var f = new Fixture();
        Animator anim = f.line.GetComponent<Animator>()!;
        // Show is not called here: the object is switched on and the parameter set by hand, and
        // the animator alone must give the same hold and fade.
        f.line.gameObject.SetActive(true);
        anim.SetBool(WarningLine.FadeParameter, true);
        f.Run(0.5f);
        Assert.Equal(1f, f.Alpha);
        f.Run(1.7f);
        Assert.InRange(f.Alpha, 0.01f, 0.99f);
        // Set again, the fade starts over.
        anim.SetBool(WarningLine.FadeParameter, false);
        // No step runs between false and true, so the restart must be noticed from the two calls
        // themselves, not from a frame that saw false.
        anim.SetBool(WarningLine.FadeParameter, true);
        f.Run(0.5f);
        Assert.Equal(1f, f.Alpha);
    }

    [Fact]
    public void A_warning_cut_off_by_its_branch_hiding_does_not_come_back_with_it()
    {
        var f = new Fixture();
        f.line.Show("Cut off");
        f.Run(0.5f);
        // Hiding the parent leaves the line's own activeSelf untouched, so the final check shows
        // that the line switched itself off and is not merely hidden by its parent.
        SceneObject canvas = f.line.transform.parent!.gameObject;
        canvas.SetActive(false);
        f.Run(3f);
        canvas.SetActive(true);
        f.screen.host.Step();
        Assert.False(f.Shown);
    }
}
