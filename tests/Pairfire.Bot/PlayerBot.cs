using System.Numerics;
using Pairfire.Enemies;
using Pairfire.Engine;
using Pairfire.Run;

namespace Pairfire.Bot;

/// <summary>How the bot steers: not at all; out of what it sees coming (falling obstacles'
/// lanes, a Lateral's charge, a Gennon's beam, a Serpacid's bite); or that and the shots in flight.</summary>
public enum Steering { None, Lanes, Dodge }

/// <summary>
/// How well the bot plays. <paramref name="reactionDelay"/> is the time it takes to read a new
/// first letter of its target and <see cref="pressDelay"/> the press after it, so a letter costs
/// their sum; <see cref="targetDelay"/> comes on top whenever its target changes (a person looks
/// for the new one and reads its chain). <paramref name="errorRate"/> is the share of presses that
/// go to a wrong letter. <see cref="dodgeDelay"/> is how late it sees a threat it steers from, and
/// <see cref="picksTargets"/> whether it touches the enemy that threatens most.
/// </summary>
public sealed record BotSkill(float reactionDelay = 0.25f, float errorRate = 0f, int seed = 1, bool steers = true)
{
    public float pressDelay { get; init; }
    public float targetDelay { get; init; }
    public float dodgeDelay { get; init; }
    public Steering steering { get; init; } = Steering.Lanes;
    public bool picksTargets { get; init; } = true;

    /// <summary>No input at all: the ship stays where the run puts it.</summary>
    public bool idle { get; init; }

    /// <summary>The models of people the balance is measured with, from the least to the most able.</summary>
    public static BotSkill Idle => new(steers: false) { idle = true, picksTargets = false, steering = Steering.None };

    /// <summary>About a letter a second (0.8 s to read it, 0.2 s to press), one press in eight wrong, never steers, never picks.</summary>
    public static BotSkill Novice => new(reactionDelay: 0.8f, errorRate: 1f / 8f, steers: false)
    { pressDelay = 0.2f, targetDelay = 0.5f, steering = Steering.None, picksTargets = false };

    /// <summary>About 1.5 letters a second, one in twelve wrong, steers out of what it sees coming, a moment late.</summary>
    public static BotSkill Casual => new(reactionDelay: 0.5f, errorRate: 1f / 12f)
    { pressDelay = 0.17f, targetDelay = 0.4f, dodgeDelay = 0.5f, steering = Steering.Lanes, picksTargets = false };

    /// <summary>About 2.5 letters a second, one in thirty wrong, dodges shots as well, picks its targets by threat.</summary>
    public static BotSkill Skilled => new(reactionDelay: 0.3f, errorRate: 1f / 30f)
    { pressDelay = 0.1f, targetDelay = 0.3f, dodgeDelay = 0.3f, steering = Steering.Dodge, picksTargets = true };

    public static readonly IReadOnlyList<(string name, BotSkill skill)> People = new[]
    {
        ("idle", Idle), ("novice", Novice), ("casual", Casual), ("skilled", Skilled),
    };
}

/// <summary>
/// A player for the game screen, headless or in a window. Call <see cref="Act"/> before each frame: it reads what
/// a player sees (the target and its first letter, the obstacle warnings, the ship's place and
/// health) and answers only through the interface and the touch screen, as a player would: the
/// letter button that answers the target's first letter, after its reaction delay, sometimes a
/// wrong one; a finger held on one side of the field to slide the ship away from the edge zones
/// and from the lanes where damage obstacles fall, and into a heal's lane when hurt.
/// </summary>
public sealed class PlayerBot
{
    /// <summary>The ship's centre stays this far from the middle: its hull then stays clear of the edge zones.</summary>
    public const float SafeHalfWidth = 1.7f;

    /// <summary>Sideways gap between the ship's centre and a falling obstacle's that keeps them apart.</summary>
    public const float ObstacleClearance = 0.95f;

