namespace Pairfire.Engine;

/// <summary>A picture with words on it: the image on this object shows the picture of the language shown now.</summary>
public sealed class LocalizedImage : Localized
{
    /// <summary>Pictures by language index; a language without one shows the first.</summary>
    public Picture?[] pictures = [];

    protected override void Apply(StringCatalog strings)
    {
        Image? image = GetComponent<Image>();
        if (image is null || pictures.Length == 0) return;
        int l = strings.language;
        image.sprite = pictures[l >= 0 && l < pictures.Length ? l : 0];
    }
}
