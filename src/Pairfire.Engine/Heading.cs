using System.Numerics;

namespace Pairfire.Engine;

/// <summary>Angle and motion helpers shared by everything that aims or moves.</summary>
public static class Heading
{
    /// <summary>Degrees per radian, as the game has always converted headings.</summary>
    public const float RadToDeg = 57.29578f;

    /// <summary>Heading of a direction in degrees: atan2(dy, dx) converted to degrees.</summary>
    public static float Of(float dx, float dy) => MathF.Atan2(dy, dx) * RadToDeg;

    public static float Of(Vector2 direction) => Of(direction.X, direction.Y);

    /// <summary>The signed smallest difference from one angle to another, in (-180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d <= -180f) d += 360f;
        return d;
    }

    /// <summary>Turns from one angle towards another the shortest way, by at most maxDegrees.</summary>
    public static float RotateTowards(float from, float to, float maxDegrees)
    {
        float d = DeltaAngle(from, to);
        if (MathF.Abs(d) <= maxDegrees) return Normalize(from + d);
        return Normalize(from + MathF.Sign(d) * maxDegrees);
    }

    /// <summary>An angle folded into [0, 360).</summary>
    public static float Normalize(float angle)
    {
        float a = angle % 360f;
        if (a < 0) a += 360f;
        return a;
    }

    /// <summary>Moves a point towards a target by at most maxDistance, landing exactly on it.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        Vector3 d = target - current;
        float len = d.Length();
        if (len <= maxDistance || len == 0f) return target;
        return current + d / len * maxDistance;
    }

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistance)
    {
        Vector2 d = target - current;
        float len = d.Length();
        if (len <= maxDistance || len == 0f) return target;
        return current + d / len * maxDistance;
    }
}
