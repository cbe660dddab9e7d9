using Pairfire.Enemies;
using Pairfire.Records;

namespace Pairfire.Run;

/// <summary>
/// The ship's steering, on the main camera's object: the first touch moves the ship towards the
/// side of the screen it is on, a quick sideways flick boosts it for 3 energy, two taps within a
/// second pause the game, and a touch close to an enemy picks it as the target (through the
/// touch marker) instead of steering.
/// </summary>
public sealed class ColliderOnTouch : Component
{
    // Nothing depends on the order of these fields; it stays fixed, with new fields at the end,
    // so that a change to the list is easy to see.
    public float boostSpeed;
    public Vector2 touchPos;
    public Vector2 oldPos;
    public float speed;
    public float touchWait;
    public float doubleTapWait;
    public bool force;
    public SceneObject pauseMenu = null!;
    public Template touchObj = null!;
    public SceneObject trails = null!;
    public Camera mainCamera = null!;
    public SceneObject? ins;
    public Vector2 oldDashPos;
    public GameManager manager = null!;
    public WaitSeconds boostDur;
    public WaitSeconds wait;
    public WaitSeconds afterBoost;
    public Animator? anim;
    public int counter;
    public bool first;
    public bool boosting;
    public bool able;
    public bool secondAble;
    public float minimumDist;
    public float dist;
    public SequenceHandle? pauseCo;
    public SequenceHandle? boostCo;

    /// <summary>Touches inside this rectangle (around the ship and its letter buttons) do not steer.</summary>
    public const float ShipLeft = -1.53f, ShipRight = 1.53f, ShipBottom = -4.37f, ShipTop = -3.25f;

    /// <summary>A touch this close to a targetable enemy picks it instead of steering.</summary>
    public const float EnemyRadius = 0.7f;

    /// <summary>The tutorial's OK button, in world units, on screens narrower than <see cref="NarrowAspect"/> and on the others.</summary>
    public static readonly (float left, float right, float bottom, float top) NarrowTutorialButton = (0.6f, 1.9f, -2.09f, -1.62f);
    public static readonly (float left, float right, float bottom, float top) WideTutorialButton = (0.73f, 2.13f, -2.22f, -1.7f);
    public const float NarrowAspect = 0.51f;

    /// <summary>What a boost costs, and what it needs.</summary>
    public const int BoostCost = 3;

    /// <summary>The touch moved this far since the last frame: a new marker.</summary>
    public const float MarkerStep = 0.1f;

    /// <summary>A slide this far sideways within <see cref="touchWait"/> is a flick.</summary>
    public const float FlickDistance = 0.2f;

    /// <summary>A jump this far sideways between two frames (a fast swipe) is no tap and no flick.</summary>
    public const float SwipeJump = 2f;

    // Waits whose length changes with slow motion, remade only when it does.
    private WaitSeconds? touchWaitWait;
    private WaitSeconds? doubleTapWaitWait;

    public ColliderOnTouch()
    {
        touchWait = 0.1f;
        doubleTapWait = 1f;
        boostDur = new WaitSeconds(0.15f);
        wait = new WaitSeconds(0.05f);
        afterBoost = new WaitSeconds(0.25f);
    }

    public override void Awake()
    {
        mainCamera = GetComponent<Camera>()
            ?? throw new InvalidOperationException("The steering sits on the main camera's object; it has no camera.");
        anim = GetComponent<Animator>();
        manager = FindObjectOfType<GameManager>()
            ?? throw new InvalidOperationException("The steering needs a run controller on the screen.");
        first = true;
        able = true;
        secondAble = true;
    }

    private Rigidbody2D Ship => manager.rig ?? throw new InvalidOperationException("The run controller has no ship body.");

    /// <summary>Seconds within which a second press of the same arrow is a boost to that side.</summary>
    public const float DoublePress = 0.3f;

    private int lastSide;
    private float lastSideAt = float.NegativeInfinity;

    /// <summary>Shows the pause menu and stops the run's time, as a double tap does.</summary>
    public void Pause()
    {
        pauseMenu.SetActive(true);
        time.timeScale = 0f;
        // The arrows steer no ship while paused: Tab and Up/Down walk the panel's buttons.
        scene.Ui.keyboardFocus = true;
    }

    /// <summary>The run may be paused now: it is under way (or the tutorial has only its last
    /// sentence left to type), not paused or over.</summary>
    private bool CanPause => (!manager.tutorial || manager.tutorialLastSentence) && !pauseMenu.activeSelf && manager.able && time.timeScale > 0f;

