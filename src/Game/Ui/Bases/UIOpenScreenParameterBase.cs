namespace Quadrangle.Game.Ui.Bases;

/// <summary>The parameter of a view's show; the base reads nothing from it.</summary>
public class UIOpenScreenParameterBase
{
}
