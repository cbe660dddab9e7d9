/*
 * Checks that amino 3 halves the time scale and quadruples steering speed once the ship enters the
 * edge zone, and that a strip beforehand leaves both unchanged.
 */
using Pairfire.Tests.Steering;

namespace Pairfire.Tests.Aminos;

public class SlowMotionStripTests
{
    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 1f)]
    public void Amino_three_slows_the_edges_only_while_the_amino_is_still_equipped(bool stripped, float scaleInZone)
    {
        var f = new SteeringField(amino: 3);
        // Read before the ship is placed, since entering the zone changes it.
        float speed = f.steering.speed;
        if (stripped) AminoRun.Strip(f.run);

        f.PlaceShip(-2.75f);

        Assert.True(f.Manager.outside);
        Assert.Equal(scaleInZone, f.Host.Game.Time.timeScale);
        Assert.Equal(stripped ? speed : speed * 4f, f.steering.speed);
    }
}
