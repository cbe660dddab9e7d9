/*
 * Draws the interface's pictures in code and keeps each as a static Picture, null until RegisterUi
 * has run. RegisterUi gives Add a name, a pixel size, a painter and, for stretchable pictures, a
 * slice border. Panels, slots, buttons and tabs share painters that take colours or a flag, and
 * the slider borrows the bar painters. Simple icons go through Icon, IconFilled or Glowing, which
 * supply the common glow and colour; the others have painters of their own. Most painters use
 * fixed pixel coordinates, so they depend on the size given at registration.
 */
namespace Pairfire.Content.Look;

/// <summary>
/// Interface pictures: nine-slice panels and buttons (their <see cref="Picture.sliceBorder"/>
/// keeps corners unstretched), controls, icons, the logo. Buttons are drawn in their normal
/// look; the engine tints them for the other states. Icons are light so they can be tinted.
/// </summary>
public static partial class Art
{
    public static Picture Panel { get; private set; } = null!;
    public static Picture PanelDark { get; private set; } = null!;
    public static Picture PanelSlot { get; private set; } = null!;
    public static Picture PanelSlotSelected { get; private set; } = null!;

    /// <summary>A full-screen dimmer behind pop-ups (stretch it).</summary>
    public static Picture Dimmer { get; private set; } = null!;

    public static Picture Button { get; private set; } = null!;
    public static Picture ButtonPrimary { get; private set; } = null!;
    public static Picture ButtonDanger { get; private set; } = null!;
    public static Picture ButtonRound { get; private set; } = null!;
    public static Picture Tab { get; private set; } = null!;
    public static Picture TabSelected { get; private set; } = null!;

    public static Picture SliderTrack { get; private set; } = null!;
    public static Picture SliderFill { get; private set; } = null!;
    public static Picture SliderHandle { get; private set; } = null!;
    public static Picture ToggleBox { get; private set; } = null!;
    public static Picture ToggleCheck { get; private set; } = null!;
    public static Picture DropdownArrow { get; private set; } = null!;
    /// <summary>
    /// A still picture: its dots only seem to run when the image itself is turned.
    /// </summary>
    public static Picture Spinner { get; private set; } = null!;

    /// <summary>A page indicator's dot, white so that it can be tinted lit or dim.</summary>
    public static Picture PageDot { get; private set; } = null!;

    /// <summary>The opaque disc under a letter button, so nothing behind shows through it.</summary>
    public static Picture LetterBacking { get; private set; } = null!;

    /// <summary>The jam's ring around a letter button, emptied as the gun recovers.</summary>
    public static Picture JamRing { get; private set; } = null!;

    /// <summary>The band behind the menus' warning line (stretch it).</summary>
    public static Picture WarningBand { get; private set; } = null!;
    public static Picture Logo { get; private set; } = null!;

    public static Picture IconSettings { get; private set; } = null!;
    public static Picture IconBack { get; private set; } = null!;
    public static Picture IconPlay { get; private set; } = null!;
    public static Picture IconStore { get; private set; } = null!;
    public static Picture IconInventory { get; private set; } = null!;
    public static Picture IconAssignment { get; private set; } = null!;
    public static Picture IconClose { get; private set; } = null!;
    public static Picture IconCheck { get; private set; } = null!;
    public static Picture IconLock { get; private set; } = null!;
    public static Picture IconMusic { get; private set; } = null!;
    public static Picture IconEffects { get; private set; } = null!;
    public static Picture IconLanguage { get; private set; } = null!;
    public static Picture IconPause { get; private set; } = null!;
    public static Picture IconRetry { get; private set; } = null!;
    public static Picture IconHome { get; private set; } = null!;
    public static Picture IconLink { get; private set; } = null!;
    public static Picture IconHelp { get; private set; } = null!;

    /// <summary>Three gentle waves: the calmer screen.</summary>
    public static Picture IconCalm { get; private set; } = null!;
    public static Picture IconLeft { get; private set; } = null!;
    public static Picture IconRight { get; private set; } = null!;
    public static Picture IconTrophy { get; private set; } = null!;
    public static Picture IconClock { get; private set; } = null!;
    public static Picture IconHeart { get; private set; } = null!;
    public static Picture IconEnergy { get; private set; } = null!;
    public static Picture IconSkull { get; private set; } = null!;

