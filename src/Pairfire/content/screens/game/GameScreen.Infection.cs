using Pairfire.Content.Catalogue;
using Pairfire.Content.Enemies;
using Pairfire.Content.Hud;
using Pairfire.Content.Look;
using Pairfire.Content.Ship;
using Pairfire.Run;
using static Pairfire.Engine.UiBuild;

namespace Pairfire.Content.Screens.Game;

public static partial class GameScreen
{
    /// <summary>Side of a loadout icon under the score, in canvas units.</summary>
    private const float LoadoutIconSide = 38f;

    /// <summary>
    /// What shows an infection: on the field, a haze that follows the ship (violet with a virus
    /// mark after the virus, a lasting orange glow that flares at every corona tick); in the
    /// interface, the equipped amino and gun under the score, greyed and struck through once a
    /// virus has taken them, and the corona's mark beside them.
    /// </summary>
    private static void BuildInfectionLooks(Scene scene, GameManager m, AAManager aminos, Hud hud)
    {
        SceneObject look = scene.Create("Infection look");
        InfectionLook infection = look.AddComponent<InfectionLook>();
        infection.manager = m;

        SceneObject virus = look.AddChild("Virus haze");
        SpriteRenderer haze = KindParts.Sprite(virus, "Haze", Art.SoftGlow, Vector2.Zero, 1.5f, 0, additive: true);
        haze.color = VirusContent.VirusColour.WithAlpha(0.35f);
        haze.gameObject.AddComponent<Pulse>().rate = 3f;
        KindParts.Sprite(virus, "Mark", EnemyArt.Virus, new Vector2(0.5f, 0.42f), 0.3f, 6, alpha: 0.9f).gameObject.AddComponent<Spin>().speed = 40f;
        virus.SetActive(false);
        infection.virusMark = virus;

        SceneObject corona = look.AddChild("Corona glow");
        SpriteRenderer tint = KindParts.Sprite(corona, "Tint", Art.SoftGlow, Vector2.Zero, 1.7f, 0, additive: true);
        tint.color = VirusContent.CoronaColour.WithAlpha(0.3f);
        SpriteRenderer ring = KindParts.Sprite(corona, "Ring", KindArt.ReachRing, Vector2.Zero, 1.25f, 6, additive: true);
        ring.color = VirusContent.CoronaColour.WithAlpha(0.75f);
        ring.gameObject.AddComponent<Pulse>().rate = 4f;
        SpriteRenderer flare = KindParts.Sprite(corona, "Tick", Art.SoftGlow, Vector2.Zero, 1.2f, 6, additive: true);
        flare.color = VirusContent.CoronaColour.WithAlpha(0.15f);
        KindParts.Sprite(corona, "Mark", EnemyArt.Corona, new Vector2(-0.5f, 0.42f), 0.3f, 6, alpha: 0.9f);
        corona.SetActive(false);
        infection.coronaGlow = corona;
        infection.coronaFlare = flare;

        SceneObject strip = hud.top.AddChild("Loadout");
        Rect(strip, TopRight, new Vector2(-24, -104), new Vector2(3 * (LoadoutIconSide + 8), LoadoutIconSide), new Vector2(1, 0.5f));
        LoadoutBadges badges = strip.AddComponent<LoadoutBadges>();
        badges.manager = m;
        badges.aminos = aminos;
        badges.catalogue = ItemCatalogue.Shared;
        (badges.gunIcon, badges.gunStrike) = LoadoutIcon(strip, "Gun", 0);
        (badges.aminoIcon, badges.aminoStrike) = LoadoutIcon(strip, "Amino", 1);
        SceneObject mark = strip.AddChild("Corona mark");
        Rect(mark, new Vector2(1, 0.5f), new Vector2(-2 * (LoadoutIconSide + 8) - LoadoutIconSide / 2f, 0), new Vector2(LoadoutIconSide, LoadoutIconSide));
        badges.coronaMark = Picture(mark, EnemyArt.Corona);
        mark.SetActive(false);
    }

    /// <summary>One loadout icon, counted from the right, with its strike hidden until a virus takes it.</summary>
    private static (Image icon, SceneObject strike) LoadoutIcon(SceneObject strip, string name, int place)
    {
        SceneObject slot = strip.AddChild(name);
        Rect(slot, new Vector2(1, 0.5f), new Vector2(-place * (LoadoutIconSide + 8) - LoadoutIconSide / 2f, 0), new Vector2(LoadoutIconSide, LoadoutIconSide));
        Picture(slot, GameArt.EnergyBadge);
        SceneObject iconObject = slot.AddChild("Icon");
        iconObject.AddComponent<UiRect>().Stretch();
        Image icon = Picture(iconObject, null);
        icon.preserveAspect = true;
        SceneObject strike = slot.AddChild("Strike");
        strike.AddComponent<UiRect>().Stretch();
        Picture(strike, KindArt.Strike);
        strike.SetActive(false);
        return (icon, strike);
    }
}
