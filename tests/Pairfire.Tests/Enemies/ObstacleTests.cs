using System.Numerics;
using Pairfire.Enemies;
using Pairfire.Engine;
using Pairfire.Overlays;

namespace Pairfire.Tests.Enemies;

public class ObstacleTests
{
    private static readonly Vector3 ShipHome = new(0f, -3.67f, 0f);
    private static readonly Vector3 Aside = new(2f, 0f, 0f);

    /// <summary>The field with the ship parked at home (no opening glide), so contacts are placed exactly.</summary>
    private static EnemyField Field()
    {
        var f = EnemyField.Build();
        f.manager.start = false;
        f.manager.ship.position = ShipHome;
        return f;
    }

    private static Template Particle(string name, float life) => new(name, () =>
    {
        var o = new SceneObject(name);
        o.AddComponent<SelfDestroy>().time = life;
        return o;
    });

    private static SceneObject Drop<T>(EnemyField f, Action<T> tune, Vector3 at, float rotation = 0f) where T : Component, new()
    {
        var template = new Template(typeof(T).Name, () =>
        {
            var o = new SceneObject(typeof(T).Name) { tag = "Obstacle" };
            o.AddComponent<Rigidbody2D>();
            o.AddComponent<CircleCollider2D>().radius = 0.3f;
            o.AddComponent<SpriteRenderer>();
            tune(o.AddComponent<T>());
            return o;
        });
        return f.scene.Instantiate(template, at, rotation);
    }

    private static SceneObject DropObstacle(EnemyField f, int damage, float speed = 0f, float rotation = 0f, Template? par = null) =>
        Drop<Obstacle>(f, o => { o.damage = damage; o.speed = speed; o.par = par ?? f.spark; }, Aside, rotation);

    /// <summary>Puts an obstacle on the ship for a frame, then takes it away for a frame.</summary>
    private static void Touch(EnemyField f, SceneObject obstacle)
    {
        obstacle.transform.position = ShipHome;
        f.Step();
        obstacle.transform.position = Aside;
        f.Step();
    }

    [Fact]
    public void An_obstacle_falls_straight_down_whichever_way_it_is_turned()
    {
        var f = Field();
        SceneObject o = DropObstacle(f, 10, speed: 2f, rotation: 40f);
        f.Run(0.5f);
        Assert.Equal(Aside.X, o.transform.position.X, 4);
        Assert.Equal(Aside.Y - 1f, o.transform.position.Y, 2);
    }

    [Theory]
    [InlineData(20, 100f, 1, "Ship", 80f, 1)]
    [InlineData(20, 100f, 2, "Ship", 60f, 2)]       // a renewed contact before removal counts again
    [InlineData(-20, 100f, 1, "Ship", 100f, 1)]     // a heal at full health stays at the maximum
    [InlineData(-20, 50f, 1, "Ship", 70f, 1)]
    [InlineData(20, 0f, 1, "Ship", 0f, 1)]          // a dying ship is left alone, the particle still shows
    [InlineData(20, 100f, 1, "Obstacle", 100f, 0)]  // only the ship counts
    public void An_obstacle_changes_the_ship_health_on_each_contact(int damage, float startHP, int contacts, string toucherTag, float endHP, int particles)
    {
        var f = Field();
        f.manager.currentHP = startHP;
        if (toucherTag != "Ship")
        {
            // Something else stands where the ship was.
            f.manager.ship.position = new Vector3(0, -8, 0);
            SceneObject other = f.scene.Create("Crate");
            other.tag = toucherTag;
            other.transform.position = ShipHome;
            other.AddComponent<CircleCollider2D>().radius = 0.4f;
        }
        SceneObject o = DropObstacle(f, damage);
        f.Step();
        for (int i = 0; i < contacts; i++) Touch(f, o);

        Assert.Equal(endHP, f.manager.currentHP);
        Assert.Equal(particles, f.Count("Spark"));
        Assert.Equal(particles == 0, o.GetComponent<SpriteRenderer>() is not null);
        Assert.False(o.destroyed);
    }

    [Theory]
    [InlineData(-1f, 1.5f, false)]  // never touched: its lifetime ends it
    [InlineData(0.2f, 1.2f, false)] // a second after the contact, with its particle
    [InlineData(1.0f, 1.5f, true)]  // the lifetime ends first and the particle is left to end by itself
    public void An_obstacle_goes_a_second_after_contact_or_at_the_end_of_its_lifetime(float touchAt, float goneAt, bool particleLeft)
    {
        var f = Field();
        Template dust = Particle("Dust", 5f);
        SceneObject o = DropObstacle(f, 5, par: dust);
        double t0 = f.host.Game.Time.sceneTime;
        bool touched = false;
        double removedAt = -1;
        while (f.host.Game.Time.sceneTime - t0 < 3f && removedAt < 0)
        {
            double t = f.host.Game.Time.sceneTime - t0;
            if (!touched && touchAt >= 0 && t >= touchAt - 1e-4f)
            {
                touched = true;
                o.transform.position = ShipHome;
            }
            f.Step();
            if (o.destroyed) removedAt = f.host.Game.Time.sceneTime - t0;
        }

        Assert.InRange(removedAt, goneAt - 0.001f, goneAt + EnemyField.Frame + 0.001f);
        Assert.Equal(particleLeft ? 1 : 0, f.Count("Dust"));
    }

    [Theory]
    [InlineData(2, 1)]  // two loot obstacles caught while the box is busy
    [InlineData(1, 2)]  // one loot obstacle touched twice
    public void Every_lootbox_caught_counts_and_is_announced_in_turn(int obstacles, int contactsEach)
    {
        var f = Field();
        f.warn.WarnText(0);
        var loot = new List<SceneObject>();
        for (int i = 0; i < obstacles; i++)
            loot.Add(Drop<LootObstacle>(f, l => { l.speed = 0f; l.par = f.spark; }, Aside));
        f.Step();
        foreach (SceneObject o in loot)
            for (int c = 0; c < contactsEach; c++) Touch(f, o);

        int caught = obstacles * contactsEach;
        Assert.Equal(caught, f.manager.record.lootboxNum);

        // Follow the box: each lootbox message must come up and stay its full time.
        var shownAt = new List<float>();
        bool wasUp = false;
        for (float t = 0; t < 12f; t += EnemyField.Frame)
        {
            f.Step();
            bool up = f.warn.running && f.warn.textBox!.text == EnemyField.Message(Warning.LootboxMessage);
            if (up && !wasUp) shownAt.Add(t);
            wasUp = up;
            // A loot obstacle stays until its messages are out.
            if (shownAt.Count < caught) Assert.Contains(loot, o => !o.destroyed);
        }

        Assert.Equal(caught, shownAt.Count);
        for (int i = 1; i < shownAt.Count; i++) Assert.True(shownAt[i] - shownAt[i - 1] >= 3f - 1e-3f);
        Assert.All(loot, o => Assert.True(o.destroyed));
    }
}