    /// <summary>
    /// Has to run before any of these properties is read. When changing a size here, check the
    /// painter's coordinates and the slice border with it, since neither follows by itself.
    /// </summary>
    private static void RegisterUi()
    {
        // The border of 40 has to cover all that must not stretch: the rounded corner ends at 6 +
        // 26 = 32 and the corner ticks at 14 + 14 = 28. That leaves a plain middle of 48 pixels.
        Panel = Add("panel", 128, 128, c => DrawPanel(c, Palette.PanelFill.WithAlpha(0.94f), Palette.PanelRim), sliceBorder: 40);
        PanelDark = Add("panel.dark", 128, 128, c => DrawPanel(c, Palette.Abyss.WithAlpha(0.92f), Palette.Violet), sliceBorder: 40);
        PanelSlot = Add("panel.slot", 96, 96, c => DrawSlot(c, Palette.TextDim), sliceBorder: 30);
        PanelSlotSelected = Add("panel.slot.selected", 96, 96, c => DrawSlot(c, Palette.Mint), sliceBorder: 30);
        // The radius of 46 just passes the corners, which lie about 45.3 from the centre, so the
        // darkening runs across the whole square instead of levelling off before the corners.
        Dimmer = Add("dimmer", 64, 64, c => c.FillAll(new RadialGradient(new Vector2(32, 32), new Vector2(46, 46), Gradient.Of(Palette.Navy.WithAlpha(0.45f), Palette.Void.WithAlpha(0.92f)))));
        Button = Add("button", 160, 72, c => DrawButton(c, Palette.ButtonFill, Palette.ButtonRim), sliceBorder: 32);
        ButtonPrimary = Add("button.primary", 160, 72, c => DrawButton(c, Color.Hex(0x0F8FA8), Palette.Ice), sliceBorder: 32);
        ButtonDanger = Add("button.danger", 160, 72, c => DrawButton(c, Color.Hex(0x8A1F36), Color.Hex(0xFF8FA6)), sliceBorder: 32);
        // Registered without a slice border, unlike the long buttons: a circle has no straight
        // stretch that could be pulled out.
        ButtonRound = Add("button.round", 96, 96, DrawRoundButton);
        Tab = Add("tab", 128, 64, c => DrawTab(c, false), sliceBorder: 24);
        TabSelected = Add("tab.selected", 128, 64, c => DrawTab(c, true), sliceBorder: 24);
        // Track and fill have the same size, and the painters inset them by 2 and 5 pixels, so a
        // fill laid over its track leaves a rim of 3 showing.
        SliderTrack = Add("slider.track", 128, 24, c => DrawBarFrame(c, Palette.Cyan), sliceBorder: 11);
        SliderFill = Add("slider.fill", 128, 24, c => DrawBarFill(c, Palette.Teal, Palette.Cyan), sliceBorder: 11);
        // The gradient's centre sits up and to the left of the disc's, at 20, 18 against 24, 24,
        // which makes the knob look lit from the upper left.
        SliderHandle = Add("slider.handle", 48, 48, c => { c.GlowCircle(24, 24, 14, Palette.Cyan, 6); c.FillCircle(24, 24, 15, new RadialGradient(20, 18, 18, Color.White, Palette.Cyan)); c.StrokeCircle(24, 24, 15, 2, Palette.Ice); });
        ToggleBox = Add("toggle.box", 56, 56, c => { Shape b = c.NewShape().RoundRect(6, 6, 44, 44, 10); c.Fill(b, Palette.Abyss.WithAlpha(0.9f)); c.Stroke(b, 3, Palette.Cyan); c.GlowStroke(b, 3, Palette.Cyan, 4, strength: 0.5f); });
        // Shares the box's 56 pixel square and its centre, so the two line up when laid over each
        // other at the same size.
        ToggleCheck = Add("toggle.check", 56, 56, c => Icon(c, 28, 28, 40, s => Glyphs.Check(s), Palette.Mint));
        DropdownArrow = Add("dropdown.arrow", 32, 32, c => c.Polyline(new[] { new Vector2(8, 12), new Vector2(16, 21), new Vector2(24, 12) }, 3.5f, Palette.Ice));
        Spinner = Add("spinner", 64, 64, DrawSpinner);
        // Uses the same 128 pixel square as the letter buttons. Its radius of 60 covers their disc
        // of 50 and the studs on the rim, which reach 54.
        LetterBacking = Add("letter.backing", 128, 128, c => c.FillCircle(64, 64, 60, new RadialGradient(64, 64, 60, Palette.Abyss, Palette.Void)));
        // The band runs from radius 51 to 57, around the letter button's ring centred on 50 and
        // within the backing's 60. The thin white line goes on last, as a hot core in the red.
        JamRing = Add("jam.ring", 128, 128, c => { c.GlowStroke(c.NewShape().Circle(64, 64, 54), 6, Palette.Danger, 7); c.StrokeCircle(64, 64, 54, 6, Palette.Danger); c.StrokeCircle(64, 64, 54, 2, Color.White.WithAlpha(0.8f)); });
        PageDot = Add("page.dot", 32, 32, c => { c.GlowCircle(16, 16, 8, Color.White.WithAlpha(0.7f), 6); c.FillCircle(16, 16, 8, new RadialGradient(14, 13, 9, Color.White, Palette.Ice)); });
        // The round ends have radius (48 - 12) / 2 = 18 and start at x 4, so they finish at 22,
        // exactly the slice border. A change of height moves that point.
        WarningBand = Add("warning.band", 128, 48, DrawWarningBand, sliceBorder: 22);
        Logo = Add("logo", 512, 192, DrawLogo);

        IconSettings = Add("icon.settings", 96, 96, c => DrawGear(c));
        IconBack = Add("icon.back", 96, 96, c => Icon(c, 48, 48, 70, s => Glyphs.Back(s)));
        IconPlay = Add("icon.play", 96, 96, c => IconFilled(c, 48, 48, 70, s => Glyphs.Play(s)));
        IconStore = Add("icon.store", 96, 96, DrawStoreIcon);
        IconInventory = Add("icon.inventory", 96, 96, DrawInventoryIcon);
        IconAssignment = Add("icon.assignment", 96, 96, DrawAssignmentIcon);
        IconClose = Add("icon.close", 96, 96, c => Icon(c, 48, 48, 70, s => Glyphs.Cross(0.28f, s)));
        IconCheck = Add("icon.check", 96, 96, c => Icon(c, 48, 48, 70, s => Glyphs.Check(s)));
        IconLock = Add("icon.lock", 96, 96, DrawLockIcon);
        IconMusic = Add("icon.music", 96, 96, DrawMusicIcon);
        IconEffects = Add("icon.effects", 96, 96, DrawSpeakerIcon);
        IconLanguage = Add("icon.language", 96, 96, DrawGlobeIcon);
        IconPause = Add("icon.pause", 96, 96, c => { Glowing(c, c.NewShape().RoundRect(30, 24, 12, 48, 4).RoundRect(54, 24, 12, 48, 4), filled: true); });
        IconRetry = Add("icon.retry", 96, 96, DrawRetryIcon);
        // Roof, walls and door are separate open lines in one shape, so a single call gives them
        // all the same glow and stroke.
        IconHome = Add("icon.home", 96, 96, c => Glowing(c, c.NewShape().Polyline(new Vector2(22, 48), new Vector2(48, 24), new Vector2(74, 48)).Polyline(new Vector2(30, 44), new Vector2(30, 72), new Vector2(66, 72), new Vector2(66, 44)).Polyline(new Vector2(43, 72), new Vector2(43, 56), new Vector2(53, 56), new Vector2(53, 72))));
        IconLink = Add("icon.link", 96, 96, c => Glowing(c, c.NewShape().Polyline(new Vector2(44, 26), new Vector2(26, 26), new Vector2(26, 70), new Vector2(70, 70), new Vector2(70, 52)).Polyline(new Vector2(52, 26), new Vector2(70, 26), new Vector2(70, 44)).Polyline(new Vector2(70, 26), new Vector2(44, 52))));
        IconHelp = Add("icon.help", 96, 96, DrawHelpIcon);
        IconCalm = Add("icon.calm", 96, 96, c =>
        {
            Shape waves = c.NewShape();
            // A quadratic curve goes only halfway to its control point, so an offset of 7 gives a
            // swell of 3.5: the wave at 32 rises to 28.5 and dips to 35.5.
            foreach (float y in new[] { 32f, 48f, 64f })
                waves.MoveTo(20, y).QuadTo(new Vector2(34, y - 7), new Vector2(48, y)).QuadTo(new Vector2(62, y + 7), new Vector2(76, y)).End();
            Glowing(c, waves);
        });
        // The mirror image of the right arrow about x 48 (56 against 40, 32 against 64), so the
        // two need to be changed together.
        IconLeft = Add("icon.left", 96, 96, c => Glowing(c, c.NewShape().Polyline(new Vector2(56, 24), new Vector2(32, 48), new Vector2(56, 72))));
        IconRight = Add("icon.right", 96, 96, c => Glowing(c, c.NewShape().Polyline(new Vector2(40, 24), new Vector2(64, 48), new Vector2(40, 72))));
        IconTrophy = Add("icon.trophy", 96, 96, DrawTrophyIcon);
        IconClock = Add("icon.clock", 96, 96, c => Glowing(c, c.NewShape().Circle(48, 48, 26).Polyline(new Vector2(48, 32), new Vector2(48, 48), new Vector2(60, 56))));
        // The heart's points are already in picture pixels. Size 1 tells IconFilled so, and the
        // centre given here then cancels out.
        IconHeart = Add("icon.heart", 96, 96, c => IconFilled(c, 48, 50, 1, _ => Heart(c), Palette.HealthLow));
        IconEnergy = Add("icon.energy", 96, 96, c => IconFilled(c, 48, 48, 1, _ => c.NewShape().Polygon(new Vector2(54, 14), new Vector2(28, 54), new Vector2(46, 54), new Vector2(40, 82), new Vector2(68, 40), new Vector2(50, 40)), Palette.Energy));
        IconSkull = Add("icon.skull", 96, 96, DrawSkullIcon);
    }

