using System.Numerics;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Navigation;

/// <summary>
/// A box on a node that acts on the walk grid: a wall that always blocks, furniture that blocks while enabled,
/// or a door that opens a way through walls. The box is <see cref="Size"/> around <see cref="Center"/> in the
/// node's own space; only its ground footprint counts.
/// </summary>
public sealed class NavObstacle : Component
{
    private readonly List<NavGrid> _stampedIn = [];
    private readonly List<Vector2[]> _stampedFootprints = [];

    public NavObstacleKind Kind { get; set; } = NavObstacleKind.Furniture;

    public Vector3 Size { get; set; } = Vector3.One;

    public Vector3 Center { get; set; }

    /// <summary>The four ground corners of the box in world space, in order around it.</summary>
    public Vector2[] Footprint()
    {
        var m = Node.LocalToWorld;
        var h = Size * 0.5f;
        var corners = new Vector2[4];
        ReadOnlySpan<Vector3> local =
        [
            Center + new Vector3(-h.X, 0f, -h.Z),
            Center + new Vector3(h.X, 0f, -h.Z),
            Center + new Vector3(h.X, 0f, h.Z),
            Center + new Vector3(-h.X, 0f, h.Z),
        ];
        for (var i = 0; i < 4; i++)
        {
            var w = Vector3.Transform(local[i], m);
            corners[i] = new Vector2(w.X, w.Z);
        }

        return corners;
    }

    internal void StampInto(NavGrid grid)
    {
        if (_stampedIn.Contains(grid))
        {
            return;
        }

        var footprint = Footprint();
        grid.StampFurniture(footprint, 1);
        _stampedIn.Add(grid);
        _stampedFootprints.Add(footprint);
    }

    protected override void OnEnable()
    {
        if (Kind == NavObstacleKind.Furniture)
        {
            PathFinder.StampFurniture(this);
        }
    }

    protected override void OnDisable()
    {
        // The footprint stamped is taken off, not the present one, so a moved box leaves no trace behind.
        for (var i = 0; i < _stampedIn.Count; i++)
        {
            _stampedIn[i].StampFurniture(_stampedFootprints[i], -1);
        }

        _stampedIn.Clear();
        _stampedFootprints.Clear();
    }
}
