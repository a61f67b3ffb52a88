using System.Numerics;

namespace Quadrangle.Content.Items;

/// <summary>
/// One use point of an item in the item's local space (the item faces +Z, its origin on the floor at its centre):
/// where the user walks to, where it stands, sits or lies while acting, and which way it faces there.
/// </summary>
public readonly record struct ItemPointShape(Vector3 Walk, Vector3 Act, float ActYaw);
