using Pairfire.Content.Catalogue;
using Pairfire.Content.Enemies;
using Pairfire.Content.Hazards;
using Pairfire.Content.Hud;
using Pairfire.Content.Look;
using Pairfire.Content.Sound;
using Pairfire.Content.Steering;
using Pairfire.Content.Weapons;
using Pairfire.Overlays;
using Pairfire.Run;

namespace Pairfire.Content.Screens.Game;

/// <summary>
/// Scene 2, the game screen: one run. Built in the order the scene is layered:
/// <list type="number">
/// <item>Main Camera (orthographic, half-height 5) with its animation controller, the
/// damage shake and flash;</item>
/// <item>Field canvas: the enemies' health bars and letter rows (found first by the enemies);</item>
/// <item>Background: the backdrop and its drifting cells;</item>
/// <item>Ship: propeller mount with exhaust, gun turret with muzzle, boost trails, the scene's
/// collider, the wreck shown on destruction, the immortality glow;</item>
/// <item>Target marker;</item>
/// <item>Interface canvas: health and energy bars, energy digit, score, the four letter buttons,
/// the message box, the tutorial's box and pointers, the damage flash and the end-of-run panel;</item>
/// <item>Sounds, then the run's controllers: GameManager, AAManager, AssignmentManager,
/// Tutorial with its practice enemy.</item>
/// </list>
/// </summary>
public static partial class GameScreen
{
    public const int Index = 2;

    /// <summary>Where the ship comes from: it glides up to its home line at the start.</summary>
    public static readonly Vector3 ShipStart = new(0f, -5.7f, 0f);

    /// <summary>The ship's weight: a Lateral's shove (a force held for one physics step, a quarter of a second) carries it about a unit.</summary>
    public const float ShipMass = 2.5f;

    public static void Build(Scene scene)
    {
        GameText.Use(scene);
        SceneObject camera = scene.Create("Main Camera");
        camera.transform.localPosition = new Vector3(0, 0, -10);
        Camera cam = camera.AddComponent<Camera>();
        cam.orthographicSize = 5f;
        cam.backgroundColor = Palette.Void;
        camera.AddComponent<Animator>();
        CameraDamage damage = camera.AddComponent<CameraDamage>();
        Comfort comfort = Comfort.On(scene);
        damage.shakeSize = comfort.calm ? Comfort.GentleCameraShake : Comfort.CameraShake;
        damage.flashAlpha = comfort.calm ? Comfort.GentleVignetteAlpha : Comfort.VignetteAlpha;
        AudioSource music = camera.AddComponent<AudioSource>();
        music.clip = Music.Game;
        music.group = AudioGroup.Music;
        music.loop = true;
        music.playOnAwake = true;

        SceneObject fieldCanvas = scene.Create("Field canvas");
        fieldCanvas.AddComponent<Canvas>().sortingOrder = 0;
        fieldCanvas.AddComponent<UiRect>().Stretch();

        BuildBackground(scene);
        Ship ship = BuildShip(scene);

        SceneObject marker = scene.Create("Target marker");
        marker.transform.localPosition = new Vector3(0, 6, -2);
        SceneObject reticle = marker.AddChild("Reticle");
        var rs = reticle.AddComponent<SpriteRenderer>();
        rs.sprite = Art.TargetMarker;
        rs.size = new Vector2(1.3f, 1.3f);
        rs.sortingOrder = 9;
        reticle.AddComponent<Pulse>().rate = 6f;

        Hud hud = BuildInterface(scene);
        damage.flash = hud.damageFlash;

        SceneObject sounds = scene.Create("Sounds");
        AudioSource gunSound = SoundSource.On(sounds, Sounds.Shot, "Gun");
        AudioSource errorSound = SoundSource.On(sounds, Sounds.Error, "Error");
        AudioSource dashSound = SoundSource.On(sounds, Sounds.Dash, "Dash");

        GameManager m = scene.Create("GameManager").AddComponent<GameManager>();
        Guns.Entry startingGun = Guns.ByNumber(ItemCatalogue.StartingGun);
        m.proj = ShotTemplates.For(startingGun);
        m.ship = ship.root.transform;
        ClearOverShip clear = hud.letters.AddComponent<ClearOverShip>();
        clear.ship = ship.root.transform;
        clear.groups = hud.letterFades.ToArray();
        m.gun = ship.gun.transform;
        m.spawn = ship.muzzle.transform;
        m.recovery = startingGun.recovery;
        m.letters = hud.letters;
        m.dashSound = dashSound;
        m.consSource = marker.transform;
        m.gunSound = gunSound;
        m.totalEnergy = 6f;
        m.energyText = hud.energyText;
        m.energyBar = hud.energyBar;
        m.recoveryTimes = Guns.RecoveryTimes();
        m.enemyTimes = EnemyTemplates.EnemyTimes.ToList();
        m.maxEnemyTimes = EnemyTemplates.MaxEnemyTimes.ToList();
        m.menu = hud.endOfRun;
        // On real time: the run stands still behind the end-of-run panel while it plays out.
        m.deathPar = Effects.Blast(Palette.Amber, Palette.Danger, 2.8f, realTime: true);
        m.errorSound = errorSound;
        m.HealObsWarn = HazardTemplates.HealWarning;
        m.LootObsWarn = HazardTemplates.LootWarning;
        m.DmgObsWarn = HazardTemplates.DamageWarning;
        m.HealObs = HazardTemplates.HealObstacle;
        m.DmgObs = HazardTemplates.DamageObstacle;
        m.LootObs = HazardTemplates.LootObstacle;
        // three energy (one boost) back in two seconds
        m.energyRecover = 0.03f;
        m.hPBar = hud.healthBar;
        m.rotSpeed = 9f;
        m.maxEnemies = 2;
        m.enemiesObjects = EnemyTemplates.All.ToList();
        m.scoreText = hud.scoreText;
        foreach (LetterButtonLook look in hud.letterLooks)
        {
            look.manager = m;
            if (comfort.calm) look.shakeUnits = Comfort.GentleJamShake;
        }
        LetterKeys keys = hud.letters.AddComponent<LetterKeys>();
        keys.manager = m;
        for (int i = 0; i < 4; i++)
        {
            Button b = hud.letters.transform.GetChild(i).gameObject.GetComponent<Button>()!;
            b.onClick = i switch { 0 => m.A, 1 => m.U, 2 => m.G, _ => m.C };
            keys.buttons[i] = b;
        }

        AAManager aminos = scene.Create("AAManager").AddComponent<AAManager>();
        aminos.immortalBar = ImmortalContent.Bar;
        hud.messageBox.GetComponent<AudioSource>()!.clip = ImmortalContent.RevivalSound;
        BuildInfectionLooks(scene, m, aminos, hud);

        scene.Create("AssignmentManager").AddComponent<AssignmentManager>();

        Canvas hudCanvas = hud.canvas.GetComponent<Canvas>()!;
        SteeringContent.Build(scene, camera, m, hudCanvas);
        TutorialContent.Build(scene, hudCanvas, m, EnemyTemplates.All[0]);
    }

