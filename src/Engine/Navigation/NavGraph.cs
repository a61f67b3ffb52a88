using System.Numerics;

namespace Quadrangle.Engine.Navigation;

/// <summary>A navigation graph known by name: the walk grid of people, or the lanes of cars.</summary>
public abstract class NavGraph(string name)
{
    public string Name { get; } = name;

    /// <summary>The walkable node nearest to <paramref name="point"/>; false when the graph has none in reach.</summary>
    public abstract bool TryNearest(Vector3 point, out Vector3 node);

    /// <summary>Whether a point may be stood on; agents that keep to the graph test their steps with it.</summary>
    public virtual bool IsWalkable(Vector3 point) => true;

    /// <summary>Advances a search by at most <paramref name="budget"/> units of work; true once it is finished.</summary>
    internal abstract bool RunSearch(PathRequest request, ref int budget);
}
