using Pairfire.Enemies;
using Pairfire.Records;
using Pairfire.Weapons;

namespace Pairfire.Run;

/// <summary>The run controller's start: the saved loadout, the content checks, the ship's children by place.</summary>
public sealed partial class GameManager
{
    public override void Start()
    {
        CheckContent();
        able = true;
        multiplier = 4f;
        start = true;

        Camera? mainCam = scene.mainCamera;
        cam = mainCam is not null ? mainCam.GetComponent<Animator>() : null;
        rig = ship.gameObject.GetComponent<Rigidbody2D>();
        aminos = FindObjectOfType<AAManager>();
        sceneCollider = ship.GetChild(3).gameObject;

        bool returning = Profile.Tutorial.Has(save);
        if (returning && Profile.UnlockedLists.Has(save))
        {
            ApplyGun();
            ApplySkin();
        }
        CheckShot();
        if (returning && !Profile.Tutorial.Load(save))
        {
            StartSequence(ScoreCo(), nameof(ScoreCo));
            StartSequence(EnemySpawnCo(), nameof(EnemySpawnCo));
            StartSequence(ObsSpawnCo(), nameof(ObsSpawnCo));
        }

        currentHP = totalHP;
        currentEnergy = totalEnergy;
    }

    private void ApplyGun()
    {
        items[0] = Profile.UnlockedLists.Load(save)[ItemCategory.Gun];
        SpriteRenderer? gunPicture = gun.gameObject.GetComponentInChildren<SpriteRenderer>();
        foreach (Item item in items[0])
        {
            if (!item.selected) continue;
            int place = ItemCategory.Gun.Place(item.aminoNumber);
            if (place < 0 || place >= recoveryTimes.Length)
                throw new InvalidOperationException(
                    $"The selected gun {item.aminoNumber} has no entry in recoveryTimes (it needs index {place}; the list holds {recoveryTimes.Length}).");
            if (gunPicture is not null) gunPicture.sprite = item.icon;
            recovery = recoveryTimes[place];
            proj = item.projectile ?? throw new InvalidOperationException($"The selected gun {item.aminoNumber} has no projectile.");
        }
    }

    private void ApplySkin()
    {
        items[1] = Profile.UnlockedLists.Load(save)[ItemCategory.Skin];
        foreach (Item item in items[1])
        {
            if (!item.selected) continue;
            SpriteRenderer? hull = ship.gameObject.GetComponent<SpriteRenderer>();
            if (hull is not null) hull.sprite = item.icon;
            Transform mount = ship.GetChild(0);
            if (mount.childCount > 0) Destroy(mount.GetChild(0).gameObject);
            Destroy(ship.GetChild(3).gameObject);
            if (item.collider is not null)
            {
                insCollider = Instantiate(item.collider, ship.position, OwnRotation(item.collider));
                insCollider.transform.SetParent(ship);
                insCollider.transform.localScale = Vector3.One;
            }
            if (item.propellers is not null)
            {
                insPropellers = Instantiate(item.propellers, mount.position, OwnRotation(item.propellers));
                insPropellers.transform.SetParent(mount);
            }
        }
    }

    private static float OwnRotation(Template template) => template.Prototype.transform.localRotation;

    /// <summary>
    /// Content the run cannot do without is checked here, when the screen starts, so that a
    /// faulty screen fails at once with the name of what is wrong instead of deep in a run.
    /// </summary>
    private void CheckContent()
    {
        var missing = new List<string>();
        void Need(object? value, string name) { if (value is null) missing.Add(name); }
        Need(proj, nameof(proj)); Need(ship, nameof(ship)); Need(gun, nameof(gun)); Need(spawn, nameof(spawn));
        Need(letters, nameof(letters)); Need(dashSound, nameof(dashSound)); Need(consSource, nameof(consSource));
        Need(gunSound, nameof(gunSound)); Need(energyText, nameof(energyText)); Need(energyBar, nameof(energyBar));
        Need(menu, nameof(menu)); Need(deathPar, nameof(deathPar)); Need(errorSound, nameof(errorSound));
        Need(HealObsWarn, nameof(HealObsWarn)); Need(LootObsWarn, nameof(LootObsWarn)); Need(DmgObsWarn, nameof(DmgObsWarn));
        Need(HealObs, nameof(HealObs)); Need(DmgObs, nameof(DmgObs)); Need(LootObs, nameof(LootObs));
        Need(hPBar, nameof(hPBar)); Need(scoreText, nameof(scoreText)); Need(recoveryTimes, nameof(recoveryTimes));
        if (missing.Count > 0)
            throw new InvalidOperationException($"The run controller is missing: {string.Join(", ", missing)}.");

        CheckOnePerKind(enemyTimes?.Count, nameof(enemyTimes));
        CheckOnePerKind(maxEnemyTimes?.Count, nameof(maxEnemyTimes));
        CheckOnePerKind(enemiesObjects?.Count, nameof(enemiesObjects));
        for (int i = 0; i < enemiesObjects!.Count; i++)
        {
            Template? kind = enemiesObjects[i];
            if (kind is null) throw new InvalidOperationException($"enemiesObjects[{i}] is empty.");
            Enemy? enemy = kind.Prototype.GetComponentInChildren<Enemy>(true)
                ?? throw new InvalidOperationException($"enemiesObjects[{i}] ({kind.name}) carries no Enemy.");
            if (enemy.ContentFault() is string fault)
                throw new InvalidOperationException($"enemiesObjects[{i}] ({kind.name}): the {enemy.GetType().Name} {fault}.");
            foreach (ICheckedContent part in kind.Prototype.GetComponentsInChildren<ICheckedContent>(true))
                if (part.ContentFault() is string partFault)
                    throw new InvalidOperationException($"enemiesObjects[{i}] ({kind.name}): the {part.GetType().Name} {partFault}.");
        }

        if (ship.childCount < 6 || ship.GetChild(0).childCount < 1)
            throw new InvalidOperationException(
                $"The ship needs six children (propeller mount with its propellers, two more, the collider object, the object shown on destruction, the immortality effect); '{ship.gameObject.name}' has {ship.childCount}.");
        if (letters.transform.childCount != 4)
            throw new InvalidOperationException($"letters needs the four letter buttons A, U, G, C as children; it has {letters.transform.childCount}.");
    }

    /// <summary>The shot the loadout arms the gun with must be one a run can fire.</summary>
    private void CheckShot()
    {
        if (proj.TryRead<Projectile>() is Projectile shot && shot.ContentFault() is string fault)
            throw new InvalidOperationException($"The gun's shot '{proj.name}' {fault}.");
    }

    private static void CheckOnePerKind(int? count, string name)
    {
        int kinds = EnemyKind.BySlot.Count;
        if (count != kinds) throw new InvalidOperationException($"{name} must hold {kinds} entries, one per enemy kind; it holds {count ?? 0}.");
    }

    /// <summary>
    /// The ship's children by place, as the loadout leaves them: the scene's collider object sits at
    /// place 3 until a skin replaces it, and the places behind it are counted as if it had gone
    /// already. A run without a skin (the very first one) thus shows the wreck and the immortality
    /// glow as a skinned run does, instead of the collider object. The last-chance bar hides the
    /// wreck through it as well.
    /// </summary>
    public Transform ShipPlace(int place)
    {
        bool colliderStillThere = sceneCollider is not null && !sceneCollider.destroyed && sceneCollider.transform.parent == ship;
        return ship.GetChild(colliderStillThere && place >= 3 ? place + 1 : place);
    }
}
