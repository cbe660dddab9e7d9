/*
 * Builds one obstacle template and one warning template per hazard kind and keeps them for reuse.
 * The public properties pass a kind to Obstacle or Warning, which returns the stored template or
 * creates and stores one. Each template carries a function that assembles the scene object, with
 * its pictures from HazardArt and its speed and damage from the constants here.
 */
using Pairfire.Content.Look;
using Pairfire.Enemies;

namespace Pairfire.Content.Hazards;

/// <summary>
/// The falling obstacles, the warnings shown where they will fall, and their contact bursts.
/// An obstacle lives only 1.5 s, so it falls fast enough to cross the whole field in that time.
/// </summary>
public static class HazardTemplates
{
    /// <summary>
    /// Over the 1.5 s life given above, the three speeds cover 11.25, 10.5 and 9.9 units, so speed
    /// and lifetime need to be changed together.
    /// </summary>
    public const float DamageSpeed = 7.5f;
    public const float HealSpeed = 7f;
    public const float LootSpeed = 6.6f;
    public const int Damage = 6;
    /// <summary>
    /// Goes into the same damage field as Damage, so healing is written as negative damage; the
    /// minus sign is what sets it apart from a hit.
    /// </summary>
    public const int Heal = -30;

    public const float ObstacleSize = 0.78f;

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<HazardArt.Hazard, Template> obstacles = new();
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<HazardArt.Hazard, Template> warnings = new();

    public static Template DamageObstacle => Obstacle(HazardArt.Hazard.Damage);
    public static Template HealObstacle => Obstacle(HazardArt.Hazard.Heal);
    public static Template LootObstacle => Obstacle(HazardArt.Hazard.Loot);

    public static Template DamageWarning => Warning(HazardArt.Hazard.Damage);
    public static Template HealWarning => Warning(HazardArt.Hazard.Heal);
    public static Template LootWarning => Warning(HazardArt.Hazard.Loot);

    private static Template Obstacle(HazardArt.Hazard h)
    {
        if (obstacles.TryGetValue(h, out Template? t)) return t;
        // Made once, outside the function below, so every obstacle built from this template refers
        // to the same contact effect.
        Template contact = h switch
        {
            HazardArt.Hazard.Damage => Effects.Explosion(Palette.Danger, 0.8f),
            HazardArt.Hazard.Heal => Effects.HealSparkle(),
            _ => Effects.Pickup(),
        };
        t = new Template($"{h} obstacle", () =>
        {
            var root = new SceneObject($"{h} obstacle") { tag = "Obstacle" };
            var body = root.AddComponent<Rigidbody2D>();
            // Kinematic, so gravity and collisions do not push it; the speed is set on the
            // obstacle component below.
            body.isKinematic = true;
            // The radius is about 0.33 while the picture is 0.975 across, because the picture
            // includes a glow that should not count as contact.
            root.AddComponent<CircleCollider2D>().radius = ObstacleSize * 0.42f;
            // one picture, glow included: contact takes the whole of it away
            var sprite = root.AddComponent<SpriteRenderer>();
            sprite.sprite = h switch { HazardArt.Hazard.Damage => HazardArt.DamageObstacle, HazardArt.Hazard.Heal => HazardArt.HealObstacle, _ => HazardArt.LootObstacle };
            sprite.size = new Vector2(ObstacleSize, ObstacleSize) * 1.25f;
            sprite.sortingOrder = 3;
            if (h == HazardArt.Hazard.Loot)
            {
                // Loot has its own component and is given no damage value.
                var loot = root.AddComponent<LootObstacle>();
                loot.par = contact;
                loot.speed = LootSpeed;
            }
            else
            {
                var o = root.AddComponent<Obstacle>();
                o.par = contact;
                o.speed = h == HazardArt.Hazard.Damage ? DamageSpeed : HealSpeed;
                o.damage = h == HazardArt.Hazard.Damage ? Damage : Heal;
            }
            return root;
        });
        // Two threads may both miss the lookup and build a template; GetOrAdd keeps the first and
        // returns it to both.
        return obstacles.GetOrAdd(h, t);
    }

    private static Template Warning(HazardArt.Hazard h)
    {
        if (warnings.TryGetValue(h, out Template? t)) return t;
        t = new Template($"{h} warning", () =>
        {
            var root = new SceneObject($"{h} warning");
            SceneObject column = root.AddChild("Column");
            var cs = column.AddComponent<SpriteRenderer>();
            cs.sprite = HazardArt.WarningColumn(h);
            // The 64 by 512 picture is stretched to this shape, which makes its chevrons roughly
            // twice as tall as drawn.
            cs.size = new Vector2(0.62f, 10.4f);
            cs.additive = true;
            // Zero keeps the column's size out of the pulse, unlike the sign below.
            column.AddComponent<Pulse>().scaleAmount = 0f;

            SceneObject sign = root.AddChild("Sign");
            sign.transform.localPosition = new Vector3(0, 3.7f, -0.1f);
            var ss = sign.AddComponent<SpriteRenderer>();
            ss.sprite = h switch { HazardArt.Hazard.Damage => HazardArt.DamageWarning, HazardArt.Hazard.Heal => HazardArt.HealWarning, _ => HazardArt.LootWarning };
            ss.size = new Vector2(0.7f, 0.7f);
            ss.sortingOrder = 8;
            var pulse = sign.AddComponent<Pulse>();
            pulse.rate = 9f;
            pulse.scaleAmount = 0.15f;
            return root;
        });
        return warnings.GetOrAdd(h, t);
    }
}
