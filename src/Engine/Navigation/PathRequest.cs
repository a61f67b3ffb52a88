using System.Numerics;

namespace Quadrangle.Engine.Navigation;

/// <summary>One queued piece of path work: a search into a path, or a flood; pooled by the path finder.</summary>
internal sealed class PathRequest
{
    public NavGraph Graph = null!;
    public Vector3 From;
    public Vector3 To;
    public NavPath? Path;
    public int PathVersion;
    public Action<NavPath>? OnPath;
    public FloodField? Flood;
    public Action<FloodField>? OnFlood;

    /// <summary>False once the path was given other content after this request; its result is then dropped.</summary>
    public bool IsCurrent => Path == null || Path.Version == PathVersion;

    public void Clear()
    {
        Graph = null!;
        Path = null;
        OnPath = null;
        Flood = null;
        OnFlood = null;
    }
}
