/*
 * These tests check the enemy templates twice: as shipped, and with one part deliberately removed
 * or swapped. The first reads each prototype from EnemyTemplates directly. The second wraps a
 * freshly built enemy in a broken template, puts it in the run manager's slot for that kind, and
 * expects the first step of the run to throw. The kind's slot number ties the two together, as it
 * indexes both the template list and enemiesObjects.
 */
using Pairfire.Content;
using Pairfire.Enemies;
using Pairfire.Engine;
using Pairfire.Tests.RunCore;

namespace Pairfire.Tests.Content;

/// <summary>Every spawner slot holds its real kind, and a kind's template missing a part is refused when the screen starts.</summary>
public class KindContentTests
{
    /// <summary>
    /// Corona is paired with the Virus type because both kinds share that component.
    /// SingleOrDefault makes the count exact: none gives null and fails the assertion, while two
    /// would throw.
    /// </summary>
    [Fact]
    public void No_stand_in_is_left_every_kind_with_its_own_behaviour_has_it_and_its_template_is_whole()
    {
        (EnemyKind kind, Type behaviour)[] own =
        {
            (EnemyKind.Lateral, typeof(Lateral)), (EnemyKind.Healing, typeof(Healing)), (EnemyKind.Serpacid, typeof(Serpacid)),
            (EnemyKind.Virus, typeof(Virus)), (EnemyKind.Corona, typeof(Virus)),
        };
        foreach (var (kind, behaviour) in own)
        {
            SceneObject prototype = EnemyTemplates.All[kind.slot].Prototype;
            Assert.NotNull(prototype.GetComponentsInChildren<Component>(true).SingleOrDefault(c => c.GetType() == behaviour));
            Assert.Null(prototype.GetComponent<DriftIn>());
            Assert.All(prototype.GetComponentsInChildren<ICheckedContent>(true), part => Assert.Null(part.ContentFault()));
            Assert.Null(prototype.GetComponentInChildren<Enemy>(true)!.ContentFault());
        }
    }

    public enum Break { LateralLeftBeam, LateralRightBeam, HealingShot, VirusShot, CoronaWithVirusShot, VirusEnemyOnRoot }

    [Theory]
    [InlineData(Break.LateralLeftBeam, "Lateral", "left beam")]
    [InlineData(Break.LateralRightBeam, "Lateral", "right beam")]
    [InlineData(Break.HealingShot, "Healing", "healing shot")]
    [InlineData(Break.VirusShot, "Virus", "its shot")]
    [InlineData(Break.CoronaWithVirusShot, "Corona", "CoronaProj")]
    [InlineData(Break.VirusEnemyOnRoot, "Virus", "its enemy on a child")]
    public void A_kind_missing_a_part_is_refused_when_the_screen_starts_naming_what_is_missing(Break fault, string kindName, string named)
    {
        // Single throws on an unknown or repeated name, so a mistyped row cannot pass unnoticed.
        EnemyKind kind = EnemyKind.BySlot.Single(k => k.name == kindName);
        // The damage is done inside the build function, to the object just built, and the shared
        // prototype is not touched here.
        var broken = new Template($"Enemy {kindName}", () =>
        {
            SceneObject o = EnemyTemplates.All[kind.slot].Build();
            switch (fault)
            {
                case Break.LateralLeftBeam: o.GetComponent<Lateral>()!.leftBeam = null; break;
                case Break.LateralRightBeam: o.GetComponent<Lateral>()!.rightBeam = null; break;
                case Break.HealingShot: o.GetComponent<Healing>()!.proj = null; break;
                case Break.VirusShot: o.GetComponent<Virus>()!.proj = null; break;
                case Break.CoronaWithVirusShot: o.GetComponent<Virus>()!.proj = VirusContent.VirusShot; break;
                // Here the shot and spawn point are filled in, so the Enemy sitting on the root is
                // what the message has to name.
                case Break.VirusEnemyOnRoot:
                    var bare = new SceneObject("Enemy Virus");
                    bare.AddComponent<Enemy>().enemyType = EnemyKind.Virus.code;
                    Virus v = bare.AddComponent<Virus>();
                    v.proj = VirusContent.VirusShot;
                    v.spawn = bare.transform;
                    return bare;
            }
            return o;
        });

        // With start: false the fixture is created without starting, which leaves the exception to
        // surface inside the Step call that Assert.Throws watches.
        var f = new RunFixture(RunSave.FirstRun, configure: m => m.enemiesObjects[kind.slot] = broken, start: false);
        var error = Assert.Throws<InvalidOperationException>(() => f.Step());

        Assert.Contains($"enemiesObjects[{kind.slot}] (Enemy {kindName})", error.Message);
        Assert.Contains(named, error.Message);
    }
}