    /// <summary>
    /// Expects room for 26 pixel corners and for ticks starting 14 in from each side. The order
    /// matters: the fill comes first, because the inner glow needs something to land on, and the
    /// rim and ticks go on top.
    /// </summary>
    private static void DrawPanel(VectorCanvas c, Color fill, Color rim)
    {
        Shape body = c.NewShape().RoundRect(6, 6, c.width - 12, c.height - 12, 26);
        c.Fill(body, new LinearGradient(0, 0, 0, c.height, Palette.Lighten(fill, 0.06f), Palette.Darken(fill, 0.25f)));
        // Atop paints only where the panel already has colour, so this glow lights the inside of
        // the body and does not spill past its edge.
        c.Glow(body, rim.WithAlpha(0.18f), 10, BlendMode.Atop);
        c.GlowStroke(body, 2.5f, rim.WithAlpha(0.6f), 4);
        c.Stroke(body, 2.5f, rim.WithAlpha(0.9f));
        // Bright corner ticks, the style's signature.
        float w = c.width, h = c.height;
        // Each entry is a corner followed by the directions that lead inwards from it. For the top
        // right of a 128 pixel panel, (114, 14, -1, 1) draws from (114, 28) through (114, 14) to
        // (100, 14).
        foreach (var (x, y, sx, sy) in new[] { (14f, 14f, 1f, 1f), (w - 14, 14f, -1f, 1f), (14f, h - 14, 1f, -1f), (w - 14, h - 14, -1f, -1f) })
            c.Polyline(new[] { new Vector2(x, y + sy * 14), new Vector2(x, y), new Vector2(x + sx * 14, y) }, 2.5f, Palette.Lighten(rim, 0.5f));
    }

