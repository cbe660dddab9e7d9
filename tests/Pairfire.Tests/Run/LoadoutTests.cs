/*
 * Tests how a run sets itself up from what was saved: gun, skin and amino acid, the scene's own
 * values when no item lists exist, and the refusal of faulty content. RunFixture writes the save
 * and builds the screen, then runs the first frame, in which the manager applies the loadout. The
 * fault cases hold that frame back so that the test can catch its exception.
 */
using Pairfire.Engine;
using Pairfire.Run;

namespace Pairfire.Tests.RunCore;

public class LoadoutTests
{
    [Theory]
    [InlineData(RunFixture.PlainGun, 0, 2f, "PlainShot", "plain gun")]
    [InlineData(RunFixture.DevilishGun, 0, 1f, "DevilishShot", "devilish gun")]
    [InlineData(RunFixture.SlowGun, 0, 3f, "PlainShot", "slow gun")]
    [InlineData(RunFixture.PlainGun, 12, 0.5f, "PlainShot", "plain gun")] // the spinner shortens the gun's pause
    public void The_selected_gun_sets_the_shot_the_picture_and_the_recovery(int gun, int amino, float recovery, string shot, string picture)
    {
        var f = new RunFixture(new RunSave(gun: gun, amino: amino == 0 ? null : amino));
        // The scene's own recovery is 1.5, which no row expects, so a gun that was never applied
        // fails here. Guns index RecoveryTimes from 14 on: gun 16 takes entry 2, which is 3 s.
        Assert.Equal(recovery, f.Manager.recovery);
        Assert.Equal(shot, f.Manager.proj.name);
        Assert.Equal(picture, f.GunPicture.sprite!.name);
        // The manager has the guns at index 0, although the saved lists hold amino acids at 0 and
        // guns at 1.
        Assert.Equal(gun, Assert.Single(f.Manager.items[0], i => i.selected).aminoNumber);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_selected_skin_replaces_hull_collider_and_propellers(bool skin)
    {
        var f = new RunFixture(new RunSave(skin: skin ? RunFixture.Skin : null));
        f.Step();
        Transform ship = f.Manager.ship;
        Assert.Equal(skin, f.SceneCollider.destroyed);
        Assert.Equal(skin, f.Propellers.destroyed);
        if (skin)
        {
            Assert.Equal("hull", ship.gameObject.GetComponent<SpriteRenderer>()!.sprite!.name);
            // The skin's collider is appended as the last child, not put in the place of the one
            // it replaces.
            Assert.Same(f.Manager.insCollider!.transform, ship.GetChild(ship.childCount - 1));
            // The template is built at scale 2, so a scale of one shows that the manager resets
            // it.
            Assert.Equal(System.Numerics.Vector3.One, f.Manager.insCollider.transform.localScale);
            Assert.Same(ship.GetChild(0), f.Manager.insPropellers!.transform.parent);
            // Destroying the scene collider, child 3, moves the wreck from 4 to 3 and the glow
            // from 5 to 4. Code that reached them by a fixed index would pick the wrong object
            // once a skin is worn.
            Assert.Same(f.Wreck.transform, ship.GetChild(3));
            Assert.Same(f.Glow.transform, ship.GetChild(4));
        }

        // Destruction and immortality show the wreck and the glow whether or not a skin moved them up.
        f.Manager.HPManager(1000f, null);
        Assert.True(f.Wreck.activeSelf);
        // The ship object has no collider of its own, so the search finds the one on its child:
        // the skin's or the scene's.
        Collider2D hull = ship.gameObject.GetComponentInChildren<Collider2D>()!;
        Assert.False(hull.enabled);
        Assert.Same(skin ? f.Manager.insCollider! : f.SceneCollider, hull.gameObject);
        f.Manager.StartSequence("ImmortalCo");
        Assert.True(f.Glow.activeSelf);
    }

    [Fact]
    public void The_first_run_keeps_the_scene_loadout_and_spawns_nothing_until_the_tutorial_starts_the_run()
    {
        // Nothing but the language is saved, and the tutorial component is disabled, so it can't
        // start the run by itself.
        var f = new RunFixture(RunSave.FirstRun, withTutorial: true);
        f.Run(10f);
        Assert.Equal(1.5f, f.Manager.recovery);
        Assert.Equal("PlainShot", f.Manager.proj.name);
        Assert.Null(f.Manager.insEnemy);
        Assert.Null(f.Manager.insObs);
        Assert.Equal(0, f.Manager.score);

        // The test starts by name the three sequences that had been held back; within 8.1 s they
        // must yield an enemy, an obstacle and some score.
        f.Manager.StartSequence("ScoreCo");
        f.Manager.StartSequence("EnemySpawnCo");
        f.Manager.StartSequence("ObsSpawnCo");
        f.Run(8.1f);
        Assert.NotNull(f.Manager.insEnemy);
        Assert.NotNull(f.Manager.insObs);
        Assert.True(f.Manager.score > 0);
    }

    [Fact]
    public void Without_item_lists_the_scene_loadout_stays_and_the_run_starts()
    {
        // The tutorial is saved as done here, so unlike on the first run, enemies come without
        // anyone starting the sequences.
        var f = new RunFixture(RunSave.NoLists);
        f.Run(2f);
        Assert.Equal(1.5f, f.Manager.recovery);
        Assert.Equal(0, f.Aminos.selectedAmino);
        Assert.NotNull(f.Manager.insEnemy);
    }

    /// <summary>
    /// Each fault breaks one thing the manager checks at its start; the paired text is what its
    /// message must name.
    /// </summary>
    public enum Fault { ShortEnemyTimes, LongMaxEnemyTimes, SevenKinds, KindWithoutEnemy, GunWithoutRecovery, MissingMenu }

    [Theory]
    [InlineData(Fault.ShortEnemyTimes, "enemyTimes")]
    [InlineData(Fault.LongMaxEnemyTimes, "maxEnemyTimes")]
    [InlineData(Fault.SevenKinds, "enemiesObjects")]
    [InlineData(Fault.KindWithoutEnemy, "enemiesObjects[3]")]
    [InlineData(Fault.GunWithoutRecovery, "gun 27")]
    [InlineData(Fault.MissingMenu, "menu")]
    public void Faulty_content_stops_the_screen_at_its_start_naming_what_is_wrong(Fault fault, string named)
    {
        // Gun 27 would need entry 13 of RecoveryTimes, which has only three. This fault comes from
        // the save, so the switch below has no case for it.
        var f = new RunFixture(
            new RunSave(gun: fault == Fault.GunWithoutRecovery ? RunFixture.GunWithoutRecovery : RunFixture.PlainGun),
            configure: m =>
            {
                switch (fault)
                {
                    // The fixture has eight kinds with one time each, so this leaves seven times
                    // for eight kinds.
                    case Fault.ShortEnemyTimes: m.enemyTimes.RemoveAt(7); break;
                    case Fault.LongMaxEnemyTimes: m.maxEnemyTimes.Add(1f); break;
                    case Fault.SevenKinds: m.enemiesObjects.RemoveAt(0); break;
                    // A plain template builds an object without an Enemy component.
                    case Fault.KindWithoutEnemy: m.enemiesObjects[3] = RunFixture.Plain("empty kind"); break;
                    case Fault.MissingMenu: m.menu = null!; break;
                }
            },
            start: false);

        // With start set to false the constructor runs no frame, so the manager's start, and its
        // exception, happen inside this call.
        var error = Assert.Throws<InvalidOperationException>(() => f.Step());
        Assert.Contains(named, error.Message, StringComparison.Ordinal);
    }
}
