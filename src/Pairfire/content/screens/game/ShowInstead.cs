namespace Pairfire.Content.Screens.Game;

/// <summary>Shows one object exactly while another is hidden (the new-best line in place of the best score).</summary>
public sealed class ShowInstead : Component
{
    /// <summary>The object whose place is taken.</summary>
    public SceneObject? of;

    /// <summary>The object shown while <see cref="of"/> is hidden.</summary>
    public SceneObject? shown;

    public override void LateUpdate()
    {
        if (of is null || shown is null) return;
        bool show = !of.activeSelf;
        if (shown.activeSelf != show) shown.SetActive(show);
    }
}
