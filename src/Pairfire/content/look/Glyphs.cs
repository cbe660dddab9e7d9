namespace Pairfire.Content.Look;

/// <summary>
/// Letter and symbol shapes as stroke paths in a unit box centred on the origin (x right, y
/// down, about -0.5..0.5), so tiles and icons need no font.
/// </summary>
public static class Glyphs
{
    /// <summary>The strokes of one of the four letters by letter code (0 A, 1 U, 2 G, 3 C).</summary>
    public static Shape Letter(int code, float detail)
    {
        var p = new Shape(detail);
        switch (((code % 4) + 4) % 4)
        {
            case 0: // A
                p.Polyline(new Vector2(-0.3f, 0.4f), new Vector2(0f, -0.4f), new Vector2(0.3f, 0.4f));
                p.Polyline(new Vector2(-0.17f, 0.12f), new Vector2(0.17f, 0.12f));
                break;
            case 1: // U
                p.MoveTo(-0.27f, -0.4f).LineTo(-0.27f, 0.1f);
                p.ArcTo(new Vector2(0, 0.1f), 0.27f, 0.3f, 180, 0);
                p.LineTo(0.27f, -0.4f).End();
                break;
            case 2: // G
                p.ArcTo(new Vector2(0.01f, 0), 0.33f, 0.4f, -48, -340);
                p.LineTo(0.32f, 0.04f).LineTo(0.05f, 0.04f).End();
                break;
            default: // C
                p.ArcTo(new Vector2(0.03f, 0), 0.33f, 0.4f, -48, -312).End();
                break;
        }
        return p;
    }

    /// <summary>A right-pointing triangle (play).</summary>
    public static Shape Play(float detail) =>
        new Shape(detail).RoundedPolygon(new[] { new Vector2(-0.24f, -0.34f), new Vector2(0.36f, 0f), new Vector2(-0.24f, 0.34f) }, 0.08f);

    /// <summary>A left-pointing chevron with a shaft (back).</summary>
    public static Shape Back(float detail)
    {
        var p = new Shape(detail);
        p.Polyline(new Vector2(0.02f, -0.3f), new Vector2(-0.3f, 0f), new Vector2(0.02f, 0.3f));
        p.Polyline(new Vector2(-0.28f, 0f), new Vector2(0.32f, 0f));
        return p;
    }

    /// <summary>A cross (close) of two strokes.</summary>
    public static Shape Cross(float size, float detail)
    {
        var p = new Shape(detail);
        p.Polyline(new Vector2(-size, -size), new Vector2(size, size));
        p.Polyline(new Vector2(size, -size), new Vector2(-size, size));
        return p;
    }

    /// <summary>A check mark.</summary>
    public static Shape Check(float detail) =>
        new Shape(detail).Polyline(new Vector2(-0.3f, 0.02f), new Vector2(-0.08f, 0.24f), new Vector2(0.32f, -0.22f));

    /// <summary>A plus of two strokes.</summary>
    public static Shape Plus(float size, float detail)
    {
        var p = new Shape(detail);
        p.Polyline(new Vector2(-size, 0), new Vector2(size, 0));
        p.Polyline(new Vector2(0, -size), new Vector2(0, size));
        return p;
    }

    /// <summary>An exclamation mark: a bar and a dot.</summary>
    public static Shape Exclamation(float detail)
    {
        var p = new Shape(detail);
        p.Polyline(new Vector2(0, -0.3f), new Vector2(0, 0.08f));
        p.Polyline(new Vector2(0, 0.28f));
        return p;
    }
}
