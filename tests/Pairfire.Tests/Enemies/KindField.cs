using System.Numerics;
using Pairfire.Content;
using Pairfire.Enemies;
using Pairfire.Engine;
using Pairfire.Run;
using Pairfire.Tests.RunCore;

namespace Pairfire.Tests.Enemies;

/// <summary>
/// The enemy test screen with the game's own kind templates copied onto it, the ship resting at
/// its home point and nothing spawning by itself.
/// </summary>
internal static class KindField
{
    public static EnemyField Build(IRandomSource? random = null, RunSave? save = null)
    {
        EnemyField f = EnemyField.Build(random: random, save: save);
        f.manager.start = false;
        f.manager.ship.position = new Vector3(GameManager.Home, 0f);
        return f;
    }

    /// <summary>A copy of a kind's real template at a point; listed as the spawner lists it.</summary>
    public static T Place<T>(this EnemyField f, EnemyKind kind, Vector2 at) where T : Component
    {
        SceneObject o = f.scene.Instantiate(EnemyTemplates.All[kind.slot], new Vector3(at, 0f), 0f);
        Enemy e = o.GetComponentInChildren<Enemy>()!;
        if (!kind.shieldsItself) f.manager.enemies.Add(e);
        return o.GetComponentInChildren<T>()!;
    }

    public static Vector2 Ship(this EnemyField f)
    {
        Vector3 p = f.manager.ship.position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The ship's own trigger collider.</summary>
    public static Collider2D ShipCollider(this EnemyField f) => f.manager.ship.gameObject.GetComponentInChildren<Collider2D>()!;

    /// <summary>Stuns an enemy for a while, as a dashing shot does.</summary>
    public static void Stun(Enemy e, float seconds)
    {
        e.statusWait = seconds;
        e.StartSequence("StunCo");
    }
}

/// <summary>Random numbers where a two-way draw always comes out as told and every other draw is its lowest.</summary>
internal sealed class SideRandom(int side) : IRandomSource
{
    public int side = side;

    public int Range(int minInclusive, int maxExclusive) => minInclusive == 0 && maxExclusive == 2 ? side : minInclusive;

    public float Range(float minInclusive, float maxInclusive) => (minInclusive + maxInclusive) / 2f;
}
