using Pairfire.Content.Look;
using Pairfire.Records;
using Pairfire.Run;
using static Pairfire.Engine.UiBuild;

namespace Pairfire.Content.Steering;

/// <summary>
/// Puts the steering on the game screen: the steering component and the boost's lean on the
/// camera, the touch marker, the boost streaks on the ship, the pause menu with its resume
/// button, and the two hazard zones at the field's edges with their warnings.
/// </summary>
public static class SteeringContent
{
    // ---- tuning ----

    /// <summary>Steering factor: the ship moves speed x frame time units a second (about 4.5 at 60 frames a second).</summary>
    public const float Speed = 270f;

    /// <summary>Sideways speed of a boost: 0.15 s of it carry the ship 2.1 units.</summary>
    public const float BoostSpeed = 14f;

    /// <summary>Half the field's width at 9:16.</summary>
    public const float FieldHalfWidth = 2.8125f;

    /// <summary>How far the hazard bands reach into the field from each edge.</summary>
    public const float BandWidth = 0.36f;

    /// <summary>The ship's centre goes no farther out than this: its hull then sits in the band, still in view.</summary>
    public const float ShipLimit = 2.45f;

    /// <summary>Health lost every 1.5 s in a zone.</summary>
    public const int ZoneDamage = 6;

    /// <summary>Radius of the touch marker's trigger: enough to reach an enemy's body near the finger.</summary>
    public const float MarkerRadius = 0.45f;

    /// <summary>
    /// Builds the steering into the game screen. <paramref name="camera"/> is the main camera's
    /// object, <paramref name="canvas"/> the run's interface; the run controller must know its ship.
    /// </summary>
    public static ColliderOnTouch Build(Scene scene, SceneObject camera, GameManager manager, Canvas canvas)
    {
        GameText.Use(scene);
        // The lean plays on the camera's animation controller, which the run's damage flash shares.
        if (camera.GetComponent<Animator>() is null) camera.AddComponent<Animator>();
        camera.AddComponent<CameraLean>();

        ColliderOnTouch steering = camera.AddComponent<ColliderOnTouch>();
        steering.speed = Speed;
        steering.boostSpeed = BoostSpeed;
        steering.touchObj = TouchMarker;
        steering.trails = Trails(manager.ship);
        steering.pauseMenu = PauseMenu(scene, steering);

        BuildEdges(scene, manager, canvas);
        return steering;
    }

    /// <summary>The marker copied under the finger: a faint ripple with a trigger that picks the enemy it overlaps.</summary>
    public static readonly Template TouchMarker = new("TouchMarker", () =>
    {
        var o = new SceneObject("TouchMarker");
        o.AddComponent<CircleCollider2D>().radius = MarkerRadius;
        o.AddComponent<Touch>();
        SpriteRenderer sr = o.AddComponent<SpriteRenderer>();
        sr.sprite = SteeringArt.TouchRing;
        sr.size = new Vector2(0.9f, 0.9f);
        sr.additive = true;
        sr.sortingOrder = 20;
        return o;
    });

    /// <summary>
    /// The ship's boost trails: the ship's own "Boost trails" object when it has one (its burst
    /// under the hull), with the sideways streaks added; shown and hidden by the steering.
    /// </summary>
    private static SceneObject Trails(Transform ship)
    {
        SceneObject? trails = ship.Find(ShipTrailsName)?.gameObject;
        if (trails is null)
        {
            trails = ship.gameObject.AddChild(ShipTrailsName);
            trails.SetActive(false);
        }
        SceneObject streaks = trails.AddChild("Sideways streaks");
        // The streaks sit beside the hull, not under the burst.
        streaks.transform.SetParent(trails.transform, false);
        SpriteRenderer sr = streaks.AddComponent<SpriteRenderer>();
        sr.sprite = SteeringArt.BoostStreaks;
        sr.size = new Vector2(1.6f, 0.6f);
        sr.additive = true;
        streaks.AddComponent<BoostTrail>();
        return trails;
    }