    private static void DrawSlot(VectorCanvas c, Color rim)
    {
        Shape body = c.NewShape().RoundRect(4, 4, c.width - 8, c.height - 8, 18);
        // The light's centre is fixed at 48, 40, slightly above the middle of a 96 pixel slot; it
        // does not follow the canvas size as the outline does.
        c.Fill(body, new RadialGradient(new Vector2(48, 40), new Vector2(60, 60), Gradient.Of(Palette.Mix(Palette.Navy, rim, 0.12f), Palette.Abyss)));
        c.Stroke(body, 2.5f, rim.WithAlpha(0.8f));
        // The rim colour doubles as the state: TextDim means a plain slot, and any other colour
        // adds the glow.
        if (rim != Palette.TextDim) c.GlowStroke(body, 2.5f, rim, 5);
    }

    /// <summary>
    /// The corner radius is half the body's height, which turns the ends into half circles: 30 for
    /// a button 72 high.
    /// </summary>
    private static void DrawButton(VectorCanvas c, Color fill, Color rim)
    {
        float w = c.width, h = c.height;
        Shape body = c.NewShape().RoundRect(6, 6, w - 12, h - 12, (h - 12) / 2);
        c.Glow(body, rim.WithAlpha(0.45f), 6);
        c.Fill(body, new LinearGradient(0, 6, 0, h - 6, Palette.Lighten(fill, 0.25f), Palette.Darken(fill, 0.35f)));
        // The gloss is a smaller pill, with a radius again half its own height. At 72 high it is
        // 25.2 tall and runs from y 9 to about 34, fading out over the upper half. It comes before
        // the rim so that it does not wash over it.
        c.Fill(c.NewShape().RoundRect(12, 9, w - 24, (h - 12) * 0.42f, (h - 12) * 0.21f), new LinearGradient(0, 9, 0, h * 0.5f, Color.White.WithAlpha(0.28f), Color.White.WithAlpha(0.02f)), mode: BlendMode.Atop);
        c.Stroke(body, 2.5f, rim);
    }

