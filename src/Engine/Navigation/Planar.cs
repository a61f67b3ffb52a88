/*
 * Measures on X and Z only, so points straight above one another are at distance zero.
 */
using System.Numerics;

namespace Quadrangle.Engine.Navigation;

/// <summary>Distances and directions on the ground plane, ignoring height.</summary>
public static class Planar
{
    public static float Distance(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        return MathF.Sqrt((dx * dx) + (dz * dz));
    }

    /// <summary>
    /// Skips the square root but orders distances alike; compare it only with squared limits: 3 and
    /// 4 apart gives 25.
    /// </summary>
    public static float DistanceSquared(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        return (dx * dx) + (dz * dz);
    }

    public static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    public static float Length(Vector3 v) => MathF.Sqrt((v.X * v.X) + (v.Z * v.Z));
}
