namespace Pairfire.Content;

/// <summary>Shows its label only while another object is hidden (the new-best line in place of the best score).</summary>
public sealed class ShowInstead : Component
{
    public SceneObject? of;

    private Text? label;

    public override void Awake() => label = GetComponent<Text>();

    public override void LateUpdate()
    {
        if (label is null) return;
        bool show = of is not null && !of.activeSelf;
        label.color = label.color.WithAlpha(show ? 1f : 0f);
    }
}
