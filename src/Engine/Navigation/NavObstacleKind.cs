namespace Quadrangle.Engine.Navigation;

/// <summary>How an obstacle box acts on the walk grid.</summary>
public enum NavObstacleKind
{
    /// <summary>Always blocks, built or not, active or not, so that floods computed at start stay valid.</summary>
    Wall,

    /// <summary>Blocks while its component is enabled in an active hierarchy; only this kind switches.</summary>
    Furniture,

    /// <summary>Opens a passage through walls; the crowd yields inside it.</summary>
    Door,
}
