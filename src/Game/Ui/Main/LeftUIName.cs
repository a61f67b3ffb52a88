namespace Quadrangle.Game.Ui.Main;

/// <summary>The main screen's left-side notices, also their index among the notice objects.</summary>
public enum LeftUIName
{
    GoodNews = 0,
    BadNews = 1,
    MoneyBuff = 2,
    SpeedBuff = 3,
    PropertyBuff = 4,
    AnBaoEvent = 5,
    TiYanScene = 6,
}
