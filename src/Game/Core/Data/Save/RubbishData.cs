namespace Quadrangle.Game.Core.Data;

/// <summary>One piece of rubbish lying in a dormitory: its point ("room_point") and which model lies there.</summary>
public sealed class RubbishData
{
    /// <summary>The room index and the point's position among its siblings, joined by an underscore ("3_1").</summary>
    public string pointId = "";

    public int rubbishType;
}
