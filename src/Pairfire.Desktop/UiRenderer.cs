using System.Numerics;
using Pairfire.Engine;
using Raylib_cs;
using Transform = Pairfire.Engine.Transform;
using GColor = Pairfire.Engine.Color;
using Image = Pairfire.Engine.Image;
using RColor = Raylib_cs.Color;

namespace Pairfire.Desktop;

/// <summary>
/// Draws the screen's interface: canvases by sorting order, each object before its children and
/// children in sibling order; group alpha fades whole branches, scroll areas clip what they
/// hold, and an open drop-down list is drawn last, over everything.
/// </summary>
internal sealed class UiRenderer
{
    private readonly TextureCache textures;
    private readonly TextPainter text;
    /// <summary>
    /// Tints that controls lend to their images in this frame, keyed by the image object itself.
    /// Walk fills it as it meets the controls, and DrawImage reads it.
    /// </summary>
    private readonly Dictionary<Image, GColor> tintFor = new(ReferenceEqualityComparer.Instance);
    private GameView view;
    /// <summary>
    /// Window pixels per canvas unit for the canvas being walked; text and nine-slice corners are
    /// sized by it.
    /// </summary>
    private float scale;

    public UiRenderer(TextureCache textures, TextPainter text)
    {
        this.textures = textures;
        this.text = text;
    }

    /// <summary>Interface objects drawn in the last frame (images and labels).</summary>
    public int DrawnLastFrame { get; private set; }

    /// <summary>A label held back to be drawn with the others, and the pixels it will cover.</summary>
    private readonly record struct HeldLabel(Text label, Rectangle box, float scale, float alpha, Blend blend, Rectangle ink);

    /// <summary>
    /// Labels are held back and drawn together, after the images, as long as nothing drawn
    /// meanwhile covers one of them: the glyphs and copied labels come from other textures than
    /// the pictures, and drawing the two in turn, a button and its letter after another, made
    /// raylib start a new batch every time. Draws that do not overlap show the same in any order.
    /// </summary>
    private readonly List<HeldLabel> held = new();

    /// <summary>Whether labels are held back (always, but for the drawing check, which draws both ways).</summary>
    internal bool HoldLabels { get; set; } = true;

    public void Draw(Scene scene, GameView gameView, Painter painter)
    {
        view = gameView;
        DrawnLastFrame = 0;
        tintFor.Clear();
        text.NextFrame();
        List<Canvas> canvases = scene.Ui.RootCanvases();
        painter.PushClip(new Rectangle(view.x, view.y, view.width, view.height));
        for (int i = 0; i < canvases.Count; i++)
        {
            scale = canvases[i].scaleFactor;
            Walk(canvases[i].gameObject, 1f, painter);
        }
        DrawHeld(painter);
        if (scene.Ui.OpenList is { expanded: true } list && list.isActiveAndEnabled) DrawList(list, painter);
        if (scene.Ui.Focused is { } focused && focused.GetComponent<UiRect>() is { } focusedRect) DrawFocusRing(focusedRect, scene.Ui.focusRingColor);
        painter.Additive(false);
        painter.PopClip();
    }

    /// <summary>The keyboard's focus: a bright rounded ring just outside the control, over a soft one.</summary>
    private void DrawFocusRing(UiRect rect, GColor colour)
    {
        Rectangle r = ToWindow(rect.ScreenRect, out _, out _);
        float pad = MathF.Max(3f, r.Height * 0.06f);
        var ring = new Rectangle(r.X - pad, r.Y - pad, r.Width + 2 * pad, r.Height + 2 * pad);
        float round = MathF.Min(1f, 24f / MathF.Max(1f, MathF.Min(ring.Width, ring.Height)));
        Painter.RoundedLines(new Rectangle(ring.X - 2, ring.Y - 2, ring.Width + 4, ring.Height + 4), round, 8, 5f, Painter.Premul(colour.WithAlpha(colour.a * 0.3f)));
        Painter.RoundedLines(ring, round, 8, 2.5f, Painter.Premul(colour));
    }