    /// <summary>The ship stops (the finger lifts) this close to where it is going.</summary>
    public const float Arrival = 0.12f;

    /// <summary>Beyond this the ship drifts back towards the middle when nothing else calls it.</summary>
    public const float Recentre = 1.0f;

    /// <summary>A falling obstacle has passed the ship this long after its warning went.</summary>
    public const float LaneAfterWarning = 1.6f;

    /// <summary>
    /// Two touches that begin within a second pause the game; the finger comes down again only
    /// after this long (in the game's scaled time, which the pause window runs on).
    /// </summary>
    public const double TouchSpacing = 1.1;

    /// <summary>Where the finger rests: this far out on the side the ship should go, well off the
    /// ship's rectangle, at the first of these heights that is clear of every enemy.</summary>
    public const float FingerX = 2.0f;
    private static readonly float[] FingerHeights = { -2.9f, -2.3f, -1.7f, -1.1f, -0.5f, 0.1f, 0.7f };

    /// <summary>A finger this close to an enemy would pick it (or not steer): the bot keeps farther.</summary>
    public const float FingerEnemyGap = 1.05f;

    private readonly Game game;
    private readonly Random mistakes;

    private Scene? scene;
    private GameManager? manager;
    private readonly Button?[] byCode = new Button?[4];

    // What the bot last saw of the letters, and when it will have reacted to it.
    private Enemy? seenTarget;
    private int seenCount = -1, seenCode = -1;
    private bool seenEnabled;
    private double readyAt;
    private double clock;

    private readonly List<Enemy> struck = new();
    private Button? pending;
    private bool pendingRight;

    private bool holding;
    private float heldSide;
    private Vector2 heldAt;
    private double lastDown = double.NegativeInfinity;

    // Lanes (x) where something is about to fall, and until when (the bot's own clock).
    private readonly List<(float x, double until, bool heals, double seen)> lanes = new();
    private SceneObject? seenWarning;

    public PlayerBot(HeadlessHost host, BotSkill? skill = null)
        : this(host.Game, skill)
    {
    }

    /// <summary>A bot for a game run by any host, a window's loop as well as a headless one; it
    /// touches through the game's input, which the host must then leave alone.</summary>
    public PlayerBot(Game game, BotSkill? skill = null)
    {
        this.game = game;
        Skill = skill ?? new BotSkill();
        mistakes = new Random(Skill.seed);
    }

    public BotSkill Skill { get; }

    public int presses { get; private set; }
    public int wrongPresses { get; private set; }

    /// <summary>Enemies the bot struck at least one letter off that have died since.</summary>
    public int kills { get; private set; }

    public int touchesBegun { get; private set; }

    /// <summary>The run controller of the screen now running, if it has one.</summary>
    public GameManager? Manager => Bind() ? manager : null;

    /// <summary>Looks and answers, for the frame about to be run (<paramref name="frame"/> seconds of real time).</summary>
    public void Act(float frame = 1f / 60f)
    {
        Look(frame);
        Press();
    }

    /// <summary>
    /// Looks at the game and decides, for the frame about to be run: moves the finger (which
    /// the game reads in its next frame) and picks the letter button to press, if any.
    /// </summary>
    public void Look(float frame = 1f / 60f)
    {
        clock += frame;
        pending = null;
        if (Skill.idle || !Bind()) return;
        CountKills();
        GameManager m = manager!;
        if (m.currentHP <= 0f || !m.able || game.Time.timeScale == 0f)
        {
            Lift();
            ForgetUnseen();
            return;
        }
        ChooseLetter(m);
        if (!(Skill.picksTargets && Point(m)))
        {
            if (Skill.steers && Skill.steering != Steering.None) Steer(m);
            else Lift();
        }
        // Threats out of sight this frame are forgotten (and not held on to once they are gone).
        ForgetUnseen();
    }

