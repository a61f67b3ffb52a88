namespace Quadrangle.Engine.Ui;

/// <summary>The screen edge a drawer slides in from.</summary>
public enum DrawerEdge
{
    Bottom,
    Top,
    Left,
    Right,
}
