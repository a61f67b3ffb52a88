namespace Quadrangle.Engine.Navigation;

/// <summary>Where a path stands: still being searched, ready to walk, or not found.</summary>
public enum PathStatus
{
    None,
    Pending,
    Ready,
    Failed,
}
