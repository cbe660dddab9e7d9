/*
 * Checks the life of an enemy on the small test screen: setting itself up, changing health, dying,
 * being deactivated and being stunned. A test builds its own EnemyField, so no state passes
 * between tests, and spawns enemies through it; Spawn also runs one frame, so bar, row and letters
 * exist when it returns. The tests then act on the enemy directly and look twice where timing
 * matters. What HPManager or Deactivate does at once is asserted before the next Step, and the
 * removal of objects after it, since an object marked for removal is only destroyed as the frame
 * runs.
 */
using System.Numerics;
using Pairfire.Enemies;
using Pairfire.Engine;
using Pairfire.Records;
using Pairfire.Tests.RunCore;

namespace Pairfire.Tests.Enemies;

public class EnemyTests
{
    /// <summary>
    /// Reads the letters in list order, so comparing the result with an array checks their order
    /// along the row as well as their spacing.
    /// </summary>
    private static float[] RowPlaces(Enemy e) =>
        e.insSubLet.Select(l => l.GetComponent<UiRect>()!.anchoredPosition.X).ToArray();

    /// <summary>
    /// Neighbouring letters stand 12 apart, the width of the letter templates, and the row is
    /// centred on zero. The first therefore sits at -6 * (n - 1): for four letters -18, then -6, 6
    /// and 18.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0f })]
    [InlineData(3, new[] { -12f, 0f, 12f })]
    [InlineData(4, new[] { -18f, -6f, 6f, 18f })]
    public void A_new_enemy_has_ten_health_a_letter_a_hidden_bar_and_a_centred_row(int letterNumber, float[] places)
    {
        // One number is drawn per letter, in order, so an enemy with fewer than four letters takes
        // only the head of this script.
        var f = EnemyField.Build(random: new ScriptedRandom(new[] { 2, 0, 3, 1 }));
        Enemy e = f.Spawn(new Vector2(0.5f, 4f), letterNumber);

        Assert.Equal(10f * letterNumber, e.totalHP);
        Assert.Equal(e.totalHP, e.currentHP);
        Assert.False(e.insBar!.activeSelf);
        Assert.Equal(new[] { 2, 0, 3, 1 }.Take(letterNumber), e.letterChain);
        Assert.Equal(places, RowPlaces(e));
        for (int i = 0; i < letterNumber; i++)
        {
            // Each shown letter is a copy of the template of its code, inside the row.
            Assert.Equal("Letter" + e.letterChain[i], e.insSubLet[i].name);
            // letterChain and insSubLet run in parallel: index i is the same letter as a code and
            // as a shown object.
            Assert.Same(e.insLet!.transform, e.insSubLet[i].transform.parent);
        }
        // Bar and row hang under the canvas, not under the enemy, so removing the enemy's own
        // object would not take them along.
        Assert.Same(f.canvas.transform, e.insBar.transform.parent);
        Assert.Same(f.canvas.transform, e.insLet!.transform.parent);
        Assert.Contains(e.insBar, f.manager.toDestroy);
        Assert.Contains(e.insLet, f.manager.toDestroy);
    }

    [Fact]
    public void Random_letters_use_all_four_codes_evenly()
    {
        // Ten enemies of 40 letters make 400 draws, about 100 for each code; the range below
        // allows 30 either way for chance.
        var f = EnemyField.Build();
        var counts = new int[4];
        for (int i = 0; i < 10; i++)
            foreach (int code in f.Spawn(new Vector2(0, 4), 40, listed: false).letterChain) counts[code]++;
        Assert.All(counts, c => Assert.InRange(c, 70, 130));
    }

    [Fact]
    public void Adding_a_letter_keeps_the_codes_puts_the_new_one_last_and_centres_the_row()
    {
        // The first two numbers go to the spawned letters, and the 2 is left for AddLetter.
        var f = EnemyField.Build(random: new ScriptedRandom(new[] { 3, 1, 2 }));
        Enemy e = f.Spawn(new Vector2(0, 4), 2);
        // A copied list is needed because AddLetter rebuilds the row: the old letter objects are
        // destroyed and three new ones take their place in insSubLet.
        List<SceneObject> before = e.insSubLet.ToList();

        e.AddLetter();
        f.Step();

        Assert.Equal(new[] { 3, 1, 2 }, e.letterChain);
        Assert.Equal(new[] { -12f, 0f, 12f }, RowPlaces(e));
        Assert.Equal(new[] { "Letter3", "Letter1", "Letter2" }, e.insSubLet.Select(l => l.name));
        Assert.All(before, old => Assert.True(old.destroyed));
        Assert.Equal(3, e.insLet!.transform.childCount);
    }

