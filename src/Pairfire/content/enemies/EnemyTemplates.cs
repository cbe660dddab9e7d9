using Pairfire.Content.Look;
using Pairfire.Content.Sound;
using Pairfire.Content.Weapons;
using Pairfire.Enemies;

namespace Pairfire.Content.Enemies;

/// <summary>
/// Each enemy kind as a designer tunes and draws it, with what every enemy shows: its letter
/// tiles, the letter row under it, the health bar above it, its shield, the marks of its
/// statuses and the burst it dies in.
/// <para>
/// The Nucleovni and the Gennon are dressed with their own behaviour and parts (the dressers in
/// the files beside this one), the other kinds with theirs through <see cref="KindParts"/>; the
/// plain enemy only drifts in (<see cref="DriftIn"/>). The virus and the corona carry their enemy
/// on a child.
/// </para>
/// </summary>
public static partial class EnemyTemplates
{
    /// <summary>
    /// One kind's content: its enemy's tuning, its look, its attack sound, and the spawner's
    /// pause after making one (with its floor). <paramref name="dress"/> puts the kind's own
    /// behaviour and parts on the enemy's object and returns its enemy; without it the kind is
    /// still a drifting stand-in.
    /// </summary>
    public sealed record KindContent(EnemyKind kind, int letterNumber, float speed, float damage, bool enemyOnChild,
        Func<Picture> body, Color burst, Func<AudioClip?> attackSound, float enemyTime, float maxEnemyTime,
        Func<SceneObject, Enemy>? dress = null);

    public static readonly IReadOnlyList<KindContent> Kinds = new KindContent[]
    {
        new(EnemyKind.Plain, 3, 0.45f, 25, false, () => EnemyArt.EnemyPlain, Color.Hex(0x7CFFCB), () => null, 5f, 1.5f),
        new(EnemyKind.Nucleovni, 3, NucleovniSpeed, 4, false, () => EnemyArt.Nucleovni, Color.Hex(0xC79BFF), () => Sounds.NucleovniCharge, 5f, 1.5f, DressNucleovni),
        new(EnemyKind.Gennon, 3, GennonSpeed, 2, false, () => EnemyArt.Gennon, Color.Hex(0xFF3B5C), () => Sounds.Beam, 6f, 4f, DressGennon),
        new(EnemyKind.Serpacid, 2, SerpacidContent.Speed, 6, false, () => EnemyArt.Serpacid, Color.Hex(0x9BFF6B), () => Sounds.Bite, 5f, 1.5f),
        new(EnemyKind.Healing, 3, HealingContent.Speed, 8, false, () => EnemyArt.Healing, Color.Hex(0x4CFF8A), () => null, 6f, 4f),
        new(EnemyKind.Virus, 2, 0.26f, 10, true, () => EnemyArt.Virus, Color.Hex(0xFF4FD8), () => Sounds.VirusShot, 8f, 6f),
        new(EnemyKind.Lateral, 4, LateralContent.Speed, 5, false, () => EnemyArt.Lateral, Color.Hex(0xFFB347), () => Sounds.Charge, 6f, 4f),
        new(EnemyKind.Corona, 2, 0.26f, 10, true, () => EnemyArt.Corona, Color.Hex(0xFFD34D), () => Sounds.VirusShot, 8f, 6f),
    };

    /// <summary>Each spawner slot's kind content, in slot order; every kind needs exactly one.</summary>
    public static readonly IReadOnlyList<KindContent> BySlot = EnemyKind.BySlot.Select(ContentOf).ToArray();

    private static KindContent ContentOf(EnemyKind kind)
    {
        KindContent[] found = Kinds.Where(k => k.kind == kind).ToArray();
        return found.Length == 1 ? found[0]
            : throw new InvalidOperationException($"The enemy kind {kind} needs exactly one content entry; it has {found.Length}.");
    }

    /// <summary>Pause after spawning each slot's enemy, and its floor.</summary>
    public static float[] EnemyTimes => BySlot.Select(k => k.enemyTime).ToArray();
    public static float[] MaxEnemyTimes => BySlot.Select(k => k.maxEnemyTime).ToArray();

    public const float BodySize = 1.0f;
    /// <summary>The marker brackets the target, drawn in front of it.</summary>
    public const float TargetOffset = 0f;
    public const float AboveDist = 0.72f;
    public const float BelowDist = 0.74f;

    /// <summary>Letter tiles in interface units (their drawn square about 24 units tall on the screen,
    /// readable at a glance), and how far the tiles stand apart compared with the letters.</summary>
    public const float TileSize = 36f;
    public const float TileSpread = 2.6f;

    private static Template[]? letters;
    private static Template? row;
    private static Template? bar;
    private static Template? shieldBreak;
    private static List<Template>? slots;

