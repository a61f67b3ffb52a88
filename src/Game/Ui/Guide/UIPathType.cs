namespace Quadrangle.Game.Ui.Guide;

/// <summary>How a touch step finds its control: a fixed path, or a child of a list by index.</summary>
public enum UIPathType
{
    Default = 0,
    Dynamic = 1,
    Static = 2,
}