    /// <summary>A rectangle in screen pixels of the view (origin bottom left) as window pixels.</summary>
    private Rectangle ToWindow(UiBox r, out bool flipX, out bool flipY)
    {
        // A mirrored object has a negative size. The corner is moved and the size made positive,
        // and the flip is reported so that the picture can be mirrored instead: x 100 with width
        // -40 becomes x 60 with width 40.
        Vector2 min = r.min, size = r.size;
        flipX = size.X < 0;
        flipY = size.Y < 0;
        if (flipX) { min.X += size.X; size.X = -size.X; }
        if (flipY) { min.Y += size.Y; size.Y = -size.Y; }
        // The y axis turns over, so the top edge is measured from the view's height: in a view 960
        // high, a box from 100 to 150 starts 810 below the top.
        return new Rectangle(view.x + min.X, view.y + view.height - (min.Y + size.Y), size.X, size.Y);
    }

    private void Walk(SceneObject o, float alpha, Painter painter)
    {
        if (!o.activeSelf || o.destroyed) return;
        Image? image = null;
        Text? label = null;
        UiRect? rect = null;
        ScrollArea? area = null;
        ListView<Component> comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case CanvasGroup { enabled: true } g: alpha *= Math.Clamp(g.alpha, 0f, 1f); break;
                case UiRect r: rect = r; break;
                case Image { enabled: true } im: image = im; break;
                case Text { enabled: true } t: label = t; break;
                case ScrollArea { enabled: true } sa: area = sa; RegisterTint(sa); break;
                case Selectable { enabled: true } s: RegisterTint(s); break;
            }
        }
        if (alpha <= 0.002f) return;
        bool clipped = false;
        if (rect is not null)
        {
            Rectangle dst = ToWindow(rect.ScreenRect, out bool fx, out bool fy);
            if (image is not null)
            {
                // A picture over a label held back: the label goes first, as it would have.
                if (held.Count > 0) DrawHeldUnder(Reach(dst, o.transform.localRotation), painter);
                DrawImage(image, dst, fx, fy, alpha, o.transform.localRotation, rect.pivot, painter);
            }
            if (label is not null)
            {
                Rectangle ink = text.InkBounds(label, dst, scale);
                if (ink.Width > 0) held.Add(new HeldLabel(label, dst, scale, alpha, painter.Blending, ink));
                if (!HoldLabels) DrawHeld(painter);
                DrawnLastFrame++;
            }
            if (area is not null)
            {
                DrawHeld(painter);
                painter.PushClip(dst);
                clipped = true;
            }
        }
        ListView<Transform> children = o.transform.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i].gameObject, alpha, painter);
        if (clipped)
        {
            DrawHeld(painter);
            painter.PopClip();
        }
    }

    /// <summary>The box a picture may cover, turned or not.</summary>
    private static Rectangle Reach(Rectangle dst, float rotation)
    {
        if (rotation == 0) return dst;
        // Turned about a point inside it, it stays within its diagonal of that point.
        float d = MathF.Sqrt(dst.Width * dst.Width + dst.Height * dst.Height);
        return new Rectangle(dst.X - d, dst.Y - d, dst.Width + 2 * d, dst.Height + 2 * d);
    }

    /// <summary>Draws the held labels when one of them is under this box.</summary>
    private void DrawHeldUnder(Rectangle box, Painter painter)
    {
        foreach (HeldLabel h in held)
            if (Overlap(h.ink, box))
            {
                DrawHeld(painter);
                return;
            }
    }

    private static bool Overlap(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>Draws every held label in the order met, each with the blend it was met under.</summary>
    private void DrawHeld(Painter painter)
    {
        if (held.Count == 0) return;
        Blend after = painter.Blending;
        foreach (HeldLabel h in held)
        {
            painter.Use(h.blend);
            text.Draw(h.label, h.box, h.scale, h.alpha, painter);
        }
        held.Clear();
        painter.Use(after);
    }

    /// <summary>
    /// Notes the control's present tint for its target image. The walk must meet the control before
    /// that image is drawn, as it does when both share an object or the image lies below the
    /// control.
    /// </summary>
    private void RegisterTint(Selectable s)
    {
        if (s.targetGraphic is { } g) tintFor[g] = s.CurrentTint;
    }

    private void DrawImage(Image img, Rectangle dst, bool flipX, bool flipY, float alpha, float rotation, Vector2 pivot, Painter painter)
    {
        GColor c = img.color;
        GColor glow = default;
        if (tintFor.TryGetValue(img, out GColor tint))
        {
            // The tint is split in two: a tint of 1.2 on a white channel gives 1.2 here, more than
            // a pixel can hold, and a glow of 0.2 for the second pass. Tints up to 1 give no glow.
            c *= tint;
            // A tint above 1 (the hover look) brightens: what a multiply cannot reach is added on top.
            glow = new GColor(Math.Max(0, tint.r - 1) * img.color.r, Math.Max(0, tint.g - 1) * img.color.g, Math.Max(0, tint.b - 1) * img.color.b, c.a);
        }
        if (c.a * alpha <= 0.002f || dst.Width < 0.01f || dst.Height < 0.01f) return;
        // An empty fill would give a rectangle or pie without area, so it is neither drawn nor
        // counted.
        if (img.fillMethod != FillMethod.None && img.fillAmount <= 0f) return;
        DrawnLastFrame++;
        painter.Additive(img.additive);
        DrawImagePass(img, dst, flipX, flipY, rotation, pivot, Painter.Premul(c, alpha));
        if (glow.r + glow.g + glow.b > 0.004f)
        {
            painter.Additive(true);
            // The glow colour is worked out at full strength, scaled by the image's visible alpha
            // and sent with alpha 0, so the pass only adds light. A fading image therefore loses
            // its glow at the same rate.
            RColor add = Painter.Premul(glow with { a = 1f }, 1f);
            float a = Math.Clamp(glow.a * alpha, 0f, 1f);
            DrawImagePass(img, dst, flipX, flipY, rotation, pivot, new RColor((byte)(add.R * a), (byte)(add.G * a), (byte)(add.B * a), (byte)0));
            painter.Additive(img.additive);
        }
    }

    private void DrawImagePass(Image img, Rectangle dst, bool flipX, bool flipY, float rotation, Vector2 pivot, RColor col)
    {
        if (img.sprite is null || !textures.TryGet(img.sprite, out Region tex))
        {
            // An image without a picture is a plain tinted rectangle.
            if (img.fillMethod is FillMethod.Horizontal or FillMethod.Vertical) dst = FillRect(img, dst, out _, default);
            if (rotation != 0)
            {
                Vector2 o = new(dst.Width * pivot.X, dst.Height * (1 - pivot.Y));
                Painter.Solid(new Rectangle(dst.X + o.X, dst.Y + o.Y, dst.Width, dst.Height), o, -rotation, col);
            }
            else Painter.Solid(dst, col);
            return;
        }

        if (img.preserveAspect) dst = Fit(dst, tex.width / tex.height);
        // A whole picture drawn small is read from its small copy; bars, pies and panels keep theirs.
        if (img.fillMethod == FillMethod.None && img.sprite.sliceBorder == 0) tex = tex.Sized(dst.Width, dst.Height);
        Rectangle src = tex.source;
        switch (img.fillMethod)
        {
            case FillMethod.Horizontal:
            case FillMethod.Vertical:
                dst = FillRect(img, dst, out src, src);
                break;
            case FillMethod.Radial360:
                if (img.fillAmount < 1f)
                {
                    Radial(tex, dst, img.fillAmount, img.fillOrigin, img.fillClockwise, flipX, flipY, col);
                    return;
                }
                break;
        }
        if (flipX) src = src with { Width = -src.Width };
        if (flipY) src = src with { Height = -src.Height };
        int border = img.sprite.sliceBorder;
        if (border > 0 && img.fillMethod == FillMethod.None && rotation == 0)
        {
            NineSlice(tex, dst, border, col);
            return;
        }
        if (rotation != 0)
        {
            Vector2 o = new(dst.Width * pivot.X, dst.Height * (1 - pivot.Y));
            Painter.Quad(tex.texture, src, new Rectangle(dst.X + o.X, dst.Y + o.Y, dst.Width, dst.Height), o, -rotation, col);
        }
        else Painter.Picture(tex, src, dst, col);
    }

    /// <summary>The largest rectangle of this aspect centred in a box.</summary>
    internal static Rectangle Fit(Rectangle box, float aspect)
    {
        // Tries the full width first and falls back to the full height if that is too tall: aspect
        // 1 in a 200 by 100 box gives 100 by 100, moved in by 50. An aspect of zero or less has no
        // answer and returns the box.
        if (aspect <= 0) return box;
        float w = box.Width, h = w / aspect;
        if (h > box.Height) { h = box.Height; w = h * aspect; }
        return new Rectangle(box.X + (box.Width - w) * 0.5f, box.Y + (box.Height - h) * 0.5f, w, h);
    }

    /// <summary>The shown part of a bar filled horizontally or vertically, and the matching part of the picture.</summary>
    private static Rectangle FillRect(Image img, Rectangle dst, out Rectangle src, Rectangle full)
    {
        // Picture and target are cut by the same share, so the fill uncovers the picture instead
        // of squeezing it. At 0.25 of a width of 200, 50 pixels show: at the left for origin 0,
        // from 150 on for origin 1.
        float f = Math.Clamp(img.fillAmount, 0f, 1f);
        src = full;
        if (img.fillMethod == FillMethod.Horizontal)
        {
            float w = dst.Width * f, sw = full.Width * f;
            if (img.fillOrigin == 1)
            {
                src = full with { X = full.X + full.Width - sw, Width = sw };
                return dst with { X = dst.X + dst.Width - w, Width = w };
            }
            src = full with { Width = sw };
            return dst with { Width = w };
        }
        // Vertical: origin 0 grows up from the bottom, 1 down from the top.
        float h = dst.Height * f, sh = full.Height * f;
        if (img.fillOrigin == 1)
        {
            src = full with { Height = sh };
            return dst with { Height = h };
        }
        src = full with { Y = full.Y + full.Height - sh, Height = sh };
        return dst with { Y = dst.Y + dst.Height - h, Height = h };
    }

    /// <summary>Nine pieces: corners kept at their size (one picture pixel per canvas unit), edges and middle stretched.</summary>
    private void NineSlice(Region tex, Rectangle dst, int border, RColor col)
    {
        float b = Math.Min(border, Math.Min(tex.width, tex.height) / 2f);
        float bx = b * scale, by = b * scale;
        if (2 * bx > dst.Width) bx = dst.Width / 2;
        if (2 * by > dst.Height) by = dst.Height / 2;
        float x0 = tex.source.X, y0 = tex.source.Y;
        Span<float> sx = stackalloc float[] { x0, x0 + b, x0 + tex.width - b, x0 + tex.width };
        Span<float> sy = stackalloc float[] { y0, y0 + b, y0 + tex.height - b, y0 + tex.height };
        Span<float> dx = stackalloc float[] { dst.X, dst.X + bx, dst.X + dst.Width - bx, dst.X + dst.Width };
        Span<float> dy = stackalloc float[] { dst.Y, dst.Y + by, dst.Y + dst.Height - by, dst.Y + dst.Height };
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                float w = dx[i + 1] - dx[i], h = dy[j + 1] - dy[j];
                if (w <= 0.01f || h <= 0.01f) continue;
                Painter.Quad(tex.texture, new Rectangle(sx[i], sy[j], sx[i + 1] - sx[i], sy[j + 1] - sy[j]), new Rectangle(dx[i], dy[j], w, h), Vector2.Zero, 0, col);
            }
    }

    // Corners of the unit square in the order met when going clockwise from the top (y up).
    private static readonly Vector2[] Corners = { new(1, 1), new(1, -1), new(-1, -1), new(-1, 1) };
    /// <summary>
    /// Reused so that a pie needs no allocation each time. It holds at most six points: the start,
    /// four corners and the end.
    /// </summary>
    private readonly Vector2[] fan = new Vector2[8];

    /// <summary>
    /// A pie of the picture: from the origin side (0 top, 1 right, 2 bottom, 3 left) round by
    /// the fill amount, as a fan of textured triangles.
    /// </summary>
    private void Radial(Region tex, Rectangle dst, float amount, int origin, bool clockwise, bool flipX, bool flipY, RColor col)
    {
        float start = 90f - 90f * (origin & 3); // degrees, y up, 0 = +x
        float sweep = 360f * Math.Clamp(amount, 0f, 1f) * (clockwise ? -1 : 1);
        int n = 0;
        fan[n++] = OnSquare(start);
        // Every corner strictly inside the sweep, in order.
        float step = clockwise ? -90f : 90f;
        float first = clockwise ? MathF.Floor((start - 45f) / 90f) * 90f + 45f : MathF.Ceiling((start - 45f) / 90f) * 90f + 45f;
        if (first == start) first += step;
        for (float a = first; clockwise ? a > start + sweep : a < start + sweep; a += step) fan[n++] = OnSquare(a);
        fan[n++] = OnSquare(start + sweep);

        Vector2 centre = new(dst.X + dst.Width * 0.5f, dst.Y + dst.Height * 0.5f);
        // Each slice goes in as a quad with its last corner doubled: raylib's batch keeps its
        // texture only for quads (a change of mode resets it).
        col = Painter.BeforeRaw(dst, col);
        Painter.Tally.Quad(tex.texture.Id, dst.Width * dst.Height * Math.Clamp(amount, 0f, 1f), dst);
        Rlgl.SetTexture(tex.texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        for (int i = 0; i + 1 < n; i++)
        {
            Vector2 a = fan[i], b = fan[i + 1];
            // raylib culls back faces; in window pixels (y down) front faces have a negative cross product.
            if (Cross(ToPixel(a, centre, dst) - centre, ToPixel(b, centre, dst) - centre) > 0) (a, b) = (b, a);
            Vertex(Vector2.Zero, centre, dst, flipX, flipY, tex);
            Vertex(a, centre, dst, flipX, flipY, tex);
            Vertex(b, centre, dst, flipX, flipY, tex);
            Vertex(b, centre, dst, flipX, flipY, tex);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// The point where a ray at this angle meets the edge of the square from -1 to 1: dividing by
    /// the larger part pushes it out to the edge, so 45 degrees gives (1, 1). The larger part is at
    /// least about 0.7, so the division is defined.
    /// </summary>
    private static Vector2 OnSquare(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
        float m = Math.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return d / m;
    }

    private static Vector2 ToPixel(Vector2 unit, Vector2 centre, Rectangle dst) =>
        new(centre.X + unit.X * dst.Width * 0.5f, centre.Y - unit.Y * dst.Height * 0.5f);

    private static void Vertex(Vector2 unit, Vector2 centre, Rectangle dst, bool flipX, bool flipY, Region tex)
    {
        float u = (unit.X + 1) * 0.5f, v = 1 - (unit.Y + 1) * 0.5f;
        if (flipX) u = 1 - u;
        if (flipY) v = 1 - v;
        (u, v) = tex.Uv(u, v);
        Rlgl.TexCoord2f(u, v);
        Vector2 p = ToPixel(unit, centre, dst);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private void DrawList(Dropdown d, Painter painter)
    {
        float k = d.gameObject.GetComponentInParent<Canvas>()?.scaleFactor ?? scale;
        DropdownStyle look = d.style;
        float size = look.itemFontSize > 0 ? look.itemFontSize : d.captionText?.fontSize ?? 28f;
        float pad = 16f * k;
        Region tex = default;
        bool hasTex = look.itemPicture is not null && textures.TryGet(look.itemPicture, out tex);
        if (d.options.Count > 0 && look.listColor.a > 0)
        {
            // One opaque backing under the whole list, tucked inside rounded option corners.
            UiBox first = d.OptionBox(0), last = d.OptionBox(d.options.Count - 1);
            Vector2 min = Vector2.Min(first.min, last.min), max = Vector2.Max(first.max, last.max);
            float inset = hasTex ? Math.Min(look.itemPicture!.sliceBorder * 0.35f, Math.Min(max.X - min.X, max.Y - min.Y) * 0.25f) : 0f;
            Rectangle back = ToWindow(new UiBox((min + new Vector2(inset)) * k, (max - min - new Vector2(2 * inset)) * k), out _, out _);
            Painter.Rounded(back, 0.2f, 6, Painter.Premul(look.listColor));
        }
        for (int i = 0; i < d.options.Count; i++)
        {
            UiBox b = d.OptionBox(i);
            Rectangle r = ToWindow(new UiBox(b.min * k, b.size * k), out _, out _);
            GColor bg = i == d.hoveredOption ? look.itemHighlightColor : look.itemColor;
            if (hasTex)
            {
                if (look.itemPicture!.sliceBorder > 0) NineSlice(tex, r, look.itemPicture.sliceBorder, Painter.Premul(bg));
                else Painter.Quad(tex.texture, tex.source, r, Vector2.Zero, 0, Painter.Premul(bg));
            }
            else
            {
                Painter.Solid(r, Painter.Premul(bg));
                Painter.Solid(r with { Height = Math.Max(1, k) }, Painter.Premul(look.separatorColor));
            }
            GColor tc = look.itemTextColor;
            if (i == d.value) tc = GColor.Lerp(tc, look.selectedTextColor, 0.6f);
            text.DrawString(d.options[i], new Rectangle(r.X + pad, r.Y, Math.Max(1, r.Width - 2 * pad), r.Height), size * k, TextAlign.Left, tc, bold: i == d.value, outline: false, alpha: 1f);
        }
    }
}