    /// <summary>The backdrop scrolls down slowly (it tiles), with a few cells drifting in front of it.</summary>
    private static void BuildBackground(Scene scene)
    {
        SceneObject bg = scene.Create("Background");
        bg.transform.localPosition = new Vector3(0, 0, 20);
        for (int i = 0; i < 2; i++)
        {
            SceneObject tile = bg.AddChild($"Backdrop {i}");
            tile.transform.localPosition = new Vector3(0, i * 10f, 0);
            var sr = tile.AddComponent<SpriteRenderer>();
            sr.sprite = Art.BackgroundGame;
            sr.size = new Vector2(5.625f, 10f);
            sr.sortingOrder = -100;
            BackgroundDrift scroll = tile.AddComponent<BackgroundDrift>();
            scroll.speed = 0.12f;
            scroll.sway = 0f;
            scroll.top = 10f;
            scroll.bottom = -10f;
        }

        (float x, float y, float size, Color colour, float speed)[] cells =
        {
            (-2.1f, 3.8f, 0.5f, Palette.Teal, 0.3f), (1.7f, 2.2f, 0.3f, Palette.Violet, 0.42f),
            (-0.6f, 0.4f, 0.7f, Palette.Cyan, 0.22f), (2.3f, -1.4f, 0.4f, Palette.Magenta, 0.36f),
            (-1.8f, -2.9f, 0.35f, Palette.Mint, 0.46f), (0.9f, -4.2f, 0.55f, Palette.Cyan, 0.26f),
        };
        for (int i = 0; i < cells.Length; i++)
        {
            var (x, y, size, colour, speed) = cells[i];
            SceneObject cell = bg.AddChild($"Cell {i}");
            cell.transform.localPosition = new Vector3(x, y, -1f - i * 0.1f);
            var cs = cell.AddComponent<SpriteRenderer>();
            cs.sprite = Art.Bubble;
            cs.color = colour.WithAlpha(0.35f);
            cs.size = new Vector2(size, size);
            cs.sortingOrder = -90;
            cell.AddComponent<BackgroundDrift>().speed = speed;
        }
    }
}
