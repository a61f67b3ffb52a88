namespace Quadrangle.Game.Ui.Widgets;

/// <summary>The kinds of widget that hang over world objects; <see cref="Default"/> stands for any kind in queries.</summary>
public enum ObjectUIType
{
    Default = 0,
    CircleProgress = 1,
    PropertyProgress = 2,
    Expression = 3,
    MoneyNum = 4,
    DialogBubble = 5,
    DiamondNum = 6,
}