    /// <summary>Presses the button <see cref="Look"/> picked: the game answers the press at once, as it does a click.</summary>
    public void Press()
    {
        if (pending is not Button button) return;
        pending = null;
        Enemy? target = manager!.target;
        if (button.Click())
        {
            presses++;
            if (!pendingRight) wrongPresses++;
            else if (target.Exists() && !struck.Contains(target!)) struck.Add(target!);
        }
    }

    private bool Bind()
    {
        Scene? now = game.Current;
        if (now is null) return false;
        if (now == scene) return manager is not null;
        scene = now;
        manager = now.FindObjectOfType<GameManager>();
        holding = false;
        struck.Clear();
        lanes.Clear();
        firstSeen.Clear();
        seenWarning = null;
        seenTarget = null;
        Array.Clear(byCode);
        if (manager is null) return false;
        Transform row = manager.letters.transform;
        for (int i = 0; i < row.childCount; i++)
        {
            Button? b = row.GetChild(i).gameObject.GetComponent<Button>();
            if (b?.onClick is not Action click || click.Target != manager) continue;
            // Which letter a button answers is what it is bound to.
            switch (click.Method.Name)
            {
                case nameof(GameManager.A): byCode[GameManager.CodeA] = b; break;
                case nameof(GameManager.U): byCode[GameManager.CodeU] = b; break;
                case nameof(GameManager.G): byCode[GameManager.CodeG] = b; break;
                case nameof(GameManager.C): byCode[GameManager.CodeC] = b; break;
            }
        }
        for (int code = 0; code < 4; code++)
            if (byCode[code] is null) throw new InvalidOperationException($"No letter button answers letter code {code}.");
        return true;
    }

    // ------------------------------------------------------------------ letters

    private void ChooseLetter(GameManager m)
    {
        Enemy? target = m.target;
        if (!target.Exists() || target!.letterChain.Count == 0)
        {
            seenTarget = null;
            return;
        }
        int code = target.letterChain[0];
        Button right = byCode[code]!;
        bool enabled = right.isActiveAndEnabled && right.IsInteractable();
        bool newTarget = target != seenTarget;
        bool newLetter = newTarget || target.letterChain.Count != seenCount || code != seenCode;
        if (newLetter || enabled != seenEnabled)
        {
            seenTarget = target;
            seenCount = target.letterChain.Count;
            seenCode = code;
            seenEnabled = enabled;
            // A new letter is read, then pressed; a new target is looked for first. Buttons that
            // light up again after a jam are pressed on a letter already read.
            readyAt = clock + (newLetter ? Skill.reactionDelay + Skill.pressDelay : JamAgain + Skill.pressDelay)
                + (newTarget ? Skill.targetDelay : 0f);
        }
        if (!enabled || clock + 1e-9 < readyAt) return;

        int press = code;
        if (Skill.errorRate > 0f && mistakes.NextDouble() < Skill.errorRate) press = (code + 1 + mistakes.Next(3)) % 4;
        pending = byCode[press];
        pendingRight = press == code;
        // Pressed, or the press did not take: look again after another reaction.
        readyAt = clock + Skill.reactionDelay + Skill.pressDelay;
    }

    /// <summary>Seconds to notice that the buttons work again after a jam.</summary>
    public const float JamAgain = 0.1f;

    private void CountKills()
    {
        for (int i = struck.Count - 1; i >= 0; i--)
        {
            if (struck[i].Exists()) continue;
            struck.RemoveAt(i);
            kills++;
        }
    }

    // ------------------------------------------------------------------ picking a target

    /// <summary>A Serpacid this many bite reaches from the ship is shot first.</summary>
    public const float SerpacidThreat = 2.5f;

    /// <summary>Frames the finger rests on an enemy to pick it.</summary>
    public const int PointFrames = 3;

    private Enemy? pointAt;
    private double pointReadyAt;
    private int pointFrames;

