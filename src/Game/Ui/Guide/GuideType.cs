namespace Quadrangle.Game.Ui.Guide;

/// <summary>The families of tutorial steps, by the names the guide table uses.</summary>
public enum GuideType
{
    Defalut = 0,
    Dialog = 1,
    Flow = 2,
    Touch = 3,
}
