using System.Globalization;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Tweens;
using Quadrangle.Engine.Ui;

namespace Quadrangle.Game.Ui.Widgets;

/// <summary>A speech bubble that types its rich text; bubbles are counted per room type (-1 where there is no room).</summary>
public sealed class DialogBubbleParameter : ObjUIParameter
{
    /// <summary>Seconds over which the text is typed.</summary>
    public const float TypeSeconds = 1.5f;

    private readonly string _showText;

    public DialogBubbleParameter(float duration, string dialogContent, int type)
        : base(ObjectUIType.DialogBubble)
    {
        Duration = duration;
        _showText = dialogContent ?? "";
        roomType = type;
    }

    public int roomType { get; }

    public string ShowText => _showText;

    public override string GetPrefab(ObjectUIPanel panel) => panel.dialogBubblePrefab;

    public override void SetAni(Node uiTrans)
    {
        uiTrans.KillTweens();
        var label = uiTrans.Find(WidgetNames.Text)?.GetComponent<Label>();
        if (uiTrans.Children.Count > 1)
        {
            uiTrans.Children[1].Name = roomType.ToString(CultureInfo.InvariantCulture);
        }

        if (label == null)
        {
            return;
        }

        label.Node.KillTweens();
        RichTextTyper.Type(label, _showText, TypeSeconds);
    }
}
