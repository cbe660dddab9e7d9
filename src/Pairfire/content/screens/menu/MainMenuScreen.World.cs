using Pairfire.Content.Catalogue;
using Pairfire.Content.Look;
using Pairfire.Content.Ship;

namespace Pairfire.Content.Screens.Menu;

public static partial class MainMenuScreen
{
    /// <summary>
    /// What the menu shows in the world: the backdrops by page (0 the main page's, 1 the right
    /// page's, 2 the left page's), the hulls and guns the inventory dresses (0 the ship on its pad,
    /// 1 the hologram), and the rig that lifts the ship off when a run starts.
    /// </summary>
    private sealed record World(Transform?[] layers, SpriteRenderer?[] hulls, SpriteRenderer?[] guns, Transform rig);

    /// <summary>Turret picture's side against the hull's, as on the ship in a run.</summary>
    private const float TurretSize = 0.46f;

    private static World BuildWorld(Scene scene)
    {
        (string name, float x, Color tint, Color cells)[] pages =
        {
            ("Main", 0f, Color.White, Palette.Cyan),
            ("Assignment", ItemPageWidth, Color.Hex(0xFFE9C4), Palette.Gold),
            ("Inventory", -ItemPageWidth, Color.Hex(0xE2D4FF), Palette.Violet),
        };
        var layers = new Transform?[3];
        for (int i = 0; i < pages.Length; i++)
        {
            var (name, x, tint, cells) = pages[i];
            SceneObject layer = scene.Create(name + " backdrop");
            layer.transform.localPosition = new Vector3(x, 0, 20);
            SpriteRenderer bg = layer.AddChild("Picture").AddComponent<SpriteRenderer>();
            bg.sprite = Art.BackgroundMenu;
            bg.size = new Vector2(ItemPageWidth, 10f);
            bg.color = tint;
            bg.sortingOrder = -100;
            for (int k = 0; k < 4; k++)
            {
                SceneObject cell = layer.AddChild("Cell " + k);
                cell.transform.localPosition = new Vector3((Art.Hash(i * 7 + k, 1) - 0.5f) * 4.6f, (Art.Hash(i * 7 + k, 2) - 0.5f) * 9f, -1f - k * 0.1f);
                SpriteRenderer cs = cell.AddComponent<SpriteRenderer>();
                cs.sprite = Art.Bubble;
                float size = 0.25f + Art.Hash(i * 7 + k, 3) * 0.4f;
                cs.size = new Vector2(size, size);
                cs.color = cells.WithAlpha(0.3f);
                cs.sortingOrder = -90;
                BackgroundDrift drift = cell.AddComponent<BackgroundDrift>();
                drift.speed = 0.08f + Art.Hash(i * 7 + k, 4) * 0.12f;
                drift.sway = 0.1f;
            }
            layers[i] = layer.transform;
        }

        (Transform rig, SpriteRenderer hull, SpriteRenderer gun) = BuildShip(layers[0]!.gameObject);
        (SpriteRenderer holoHull, SpriteRenderer holoGun) = BuildHologram(layers[2]!.gameObject);
        return new World(layers, [hull, holoHull], [gun, holoGun], rig);
    }

    /// <summary>One page's width in the world: the field's.</summary>
    private const float ItemPageWidth = Pairfire.Menus.MenuManager.BackStep;

