using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Input;

/// <summary>
/// A box on a node that world taps can hit, in the node's own space. A tap goes to <see cref="Handler"/>, or
/// else to the first <see cref="ITapHandler"/> on the node or above it. Only enabled targets in an active
/// hierarchy whose node's layer is in the tap mask are hit.
/// </summary>
public sealed class TapTarget : Component
{
    private static readonly List<TapTarget> Live = [];

    static TapTarget() => Runtime.OnReset(Live.Clear);

    /// <summary>Centre of the box in the node's space.</summary>
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public ITapHandler? Handler { get; set; }

    public static int Count => Live.Count;

    /// <summary>Every target the ray hits, nearest first, into <paramref name="hits"/> (cleared first).</summary>
    public static void Raycast(Ray ray, Vector2 screenPosition, int layerMask, List<TapEvent> hits)
    {
        hits.Clear();
        for (var i = 0; i < Live.Count; i++)
        {
            var target = Live[i];
            if ((target.Node.Layer & layerMask) == 0 || !target.IsActiveAndEnabled)
            {
                continue;
            }

            var distance = target.Intersect(ray);
            if (distance is not { } d)
            {
                continue;
            }

            var hit = new TapEvent(screenPosition, target, ray.GetPoint(d), d);
            var at = hits.Count;
            while (at > 0 && hits[at - 1].Distance > d)
            {
                at--;
            }

            hits.Insert(at, hit);
        }
    }

    /// <summary>The distance along a world ray to this box, or null when it misses.</summary>
    public float? Intersect(Ray ray)
    {
        if (!Matrix4x4.Invert(Node.LocalToWorld, out var toLocal))
        {
            return null;
        }

        // The direction stays unnormalised so that the distance found is the world distance along the ray.
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var half = Size * 0.5f;
        return new Bounds(Center - half, Center + half).Intersect(origin, direction);
    }

    /// <summary>The handler that this target's taps reach.</summary>
    public ITapHandler? ResolveHandler() => Handler ?? Node.GetComponentInParent<ITapHandler>();

    protected override void OnEnable()
    {
        InputSystem.Install();
        Live.Add(this);
    }

    protected override void OnDisable() => Live.Remove(this);
}
