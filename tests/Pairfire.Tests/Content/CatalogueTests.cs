/*
 * Checks that the shared item catalogue is complete and consistent: number ranges, starting lists,
 * texts, guns, skins, milestones and pictures. Items fall into three categories, 0 for aminos, 1
 * for guns and 2 for skins, and the starting lists are arrays indexed by that same number. The
 * tests share one catalogue instance, so those that change items first take lists from
 * StartingUnlockedLists, and one test proves that such changes do not reach the authored items.
 * Guns and skins are checked through the prototypes their items carry.
 */
using System.Numerics;
using Pairfire.Content;
using Pairfire.Content.Look;
using Pairfire.Engine;
using Pairfire.Records;
using Pairfire.Weapons;

namespace Pairfire.Tests.Content;

public class CatalogueTests
{
    private static readonly ItemCatalogue Cat = ItemCatalogue.Shared;

    private static IEnumerable<Item> AllListed() =>
        Cat.StartingUnlocked.Concat(Cat.StartingLocked).SelectMany(l => l);

    [Theory]
    [InlineData(0, 1, 13)]
    [InlineData(1, 14, 27)]
    [InlineData(2, 28, 51)]
    public void Each_category_owns_exactly_its_number_range(int type, int first, int last)
    {
        // Sorting without removing duplicates lets one comparison catch a gap, a repeat and a
        // number outside the range. For skins, 28 to 51 must give exactly 24 numbers.
        int[] numbers = Cat.Items.Where(i => i.type == type).Select(i => i.aminoNumber).OrderBy(n => n).ToArray();
        Assert.Equal(Enumerable.Range(first, last - first + 1), numbers);
        // The one place the rest of the game reads the runs from says the same.
        ItemCategory category = ItemCategory.Of(type);
        Assert.Equal((type, first, last), (category.index, category.first, category.last));
        // Asks all the categories about each number, so an overlap between two ranges fails as
        // well as a number that none holds.
        Assert.All(numbers, n => Assert.Equal([type], ItemCategory.All.Where(c => c.Holds(n)).Select(c => c.index)));
    }

    [Fact]
    public void Every_item_sits_in_exactly_one_starting_list_of_its_own_category()
    {
        // The three ranges add up to this total: 13 aminos, 14 guns and 24 skins.
        Assert.Equal(51, Cat.Items.Count);
        for (int c = 0; c < 3; c++)
        {
            Assert.All(Cat.StartingUnlocked[c], i => Assert.Equal(c, i.type));
            Assert.All(Cat.StartingLocked[c], i => Assert.Equal(c, i.type));
        }
        var counts = AllListed().GroupBy(i => i.aminoNumber).ToDictionary(g => g.Key, g => g.Count());
        // An item missing from both lists counts as 0 and one listed twice as 2, so either mistake
        // fails.
        Assert.All(Cat.Items, i => Assert.Equal(1, counts.GetValueOrDefault(i.aminoNumber)));
    }

    [Fact]
    public void A_new_player_has_one_gun_and_one_skin_equipped_and_at_most_one_amino()
    {
        Assert.Single(Cat.StartingUnlocked[1], i => i.selected);
        Assert.Single(Cat.StartingUnlocked[2], i => i.selected);
        Assert.True(Cat.StartingUnlocked[0].Count(i => i.selected) <= 1);
        Assert.DoesNotContain(Cat.StartingLocked.SelectMany(l => l), i => i.selected);
    }

    [Fact]
    public void Names_and_descriptions_exist_for_every_number_in_every_language()
    {
        for (int language = 0; language < GameText.Count; language++)
        {
            foreach (string[] texts in new[] { ItemTexts.Names(language), ItemTexts.Descriptions(language) })
            {
                Assert.Equal(Cat.Items.Count, texts.Length);
                Assert.All(texts, t => Assert.False(string.IsNullOrWhiteSpace(t)));
            }
            // a description left in English in another language's table is a missed translation
            if (language == LanguageRule.English) continue;
            // Compares entry by entry with the table returned when no language is given, so a
            // single copied description is enough to fail.
            for (int i = 0; i < Cat.Items.Count; i++) Assert.NotEqual(ItemTexts.Descriptions()[i], ItemTexts.Descriptions(language)[i]);
        }
    }

