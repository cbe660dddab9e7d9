namespace Pairfire.Engine;

/// <summary>
/// Root of an interface: 540 x 960 reference units scaled to the view's height. Everything
/// below it with a <see cref="UiRect"/> is laid out in canvas units; sibling order is draw order.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 540f;
    public const float ReferenceHeight = 960f;

    /// <summary>Canvases with a higher order draw over lower ones.</summary>
    public int sortingOrder;

    internal ScreenInfo Screen => gameObject.scene?.Game.Screen ?? ScreenInfo.Reference;

    /// <summary>Pixels per canvas unit.</summary>
    public float scaleFactor => Screen.height / ReferenceHeight;

    /// <summary>The canvas size in canvas units (the width follows the view's aspect).</summary>
    public Vector2 size => new(Screen.width / scaleFactor, ReferenceHeight);
}