    /// <summary>
    /// Picks a target by touching it, as a player does when the gun's own choice is the wrong
    /// one: a virus or a corona before its six seconds run out, a Serpacid about to bite, and
    /// any enemy that can be struck while the gun sits on a shielded one. Returns true while the
    /// finger is on the enemy (it does not steer meanwhile).
    /// </summary>
    private bool Point(GameManager m)
    {
        Enemy? wanted = Wanted(m);
        if (!wanted.Exists() || wanted == m.target)
        {
            pointAt = null;
            return false;
        }
        if (wanted != pointAt)
        {
            pointAt = wanted;
            pointReadyAt = clock + Skill.targetDelay + Skill.reactionDelay;
            pointFrames = 0;
        }
        if (clock + 1e-9 < pointReadyAt) return false;
        if (++pointFrames > PointFrames * 4)
        {
            // It did not take (the run holds targeting back): leave it for a while.
            pointReadyAt = clock + 1.0;
            pointFrames = 0;
            return false;
        }
        Vector3 q = wanted!.transform.position;
        var at = new Vector2(q.X, q.Y);
        if (holding) Put(at, heldSide, down: false);
        else Put(at, 0f, down: true);
        // A finger on an enemy is no steering side.
        heldSide = 0f;
        return true;
    }

    private Enemy? Wanted(GameManager m)
    {
        Vector3 s = m.ship.position;
        var ship = new Vector2(s.X, s.Y);
        Enemy? nearest = null, threat = null;
        float nearestDist = float.MaxValue;
        foreach (Enemy e in m.enemies)
        {
            if (!e.Exists() || e.letterChain.Count == 0) continue;
            if (e.kind == EnemyKind.Virus || e.kind == EnemyKind.Corona) return e;
            Vector3 q = e.transform.position;
            float d = Vector2.Distance(ship, new Vector2(q.X, q.Y));
            if (e is Serpacid serpacid && d < serpacid.distToAttack * SerpacidThreat && threat is null) threat = e;
            if (d < nearestDist)
            {
                nearestDist = d;
                nearest = e;
            }
        }
        if (threat is not null) return threat;
        bool stuck = !m.target.Exists() || m.target!.shield || m.target.letterChain.Count == 0 && !m.enemies.Contains(m.target);
        return stuck ? nearest : null;
    }

    // ------------------------------------------------------------------ steering

    private void Steer(GameManager m)
    {
        WatchWarnings(m);
        float x = m.ship.position.X;
        float goal = Goal(m, x);
        float gap = goal - x;
        if (MathF.Abs(gap) <= Arrival)
        {
            Lift();
            return;
        }
        float side = MathF.Sign(gap);
        Vector2? at = FingerPoint(m, side);
        if (at is null) return;
        if (holding)
        {
            // Changing side is a jump of more than two units: no flick, no boost.
            if (side != heldSide || at.Value != heldAt) Put(at.Value, side, down: false);
        }
        else if (game.Time.time - lastDown > TouchSpacing)
        {
            Put(at.Value, side, down: true);
        }
    }

    /// <summary>A new obstacle warning marks its lane until the obstacle has fallen past the ship.</summary>
    private void WatchWarnings(GameManager m)
    {
        for (int i = lanes.Count - 1; i >= 0; i--)
            if (lanes[i].until < clock) lanes.RemoveAt(i);
        SceneObject? warning = m.insObs;
        if (!warning.Exists() || warning == seenWarning) return;
        seenWarning = warning;
        // The warning shows for a second, then the obstacle falls for about one more.
        bool heals = m.randomNumber > 13;
        lanes.Add((m.randomPos, clock + 1.0 + LaneAfterWarning, heals, clock));
    }

    /// <summary>Where to stand while a Lateral is on the field: off its centre line, away from the side it strikes.</summary>
    public const float LateralClearance = 1.15f;

    /// <summary>Sideways gap between the ship's centre and a beam's or a shot's line that keeps the hull out of it.</summary>
    public const float BeamClearance = 0.7f, ShotClearance = 0.55f;

