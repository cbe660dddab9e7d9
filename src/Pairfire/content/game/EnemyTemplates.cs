using Pairfire.Content.Look;
using Pairfire.Content.Sound;
using Pairfire.Enemies;

namespace Pairfire.Content;

/// <summary>
/// The enemy of each spawner slot, with what every enemy shows: its letter tiles, the letter
/// row under it, the health bar above it and the burst it dies in.
/// <para>
/// Until the enemy kinds with their own movement and attacks are built, every slot holds a plain
/// <see cref="Enemy"/> that drifts in (<see cref="DriftIn"/>), dressed and coded as the kind the
/// slot is for, so the one-at-a-time rules of the spawner already hold:
/// 0 plain drifter (code 0, stays plain), 1 Nucleovni (1), 2 Gennon (3), 3 Serpacid (2),
/// 4 Healing (5), 5 virus (6, enemy on a child), 6 Lateral (7), 7 corona (8, enemy on a child).
/// </para>
/// </summary>
public static class EnemyTemplates
{
    /// <summary>One spawner slot: the kind it is for and its enemy's tuning.</summary>
    public sealed record Slot(int index, string kind, int enemyType, int letterNumber, float speed, float damage, bool enemyOnChild, bool filesItself);

    public static readonly Slot[] Slots =
    {
        new(0, "Drifter", EnemyKinds.Plain, 3, 0.24f, 10, false, false),
        new(1, "Nucleovni", EnemyKinds.Nucleovni, 3, 0.2f, 12, false, false),
        // Gennon and Healing will shield themselves; until then they file themselves as targets.
        new(2, "Gennon", EnemyKinds.Gennon, 4, 0.16f, 15, false, true),
        new(3, "Serpacid", EnemyKinds.Serpacid, 3, 0.3f, 12, false, false),
        new(4, "Healing", EnemyKinds.Healing, 3, 0.2f, 8, false, true),
        new(5, "Virus", EnemyKinds.Virus, 2, 0.26f, 10, true, false),
        new(6, "Lateral", EnemyKinds.Lateral, 4, 0.16f, 15, false, false),
        new(7, "Corona", EnemyKinds.Corona, 2, 0.26f, 10, true, false),
    };

    /// <summary>Each slot's enemy picture (the look of the kind the slot is for).</summary>
    private static Picture Body(int slot) => slot switch
    {
        0 => Art.EnemyPlain,
        1 => Art.Nucleovni,
        2 => Art.Gennon,
        3 => Art.Serpacid,
        4 => Art.Healing,
        5 => Art.Virus,
        6 => Art.Lateral,
        _ => Art.Corona,
    };

    /// <summary>The colour each slot's enemy bursts in when it dies.</summary>
    public static readonly Color[] BurstColours =
    {
        Color.Hex(0x7CFFCB), Color.Hex(0xC79BFF), Color.Hex(0xFF3B5C), Color.Hex(0x9BFF6B),
        Color.Hex(0x4CFF8A), Color.Hex(0xFF4FD8), Color.Hex(0xFFB347), Color.Hex(0xFFD34D),
    };

    /// <summary>The attack sound of the kind each slot is for.</summary>
    private static AudioClip? AttackSound(int slot) => slot switch
    {
        1 => Sounds.Charge,
        2 => Sounds.Beam,
        3 => Sounds.Bite,
        5 or 7 => Sounds.VirusShot,
        6 => Sounds.Charge,
        _ => null,
    };

    /// <summary>Pause after spawning each slot's enemy, and its floor.</summary>
    public static readonly float[] EnemyTimes = { 2.6f, 2.6f, 6f, 2.6f, 6f, 8f, 6f, 8f };
    public static readonly float[] MaxEnemyTimes = { 1.1f, 1.1f, 4f, 1.1f, 4f, 6f, 4f, 6f };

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

    /// <summary>The eight slots' templates, in spawner order.</summary>
    public static List<Template> All => slots ??= Slots.Select(Build).ToList();

    private static Template Build(Slot s)
    {
        Template death = Effects.Explosion(BurstColours[s.index]);
        return new Template($"Enemy {s.kind}", () =>
        {
            var root = new SceneObject($"Enemy {s.kind}");
            var body = root.AddComponent<Rigidbody2D>();
            // the healer is pushed in by a force: weight and drag make that a short shove
            body.mass = 2f;
            body.drag = 4f;
            root.AddComponent<Animator>();
            root.AddComponent<DriftIn>().registerSelf = s.filesItself;

            SceneObject holder = s.enemyOnChild ? root.AddChild($"{s.kind} core") : root;
            var sprite = holder.AddComponent<SpriteRenderer>();
            Picture look = Body(s.index);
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
            e.enemyType = s.enemyType;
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
            e.sound.clip = AttackSound(s.index);
            return root;
        });
    }
}