    [Fact]
    public void The_bar_rides_above_the_enemy_and_the_row_below_it_as_it_moves()
    {
        var f = EnemyField.Build();
        Enemy e = f.Spawn(new Vector2(0, 4));
        e.transform.position = new Vector3(-1.5f, 2f, 0.3f);
        f.Step();

        Vector2 barAt = e.insBar!.GetComponent<UiRect>()!.position;
        Vector2 rowAt = e.insLet!.GetComponent<UiRect>()!.position;
        // The template's aboveDist of 0.6 and belowDist of 0.5 are world distances, added before
        // the change to screen points: 2 + 0.6 = 2.6 for the bar, 2 - 0.5 = 1.5 for the row.
        AssertNear(f.host.ScreenOf(new Vector2(-1.5f, 2.6f)), barAt);
        AssertNear(f.host.ScreenOf(new Vector2(-1.5f, 1.5f)), rowAt);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.InRange(actual.X, expected.X - 0.01f, expected.X + 0.01f);
        Assert.InRange(actual.Y, expected.Y - 0.01f, expected.Y + 0.01f);
    }

    /// <summary>
    /// Four letters give 40 health; a positive amount hurts and a negative one heals. Hits of 10
    /// and 10.5 leave 19.5, and 19.5 / 40 fills the bar to 0.4875. After 15 and -30 the health is
    /// capped at 40, yet the bar stays up once shown.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 40f, false, 1f)]
    [InlineData(new[] { 5f }, 35f, true, 0.875f)]
    [InlineData(new[] { -5f }, 40f, false, 1f)]          // a heal at full never shows the bar
    [InlineData(new[] { 15f, -30f }, 40f, true, 1f)]     // heals stop at the capacity
    [InlineData(new[] { 10f, 10.5f }, 19.5f, true, 0.4875f)]
    public void Health_changes_show_the_bar_and_stop_at_the_capacity(float[] damages, float hp, bool barShown, float fill)
    {
        var f = EnemyField.Build();
        Enemy e = f.Spawn(new Vector2(0, 4), 4);
        foreach (float d in damages) e.HPManager(d);
        f.Step();

        Assert.Equal(hp, e.currentHP, 4);
        Assert.Equal(barShown, e.insBar!.activeSelf);
        Assert.Equal(fill, e.hPBar!.fillAmount, 4);
        Assert.True(e.Exists());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Any_death_clears_the_target_and_parks_the_marker(bool theTargetDies)
    {
        // The target is dropped even when the other enemy dies and the target itself lives on.
        var f = EnemyField.Build();
        Enemy target = f.Spawn(new Vector2(1, 4), 2);
        Enemy other = f.Spawn(new Vector2(-1, 5), 2);
        f.manager.shieldedEnemies.Add(other);
        f.manager.target = target;
        // The marker rides as a child of the target, so a death has to detach it before the
        // enemy's object goes, or it would be destroyed along with it.
        f.manager.consSource.SetParent(target.transform);
        f.manager.consSource.localPosition = new Vector3(0, 0.8f, -2f);
        Enemy dying = theTargetDies ? target : other;
        Enemy survivor = theTargetDies ? other : target;
        SceneObject lastShot = f.scene.Create("EnemyShot");
        dying.insProj = lastShot;
        Vector3 diedAt = dying.transform.position;

        // Lit first, so that the dimmed buttons asserted below are the work of the death.
        f.manager.LightLetters();
        // Two letters make 20 health, so this single hit is exactly lethal.
        dying.HPManager(20f);

        Assert.True(f.run.ButtonsDimmed);
        Assert.Null(f.manager.target);
        Assert.Null(f.manager.consSource.parent);
        Assert.Equal(new Vector3(0, 6, 0), f.manager.consSource.position);
        Assert.DoesNotContain(dying, f.manager.enemies);
        Assert.DoesNotContain(dying, f.manager.shieldedEnemies);
        Assert.Contains(survivor, f.manager.enemies);

        f.Step();
        Assert.False(dying.Exists());
        Assert.True(survivor.Exists());
        Assert.True(dying.insBar!.destroyed);
        Assert.True(dying.insLet!.destroyed);
        Assert.True(lastShot.destroyed);
        Assert.False(f.manager.consSource.gameObject.destroyed);
        SceneObject burst = Assert.Single(f.scene.Objects, o => o.name == "Burst");
        Assert.Equal(diedAt, burst.transform.position);
    }

    [Fact]
    public void Each_death_is_reported_once_with_its_kind()
    {
        var f = EnemyField.Build(withTutorial: true);
        // Only kind 3 counts towards this assignment. One kill in the end thus shows both that the
        // repeated lethal hit was not counted again and that the kind 4 death was left out.
        f.assignment.dailyAssignment = new Assignment { enemyCountObjective = 5, enemyTypeObjective = 3, partsNeeded = 9 };
        Enemy gennon = f.Spawn(new Vector2(0, 4), 1, enemyType: 3);
        Enemy other = f.Spawn(new Vector2(1, 4), 1, enemyType: 4);

        gennon.HPManager(10f);
        gennon.HPManager(10f);   // a second lethal hit in the same frame
        other.HPManager(12f);
        f.Step();

        Assert.Equal(1, f.assignment.kills);
        Assert.Equal(2, f.Count("Burst"));
        Assert.True(f.run.Tutorial!.dead);
    }

    [Fact]
    public void The_death_is_announced_once_after_the_run_has_let_go_of_the_enemy_and_before_it_goes()
    {
        var f = EnemyField.Build();
        Enemy gennon = f.Spawn(new Vector2(0, 4), 1, enemyType: EnemyKind.Gennon.code);
        f.manager.target = gennon;
        var heard = new List<(bool listed, bool targeted, bool flag, bool barGoing, bool hittable, int bursts, bool going)>();
        // The state is recorded inside the handler because the order of the steps can no longer be
        // seen once HPManager has returned.
        f.manager.EnemyDied += e => heard.Add((
            f.manager.enemies.Contains(e), f.manager.target is not null, f.manager.alreadyGennon,
            e.insBar!.removalPending, e.GetComponent<BoxCollider2D>()!.enabled, f.Count("Burst"), e.gameObject.removalPending));

        gennon.HPManager(10f);
        gennon.HPManager(10f); // a second lethal hit in the same frame

        // In field order: unlisted, untargeted, flag down, bar marked for removal, collider off,
        // one burst out, and the enemy's own object not yet marked.
        Assert.Equal((false, false, false, true, false, 1, false), Assert.Single(heard));
        Assert.True(gennon.gameObject.removalPending);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dead_enemy_on_a_child_takes_its_carrier_with_it(bool onChild)
    {
        var f = EnemyField.Build();
        Enemy e = f.Spawn(new Vector2(0, 4), 1, onChild: onChild);
        // Looked up while the enemy is alive, since the carrier is reached through the enemy's
        // parent.
        SceneObject whole = onChild ? e.transform.parent!.gameObject : e.gameObject;

        e.HPManager(10f);
        f.Step();

        Assert.True(whole.destroyed);
        Assert.False(e.Exists());
    }

    [Theory]
    [InlineData(3, "alreadyGennon")]
    [InlineData(5, "alreadyHealing")]
    [InlineData(6, "alreadyVirus")]
    [InlineData(7, "alreadyLateral")]
    [InlineData(8, "alreadyCorona")]
    [InlineData(0, null)]
    [InlineData(4, null)]
    public void One_at_a_time_kinds_hold_their_flag_while_alive(int enemyType, string? flag)
    {
        var f = EnemyField.Build();
        string[] flags = { "alreadyGennon", "alreadyHealing", "alreadyVirus", "alreadyLateral", "alreadyCorona" };
        // Finds the property by its name at run time, so renaming one of these flags breaks this
        // test when it runs and not when it compiles.
        bool Flag(string name) => (bool)typeof(Run.GameManager).GetProperty(name)!.GetValue(f.manager)!;

        Enemy e = f.Spawn(new Vector2(0, 4), 1, enemyType);
        // Compares all five flags, so a kind that raises a second one fails too; with a null flag
        // none may be up.
        foreach (string name in flags) Assert.Equal(name == flag, Flag(name));

        e.HPManager(10f);
        foreach (string name in flags) Assert.False(Flag(name));
    }

    [Fact]
    public void A_deactivated_virus_stays_on_the_field_keeps_its_flag_and_loses_bar_row_and_collider()
    {
        var f = EnemyField.Build();
        Enemy virus = f.Spawn(new Vector2(0, 4), 2, enemyType: 6, onChild: true);
        f.manager.target = virus;
        f.manager.consSource.SetParent(virus.transform);
        f.manager.LightLetters();

        // Unlike a death, this leaves the enemy and its one-at-a-time flag in place, while target,
        // marker and buttons are let go just the same.
        virus.Deactivate();
        Assert.True(f.run.ButtonsDimmed);
        f.Step();

        Assert.DoesNotContain(virus, f.manager.enemies);
        Assert.Null(f.manager.target);
        Assert.Equal(new Vector3(0, 6, 0), f.manager.consSource.position);
        Assert.True(f.manager.alreadyVirus);
        Assert.True(virus.Exists());
        Assert.True(virus.insBar!.destroyed);
        Assert.True(virus.insLet!.destroyed);
        Assert.Null(virus.GetComponent<BoxCollider2D>());
    }

    [Fact]
    public void A_stun_holds_the_enemy_for_its_status_time_then_gives_its_speed_back()
    {
        var f = EnemyField.Build();
        Enemy e = f.Spawn(new Vector2(0, 4));
        e.speed = 1.25f;
        // Set before the sequence starts, as KindField.Stun does. The checks fall at 0.45 and 0.55
        // seconds, either side of this half second.
        e.statusWait = 0.5f;
        e.StartSequence("StunCo");

        f.Run(0.45f);
        Assert.True(e.stunned);
        f.Run(0.1f);
        Assert.False(e.stunned);
        Assert.Equal(1.25f, e.speed);
    }

    [Fact]
    public void A_self_destroying_effect_goes_after_its_time()
    {
        var f = EnemyField.Build();
        // The spark's life is 0.3 seconds, so it must still be there after 0.26 and be gone by
        // 0.36.
        SceneObject fx = f.scene.Instantiate(f.spark, Vector3.Zero, 0f);
        f.Run(0.26f);
        Assert.False(fx.destroyed);
        f.Run(0.1f);
        Assert.True(fx.destroyed);
    }
}