    /// <summary>A Serpacid this close (plus its reach) is kept off sideways.</summary>
    public const float BiteMargin = 0.45f;

    // Places the ship must not stand this frame, as ranges of x, and when each threat was first seen.
    private readonly List<(float lo, float hi)> blocked = new();
    private readonly Dictionary<object, double> firstSeen = new();
    private readonly List<object> seenNow = new(), forget = new();

    /// <summary>A threat counts once it has been in sight for the bot's dodge delay.</summary>
    private bool Noticed(object threat)
    {
        seenNow.Add(threat);
        if (!firstSeen.TryGetValue(threat, out double at)) firstSeen[threat] = at = clock;
        return clock - at + 1e-9 >= Skill.dodgeDelay;
    }

    private void ForgetUnseen()
    {
        forget.Clear();
        foreach (object k in firstSeen.Keys)
            if (!seenNow.Contains(k)) forget.Add(k);
        foreach (object k in forget) firstSeen.Remove(k);
        seenNow.Clear();
    }

    private float Goal(GameManager m, float x)
    {
        Block(m);
        float? lateral = LateralGoal(x);
        if (lateral is float dodge) return dodge;
        float wanted = MathF.Abs(x) > Recentre ? 0f : x;
        if (m.currentHP < m.totalHP)
            foreach (var lane in lanes)
                if (lane.heals && clock - lane.seen >= Skill.dodgeDelay) wanted = Math.Clamp(lane.x, -SafeHalfWidth, SafeHalfWidth);
        wanted = Math.Clamp(wanted, -SafeHalfWidth, SafeHalfWidth);
        if (Cost(wanted) == 0) return wanted;

        // The nearest place in the fewest threats' way.
        float best = x;
        int bestCost = int.MaxValue;
        float bestDistance = float.MaxValue;
        void Consider(float c)
        {
            if (c < -SafeHalfWidth || c > SafeHalfWidth) return;
            int cost = Cost(c);
            float distance = MathF.Abs(c - x);
            if (cost < bestCost || cost == bestCost && distance < bestDistance)
            {
                best = c;
                bestCost = cost;
                bestDistance = distance;
            }
        }
        Consider(x);
        Consider(0f);
        Consider(-SafeHalfWidth);
        Consider(SafeHalfWidth);
        foreach (var (lo, hi) in blocked)
        {
            Consider(lo - 0.05f);
            Consider(hi + 0.05f);
        }
        return best;
    }

    private int Cost(float x)
    {
        int n = 0;
        foreach (var (lo, hi) in blocked)
            if (x > lo && x < hi) n++;
        return n;
    }

    /// <summary>What the bot sees coming, as places not to stand: falling obstacles' lanes, a Gennon's
    /// beam (from when its eye opens), a Serpacid close enough to bite, and, when it dodges, shots in flight.</summary>
    private void Block(GameManager m)
    {
        blocked.Clear();
        foreach (var lane in lanes)
            if (!lane.heals && clock - lane.seen >= Skill.dodgeDelay) blocked.Add((lane.x - ObstacleClearance, lane.x + ObstacleClearance));
        Vector3 s = m.ship.position;
        foreach (Gennon g in scene!.FindObjectsOfType<Gennon>())
        {
            bool aiming = !g.look || g.beam is { activeSelf: true } || g.anim is Animator a && a.GetBool("OpenEye");
            if (!g.Exists() || g.stunned || !aiming || !Noticed(g)) continue;
            // The beam leaves its lower side, which faces where the ship was when it fixed its aim.
            float turn = (g.transform.rotation - 90f) * MathF.PI / 180f;
            var along = new Vector2(MathF.Cos(turn), MathF.Sin(turn));
            Vector3 q = g.transform.position;
            if (along.Y > -0.05f) continue;
            float cross = q.X + along.X * (s.Y - q.Y) / along.Y;
            blocked.Add((cross - BeamClearance, cross + BeamClearance));
        }
        foreach (Serpacid bite in scene.FindObjectsOfType<Serpacid>())
        {
            if (!bite.Exists() || bite.stunned) continue;
            Vector3 q = bite.transform.position;
            float reach = bite.distToAttack + BiteMargin;
            float dy = MathF.Abs(q.Y - s.Y);
            if (dy >= reach || !Noticed(bite)) continue;
            float half = MathF.Sqrt(reach * reach - dy * dy);
            blocked.Add((q.X - half, q.X + half));
        }
        if (Skill.steering != Steering.Dodge) return;
        foreach (EnemyProj shot in scene.FindObjectsOfType<EnemyProj>())
        {
            if (!shot.Exists() || shot.rig is not Rigidbody2D body || body.velocity.Y >= -0.1f || !Noticed(shot)) continue;
            Vector3 q = shot.transform.position;
            float t = (s.Y - q.Y) / body.velocity.Y;
            if (t < 0f || t > 1.5f) continue;
            float cross = q.X + body.velocity.X * t;
            blocked.Add((cross - ShotClearance, cross + ShotClearance));
        }
    }

