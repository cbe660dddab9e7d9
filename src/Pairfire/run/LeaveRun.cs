namespace Pairfire.Run;

/// <summary>
/// The pause panel's way out of the run: the first press asks (the button's words and the
/// panel's line change), the second ends the run as a lost ship does. Every pause asks anew, so
/// a press made in passing never ends a run.
/// </summary>
public sealed class LeaveRun : Component
{
    /// <summary>Shown while the panel asks whether to end the run.</summary>
    public SceneObject[] asking = [];

    /// <summary>Shown until then.</summary>
    public SceneObject[] offering = [];

    public ColliderOnTouch steering = null!;

    public bool asked { get; private set; }

    public override void OnEnable() => Ask(false);

    /// <summary>Bound to the panel's end-run button.</summary>
    public void Press()
    {
        if (asked) steering.EndRun();
        else Ask(true);
    }

    private void Ask(bool on)
    {
        asked = on;
        foreach (SceneObject o in asking) o.SetActive(on);
        foreach (SceneObject o in offering) o.SetActive(!on);
    }
}