    /// <summary>The name of the ship's child that holds the boost's trails.</summary>
    public const string ShipTrailsName = "Boost trails";

    /// <summary>Adds an interface object to a canvas under the end-of-run panel, which must stay on top.</summary>
    internal static SceneObject Overlay(Canvas canvas, GameManager manager, string name)
    {
        SceneObject o = canvas.gameObject.AddChild(name);
        Transform? panel = manager.menu?.transform;
        if (panel is not null && panel.parent == canvas.transform) o.transform.SetSiblingIndex(panel.GetSiblingIndex());
        return o;
    }

    // ------------------------------------------------------------------ pause menu

    private static SceneObject PauseMenu(Scene scene, ColliderOnTouch steering)
    {
        // A canvas of its own above the run's, so that it covers the letter buttons too.
        SceneObject menu = scene.Create("PauseMenu");
        menu.AddComponent<Canvas>().sortingOrder = 40;
        menu.AddComponent<UiRect>().Stretch();

        SceneObject veil = menu.AddChild("Veil");
        veil.AddComponent<UiRect>().Stretch();
        Image dim = veil.AddComponent<Image>();
        dim.sprite = SteeringArt.Veil;
        dim.color = Palette.Void.WithAlpha(0.72f);

        SceneObject panel = menu.AddChild("PausePanel");
        UiRect pr = panel.AddComponent<UiRect>();
        // Tall enough that the keys' line under End run clears the frame.
        pr.sizeDelta = new Vector2(420, 540);
        pr.anchoredPosition = new Vector2(0, 20);
        panel.AddComponent<Image>().sprite = SteeringArt.Panel;

        Picture(panel, "PauseSign", SteeringArt.PauseSign, new Vector2(0, 160), new Vector2(108, 108));

        Words(panel, "PausedTitle", TextIds.PauseTitle, Style.Title, new Vector2(0, 62), new Vector2(380, 76));
        Text hint = Words(panel, "PauseHint", TextIds.PauseHint, Style.Hint, new Vector2(0, 4), new Vector2(360, 52));
        Text ask = Words(panel, "EndRunAsk", TextIds.EndRunAsk, Style.Hint, new Vector2(0, 4), new Vector2(360, 52));

        SceneObject resume = panel.AddChild("ResumeButton");
        UiRect rr = resume.AddComponent<UiRect>();
        rr.sizeDelta = Style.ButtonSize;
        rr.anchoredPosition = new Vector2(0, -84);
        resume.AddComponent<Image>().sprite = SteeringArt.Button;
        Button resumeButton = resume.AddComponent<Button>();
        resumeButton.onClick = steering.Resume;
        resumeButton.submitsOnEnter = true;

        Picture(resume, "ResumeIcon", SteeringArt.PlayIcon, new Vector2(-76, 0), new Vector2(34, 34));
        Words(resume, "ResumeLabel", TextIds.Resume, Style.ButtonWords, new Vector2(16, 0), new Vector2(170, 60));
        // Asked once before it ends the run, so a press in passing costs nothing.
        SceneObject end = panel.AddChild("EndRunButton");
        UiRect er = end.AddComponent<UiRect>();
        er.sizeDelta = Style.ButtonSize;
        er.anchoredPosition = new Vector2(0, -170);
        end.AddComponent<Image>().sprite = SteeringArt.Button;
        Button endButton = end.AddComponent<Button>();
        Text endWords = Words(end, "EndRunLabel", TextIds.EndRun, Style.ButtonWords, Vector2.Zero, new Vector2(210, 60));
        Text sureWords = Words(end, "EndRunSureLabel", TextIds.EndRunSure, Style.ButtonWords, Vector2.Zero, new Vector2(210, 60));
        LeaveRun leave = menu.AddComponent<LeaveRun>();
        leave.steering = steering;
        leave.asking = [ask.gameObject, sureWords.gameObject];
        leave.offering = [hint.gameObject, endWords.gameObject];
        endButton.onClick = leave.Press;

        // On the desktop the keyboard and the pad resume too; the line says how for the one in use.
        DeviceWords pauseKeys = DeviceWords.On(Words(panel, "PauseKeys", TextIds.PauseKeys, Style.Hint, new Vector2(0, -226), new Vector2(380, 30)), TextIds.PauseKeys, TextIds.PauseKeysPad);
        // The pause key may be one of the player's own.
        int pauseKey = KeyBindings.Load(scene.Game.Services.Save)[KeyAction.Pause];
        StringCatalog strings = scene.Game.Strings;
        pauseKeys.keysArgs = language => [KeyNames.Name(strings, language, pauseKey)];

        menu.SetActive(false);
        return menu;
    }

