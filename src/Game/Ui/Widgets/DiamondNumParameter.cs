using Quadrangle.Engine.Scenes;

namespace Quadrangle.Game.Ui.Widgets;

/// <summary>A diamond amount rising over its object, as money does.</summary>
public sealed class DiamondNumParameter(float value) : ObjUIParameter(ObjectUIType.DiamondNum)
{
    private readonly float _value = value;

    public float Value => _value;

    public override string GetPrefab(ObjectUIPanel panel) => panel.diamondNumPrefab;

    public override void SetAni(Node uiTrans)
    {
        NumberRise.Play(uiTrans, _value);
        Duration = NumberRise.Seconds;
    }
}
