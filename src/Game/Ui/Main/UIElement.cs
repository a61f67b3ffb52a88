namespace Quadrangle.Game.Ui.Main;

/// <summary>The looks of an income bar: money coming in or going out.</summary>
public enum UIElement
{
    EarnBg_Earn = 0,
    EarnBg_Cost = 1,
}