    /// <summary>The ship over its pad, as the equipped skin and gun dress it; the exhaust hangs under the hull's first child.</summary>
    private static (Transform rig, SpriteRenderer hull, SpriteRenderer gun) BuildShip(SceneObject layer)
    {
        // The pad stays where it is when the ship leaves it.
        WorldLight(layer, "Pad", MenuArt.Pad, new Vector3(0, 0.28f - 1.22f, -4.5f), new Vector2(2.7f, 1f), Palette.Cyan.WithAlpha(0.55f))
            .gameObject.AddComponent<Pulse>().rate = 2.4f;

        SceneObject rig = layer.AddChild("Ship rig");
        rig.transform.localPosition = new Vector3(0, 0.28f, -5);
        SceneObject ship = rig.AddChild("Ship");
        ship.transform.localScale = new Vector3(2.3f, 2.3f, 1f);
        ship.AddComponent<Hover>();
        SpriteRenderer hull = ship.AddComponent<SpriteRenderer>();
        hull.sprite = ItemCatalogue.Shared.ItemByNumber(ItemCatalogue.StartingSkin)!.icon;
        hull.size = new Vector2(ShipParts.HullSize, ShipParts.HullSize);
        hull.sortingOrder = 1;

        SceneObject mount = ship.AddChild("Propeller mount");
        mount.transform.localPosition = new Vector3(0, 0, 0.1f);

        SceneObject turret = ship.AddChild("Gun picture");
        turret.transform.localPosition = new Vector3(0, 0.04f, -0.05f);
        SpriteRenderer gun = turret.AddComponent<SpriteRenderer>();
        gun.sprite = ItemCatalogue.Shared.ItemByNumber(ItemCatalogue.StartingGun)!.icon;
        gun.size = new Vector2(TurretSize, TurretSize);
        gun.sortingOrder = 2;
        return (rig.transform, hull, gun);
    }

    /// <summary>The equipped ship as a flickering hologram over its projector, above the inventory page.</summary>
    private static (SpriteRenderer hull, SpriteRenderer gun) BuildHologram(SceneObject layer)
    {
        SceneObject holo = layer.AddChild("Hologram");
        holo.transform.localPosition = new Vector3(0, 2.5f, -5);

        WorldLight(holo, "Beam", MenuArt.Beam, new Vector3(0, -0.2f, 0.4f), new Vector2(1.5f, 1.5f), Palette.Cyan.WithAlpha(0.35f));
        WorldLight(holo, "Projector", MenuArt.Pad, new Vector3(0, -0.95f, 0.3f), new Vector2(1.2f, 0.42f), Palette.Cyan.WithAlpha(0.8f));

        SceneObject ship = holo.AddChild("Hologram ship");
        ship.transform.localScale = new Vector3(1.3f, 1.3f, 1f);
        SpriteRenderer hull = Holo(ship, ShipParts.HullSize, 1);
        hull.sprite = ItemCatalogue.Shared.ItemByNumber(ItemCatalogue.StartingSkin)!.icon;
        SceneObject turret = ship.AddChild("Gun picture");
        turret.transform.localPosition = new Vector3(0, 0.04f, -0.05f);
        SpriteRenderer gun = Holo(turret, TurretSize, 2);
        gun.sprite = ItemCatalogue.Shared.ItemByNumber(ItemCatalogue.StartingGun)!.icon;
        return (hull, gun);
    }

    /// <summary>A picture in the world drawn as light, tinted.</summary>
    private static SpriteRenderer WorldLight(SceneObject parent, string name, Picture picture, Vector3 at, Vector2 size, Color colour)
    {
        SceneObject o = parent.AddChild(name);
        o.transform.localPosition = at;
        SpriteRenderer sr = o.AddComponent<SpriteRenderer>();
        sr.sprite = picture;
        sr.size = size;
        sr.color = colour;
        sr.additive = true;
        return sr;
    }

    private static SpriteRenderer Holo(SceneObject o, float size, int order)
    {
        SpriteRenderer sr = o.AddComponent<SpriteRenderer>();
        sr.size = new Vector2(size, size);
        sr.color = Palette.Ice.WithAlpha(0.55f);
        sr.additive = true;
        sr.sortingOrder = order;
        Pulse flicker = o.AddComponent<Pulse>();
        flicker.rate = 9f;
        flicker.scaleAmount = 0.01f;
        flicker.alphaAmount = 0.35f;
        return sr;
    }
}
