/*
 * Holds a box as two corners and works out centre and size from them on each read; nothing checks
 * that Min stays below Max, which the ray test relies on.
 */
using System.Numerics;

namespace Quadrangle.Engine.Rendering;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    public static Bounds Enclosing(ReadOnlySpan<Vector3> points)
    {
        // No points gives a zero-size box at the origin, which still counts as a point if
        // encapsulated.
        if (points.Length == 0)
        {
            return new Bounds(Vector3.Zero, Vector3.Zero);
        }

        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        return new Bounds(min, max);
    }

    public Bounds Encapsulate(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The box that holds this one after an affine transform: its centre moved, its half size spread over the new axes.</summary>
    public Bounds Transformed(Matrix4x4 m)
    {
        var center = Vector3.Transform(Center, m);
        var e = Size * 0.5f;
        // Absolute values stop negative matrix entries from cancelling reach: half size (2, 1, 3)
        // turned 90 degrees about Y reaches (3, 1, 2).
        var reach = new Vector3(
            (MathF.Abs(m.M11) * e.X) + (MathF.Abs(m.M21) * e.Y) + (MathF.Abs(m.M31) * e.Z),
            (MathF.Abs(m.M12) * e.X) + (MathF.Abs(m.M22) * e.Y) + (MathF.Abs(m.M32) * e.Z),
            (MathF.Abs(m.M13) * e.X) + (MathF.Abs(m.M23) * e.Y) + (MathF.Abs(m.M33) * e.Z));
        return new Bounds(center - reach, center + reach);
    }

    /// <summary>Distance along the ray to the box, or null when the ray misses it.</summary>
    public float? Intersect(Vector3 origin, Vector3 direction)
    {
        var tMin = float.NegativeInfinity;
        var tMax = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            // A ray parallel to this pair of faces misses unless it starts between them, and
            // dividing by d would be unstable.
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < Min[axis] || o > Max[axis])
                {
                    return null;
                }

                continue;
            }

            var t1 = (Min[axis] - o) / d;
            var t2 = (Max[axis] - o) / d;
            tMin = MathF.Max(tMin, MathF.Min(t1, t2));
            tMax = MathF.Min(tMax, MathF.Max(t1, t2));
        }

        // Along X, a box from -1 to 1 gives 4 from -5, 0 from inside, and null from 5 since it
        // lies behind. Distances are in lengths of direction.
        return tMax >= MathF.Max(tMin, 0f) ? MathF.Max(tMin, 0f) : null;
    }
}