    // ------------------------------------------------------------------ edges

    private static void BuildEdges(Scene scene, GameManager manager, Canvas canvas)
    {
        SceneObject warningL = EdgeWarning(canvas, manager, right: false);
        SceneObject warningR = EdgeWarning(canvas, manager, right: true);

        SceneObject edges = scene.Create("EdgeZones");
        EdgeLimit limit = edges.AddComponent<EdgeLimit>();
        limit.ship = manager.ship;
        limit.limit = ShipLimit;

        foreach (bool left in new[] { true, false })
        {
            float side = left ? -1f : 1f;
            SceneObject zone = scene.Create(left ? "LeftZone" : "RightZone", edges);
            // The trigger starts at the band's inner edge and reaches well past the field, so the
            // ship stays inside it however far out it is pushed.
            const float depth = 3f;
            zone.transform.localPosition = new Vector3(side * (FieldHalfWidth - BandWidth + depth / 2f), 0.5f, 0f);
            BoxCollider2D box = zone.AddComponent<BoxCollider2D>();
            box.size = new Vector2(depth, 12f);
            Outside outside = zone.AddComponent<Outside>();
            outside.left = left;
            outside.damage = ZoneDamage;
            outside.warningL = warningL;
            outside.warningR = warningR;

            SceneObject band = scene.Create(left ? "LeftBand" : "RightBand", edges);
            band.transform.localPosition = new Vector3(side * (FieldHalfWidth - BandWidth / 2f), 0f, 1f);
            SpriteRenderer sr = band.AddComponent<SpriteRenderer>();
            sr.sprite = SteeringArt.EdgeBand(right: !left);
            sr.size = new Vector2(BandWidth, 10f);
        }
    }

    /// <summary>The red light along one screen edge with a warning sign and an arrow back into the field.</summary>
    private static SceneObject EdgeWarning(Canvas canvas, GameManager manager, bool right)
    {
        float side = right ? 1f : 0f, dir = right ? -1f : 1f;
        SceneObject w = Overlay(canvas, manager, right ? "EdgeWarningR" : "EdgeWarningL");
        UiRect r = w.AddComponent<UiRect>();
        r.anchorMin = new Vector2(side, 0f);
        r.anchorMax = new Vector2(side, 1f);
        r.pivot = new Vector2(side, 0.5f);
        r.sizeDelta = new Vector2(90, 0);
        Image glow = w.AddComponent<Image>();
        glow.sprite = SteeringArt.EdgeGlow(right);
        glow.raycastTarget = false;
        Pulse pulse = w.AddComponent<Pulse>();
        pulse.rate = 7f;
        pulse.scaleAmount = 0f;
        pulse.alphaAmount = 0.6f;

        // Low, beside the ship, where the eye is while steering.
        UiRect sign = RectOf(Picture(w, "Sign", SteeringArt.WarningSign, new Vector2(dir * 62, -230), new Vector2(70, 70)));
        sign.anchorMin = sign.anchorMax = new Vector2(side, 0.5f);

        UiRect arrow = RectOf(Picture(w, "Arrow", SteeringArt.BackArrow(towardsLeft: right), new Vector2(dir * 66, -292), new Vector2(72, 48)));
        arrow.anchorMin = arrow.anchorMax = new Vector2(side, 0.5f);
        arrow.gameObject.AddComponent<Pulse>().rate = 7f;

        w.SetActive(false);
        return w;
    }
}
