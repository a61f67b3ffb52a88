namespace Quadrangle.Game.Ui.Guide;

/// <summary>What the finger of a touch step points at.</summary>
public enum TouchTargetType
{
    Default = 0,
    Room = 1,
    UI = 2,
    Building = 3,
}
