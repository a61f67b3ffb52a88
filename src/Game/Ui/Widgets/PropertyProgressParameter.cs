/*
 * Carries the needs to show and fills their bars on a widget. The constructor fixes the glide
 * time, SetAni hides the children and starts a bar for each domain that has one, and the panel's
 * PropertyChange routine later reads the same list and Duration to show each change.
 */
using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Tweens;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.Ui.Widgets;

/// <summary>One bar per need that an item or room will change, gliding from the current to the coming value.</summary>
public sealed class PropertyProgressParameter : ObjUIParameter
{
    private const string MissingBar = "没找到realProgressor  name:";

    public PropertyProgressParameter(List<PropertyProgressParameter.PropertyProgressDomain> domains, float duration)
        : base(ObjectUIType.PropertyProgress)
    {
        // A null list becomes an empty one; a given list is kept, not copied, so later edits to it
        // reach the change animation.
        PropertyDomains = domains ?? [];
        // Progressor glides on unscaled time: 6 seconds at time scale 2 become 3. At scale 0 the
        // value stays as given, which avoids dividing by zero.
        Duration = Time.TimeScale > 0f ? duration / Time.TimeScale : duration;
    }

    public List<PropertyProgressParameter.PropertyProgressDomain> PropertyDomains { get; }

    public override string GetPrefab(ObjectUIPanel panel) => panel.propertyProgressorPrefab;

    public override void SetAni(Node uiTrans)
    {
        uiTrans.Find(WidgetNames.EarnGroup)?.KillTweens();
        var children = uiTrans.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SetActive(false);
        }

        uiTrans.Find(WidgetNames.EarnGroup)?.SetActive(false);
        foreach (var domain in PropertyDomains)
        {
            var name = WidgetNames.NeedBar(domain.name);
            var barNode = name == null ? null : uiTrans.Find(name);
            var bar = barNode?.GetComponent<Progressor>();
            if (bar == null)
            {
                Log.Error(string.Concat(MissingBar, WidgetNames.Need(domain.name) ?? domain.name.ToString().ToLowerInvariant(), WidgetNames.ProgressorSuffix));
                continue;
            }

            // Activated before its values are set, since a Progressor with ResetOnEnable drops to
            // its minimum when enabled.
            barNode!.SetActive(true);
            // The range comes first because Value clamps to it. The jump to curValue then sets
            // where the glide starts: 30 to 50 in a range of 0 to 100 fills from 0.3 to 0.5.
            bar.MinValue = domain.minValue;
            bar.MaxValue = domain.maxValue;
            bar.Animated = false;
            bar.Value = domain.curValue;
            bar.Animated = true;
            bar.AnimationTime = Duration;
            bar.Value = domain.targetValue;
            if (barNode.Find(WidgetNames.WillProgressor)?.GetComponent<Progressor>() is { } will)
            {
                will.MinValue = domain.minValue;
                will.MaxValue = domain.maxValue;
                will.Animated = false;
                // Jumps to the goal at once, marking where the gliding bar will stop.
                will.Value = domain.targetValue;
            }
        }
    }

    /// <summary>One need's bar: its range, where it stands and where it is going.</summary>
    public struct PropertyProgressDomain
    {
        public StudentPropertyName name;
        public float minValue;
        public float maxValue;
        public float curValue;
        public float targetValue;

        public PropertyProgressDomain(StudentPropertyName name, float minValue, float maxValue, float curValue, float targetValue)
        {
            this.name = name;
            this.minValue = minValue;
            this.maxValue = maxValue;
            this.curValue = curValue;
            this.targetValue = targetValue;
        }
    }
}