    /// <summary>
    /// A Lateral shows the side it will strike while it charges and while its beam is on; a
    /// player stands on the other side, clear of its body. Otherwise, while it is low enough
    /// to shove the ship, the ship keeps off the centre line.
    /// </summary>
    private float? LateralGoal(float x)
    {
        Lateral? lateral = scene!.FindObjectOfType<Lateral>();
        if (!lateral.Exists() || lateral!.anim is not Animator anim) return null;
        int strikes = anim.GetBool("Left") || lateral.leftBeam is { activeSelf: true } ? -1
            : anim.GetBool("Right") || lateral.rightBeam is { activeSelf: true } ? 1 : 0;
        if (strikes != 0 && Noticed(strikes < 0 ? LeftStrike : RightStrike)) return -strikes * LateralClearance;
        if (lateral.transform.position.Y < -1.5f && MathF.Abs(x) < LateralClearance && Noticed(lateral))
            return x >= 0f ? LateralClearance : -LateralClearance;
        return null;
    }

    private static readonly object LeftStrike = new(), RightStrike = new();

    /// <summary>A point on the given side where a finger steers: clear of enemies and of buttons.</summary>
    private Vector2? FingerPoint(GameManager m, float side)
    {
        if (holding && side == heldSide && Free(m, heldAt)) return heldAt;
        foreach (float y in FingerHeights)
        {
            var p = new Vector2(side * FingerX, y);
            if (Free(m, p)) return p;
        }
        return null;
    }

    private bool Free(GameManager m, Vector2 p)
    {
        List<Enemy> enemies = m.enemies;
        for (int i = 0; i < enemies.Count; i++)
        {
            Enemy e = enemies[i];
            if (!e.Exists()) continue;
            Vector3 q = e.transform.position;
            if (Vector2.Distance(p, new Vector2(q.X, q.Y)) < FingerEnemyGap) return false;
        }
        return scene!.Ui.TopSelectableAt(ScreenOf(p), out _) is null;
    }

    private void Put(Vector2 at, float side, bool down)
    {
        Vector2 screen = ScreenOf(at);
        if (down)
        {
            game.Input.SetPointer(true, screen);
            lastDown = game.Time.time;
            touchesBegun++;
        }
        else
        {
            game.Input.SetPointer(true, screen);
        }
        holding = true;
        heldSide = side;
        heldAt = at;
    }

    private void Lift()
    {
        if (!holding) return;
        game.Input.SetPointer(false, game.Input.pointerPosition);
        holding = false;
    }

    /// <summary>Screen pixels of a world point through the screen's camera.</summary>
    private Vector2 ScreenOf(Vector2 world)
    {
        Camera camera = scene!.mainCamera ?? throw new InvalidOperationException($"{scene} has no camera.");
        Vector3 s = camera.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }
}
