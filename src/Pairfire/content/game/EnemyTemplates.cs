using Pairfire.Content.Look;
using Pairfire.Content.Sound;
using Pairfire.Enemies;

namespace Pairfire.Content;

/// <summary>
/// Each enemy kind as a designer tunes and draws it, with what every enemy shows: its letter
/// tiles, the letter row under it, the health bar above it and the burst it dies in.
/// <para>
/// Until the enemy kinds with their own movement and attacks are built, every kind is a plain
/// <see cref="Enemy"/> that drifts in (<see cref="DriftIn"/>), dressed and coded as its kind, so
/// the one-at-a-time rules of the spawner already hold. The virus and the corona carry their
/// enemy on a child.
/// </para>
/// </summary>
public static class EnemyTemplates
{
    /// <summary>
    /// One kind's content: its enemy's tuning, its look, its attack sound, and the spawner's
    /// pause after making one (with its floor).
    /// </summary>
    public sealed record KindContent(EnemyKind kind, int letterNumber, float speed, float damage, bool enemyOnChild,
        Func<Picture> body, Color burst, Func<AudioClip?> attackSound, float enemyTime, float maxEnemyTime);

    public static readonly IReadOnlyList<KindContent> Kinds = new KindContent[]
    {
        new(EnemyKind.Plain, 3, 0.24f, 10, false, () => Art.EnemyPlain, Color.Hex(0x7CFFCB), () => null, 2.6f, 1.1f),
        new(EnemyKind.Nucleovni, 3, 0.2f, 12, false, () => Art.Nucleovni, Color.Hex(0xC79BFF), () => Sounds.Charge, 2.6f, 1.1f),
        new(EnemyKind.Gennon, 4, 0.16f, 15, false, () => Art.Gennon, Color.Hex(0xFF3B5C), () => Sounds.Beam, 6f, 4f),
        new(EnemyKind.Serpacid, 3, 0.3f, 12, false, () => Art.Serpacid, Color.Hex(0x9BFF6B), () => Sounds.Bite, 2.6f, 1.1f),
        new(EnemyKind.Healing, 3, 0.2f, 8, false, () => Art.Healing, Color.Hex(0x4CFF8A), () => null, 6f, 4f),
        new(EnemyKind.Virus, 2, 0.26f, 10, true, () => Art.Virus, Color.Hex(0xFF4FD8), () => Sounds.VirusShot, 8f, 6f),
        new(EnemyKind.Lateral, 4, 0.16f, 15, false, () => Art.Lateral, Color.Hex(0xFFB347), () => Sounds.Charge, 6f, 4f),
        new(EnemyKind.Corona, 2, 0.26f, 10, true, () => Art.Corona, Color.Hex(0xFFD34D), () => Sounds.VirusShot, 8f, 6f),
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

    /// <summary>Letter tiles in interface units, and how far the tiles stand apart compared with the letters.</summary>
    public const float TileSize = 28f;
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
        return root;
    });

    public static Template ShieldBreak => shieldBreak ??= Effects.Shatter(Palette.Ice);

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
            root.AddComponent<DriftIn>().registerSelf = s.kind.shieldsItself;

            SceneObject holder = s.enemyOnChild ? root.AddChild($"{name} core") : root;
            var sprite = holder.AddComponent<SpriteRenderer>();
            Picture look = s.body();
            sprite.sprite = look;
            sprite.size = new Vector2(BodySize, BodySize * look.pixelHeight / look.pixelWidth);
            sprite.sortingOrder = 2;
            holder.AddComponent<BoxCollider2D>().size = new Vector2(0.78f, 0.78f);

            SceneObject shield = holder.AddChild("Shield");
            var ss = shield.AddComponent<SpriteRenderer>();
            ss.sprite = Art.Shield;
            ss.size = new Vector2(1.35f, 1.35f);
            ss.additive = true;
            ss.sortingOrder = 3;
            shield.AddComponent<Pulse>();
            shield.SetActive(false);

            Enemy e = holder.AddComponent<Enemy>();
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
            return root;
        });
    }
}
