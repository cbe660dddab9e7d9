using Pairfire.Enemies;
using Pairfire.Records;

namespace Pairfire.Run;

/// <summary>
/// The run controller as the enemies and shots see it (<see cref="IRun"/>), and the events the
/// overlays listen to instead of being called: the run names none of them.
/// </summary>
public sealed partial class GameManager : IRun
{
    /// <summary>Raised when a virus has stripped the loadout, once the ship shows it.</summary>
    public event Action? LoadoutStripped;

    /// <summary>Raised for a message to show at once (its id); the message box listens.</summary>
    public event Action<int>? MessageSaid;

    /// <summary>Raised when the last chance brings the ship back, before it is healed.</summary>
    public event Action? ShipRevived;

    /// <summary>The message box shows a message now; the box keeps this up to date.</summary>
    public bool messageShowing;

    // The steering, looked for when first asked: a screen without one has no boost and nothing to shove.
    private ColliderOnTouch? steering;

    private ColliderOnTouch? Steering => steering.Exists() ? steering : steering = FindObjectOfType<ColliderOnTouch>();

    Transform IRun.ship => ship;

    bool IRun.shipAlive => currentHP > 0f;

    bool IRun.outside => outside;

    bool IRun.boosting => Steering?.boosting ?? false;

    List<Enemy> IRun.enemies => enemies;

    List<Enemy> IRun.shieldedEnemies => shieldedEnemies;

    Enemy? IRun.target => target;

    bool IRun.tutorial => tutorial;

    FieldSpacing IRun.spacing => FieldSpacing.For(this);

    bool IRun.messageShowing => messageShowing;

    /// <summary>The run holds the letter buttons dark now: a shield's break must not light them.</summary>
    public bool lettersHeldDark => recoveryActive || immortal || !(currentHP > 0f);

    public void Shoved(bool underWay)
    {
        if (underWay) able = false;
        // A ship destroyed meanwhile stays without steering.
        else if (currentHP > 0f) able = true;
        // While the shove lasts the steering leaves the ship's body to it.
        if (Steering is ColliderOnTouch s) s.force = underWay;
    }

    public void StripLoadout(float totalHealth, float totalEnergy, Template? shot, Picture? gunPicture)
    {
        if (aminos.Exists()) aminos!.Strip();

        totalHP = totalHealth;
        // Capped here too: the run takes no health change while immortal.
        if (currentHP > totalHP) currentHP = totalHP;
        HPManager(0f, null);

        this.totalEnergy = totalEnergy;
        if (currentEnergy > totalEnergy) currentEnergy = totalEnergy;
        energyBar.fillAmount = currentEnergy / this.totalEnergy;
        // The digit would keep promising the boosts of the lost capacity while energy is full.
        if (EnergyDigit(currentEnergy) is string digit) energyText.text = digit;

        if (shot is not null) proj = shot;
        SpriteRenderer? gunLook = gun.gameObject.GetComponentInChildren<SpriteRenderer>();
        if (gunLook is not null && gunPicture is not null) gunLook.sprite = gunPicture;

        Infection.For(this).virus = true;
        LoadoutStripped?.Invoke();
    }

    public void Revive(float health)
    {
        ShipRevived?.Invoke();
        HPManager(-health, null);
        able = true;
        Collider2D? hull = ship.gameObject.GetComponentInChildren<Collider2D>();
        if (hull is not null) hull.enabled = true;
        ShipPlace(3).gameObject.SetActive(false);
        Destroy(insDeath);
        StartSequence(ImmortalCo(), nameof(ImmortalCo));
    }

    public void CollectLootbox() => record.lootboxNum = Counts.Add(record.lootboxNum, 1);

    public void Say(int message) => MessageSaid?.Invoke(message);
}