    private static void DrawRoundButton(VectorCanvas c)
    {
        Shape disc = c.NewShape().Circle(48, 48, 40);
        c.Glow(disc, Palette.ButtonRim.WithAlpha(0.45f), 6);
        c.Fill(disc, new RadialGradient(new Vector2(48, 40), new Vector2(46, 46), Gradient.Of(Palette.Lighten(Palette.ButtonFill, 0.2f), Palette.Darken(Palette.ButtonFill, 0.45f))));
        c.Stroke(disc, 2.5f, Palette.ButtonRim);
        Sheen(c, 48, 26, 26, 10, 0.25f);
    }

    private static void DrawTab(VectorCanvas c, bool selected)
    {
        Color rim = selected ? Palette.Cyan : Palette.TextDim;
        var tab = c.NewShape();
        // Angles grow clockwise because y points down, so 180 to 270 rounds the upper left corner
        // and 270 to 360 the upper right. The foot stays square. The numbers fit a 128 by 64
        // canvas, and both curves end 22 pixels in, inside the border of 24.
        tab.MoveTo(4, 60).LineTo(4, 22).ArcTo(new Vector2(22, 22), 18, 18, 180, 270).LineTo(106, 4).ArcTo(new Vector2(106, 22), 18, 18, 270, 360).LineTo(124, 60).Close();
        c.Fill(tab, new LinearGradient(0, 4, 0, 60, selected ? Palette.Mix(Palette.Navy, Palette.Cyan, 0.3f) : Palette.Navy, Palette.Abyss));
        c.Stroke(tab, 2.5f, rim);
        if (selected) c.Line(14, 58, 114, 58, 3, Palette.Cyan);
    }

    private static void DrawWarningBand(VectorCanvas c)
    {
        Shape band = c.NewShape().RoundRect(4, 6, c.width - 8, c.height - 12, (c.height - 12) / 2);
        c.Fill(band, new LinearGradient(0, 6, 0, c.height - 6, Palette.Plum.WithAlpha(0.92f), Palette.Void.WithAlpha(0.92f)));
        c.GlowStroke(band, 2f, Palette.Warning.WithAlpha(0.7f), 4);
        c.Stroke(band, 2f, Palette.Warning);
    }

    /// <summary>
    /// Dots run clockwise from the top, growing from radius 2.5 to 4.5 and from alpha 0.15 to 1.
    /// The brightest is thus the foremost in a clockwise turn, with the faint ones trailing behind
    /// it.
    /// </summary>
    private static void DrawSpinner(VectorCanvas c)
    {
        for (int i = 0; i < 12; i++)
        {
            Vector2 p = Polar(32, 32, 22, i * 30 - 90);
            float a = 0.15f + 0.85f * i / 11f;
            c.FillCircle(p.X, p.Y, 2.5f + 2f * i / 11f, Palette.Cyan.WithAlpha(a));
        }
    }

    private static void DrawLogo(VectorCanvas c)
    {
        // The title in neon strokes, the two halves in the colours of a base pair.
        c.Save();
        c.Translate(256, 84);
        // From here to Restore, lengths are in letter units of 86 pixels, so the stroke width of
        // 0.13 comes to about 11 pixels.
        c.Scale(86);
        Shape pair = Glyphs.Word("PAIR", c.scale, 0.7f);
        Shape fire = Glyphs.Word("FIRE", c.scale, 0.7f);
        // Both shifts are relative to the current origin: 1.42 left for the first word, then 2.84
        // right, which lands 1.42 right of the centre. Altering one spacing means setting the
        // second shift to twice the first.
        c.Translate(-1.42f, 0);
        c.GlowStroke(pair, 0.16f, Palette.G, 12);
        c.Stroke(pair, 0.13f, Palette.Lighten(Palette.G, 0.55f));
        c.Translate(2.84f, 0);
        c.GlowStroke(fire, 0.16f, Palette.C, 12);
        c.Stroke(fire, 0.13f, Palette.Lighten(Palette.C, 0.5f));
        c.Restore();
        // A strand of paired bases underneath.
        for (int i = 0; i < 24; i++)
        {
            // The phase reaches 23 x 0.55 = 12.65 radians by the last pair, about two full turns
            // of the strand.
            float x = 40 + i * 18.5f, phase = i * 0.55f;
            // The two heights mirror each other about 158, so the strands cross wherever the sine
            // passes zero.
            float y1 = 158 + MathF.Sin(phase) * 12, y2 = 158 - MathF.Sin(phase) * 12;
            // The index runs up to 23 here, so this relies on Palette.Letter accepting numbers
            // beyond the four letter codes. The line goes in before the dots, which cover its
            // ends.
            c.Line(x, y1, x, y2, 2, Palette.Letter(i).WithAlpha(0.7f));
            c.FillCircle(x, y1, 3.4f, Palette.Cyan);
            c.FillCircle(x, y2, 3.4f, Palette.Magenta);
        }
    }