    /// <summary>
    /// The keyboard's and the pad's way to the same actions as the finger: Escape, the pause key
    /// or Start pause and resume, a window that loses the focus or a pad pulled out pauses (and
    /// never resumes by itself), a held arrow (or D-pad side, or the stick) steers as a finger held
    /// on that side, and a quick second press of an arrow, or a quick push of the stick, boosts
    /// that way as a flick does.
    /// </summary>
    private bool Keys()
    {
        KeyInput keys = scene.Game.Keys;
        PadInput pad = scene.Game.Pad;
        controls ??= new PlayerControls(KeyBindings.Load(save));
        if ((keys.focusLostThisFrame || pad.disconnectedThisFrame) && CanPause) Pause();
        if (controls.PausePressed(keys, pad))
        {
            if (pauseMenu.activeSelf) Resume();
            else if (CanPause) Pause();
        }
        float now = (float)scene.Game.Time.time;
        int pushed = controls.StickPush(pad, now);
        if (!manager.able || time.timeScale <= 0f) return false;
        int side = controls.SidePressed(keys, pad);
        if (side != 0)
        {
            bool second = lastSide == side && now - lastSideAt <= DoublePress;
            lastSide = side;
            lastSideAt = second ? float.NegativeInfinity : now;
            if (second) pushed = side;
        }
        if (pushed != 0 && !boosting && able && secondAble && manager.currentEnergy - BoostCost >= 0f)
        {
            able = false;
            boostCo = StartBoost(pushed > 0);
        }
        if (boosting) return true;
        int steer = controls.Steer(keys, pad);
        if (steer == 0) return false;
        float v = speed * time.deltaTime;
        Ship.velocity = new Vector2(steer > 0 ? v : -v, 0f);
        return true;
    }

    /// <summary>The player's keys and the pad, read with the keys saved when the run began.</summary>
    public PlayerControls? controls;

    public override void Update()
    {
        bool keySteering = Keys();
        TouchInput input = scene.Game.Input;
        if (input.touchCount > 0 && manager.able)
        {
            Vector2 screen = input.GetTouchPosition(0);
            Vector3 world = mainCamera.ScreenToWorldPoint(new Vector3(screen, 0f));
            touchPos = new Vector2(world.X, world.Y);

            if (Vector2.Distance(touchPos, oldPos) > MarkerStep)
            {
                if (ins.Exists()) Destroy(ins);
                ins = Instantiate(touchObj, new Vector3(touchPos, 0f), touchObj.Prototype.transform.localRotation);
            }

            minimumDist = float.MaxValue;
            List<Enemy> enemies = manager.enemies;
            for (int i = 0; i < enemies.Count; i++)
            {
                Enemy e = enemies[i];
                if (!e.Exists()) continue;
                Vector3 p = e.transform.position;
                dist = Vector2.Distance(touchPos, new Vector2(p.X, p.Y));
                if (dist < minimumDist) minimumDist = dist;
            }

            if (first) touchKept = BeganOnKeptInterface(screen);
            if (!boosting && !touchKept)
            {
                if (minimumDist > EnemyRadius && !InShipRectangle(touchPos)) SteeringZone();
                // A fast swipe is a jump between two frames of one touch; a new touch that lands
                // far from where the last one ended is a fresh tap, not a swipe.
                if (!first) Cancel();
            }
            first = false;
            oldPos = touchPos;
        }
        else if (!boosting)
        {
            if (ins.Exists()) Destroy(ins);
            ins = null;
            first = true;
            if (!force && !keySteering) Ship.velocity = Vector2.Zero;
        }
    }

    // The touch began on a box or button that is read or pressed, not steered with.
    private bool touchKept;

    private bool BeganOnKeptInterface(Vector2 screen)
    {
        scene.Ui.TopSelectableAt(screen, out SceneObject? hit);
        return hit?.GetComponentInParent<KeepsTouch>() is not null;
    }

    private void SteeringZone()
    {
        if (!manager.tutorial)
        {
            Steer();
            if (first)
            {
                counter++;
                pauseCo = StartDoubleTap();
                if (counter >= 2)
                {
                    counter = 0;
                    Pause();
                }
            }
        }
        else
        {
            // The tutorial's OK button is pressed with the same finger: it must not steer or flick.
            if (InTutorialButton(touchPos)) return;
            Steer();
        }

        if (able && secondAble && manager.currentEnergy - BoostCost >= 0f)
        {
            able = false;
            oldDashPos = touchPos;
            boostCo = StartBoost(null);
        }
    }

    private void Cancel()
    {
        if (MathF.Abs(touchPos.X - oldPos.X) <= SwipeJump) return;
        if (pauseCo is SequenceHandle tap)
        {
            StopSequence(tap);
            counter = 0;
        }
        if (boostCo is SequenceHandle boost)
        {
            StopSequence(boost);
            able = true;
        }
    }

    /// <summary>Towards the side of the screen the finger is on; the centre line counts as left.</summary>
    private void Steer()
    {
        float v = speed * time.deltaTime;
        Ship.velocity = new Vector2(touchPos.X > 0f ? v : -v, 0f);
    }

