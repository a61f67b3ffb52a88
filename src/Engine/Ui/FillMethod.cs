namespace Quadrangle.Engine.Ui;

/// <summary>How a partly filled sprite is cut.</summary>
public enum FillMethod
{
    None,

    /// <summary>From the left edge rightwards.</summary>
    Horizontal,

    /// <summary>From the bottom edge upwards.</summary>
    Vertical,

    /// <summary>Clockwise from twelve o'clock.</summary>
    Radial,
}
