namespace Pairfire.Engine;

/// <summary>
/// Something on a screen shown in the language shown now: it is put in that language when it
/// is set up, again at once whenever the language changes while it shows, and when it is shown
/// again after a change made while it was hidden.
/// </summary>
public abstract class Localized : Component, ILocalized
{
    private int resolved = -1;

    public override void Awake() => Resolve();

    public override void OnEnable()
    {
        scene.Game.Strings.Showing(this);
        if (resolved != scene.Game.Strings.version) Resolve();
    }

    public override void OnDisable() => gameObject.scene?.Game.Strings.Hidden(this);

    /// <summary>Puts this in the language shown now.</summary>
    public void Resolve()
    {
        StringCatalog strings = scene.Game.Strings;
        resolved = strings.version;
        Apply(strings);
    }

    protected abstract void Apply(StringCatalog strings);
}
