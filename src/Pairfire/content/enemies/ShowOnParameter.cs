namespace Pairfire.Content.Enemies;

/// <summary>
/// Shows an object exactly while a bool parameter of an animation controller is set (or, with
/// <see cref="whileClear"/>, while it is clear): the Lateral's side charge, the Serpacid's
/// open jaws, the virus opening up. It follows the controller's changes, at no cost a frame.
/// </summary>
public sealed class ShowOnParameter : Component
{
    public Animator? animator;
    public string parameter = "";
    public SceneObject? shown;
    public bool whileClear;

    public override void Awake()
    {
        if (animator is null) return;
        animator.ParameterChanged += OnChanged;
        Apply();
    }

    public override void OnDestroy()
    {
        if (animator is not null) animator.ParameterChanged -= OnChanged;
    }

    private void OnChanged(string name)
    {
        if (name == parameter) Apply();
    }

    private void Apply()
    {
        if (shown is null || shown.destroyed || animator is null) return;
        bool show = animator.GetBool(parameter) != whileClear;
        if (shown.activeSelf != show) shown.SetActive(show);
    }
}
