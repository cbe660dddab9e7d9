using Pairfire.Content.Catalogue;
using Pairfire.Content.Look;
using Pairfire.Content.Ship;
using Pairfire.Records;

namespace Pairfire.Content.Screens.Game;

public static partial class GameScreen
{
    /// <summary>The parts of the ship the run controller is given.</summary>
    private sealed record Ship(SceneObject root, SceneObject gun, SceneObject muzzle);

    /// <summary>Turret picture, square; its hub sits on the turret's pivot, the barrel points up.</summary>
    private const float TurretSize = 0.46f;

    /// <summary>
    /// The ship as the first run shows it (the starting skin and gun); a saved loadout replaces
    /// the hull, exhaust, collider, gun picture and shot at run start. The children's places
    /// are what the run addresses them by.
    /// </summary>
    private static Ship BuildShip(Scene scene)
    {
        Item skinItem = ItemCatalogue.Shared.ItemByNumber(ItemCatalogue.StartingSkin)!;
        Item gunRecord = ItemCatalogue.Shared.ItemByNumber(ItemCatalogue.StartingGun)!;

        var ship = new SceneObject("Ship") { tag = "Ship" };
        ship.transform.localPosition = ShipStart;
        var hull = ship.AddComponent<SpriteRenderer>();
        hull.sprite = skinItem.icon;
        hull.size = new Vector2(ShipParts.HullSize, ShipParts.HullSize);
        hull.sortingOrder = 1;
        Rigidbody2D body = ship.AddComponent<Rigidbody2D>();
        body.isKinematic = true;
        // The steering sets the ship's speed outright; its weight only tells how far a Lateral's
        // shove carries it: about a unit, so that a ship near the middle is knocked aside but
        // not into an edge zone.
        body.mass = ShipMass;

        // 0: propeller mount, the exhaust as its first child
        SceneObject mount = ship.AddChild("Propeller mount");
        mount.transform.localPosition = new Vector3(0, 0, 0.1f);
        SceneObject exhaust = skinItem.propellers!.Build();
        exhaust.transform.SetParent(mount.transform, false);

        // 1: the turret, turned towards the target; its picture first, the muzzle at the barrel's tip
        SceneObject gun = ship.AddChild("Gun");
        gun.transform.localPosition = new Vector3(0, 0.04f, -0.05f);
        SceneObject picture = gun.AddChild("Gun picture");
        var gs = picture.AddComponent<SpriteRenderer>();
        gs.sprite = gunRecord.icon;
        gs.size = new Vector2(TurretSize, TurretSize);
        gs.sortingOrder = 2;
        SceneObject muzzle = gun.AddChild("Muzzle");
        muzzle.transform.localPosition = new Vector3(0, TurretSize * 0.42f, 0);

        // 2: the boost trails, shown while a boost lasts
        SceneObject trails = ship.AddChild("Boost trails");
        trails.transform.localPosition = new Vector3(0, -0.75f, 0.05f);
        var ts = trails.AddComponent<SpriteRenderer>();
        ts.sprite = GameArt.BoostTrail;
        ts.size = new Vector2(0.7f, 1.6f);
        ts.additive = true;
        trails.SetActive(false);

        // 3: the screen's own collider, until a skin brings its own
        SceneObject collider = ship.AddChild("Ship collider");
        collider.tag = "Ship";
        collider.AddComponent<PolygonCollider2D>().points = ShipParts.Outline(ItemCatalogue.StartingSkin);

        // 4: the wreck, shown when the ship is destroyed
        SceneObject wreck = ship.AddChild("Wreck");
        wreck.transform.localPosition = new Vector3(0, 0, -0.2f);
        var ws = wreck.AddComponent<SpriteRenderer>();
        ws.sprite = GameArt.Wreck;
        ws.size = new Vector2(1.25f, 1.25f);
        ws.sortingOrder = 4;
        wreck.AddComponent<Pulse>().rate = 11f;
        Effects.AddSmoke(wreck, size: 1.2f);
        wreck.SetActive(false);

        // 5: the immortality glow of a revival
        SceneObject glow = ship.AddChild("Immortality glow");
        glow.transform.localPosition = new Vector3(0, 0, -0.3f);
        var ig = glow.AddComponent<SpriteRenderer>();
        ig.sprite = ShipArt.ImmortalAura;
        ig.size = new Vector2(1.6f, 1.6f);
        ig.additive = true;
        ig.sortingOrder = 5;
        glow.AddComponent<Pulse>().rate = 10f;
        glow.SetActive(false);

        scene.Add(ship);
        return new Ship(ship, gun, muzzle);
    }
}
