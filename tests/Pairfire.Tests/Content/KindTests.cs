/*
 * Two registries are checked against the lists they must agree with: enemy templates against
 * EnemyKind.BySlot, and amino powers against the numbers of the amino items. Position matters in
 * both, since a template is found by its slot index and the powers are compared in sequence.
 */
using Pairfire.Content;
using Pairfire.Enemies;
using Pairfire.Run;

namespace Pairfire.Tests.Content;

/// <summary>The content binds every enemy kind and every amino power, and each only once.</summary>
public class KindTests
{
    [Fact]
    public void Each_spawner_slot_holds_the_template_of_the_kind_of_that_slot()
    {
        Assert.Equal(EnemyKind.BySlot.Count, EnemyTemplates.All.Count);
        for (int slot = 0; slot < EnemyKind.BySlot.Count; slot++)
        {
            EnemyKind kind = EnemyKind.BySlot[slot];
            Assert.Equal(slot, kind.slot);
            Enemy enemy = EnemyTemplates.All[slot].Prototype.GetComponentInChildren<Enemy>(true)!;
            Assert.Same(kind, enemy.kind);
        }
        Assert.Equal(EnemyKind.BySlot.Count, EnemyTemplates.Kinds.Select(k => k.kind).Distinct().Count());
    }

    [Fact]
    public void Every_kind_template_carries_all_its_kind_needs() =>
        Assert.All(EnemyTemplates.All, t => Assert.Null(t.Prototype.GetComponentInChildren<Enemy>(true)!.ContentFault()));

    [Fact]
    public void Every_amino_power_is_the_amino_item_of_its_code()
    {
        // Only the item numbers are sorted, so AminoPower.All must itself be listed in ascending
        // code order. Two powers sharing a code would fail the Same check below, as ByCode returns
        // one of them.
        int[] items = AminoAcids.All.Select(a => a.number).Order().ToArray();
        Assert.Equal(AminoPower.All.Select(p => p.code), items);
        Assert.All(AminoPower.All, p => Assert.Same(p, AminoPower.ByCode(p.code)));
        Assert.Null(AminoPower.ByCode(0)); // nothing equipped
        Assert.Null(AminoPower.ByCode(14)); // the first gun
    }
}
