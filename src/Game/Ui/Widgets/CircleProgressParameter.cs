using Quadrangle.Engine;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Game.Ui.Widgets;

/// <summary>A ring over a character using an item, filling to full over the use time.</summary>
public sealed class CircleProgressParameter : ObjUIParameter
{
    public CircleProgressParameter(float duration)
        : base(ObjectUIType.CircleProgress) => Duration = duration;

    public override string GetPrefab(ObjectUIPanel panel) => panel.circleProgressorPrefab;

    public override void SetAni(Node uiTrans)
    {
        var ring = uiTrans.GetComponent<Progressor>();
        if (ring == null)
        {
            return;
        }

        ring.Refresh();
        ring.Animated = true;
        ring.AnimationTime = Time.TimeScale > 0f ? Duration / Time.TimeScale : Duration;
        ring.Value = ring.MaxValue;
    }
}