    // the repeating gun's follow-up is part of that gun, not a gun of its own
    public static TheoryData<ShotKind> ShotKinds() => new(Enum.GetValues<ShotKind>().Where(k => k != ShotKind.Repeater2nd));

    /// <summary>
    /// The cases come from the enum itself, so a newly added shot kind fails until some gun carries
    /// it.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShotKinds))]
    public void Every_shot_kind_is_carried_by_some_gun(ShotKind kind) =>
        Assert.Contains(Guns.All, g => g.kind == kind);

    [Fact]
    public void Every_gun_has_a_recovery_entry_and_a_shot_that_takes_a_whole_letter()
    {
        float[] recovery = Guns.RecoveryTimes();
        // The pauses are looked up by a gun's place within its category, so the table needs one
        // entry for each gun.
        Assert.Equal(ItemCategory.Gun.size, recovery.Length);
        foreach (Item gun in Cat.Items.Where(ItemCategory.Gun.Has))
        {
            Assert.True(recovery[gun.place] > 0, $"gun {gun.aminoNumber} has no recovery pause");
            Assert.NotNull(gun.projectile);
            Projectile shot = gun.projectile!.Read<Projectile>();
            Assert.True(shot.offset > 0);
            Assert.Null(shot.ContentFault());
            // below 10 an enemy could lose all its letters and keep some health, and never die
            Assert.True(DamageOf(shot) >= 10, $"gun {gun.aminoNumber} deals {DamageOf(shot)}");
            Assert.NotNull(gun.projectile.Prototype.GetComponentInChildren<Collider2D>(true));
        }
        Assert.True(Guns.All.Count(g => g.devilish) >= 2);
    }

    /// <summary>
    /// Gives the least damage one hit of the shot can do. A repeating gun counts by the weaker of
    /// its two shots: 12 followed by 9 gives 9, which fails the floor of 10. A projectile class not
    /// listed here gives 0 and fails too, so a new class with damage of its own needs an arm.
    /// </summary>
    private static int DamageOf(Projectile p) => p switch
    {
        Basic b => b.damage,
        Repeater r => Math.Min(r.damage, r.secondProj!.Read<Repeater2nd>().damage),
        Sniper s => s.damage,
        Dasher d => d.damage,
        Vampiric v => v.damage,
        StatusProjectile e => e.damage,
        _ => 0,
    };

    [Fact]
    public void Every_skin_brings_a_convex_ship_collider_and_an_exhaust()
    {
        foreach (Item skin in Cat.Items.Where(ItemCategory.Skin.Has))
        {
            SceneObject col = skin.collider!.Prototype;
            Assert.Equal("Ship", col.tag);
            Vector2[] pts = col.GetComponent<PolygonCollider2D>()!.points;
            Assert.True(IsConvex(pts), $"skin {skin.aminoNumber} has a concave collider");
            Assert.NotEmpty(skin.propellers!.Prototype.GetComponentsInChildren<SpriteRenderer>(true));
        }
        // As many different icons as there are skins means that no two skins share a picture.
        Assert.Equal(Skins.All.Length, Cat.Items.Where(ItemCategory.Skin.Has).Select(i => i.icon).Distinct().Count());
    }

    /// <summary>
    /// Walks the outline, wrapping round at the end, and takes the cross product of each pair of
    /// neighbouring edges. All turns must go the same way, but either winding will do: the square
    /// (0,0), (1,0), (1,1), (0,1) gives 1 at each corner, and -1 when listed backwards. A dent
    /// flips the sign and fails.
    /// </summary>
    private static bool IsConvex(Vector2[] p)
    {
        if (p.Length < 3) return false;
        int sign = 0;
        for (int i = 0; i < p.Length; i++)
        {
            Vector2 a = p[i], b = p[(i + 1) % p.Length], c = p[(i + 2) % p.Length];
            float cross = (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);
            int s = Math.Sign(cross);
            // Three points in a line make no turn, so they neither set nor break the direction.
            if (s == 0) continue;
            if (sign != 0 && s != sign) return false;
            sign = s;
        }
        return true;
    }