    public static bool InShipRectangle(Vector2 p) =>
        p.X >= ShipLeft && p.X <= ShipRight && p.Y >= ShipBottom && p.Y <= ShipTop;

    private bool InTutorialButton(Vector2 p)
    {
        ScreenInfo s = scene.Game.Screen;
        var r = s.width / (float)s.height < NarrowAspect ? NarrowTutorialButton : WideTutorialButton;
        return p.X >= r.left && p.X <= r.right && p.Y >= r.bottom && p.Y <= r.top;
    }

    /// <summary>The pause panel's end-run, once confirmed: the run ends as if the ship were lost.</summary>
    public void EndRun()
    {
        Resume();
        manager.EndRun();
    }

    /// <summary>Bound to the pause menu's resume button.</summary>
    public void Resume()
    {
        pauseMenu.SetActive(false);
        time.timeScale = 1f;
        scene.Ui.keyboardFocus = false;
        // The press on the resume button began as a tap of its own; left counted, the next tap
        // to steer would pause the game again.
        StopSequence(pauseCo);
        counter = 0;
    }

    // The sequences a run starts again and again (every tap, every flick, every boost) are kept
    // routines, so a busy run allocates nothing for them.
    private RoutinePool<DoubleTapCo>? doubleTaps;
    private RoutinePool<BoostCo>? boosts;
    private RoutinePool<AnimCo>? leans;

    private SequenceHandle StartDoubleTap() =>
        StartSequence((doubleTaps ??= new(() => new DoubleTapCo(this))).Next(), nameof(DoubleTapCo));

    /// <summary>The boost decision after a touch (a flick long enough within the window boosts,
    /// else nothing), or with <paramref name="right"/> a boost asked for with the keyboard, at once.</summary>
    private SequenceHandle StartBoost(bool? right)
    {
        BoostCo b = (boosts ??= new(() => new BoostCo(this))).Next();
        b.keyed = right;
        return StartSequence(b, right is null ? "TouchWaitCo" : nameof(BoostCo));
    }

    /// <summary>The window for the second tap of a double tap.</summary>
    private sealed class DoubleTapCo(ColliderOnTouch c) : Routine
    {
        protected override object? Step(int step)
        {
            if (step == 0) return WaitSeconds.Kept(ref c.doubleTapWaitWait, c.doubleTapWait);
            c.counter = 0;
            return Done;
        }
    }

    /// <summary>
    /// The dash: energy, sound, trail and lean, then the pause before the next one; after a touch
    /// it waits for the flick first. The next boost is allowed a boost's length after it.
    /// </summary>
    private sealed class BoostCo(ColliderOnTouch c) : Routine
    {
        /// <summary>Null after a touch; otherwise the side the keyboard boosts to.</summary>
        public bool? keyed;

        protected override object? Step(int step)
        {
            switch (step)
            {
                case 0:
                    if (keyed is bool right) return Dash(right);
                    return WaitSeconds.Kept(ref c.touchWaitWait, c.touchWait);
                case 1:
                    if (keyed is null && c.scene.Game.Input.touchCount > 0 && MathF.Abs(c.touchPos.X - c.oldDashPos.X) > FlickDistance)
                        return Dash(c.touchPos.X > c.oldDashPos.X);
                    // No flick: only the pause before the next decision.
                    c.able = true;
                    GoTo(4);
                    return c.boostDur;
                case 2:
                    c.Ship.velocity = Vector2.Zero;
                    c.trails.SetActive(false);
                    return c.afterBoost;
                case 3:
                    c.secondAble = true;
                    c.boosting = false;
                    c.able = true;
                    return c.boostDur;
                default:
                    return Done;
            }
        }

        private WaitSeconds Dash(bool right)
        {
            c.boosting = true;
            c.secondAble = false;
            c.trails.SetActive(true);
            c.manager.dashSound.Play();

            c.Ship.velocity = new Vector2(right ? c.boostSpeed : -c.boostSpeed, 0f);
            c.anim?.SetBool(right ? "Right" : "Left", true);
            c.StartSequence((c.leans ??= new(() => new AnimCo(c))).Next(), nameof(AnimCo));
            c.manager.EnergyManager(BoostCost);
            GoTo(2);
            return c.boostDur;
        }
    }

    /// <summary>Ends the lean of a boost.</summary>
    private sealed class AnimCo(ColliderOnTouch c) : Routine
    {
        protected override object? Step(int step)
        {
            if (step == 0) return WaitSeconds.Kept(ref c.touchWaitWait, c.touchWait);
            c.anim?.SetBool("Right", false);
            c.anim?.SetBool("Left", false);
            return Done;
        }
    }
}
