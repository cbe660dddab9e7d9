namespace Pairfire.Engine;

/// <summary>A picture with words on it: the image on this object shows the picture of the language shown now.</summary>
public sealed class LocalizedImage : Component, ILocalized
{
    /// <summary>Pictures by language index; a language without one shows the first.</summary>
    public Picture?[] pictures = [];

    private int resolved = -1;

    public override void Awake() => Resolve();

    public override void OnEnable()
    {
        scene.Game.Strings.Showing(this);
        if (resolved != scene.Game.Strings.version) Resolve();
    }

    public override void OnDisable() => gameObject.scene?.Game.Strings.Hidden(this);

    public void Resolve()
    {
        StringCatalog strings = scene.Game.Strings;
        resolved = strings.version;
        Image? image = GetComponent<Image>();
        if (image is null || pictures.Length == 0) return;
        int l = strings.language;
        image.sprite = pictures[l >= 0 && l < pictures.Length ? l : 0];
    }
}
