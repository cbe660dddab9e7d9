namespace Pairfire.Menus;

/// <summary>Puts its interface element last among its siblings, so that it is drawn above them.</summary>
public sealed class IconBack : Component
{
    public override void Start() => transform.SetAsLastSibling();
}
