using Pairfire.Run;

namespace Pairfire.Content.Ship;

/// <summary>
/// An infection on the ship, kept beside it: a violet haze with a virus mark after the virus
/// has stripped it, and a lasting sickly orange glow after the corona's shot, which flares with
/// every tick that takes health.
/// </summary>
public sealed class InfectionLook : Component
{
    public GameManager? manager;
    public SceneObject? virusMark;
    public SceneObject? coronaGlow;
    public SpriteRenderer? coronaFlare;

    private Infection? infection;
    private int ticksSeen;
    private float flare;

    public override void LateUpdate()
    {
        if (manager is null) return;
        infection ??= manager.GetComponent<Infection>();
        Vector3 ship = manager.ship.position;
        transform.position = new Vector3(ship.X, ship.Y, ship.Z - 0.25f);
        // A wreck shows no infection.
        bool alive = manager.currentHP > 0f;
        bool virus = infection is not null && infection.virus && alive;
        bool corona = infection is not null && infection.corona && alive;
        if (virusMark is not null && virusMark.activeSelf != virus) virusMark.SetActive(virus);
        if (coronaGlow is not null && coronaGlow.activeSelf != corona) coronaGlow.SetActive(corona);
        if (!corona || coronaFlare is null) return;
        if (infection!.coronaTicks != ticksSeen)
        {
            ticksSeen = infection.coronaTicks;
            flare = 1f;
        }
        flare = MathF.Max(0f, flare - time.deltaTime * 4f);
        coronaFlare.color = coronaFlare.color.WithAlpha(0.15f + 0.75f * flare);
    }
}
