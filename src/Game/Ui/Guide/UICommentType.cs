namespace Quadrangle.Game.Ui.Guide;

/// <summary>What the awaited tap of a touch step acts on.</summary>
public enum UICommentType
{
    Default = 0,
    UIToggle = 1,
    UIButton = 2,
    UILvUpPanelCtrl = 3,
}
