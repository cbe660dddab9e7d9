namespace Pairfire.Run;

/// <summary>
/// Keeps the ship on the field: it may go into the hazard bands at the edges, but no farther
/// than <see cref="limit"/> from the centre line, so it never leaves the view or the zones.
/// </summary>
public sealed class EdgeLimit : Component
{
    public float limit = 2.65f;
    public Transform? ship;

    public override void LateUpdate()
    {
        if (ship is null) return;
        Vector3 p = ship.position;
        if (p.X > limit) ship.position = new Vector3(limit, p.Y, p.Z);
        else if (p.X < -limit) ship.position = new Vector3(-limit, p.Y, p.Z);
    }
}
