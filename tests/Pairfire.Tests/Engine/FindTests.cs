/*
 * Compares scene.FindObjectOfType<Wanted>() with a plain walk over the scene after changes that
 * can make a remembered answer stale. The test asks once before changing anything, so there is an
 * answer to remember, then applies the named change and asks again. Cases whose name starts with
 * "none" first hide the last object, which puts a remembered null to the test instead.
 */
using Pairfire.Engine;
using Pairfire.Records;

namespace Pairfire.Tests.Engine;

/// <summary>
/// A screen keeps what it found by class, and the kept answer is always the one a walk over the
/// whole screen would give: the first active one in the order objects were added, or none.
/// </summary>
public class FindTests
{
    private sealed class Wanted : Component;

    /// <summary>A screen of three objects in order: first (hidden, holding a Wanted), middle (empty), last (a Wanted).</summary>
    private sealed record Field(HeadlessHost host, SceneObject first, SceneObject middle, SceneObject last);

    private static Field Build()
    {
        SceneObject first = null!, middle = null!, last = null!;
        var host = Hosts.With(s =>
        {
            first = s.Create("first");
            first.AddComponent<Wanted>();
            first.SetActive(false);
            middle = s.Create("middle");
            last = s.Create("last");
            last.AddComponent<Wanted>();
        });
        return new Field(host, first, middle, last);
    }

    /// <summary>
    /// Each name must match a case label of the switch exactly; one without a label would leave the
    /// scene unchanged.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "the earlier one shown", "the earlier one given another", "the found one hidden", "the found one removed",
        "the found one's component removed", "none, then one added", "none, then a hidden one shown", "none, then one moved under a shown parent",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_kept_answer_follows_every_change_that_moves_it(string change)
    {
        Field f = Build();
        Scene scene = f.host.Scene;
        Assert.Same(f.last.GetComponent<Wanted>(), scene.FindObjectOfType<Wanted>());
        SceneObject? parked = null;
        if (change.StartsWith("none"))
        {
            f.last.SetActive(false);
            Assert.Null(scene.FindObjectOfType<Wanted>());
            parked = scene.Create("parked");
            parked.SetActive(false);
            Assert.Null(scene.FindObjectOfType<Wanted>());
        }
        switch (change)
        {
            case "the earlier one shown": f.first.SetActive(true); break;
            case "the earlier one given another": f.middle.AddComponent<Wanted>(); break;
            case "the found one hidden": f.last.SetActive(false); break;
            // Removal completes at the end of a frame, hence the step before the comparison.
            case "the found one removed": scene.Destroy(f.last); f.host.Step(0.02f); break;
            case "the found one's component removed": scene.DestroyComponent(f.last.GetComponent<Wanted>()!); f.host.Step(0.02f); break;
            case "none, then one added": scene.Create("new").AddComponent<Wanted>(); break;
            case "none, then a hidden one shown": f.first.SetActive(true); break;
            case "none, then one moved under a shown parent":
                parked!.AddComponent<Wanted>();
                Assert.Null(scene.FindObjectOfType<Wanted>());
                SceneObject holder = scene.Create("holder");
                holder.SetActive(false);
                // Active for a moment as a root, then hidden only through its parent. Detaching it
                // afterwards makes it findable with no SetActive call, so a change of parent alone
                // has to renew the answer.
                parked.SetActive(true);
                parked.transform.SetParent(holder.transform);
                Assert.Null(scene.FindObjectOfType<Wanted>());
                parked.transform.SetParent(null);
                break;
        }
        // Both sides are null when the found one was hidden, removed or lost its component, since
        // first is still hidden and middle holds nothing.
        Assert.Same(Walk(scene), scene.FindObjectOfType<Wanted>());
    }

    /// <summary>The answer found the long way.</summary>
    private static Wanted? Walk(Scene scene)
    {
        // Follows the scene's own order and reads active state through the parents, with nothing
        // remembered between calls.
        foreach (SceneObject o in scene.Objects)
            if (!o.destroyed && o.activeInHierarchy && o.GetComponent<Wanted>() is { } w) return w;
        return null;
    }
}