    [Fact]
    public void Saved_lists_and_assignments_load_back_through_the_catalogue()
    {
        // The store is given the catalogue because loaded entries must lead back to its objects:
        // the icons below have to be the same instances, not equal copies.
        var store = new MemorySaveStore(Cat);
        List<Item>[] lists = Cat.StartingUnlockedLists();
        lists[1][0].selected = true;
        lists[2][0].currentUnlockNumber = 2;
        Profile.UnlockedLists.Save(store, lists);
        List<Item>[] back = Profile.UnlockedLists.Load(store);
        for (int c = 0; c < 3; c++)
        {
            Assert.Equal(lists[c].Select(i => (i.aminoNumber, i.selected, i.currentUnlockNumber)), back[c].Select(i => (i.aminoNumber, i.selected, i.currentUnlockNumber)));
            Assert.All(back[c], i => Assert.Same(Cat.ItemByNumber(i.aminoNumber)!.icon, i.icon));
        }
        foreach (Assignment a in AssignmentPool.All)
        {
            Profile.DailyAssignment.Save(store, a);
            // Loading must return the pool's own object, so a saved assignment is found again
            // rather than rebuilt.
            Assert.Same(a, Profile.DailyAssignment.Load(store));
        }
    }

    [Fact]
    public void Changing_a_players_copy_leaves_the_catalogue_as_authored()
    {
        List<Item>[] copy = Cat.StartingUnlockedLists();
        copy[1][0].selected = false;
        copy[1][0].currentUnlockNumber = 9;
        // The first unlocked gun is authored as selected with a count of 0, so both changes above
        // differ from the catalogue and would show here if the copy shared its items.
        Assert.True(Cat.StartingUnlocked[1][0].selected);
        Assert.Equal(0, Cat.StartingUnlocked[1][0].currentUnlockNumber);
    }

    [Fact]
    public void Milestone_items_start_locked_and_cannot_be_collected_bit_by_bit()
    {
        Assert.Equal(8, Progression.progressScores.Length);
        // Comparing the scores with their sorted selves demands ascending order.
        Assert.Equal(Progression.progressScores.OrderBy(s => s), Progression.progressScores);
        Assert.Equal(Progression.progressScores.Length, Progression.milestoneItems.Distinct().Count());
        var locked = Cat.StartingLocked.SelectMany(l => l).ToHashSet();
        foreach (int n in Progression.milestoneItems)
        {
            Item item = Cat.ItemByNumber(n)!;
            Assert.Contains(item, locked);
            // An unlockNumber of 0 marks an item that is not collected in pieces; the last check
            // demands a positive number of the other locked items.
            Assert.Equal(0, item.unlockNumber);
        }
        // anything else still locked can be drawn from lootboxes
        Assert.All(locked.Where(i => !Progression.milestoneItems.Contains(i.aminoNumber)), i => Assert.True(i.unlockNumber > 0));
    }

    [Fact]
    public void Every_picture_draws_at_its_size_and_shows_something()
    {
        // An item or assignment without an icon is not skipped: its null reaches Render and fails
        // the test.
        var pictures = Cat.Items.Select(i => i.icon!).Concat(AssignmentPool.All.Select(a => a.icon!));
        foreach (Picture p in pictures)
        {
            RgbaImage img = p.Render();
            int opaque = 0;
            // Pixels are four bytes each with alpha last, hence the start at 3 and the step of 4.
            // Only nearly solid pixels count, and they must exceed a fiftieth of the area: more
            // than 200 in a 100 by 100 picture.
            for (int i = 3; i < img.pixels.Length; i += 4) if (img.pixels[i] > 200) opaque++;
            Assert.True(opaque > img.width * img.height / 50, $"{p} is almost empty");
        }
    }
}
