using System.Numerics;

namespace Quadrangle.Content.Items;

/// <summary>
/// One use point of an item in the item's local space (the item faces +Z, its origin on the floor at its centre):
/// where the user walks to, where it stands, sits or lies while acting, and which way it faces there.
/// </summary>
public readonly record struct ItemPointShape(Vector3 Walk, Vector3 Act, float ActYaw)
{
    /// <summary>A standing point at <paramref name="at"/>, walked to from <paramref name="approach"/> away.</summary>
    public static ItemPointShape StandingAt(Vector3 at, float yaw, Vector3 approach) => new(at + approach, at, yaw);
}
