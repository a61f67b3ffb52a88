/*
 * Leaves the animation to NumberRise and supplies only the amount and prefab.
 */
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Game.Ui.Widgets;

/// <summary>A money amount rising over its object: "+12.2".</summary>
public sealed class MoneyNumParameter(float value) : ObjUIParameter(ObjectUIType.MoneyNum)
{
    private readonly float _value = value;

    public float Value => _value;

    public override string GetPrefab(ObjectUIPanel panel) => panel.moneyNumPrefab;

    public override void SetAni(Node uiTrans)
    {
        NumberRise.Play(uiTrans, _value);
        // Duration matches the length of the rise only once SetAni has run.
        Duration = NumberRise.Seconds;
    }
}
