/*
 * Checks the angle and movement helpers of Heading and the parent and child arithmetic of
 * Transform against values worked out by hand. Angles are in degrees and compared through
 * Heading.DeltaAngle where a result may differ from the expected one by whole turns; positions are
 * compared to a few decimals unless exact arrival is the point.
 */
using Pairfire.Engine;

namespace Pairfire.Tests.Engine;

public class GeometryTests
{
    /// <summary>
    /// From 350 to 10 the short way is +20: a step of 5 gives 355, a step of 30 is cut to 20 and
    /// lands on 10. From -170 to 170 it is -20, so 15 leads to -185, the same heading as 175.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 5f, 355f)]
    [InlineData(350f, 10f, 30f, 10f)]
    [InlineData(10f, 350f, 5f, 5f)]
    [InlineData(-170f, 170f, 15f, 175f)]
    [InlineData(90f, 45f, 10f, 80f)]
    [InlineData(0f, 179f, 10f, 10f)]
    [InlineData(750f, 40f, 100f, 40f)]
    [InlineData(20f, 20f, 0f, 20f)]
    public void Rotate_towards_turns_the_shortest_way_by_at_most_the_step(float from, float to, float step, float expected)
    {
        float got = Heading.RotateTowards(from, to, step);
        Assert.Equal(0f, Heading.DeltaAngle(expected, got), 3);
    }

    /// <summary>
    /// The offset (3, 4) is 5 long, so a step of 2 covers two fifths of it: (1.2, 1.6). Steps of 5
    /// or 7 end on the target itself.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 3f, 4f, 2f, 1.2f, 1.6f)]
    [InlineData(0f, 0f, 3f, 4f, 5f, 3f, 4f)]
    [InlineData(0f, 0f, 3f, 4f, 7f, 3f, 4f)]
    [InlineData(0.1f, 0.2f, 0.7f, 1.0f, 1.0f, 0.7f, 1.0f)]
    [InlineData(-1f, 5f, -1f, -5f, 0.25f, -1f, 4.75f)]
    public void Move_towards_steps_along_the_line_and_lands_exactly_on_the_point(float sx, float sy, float tx, float ty, float step, float ex, float ey)
    {
        Vector3 got = Heading.MoveTowards(new Vector3(sx, sy, 0), new Vector3(tx, ty, 0), step);
        if (ex == tx && ey == ty) Assert.Equal(new Vector3(tx, ty, 0), got); // exactly, so that arrival checks hold
        else
        {
            Assert.Equal(ex, got.X, 5);
            Assert.Equal(ey, got.Y, 5);
        }
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 2f, 90f)]
    [InlineData(-1f, 0f, 180f)]
    [InlineData(1f, -1f, -45f)]
    public void A_heading_is_the_direction_in_degrees(float dx, float dy, float degrees) =>
        Assert.Equal(degrees, Heading.Of(dx, dy), 3);

    /// <summary>
    /// First row: the local point (1, 0) is scaled to (2, 0), turned by 90 degrees to (0, 2) and
    /// moved by (1, 2) to (1, 4); the rotations add up to 100.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, 90f, 2f, 1f, 0f, 10f, 1f, 4f, 100f)]
    [InlineData(0f, 0f, 180f, 1f, 1f, 1f, -30f, -1f, -1f, 150f)]
    [InlineData(3f, 0f, 0f, 0.5f, 2f, -2f, 0f, 4f, -1f, 0f)]
    [InlineData(-2f, 1f, -90f, 3f, 0f, 1f, 45f, 1f, 1f, -45f)]
    public void A_child_sits_in_its_parents_turned_and_scaled_space_and_keeps_its_place_when_detached(
        float px, float py, float parentRotation, float parentScale, float lx, float ly, float localRotation,
        float wx, float wy, float worldRotation)
    {
        SceneObject? parent = null, child = null;
        Hosts.With(s =>
        {
            parent = s.Create("parent");
            parent.transform.localPosition = new Vector3(px, py, 1);
            parent.transform.localRotation = parentRotation;
            parent.transform.localScale = new Vector3(parentScale, parentScale, 1);
            child = parent.AddChild("child");
            child.transform.localPosition = new Vector3(lx, ly, 0.5f);
            child.transform.localRotation = localRotation;
        });
        Transform t = child!.transform;

        AssertNear(new Vector3(wx, wy, 1.5f), t.position);
        Assert.Equal(0f, Heading.DeltaAngle(worldRotation, t.rotation), 3);
        AssertNear(t.localPosition, parent!.transform.InverseTransformPoint(t.position));

        t.position = new Vector3(wx + 1, wy, 1.5f);
        AssertNear(new Vector3(wx + 1, wy, 1.5f), t.position);

        t.DetachFromParent();

        Assert.Null(t.parent);
        Assert.Equal(0, parent.transform.childCount);
        AssertNear(new Vector3(wx + 1, wy, 1.5f), t.position);
        AssertNear(new Vector3(wx + 1, wy, 1.5f), t.localPosition);
        Assert.Equal(0f, Heading.DeltaAngle(worldRotation, t.rotation), 3);
        // With no parent left, the child's own scale takes over the parent's so that its size
        // stays the same.
        Assert.Equal(parentScale, t.localScale.X, 5);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
    }
}
