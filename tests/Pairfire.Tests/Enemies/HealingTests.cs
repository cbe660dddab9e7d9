/*
 * Checks how the Healing sleeps, picks a patient and flees, and tests its shot apart from it.
 * KindField supplies the screen and places the Healing, while Patient adds plain enemies with a
 * chosen health. The Healing reacts to the field as the game steps, so the tests change the field,
 * step, and then read its state.
 */
using System.Numerics;
using Pairfire.Content;
using Pairfire.Enemies;
using Pairfire.Engine;

namespace Pairfire.Tests.Enemies;

/// <summary>The Healing's sleep, choice of patient, healing shot and flight, on the game's own templates.</summary>
public class HealingTests
{
    /// <summary>
    /// Capacity is 10 a letter. The health is written straight in, past HPManager, so no damage
    /// handling runs; Spawn has already listed the enemy and stepped the game once.
    /// </summary>
    private static Enemy Patient(EnemyField f, float x, int letters, float health)
    {
        Enemy e = f.Spawn(new Vector2(x, 1f), letterNumber: letters);
        e.currentHP = health;
        return e;
    }

    [Fact]
    public void It_sleeps_behind_its_shield_on_an_empty_field_and_wakes_for_the_first_unshielded_enemy()
    {
        EnemyField f = KindField.Build();
        Healing h = f.Place<Healing>(EnemyKind.Healing, new Vector2(0f, 3f));
        f.Run(3f);
        Assert.True(h.shield);
        Assert.Contains(h, f.manager.shieldedEnemies);
        Assert.True(h.sleepyPar!.activeSelf);
        Assert.Null(h.attackCo);

        // 30 of 30: an unhurt enemy is enough to wake it.
        Patient(f, 1f, 3, 30f);
        f.Step();
        Assert.False(h.sleepyPar.activeSelf);
        Assert.True(h.attackCo!.Value.running);
        Assert.True(h.shield);
        Assert.DoesNotContain(h, f.manager.enemies);
    }

    [Theory]
    [InlineData(25f, 15f, 1)] // 50 % and 30 %: the worse one
    [InlineData(15f, 25f, 0)]
    [InlineData(20f, 20f, 0)] // a tie goes to the earlier in the list
    public void It_heals_the_enemy_with_the_lowest_health_fraction(float first, float second, int chosen)
    {
        EnemyField f = KindField.Build();
        // The patients are spawned in array order, so the index is also their order in the
        // manager's list, which settles the tie at 20 of 50 each.
        Enemy[] patients = { Patient(f, -1.5f, 5, first), Patient(f, 1.5f, 5, second) };
        Healing h = f.Place<Healing>(EnemyKind.Healing, new Vector2(0f, 3f));
        f.Run(0.1f);
        Assert.Same(patients[chosen].transform, h.target);
    }

    [Theory]
    [InlineData(5, 2, 20f, 3, 30f)] // hurt and short of letters: a letter and the heal
    [InlineData(3, 3, 30f, 3, 30f)] // at full health: nothing
    [InlineData(6, 6, 20f, 6, 30f)] // six letters: the heal, no letter
    public void A_healing_shot_gives_health_and_a_letter_to_a_hurt_enemy_of_five_letters_or_fewer(
        int letterNumber, int lettersLeft, float health, int lettersAfter, float healthAfter)
    {
        EnemyField f = KindField.Build();
        Enemy e = Patient(f, 0f, letterNumber, health);
        // Takes letters off the front of chain and row together, so that the two stay equally
        // long.
        while (e.letterChain.Count > lettersLeft)
        {
            e.letterChain.RemoveAt(0);
            e.Destroy(e.insSubLet[0]);
            e.insSubLet.RemoveAt(0);
        }
        // Made on the spot where the patient stands, so a single step is enough for the hit.
        SceneObject shot = f.scene.Instantiate(HealingContent.Shot, e.transform.position, 0f);
        shot.GetComponent<HealingProj>()!.target = e.transform;
        f.Step();

        Assert.True(shot.destroyed);
        Assert.Equal(lettersAfter, e.letterChain.Count);
        Assert.Equal(lettersAfter, e.insSubLet.Count);
        Assert.Equal(healthAfter, e.currentHP);
        Assert.Equal(10, HealingContent.ShotHeal);
    }

    [Fact]
    public void A_healing_shot_whose_patient_died_removes_itself_at_the_next_fixed_step()
    {
        EnemyField f = KindField.Build();
        Enemy e = Patient(f, 0f, 3, 10f);
        // Three below the patient, far enough that one step does not bring it there.
        SceneObject shot = f.scene.Instantiate(HealingContent.Shot, new Vector3(0f, -2f, 0f), 0f);
        shot.GetComponent<HealingProj>()!.target = e.transform;
        f.Step();
        Assert.False(shot.destroyed);

        // More than the patient's capacity of 30, so it dies. One step removes it and the next
        // lets the shot notice.
        e.HPManager(100f);
        f.Step();
        f.Step();
        Assert.True(shot.destroyed);
    }

    [Theory]
    [InlineData(4.6f, true)]
    [InlineData(3f, false)]
    public void When_the_last_enemy_goes_it_flees_leaving_from_above_445_as_a_kill_of_kind_5_else_in_a_frenzy(float y, bool leaves)
    {
        EnemyField f = KindField.Build();
        Healing h = f.Place<Healing>(EnemyKind.Healing, new Vector2(0f, y));
        // Keeps the Healing from drifting off the given height, since the side of 4.45 it is on
        // decides between leaving and frenzy.
        h.GetComponent<Rigidbody2D>()!.velocity = Vector2.Zero;
        Enemy other = Patient(f, 1.5f, 3, 30f);
        f.Step();
        var died = new List<int>();
        f.manager.EnemyDied += e => died.Add(e.enemyType);
        // Noted before the frenzy, which raises it by half.
        float speed = h.speed;

        other.HPManager(100f);
        f.Step();
        f.Step();
        Assert.False(h.shield);
        if (leaves)
        {
            Assert.False(h.Exists());
            // The patient's death is heard first, then the Healing's leaving, reported through the
            // same event.
            Assert.Equal(new[] { 0, 5 }, died);
            Assert.False(f.manager.alreadyHealing);
            return;
        }
        Assert.True(h.Exists());
        Assert.Contains(h, f.manager.enemies);
        f.Run(0.5f);
        Assert.True(h.crazy);
        Assert.Equal(speed * 1.5f, h.speed, 5);
        // Two readings 0.2 s apart show that the gun turns during the frenzy.
        float gun = h.gun!.rotation;
        f.Run(0.2f);
        Assert.NotEqual(gun, h.gun.rotation);
    }
}