    /// <summary>The four letter templates by letter code: the tiles A, U, G and C.</summary>
    public static Template[] Letters => letters ??= Enumerable.Range(0, 4).Select(LetterTemplate).ToArray();

    private static Template LetterTemplate(int code)
    {
        char ch = Palette.LetterChars[code];
        return new Template($"Letter {ch}", () =>
        {
            var root = new SceneObject($"Letter {ch}");
            root.AddComponent<UiRect>().sizeDelta = new Vector2(TileSize, TileSize);
            SceneObject tile = root.AddChild("Tile");
            tile.AddComponent<UiRect>().sizeDelta = new Vector2(TileSize, TileSize);
            Image img = tile.AddComponent<Image>();
            img.sprite = Art.LetterTile(code);
            img.raycastTarget = false;
            tile.AddComponent<LetterTileSpread>().spread = TileSpread;
            return root;
        });
    }

    /// <summary>The row the letters sit in, under the enemy.</summary>
    public static Template LetterRow => row ??= new Template("Letter row", () =>
    {
        var root = new SceneObject("Letter row");
        root.AddComponent<UiRect>().sizeDelta = new Vector2(TileSize * 6, TileSize);
        return root;
    });

    /// <summary>The enemy's health bar: a frame whose first child carries the fill.</summary>
    public static Template HealthBar => bar ??= new Template("Enemy health bar", () =>
    {
        var root = new SceneObject("Enemy health bar");
        root.AddComponent<UiRect>().sizeDelta = new Vector2(78, 13);
        Image frame = root.AddComponent<Image>();
        frame.sprite = Art.EnemyBarFrame;
        frame.raycastTarget = false;
        SceneObject fill = root.AddChild("Fill");
        fill.AddComponent<UiRect>().Stretch();
        Image f = fill.AddComponent<Image>();
        f.sprite = Art.EnemyBarFill;
        f.fillMethod = FillMethod.Horizontal;
        f.raycastTarget = false;
        TintableFill tint = fill.AddComponent<TintableFill>();
        tint.plain = Art.EnemyBarFill;
        tint.tintable = Art.EnemyBarFillWhite;
        return root;
    });

    /// <summary>Size of the shield bubble around a body.</summary>
    public const float ShieldSize = 1.35f;

    /// <summary>
    /// The shield breaking: the bubble swells and fades while shards and sparks fly from it with
    /// a glassy crash. The enemy removes the shards and sparks after 0.45 s and the bubble after
    /// 0.9 s, so nothing in the burst outlives those.
    /// </summary>
    public static Template ShieldBreak => shieldBreak ??= new Template("Shield break", () =>
    {
        var root = new SceneObject("Shield break");
        var bubble = root.AddComponent<SpriteRenderer>();
        bubble.sprite = EnemyArt.Shield;
        bubble.size = new Vector2(ShieldSize, ShieldSize);
        bubble.additive = true;
        bubble.sortingOrder = 8;
        root.AddComponent<ShieldBurst>().life = 0.9f;
        Effects.AddShatter(root, Palette.Ice, 1.1f, life: 0.45f);
        AudioSource crash = root.AddComponent<AudioSource>();
        crash.clip = Sounds.ShieldBreak;
        crash.playOnAwake = true;
        return root;
    });

    /// <summary>The marks of the statuses, over the body: flames, frost, drips and circling stars.</summary>
    private static void AddStatusMarks(SceneObject holder, Enemy enemy)
    {
        SceneObject marks = holder.AddChild("Status marks");
        StatusLook look = marks.AddComponent<StatusLook>();
        look.enemy = enemy;

        // Each status glows round the body in its colour, wears its mark and gives off its particles.
        look.burning = marks.AddChild("Burning");
        Aura(look.burning, ShotArt.ShotColor(ShotKind.Fire));
        Mark(look.burning, "Flames", StatusArt.BurnCrown, new Vector2(0f, 0.08f), 1.15f, 0.95f).AddComponent<Pulse>().rate = 18f;
        Effects.AddStatus(look.burning, Enemy.Burning);

        look.frost = marks.AddChild("Frost");
        Aura(look.frost, ShotArt.ShotColor(ShotKind.Crystal));
        Mark(look.frost, "Ice", StatusArt.FrostShell, Vector2.Zero, 1.05f, 0.9f);
        Spin slow = Mark(look.frost, "Snowflake", StatusArt.Frost, Vector2.Zero, 0.5f, 0.7f).AddComponent<Spin>();
        slow.speed = 25f;
        slow.realTime = false;
        Effects.AddStatus(look.frost, Enemy.Crystallised);

        look.venom = marks.AddChild("Venom");
        Aura(look.venom, ShotArt.ShotColor(ShotKind.Venom));
        Mark(look.venom, "Drips", StatusArt.Poison, new Vector2(0f, -0.3f), 0.55f, 0.95f).AddComponent<Pulse>().rate = 3f;
        Effects.AddStatus(look.venom, Enemy.Poisoned).transform.localPosition = new Vector3(0f, -0.35f, 0f);

        look.stars = marks.AddChild("Stun stars");
        look.starSprites = new SpriteRenderer[4];
        for (int i = 0; i < look.starSprites.Length; i++)
        {
            look.starSprites[i] = Sprite(look.stars, $"Star {i}", StatusArt.StunStar, Vector2.Zero, 0.26f, 4);
        }
    }

