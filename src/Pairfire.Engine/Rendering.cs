using System.Numerics;

namespace Pairfire.Engine;

/// <summary>
/// The screen's orthographic camera: it shows 2 x <see cref="orthographicSize"/> world units of
/// height around its position; the width follows the view's aspect.
/// </summary>
public sealed class Camera : Component
{
    public float orthographicSize = 5f;
    public Color backgroundColor = Color.Hex(0x05070F);

    private ScreenInfo Screen => gameObject.scene?.Game.Screen ?? new ScreenInfo(540, 960);

    public float aspect => Screen.width / (float)Screen.height;

    /// <summary>Half the visible width in world units.</summary>
    public float halfWidth => orthographicSize * aspect;

    /// <summary>World point to screen pixels (origin bottom left, y up); z passes through.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        ScreenInfo s = Screen;
        Vector3 c = transform.position;
        float unitsToPixels = s.height / (2f * orthographicSize);
        return new Vector3(
            s.width * 0.5f + (world.X - c.X) * unitsToPixels,
            s.height * 0.5f + (world.Y - c.Y) * unitsToPixels,
            world.Z);
    }

    /// <summary>Screen pixels to a world point; z passes through.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        ScreenInfo s = Screen;
        Vector3 c = transform.position;
        float pixelsToUnits = 2f * orthographicSize / s.height;
        return new Vector3(
            c.X + (screen.X - s.width * 0.5f) * pixelsToUnits,
            c.Y + (screen.Y - s.height * 0.5f) * pixelsToUnits,
            screen.Z);
    }
}

/// <summary>Draws a picture in the world, centred on its object, tinted by <see cref="color"/>.</summary>
public sealed class SpriteRenderer : Component
{
    public Picture? sprite;
    public Color color = Color.White;

    /// <summary>Size in world units before the object's scale.</summary>
    public Vector2 size = Vector2.One;

    public bool flipX;
    public bool flipY;

    /// <summary>Adds light instead of covering (glows, beams, sparks).</summary>
    public bool additive;

    /// <summary>Breaks ties between sprites at the same depth: higher draws later (on top).</summary>
    public int sortingOrder;
}
