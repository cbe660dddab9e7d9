using Pairfire.Records;
using Pairfire.Run;

namespace Pairfire.Content.Hud;

/// <summary>
/// The run's loadout under the score: the equipped amino acid and gun as two small icons. When
/// a virus strips them they stay, greyed and struck through, so the player sees what was lost;
/// after a corona hit the corona's mark lights beside them and flares with every tick.
/// </summary>
public sealed class LoadoutBadges : Component
{
    public GameManager? manager;
    public AAManager? aminos;
    public IItemCatalogue? catalogue;
    public Image? aminoIcon;
    public Image? gunIcon;
    public SceneObject? aminoStrike;
    public SceneObject? gunStrike;
    public Image? coronaMark;

    public static readonly Color Greyed = new(0.45f, 0.45f, 0.5f, 0.55f);

    private bool shown;
    private bool stripped;
    private Infection? infection;
    private int ticksSeen;
    private float flare;

    public override void LateUpdate()
    {
        if (manager is null) return;
        // The loadout is in place once every set-up has run.
        if (!shown) ShowLoadout();
        infection ??= manager.GetComponent<Infection>();
        if (infection is null) return;
        if (infection.virus && !stripped)
        {
            stripped = true;
            Grey(aminoIcon, aminoStrike);
            Grey(gunIcon, gunStrike);
        }
        if (infection.corona && coronaMark is not null)
        {
            if (!coronaMark.gameObject.activeSelf) coronaMark.gameObject.SetActive(true);
            if (infection.coronaTicks != ticksSeen)
            {
                ticksSeen = infection.coronaTicks;
                flare = 1f;
            }
            flare = MathF.Max(0f, flare - time.deltaTime * 4f);
            coronaMark.color = Color.White.WithAlpha(0.6f + 0.4f * flare);
        }
    }

    private void ShowLoadout()
    {
        shown = true;
        if (aminoIcon is not null)
        {
            Item? amino = aminos is not null && aminos.selectedAmino != 0 ? catalogue?.ItemByNumber(aminos.selectedAmino) : null;
            aminoIcon.sprite = amino?.icon;
            aminoIcon.transform.parent?.gameObject.SetActive(amino?.icon is not null);
        }
        if (gunIcon is not null)
            gunIcon.sprite = manager!.gun.gameObject.GetComponentInChildren<SpriteRenderer>()?.sprite;
    }

    private static void Grey(Image? icon, SceneObject? strike)
    {
        if (icon is not null) icon.color = Greyed;
        strike?.SetActive(true);
    }
}