    /// <summary>A soft glow of the status's colour behind the body.</summary>
    private static void Aura(SceneObject parent, Color colour) =>
        Sprite(parent, "Aura", Art.SoftGlow, Vector2.Zero, 1.6f, 1, additive: true, colour.WithAlpha(0.55f)).gameObject.AddComponent<Pulse>().rate = 5f;

    /// <summary>A status mark over the body, glowing.</summary>
    private static SceneObject Mark(SceneObject parent, string name, Picture picture, Vector2 at, float size, float alpha) =>
        Sprite(parent, name, picture, at, size, 4, additive: true, Color.White.WithAlpha(alpha)).gameObject;

    /// <summary>
    /// A picture on a new child at a point of its parent, <paramref name="width"/> wide with the
    /// picture's own proportions (none: a square), drawn at a sorting order.
    /// </summary>
    private static SpriteRenderer Sprite(SceneObject parent, string name, Picture? picture, Vector2 at, float width, int order,
        bool additive = false, Color? colour = null)
    {
        SceneObject o = parent.AddChild(name);
        o.transform.localPosition = new Vector3(at, 0f);
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sprite = picture;
        sr.size = new Vector2(width, picture is null ? width : width * picture.pixelHeight / picture.pixelWidth);
        sr.sortingOrder = order;
        sr.additive = additive;
        sr.color = colour ?? Color.White;
        return sr;
    }

    /// <summary>The kinds' templates, in spawner slot order.</summary>
    public static List<Template> All => slots ??= BySlot.Select(Build).ToList();

    private static Template Build(KindContent s)
    {
        Template death = Effects.Explosion(s.burst);
        string name = s.kind.name;
        return new Template($"Enemy {name}", () =>
        {
            var root = new SceneObject($"Enemy {name}");
            var body = root.AddComponent<Rigidbody2D>();
            // the healer is pushed in by a force: weight and drag make that a short shove
            body.mass = 2f;
            body.drag = 4f;
            root.AddComponent<Animator>();
            KindParts? parts = KindParts.For(s.kind);

            SceneObject holder = s.enemyOnChild ? root.AddChild($"{name} core") : root;
            Enemy e = s.dress is not null ? s.dress(holder) : parts is not null ? parts.addEnemy(holder) : StandIn(root, holder, s.kind);
            var sprite = holder.AddComponent<SpriteRenderer>();
            Picture look = s.body();
            sprite.sprite = look;
            sprite.size = new Vector2(BodySize, BodySize * look.pixelHeight / look.pixelWidth);
            sprite.sortingOrder = 2;
            holder.AddComponent<BoxCollider2D>().size = new Vector2(0.78f, 0.78f);

            SceneObject shield = holder.AddChild("Shield");
            var ss = shield.AddComponent<SpriteRenderer>();
            ss.sprite = EnemyArt.Shield;
            ss.size = new Vector2(ShieldSize, ShieldSize);
            ss.additive = true;
            ss.sortingOrder = 3;
            shield.AddComponent<Pulse>();
            shield.SetActive(false);

            e.letterNumber = s.letterNumber;
            e.speed = s.speed;
            e.damage = s.damage;
            e.enemyType = s.kind.code;
            e.targetOffset = TargetOffset;
            e.aboveDist = AboveDist;
            e.belowDist = BelowDist;
            e.letterSpawn = LetterRow;
            for (int i = 0; i < 4; i++) e.letters[i] = Letters[i];
            e.hPBorder = HealthBar;
            e.par = death;
            e.shieldObj = shield;
            e.shieldBrk = ShieldBreak;
            e.anim = root.GetComponent<Animator>();
            e.sound = holder.AddComponent<AudioSource>();
            e.sound.clip = s.attackSound();
            AddStatusMarks(holder, e);
            parts?.finish(root, holder, e);
            return root;
        });
    }

    /// <summary>The plain enemy: it drifts in and carries its letters, nothing more.</summary>
    private static Enemy StandIn(SceneObject root, SceneObject holder, EnemyKind kind)
    {
        root.AddComponent<DriftIn>().registerSelf = kind.shieldsItself;
        return holder.AddComponent<Enemy>();
    }
}
