namespace Quadrangle.Game.World.Cars;

/// <summary>Where a visitor's car is in its visit.</summary>
public enum CarState
{
    /// <summary>Driving in to its parking place.</summary>
    In = 0,

    /// <summary>Standing: parked, or at the end of the road out.</summary>
    Stop = 1,

    /// <summary>Driving away.</summary>
    Out = 2,
}
