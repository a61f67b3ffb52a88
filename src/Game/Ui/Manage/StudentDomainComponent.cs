using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;

namespace Quadrangle.Game.Ui.Manage;

/// <summary>The parts of one need row of the management panel, found under the row object by their paths.</summary>
public sealed class StudentDomainComponent
{
    public const string LeftDescPath = "progressFrame/progress/left/leftDesc";
    public const string RightDescPath = "progressFrame/progress/right/rightDesc";
    public const string BtnDescPath = "Container_Btn/UIButton/Label";
    public const string CurPropertyPath = "Text";
    public const string IconPath = "Image";
    public const string ProgressPath = "progressFrame/progress";

    public StudentDomainComponent(Node row)
    {
        leftDesc = row.Find(LeftDescPath)?.GetComponent<Label>();
        rightDesc = row.Find(RightDescPath)?.GetComponent<Label>();
        btnDesc = row.Find(BtnDescPath)?.GetComponent<Label>();
        curProperty = row.Find(CurPropertyPath)?.GetComponent<Label>();
        propertyIconImg = row.Find(IconPath)?.GetComponent<Image>();
        propertyProgress = row.Find(ProgressPath)?.GetComponent<Image>();
    }

    public Label? leftDesc { get; }

    public Label? rightDesc { get; }

    public Label? btnDesc { get; }

    public Label? curProperty { get; }

    public Image? propertyIconImg { get; }

    /// <summary>A filled picture: its fill is the share of the maximum that the students reach.</summary>
    public Image? propertyProgress { get; }
}