    // ---- icons ----

    private static Color IconColour => Palette.Ice;

    /// <summary>A stroked glyph from the unit box, centred and scaled, with a cyan glow.</summary>
    private static void Icon(VectorCanvas c, float cx, float cy, float size, Func<float, Shape> glyph, Color? colour = null)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(size);
        // Built only after Scale, because the glyph is handed the canvas's scale as it stands at
        // that moment.
        Shape s = glyph(c.scale);
        // Widths are in glyph units: at a size of 70, 0.11 makes a stroke of about 7.7 pixels. A
        // given colour tints the glow as it is and the stroke in a lighter shade; with none, the
        // stroke is the common icon colour over cyan.
        c.GlowStroke(s, 0.13f, colour ?? Palette.Cyan, 6);
        c.Stroke(s, 0.11f, colour is null ? IconColour : Palette.Lighten(colour.Value, 0.4f));
        c.Restore();
    }

    /// <summary>
    /// The filled counterpart of Icon. It takes either a glyph from the unit box, scaled by size,
    /// or a shape already in picture pixels, marked by a size of exactly 1.
    /// </summary>
    private static void IconFilled(VectorCanvas c, float cx, float cy, float size, Func<float, Shape> glyph, Color? colour = null)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(size);
        // Undoes the move to the centre, so pixel coordinates keep their meaning. Without it a
        // shape drawn around 48, 48 would land around 96, 96, at the picture's corner.
        if (size == 1) c.Translate(-cx, -cy);
        Shape s = glyph(c.scale);
        Color glow = colour ?? Palette.Cyan;
        c.Glow(s, glow.WithAlpha(0.6f), 6);
        c.Fill(s, colour is null ? IconColour : Palette.Lighten(colour.Value, 0.3f));
        c.Restore();
    }

    /// <summary>A stroked shape in pixel units with the icon glow.</summary>
    private static void Glowing(VectorCanvas c, Shape s, bool filled = false)
    {
        if (filled)
        {
            c.Glow(s, Palette.Cyan.WithAlpha(0.6f), 6);
            c.Fill(s, IconColour);
            return;
        }
        // The glow's stroke is one pixel wider than the line laid over it, so colour shows along
        // both sides.
        c.GlowStroke(s, 7, Palette.Cyan.WithAlpha(0.7f), 6);
        c.Stroke(s, 6, IconColour);
    }

    private static void DrawGear(VectorCanvas c)
    {
        var pts = new List<Vector2>();
        const int teeth = 8;
        for (int i = 0; i < teeth * 4; i++)
        {
            // Places 32 points 11.25 degrees apart, starting half a step past the top. Each tooth
            // takes four of them: two on the outer radius of 36, then two in the gap at 27.
            float a = (i * 360f / (teeth * 4) - 90 + 360f / teeth / 8) * MathF.PI / 180f;
            float r = (i % 4) < 2 ? 36 : 27;
            pts.Add(new Vector2(48 + MathF.Cos(a) * r, 48 + MathF.Sin(a) * r));
        }
        Shape gear = c.NewShape().RoundedPolygon(pts, 2.5f).Circle(48, 48, 12);
        c.Glow(gear, Palette.Cyan.WithAlpha(0.55f), 6);
        // Even-odd filling turns the inner circle into a hole; the gear would otherwise be filled
        // solid at its hub.
        c.Fill(gear, IconColour, FillRule.EvenOdd);
    }

    private static void DrawStoreIcon(VectorCanvas c)
    {
        Shape bag = c.NewShape().RoundedPolygon(new[] { new Vector2(22, 38), new Vector2(74, 38), new Vector2(70, 80), new Vector2(26, 80) }, 5);
        c.Glow(bag, Palette.Cyan.WithAlpha(0.55f), 6);
        c.Fill(bag, IconColour);
        // The handle is half an ellipse, 12 wide to each side and 16 high, so its top lies at y
        // 20.
        c.Stroke(c.NewShape().MoveTo(36, 40).ArcTo(new Vector2(48, 36), 12, 16, 180, 360).End(), 6, IconColour);
        c.FillCircle(48, 58, 8, Palette.Navy);
        c.StrokeCircle(48, 58, 8, 1, Palette.Navy);
        c.Fill(c.NewShape().RoundPolygon(48, 58, 6, 6, 1), Palette.Gold);
    }

    /// <summary>
    /// Cells of 24 pixels repeat every 28. The gap of 4 is narrower than the stroke of 5, so
    /// neighbouring outlines merge into one cross. The dots sit at the centres of two opposite
    /// cells, 22 + 12 = 34 and 50 + 12 = 62.
    /// </summary>
    private static void DrawInventoryIcon(VectorCanvas c)
    {
        var cells = c.NewShape();
        for (int y = 0; y < 2; y++)
            for (int x = 0; x < 2; x++)
                cells.RoundRect(22 + x * 28, 22 + y * 28, 24, 24, 6);
        c.GlowStroke(cells, 5, Palette.Cyan.WithAlpha(0.6f), 5);
        c.Stroke(cells, 5, IconColour);
        c.FillCircle(34, 34, 5, Palette.Mint);
        c.FillCircle(62, 62, 5, Palette.Violet);
    }

    private static void DrawAssignmentIcon(VectorCanvas c)
    {
        Shape board = c.NewShape().RoundRect(24, 20, 48, 60, 8);
        c.GlowStroke(board, 5, Palette.Cyan.WithAlpha(0.6f), 5);
        c.Stroke(board, 5, IconColour);
        // Drawn after the board's outline, so the clip covers the middle of its top edge.
        c.FillRoundRect(38, 14, 20, 12, 4, IconColour);
        c.Polyline(new[] { new Vector2(34, 50), new Vector2(44, 60), new Vector2(62, 40) }, 6, Palette.Mint);
    }

    private static void DrawLockIcon(VectorCanvas c)
    {
        // The shackle goes first and its legs run down to 46, two pixels past the body's top at
        // 44, so the body hides their ends.
        c.Stroke(c.NewShape().MoveTo(34, 46).LineTo(34, 36).ArcTo(new Vector2(48, 36), 14, 14, 180, 360).LineTo(62, 46).End(), 7, IconColour);
        Shape body = c.NewShape().RoundRect(26, 44, 44, 34, 7);
        c.Glow(body, Palette.Cyan.WithAlpha(0.55f), 6);
        c.Fill(body, IconColour);
        c.FillCircle(48, 58, 5, Palette.Navy);
        c.FillRect(46, 58, 4, 10, Palette.Navy);
    }

    private static void DrawMusicIcon(VectorCanvas c)
    {
        var note = c.NewShape().Ellipse(36, 68, 10, 8).Ellipse(66, 62, 10, 8);
        c.Glow(note, Palette.Cyan.WithAlpha(0.55f), 6);
        c.Fill(note, IconColour);
        c.Polyline(new[] { new Vector2(45, 68), new Vector2(45, 26), new Vector2(75, 20), new Vector2(75, 62) }, 5, IconColour, cap: LineCap.Butt);
        // The second beam runs 10 pixels below the first at the same slope, and butt caps keep
        // both within the stems.
        c.Line(45, 36, 75, 30, 6, IconColour, LineCap.Butt);
    }

    private static void DrawSpeakerIcon(VectorCanvas c)
    {
        Shape cone = c.NewShape().RoundedPolygon(new[] { new Vector2(18, 38), new Vector2(32, 38), new Vector2(50, 22), new Vector2(50, 74), new Vector2(32, 58), new Vector2(18, 58) }, 3);
        c.Glow(cone, Palette.Cyan.WithAlpha(0.55f), 6);
        c.Fill(cone, IconColour);
        // Both sound waves centre on the cone's mouth at 50, 48 and sweep 90 degrees facing right.
        c.Arc(50, 48, 14, -45, 45, 5, IconColour);
        c.Arc(50, 48, 26, -45, 45, 5, IconColour);
    }

    private static void DrawGlobeIcon(VectorCanvas c)
    {
        Shape globe = c.NewShape().Circle(48, 48, 30).Ellipse(48, 48, 13, 30).Polyline(new Vector2(18, 48), new Vector2(78, 48));
        // The two parallels bend towards the equator by 3.5 pixels, half their control points'
        // offset of 7. End leaves each line open.
        globe.MoveTo(24, 33).QuadTo(new Vector2(48, 40), new Vector2(72, 33)).End();
        globe.MoveTo(24, 63).QuadTo(new Vector2(48, 56), new Vector2(72, 63)).End();
        c.GlowStroke(globe, 5, Palette.Cyan, 6);
        c.Stroke(globe, 4.5f, IconColour);
    }

    private static void DrawRetryIcon(VectorCanvas c)
    {
        // Sweeps 290 degrees from -60 to 230, leaving a gap of 70 at the top. The arrowhead below
        // repeats the centre, radius and starting angle, so a change to the arc must be made there
        // too.
        Shape arc = c.NewShape().ArcTo(new Vector2(48, 50), 26, 26, -60, 230).End();
        c.GlowStroke(arc, 7, Palette.Cyan, 6);
        c.Stroke(arc, 6.5f, IconColour);
        Vector2 end = Polar(48, 50, 26, -60);
        c.FillPolygon(IconColour, end + new Vector2(-14, -6), end + new Vector2(8, -12), end + new Vector2(4, 10));
    }

    private static void DrawHelpIcon(VectorCanvas c)
    {
        // Ending at 405 rather than 45 keeps the hook turning clockwise over the top, 225 degrees
        // in all, before the line leads back to the middle.
        Shape q = c.NewShape().ArcTo(new Vector2(48, 38), 14, 14, 180, 405).LineTo(48, 56).End();
        // A single point has no length, so the question mark's dot shows only through the stroke's
        // caps.
        q.Polyline(new Vector2(48, 70));
        c.GlowStroke(q, 7, Palette.Cyan, 6);
        c.Stroke(q, 7, IconColour);
    }

    private static void DrawTrophyIcon(VectorCanvas c)
    {
        var cup = c.NewShape();
        // The arc from 0 to 180 passes through the bottom of the cup at y 60. The stem starts at
        // 58, so the two overlap and no seam shows.
        cup.MoveTo(28, 20).LineTo(68, 20).LineTo(66, 40).ArcTo(new Vector2(48, 40), 18, 20, 0, 180).Close();
        c.Glow(cup, Palette.Gold.WithAlpha(0.6f), 6);
        c.Fill(cup, Color.Hex(0xFFF3B0));
        c.Arc(28, 32, 10, 90, 270, 4, Color.Hex(0xFFF3B0));
        c.Arc(68, 32, 10, -90, 90, 4, Color.Hex(0xFFF3B0));
        c.FillRect(44, 58, 8, 12, Color.Hex(0xFFF3B0));
        c.FillRoundRect(32, 70, 32, 8, 3, Color.Hex(0xFFF3B0));
    }

    /// <summary>
    /// Coordinates are picture pixels, starting at the lower tip. The right half mirrors the left
    /// about x 48 (24 against 72, 14 against 82), so a point moved on one side needs its partner
    /// moved as well.
    /// </summary>
    private static Shape Heart(VectorCanvas c)
    {
        var h = c.NewShape();
        h.MoveTo(48, 78).CubicTo(new Vector2(20, 58), new Vector2(14, 40), new Vector2(24, 28)).CubicTo(new Vector2(34, 18), new Vector2(46, 24), new Vector2(48, 34))
         .CubicTo(new Vector2(50, 24), new Vector2(62, 18), new Vector2(72, 28)).CubicTo(new Vector2(82, 40), new Vector2(76, 58), new Vector2(48, 78)).Close();
        return h;
    }

    private static void DrawSkullIcon(VectorCanvas c)
    {
        // Cranium and jaw overlap between y 52 and 66 and count as one outline. Even-odd filling
        // would cut that overlap out, so the fill keeps the default rule.
        Shape skull = c.NewShape().Circle(48, 42, 24).RoundRect(34, 52, 28, 22, 6);
        c.Glow(skull, Palette.Danger.WithAlpha(0.6f), 6);
        c.Fill(skull, IconColour);
        c.FillCircle(39, 44, 6, Palette.Navy);
        c.FillCircle(57, 44, 6, Palette.Navy);
        c.FillPolygon(Palette.Navy, new Vector2(48, 52), new Vector2(44, 60), new Vector2(52, 60));
        for (int i = 0; i < 3; i++) c.Line(41 + i * 7, 64, 41 + i * 7, 74, 2, Palette.Navy);
    }
}
