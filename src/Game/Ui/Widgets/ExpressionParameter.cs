using System.Numerics;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Tweens;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.Ui.Widgets;

/// <summary>
/// The mood icon over a student with a low need: a sad face below 40, an angry one below 100, taking turns with
/// the need's icon, each swap hidden by an edge-on turn. It stays while the need stays in its band.
/// </summary>
public sealed class ExpressionParameter : ObjUIParameter
{
    /// <summary>Below this a need shows the sad face; up to <see cref="AngryBelow"/> the angry one.</summary>
    public const float SadBelow = 40f;
    public const float AngryBelow = 100f;

    private const float Turn = 0.2f;
    private const float Pulse = 0.5f;
    private const float PulseScale = 1.4f;
    private const int PulseHalves = 4;

    private static readonly Quaternion EdgeOn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

    private readonly StudentPropertyName _propertyName;
    private int _moodLevel;
    private Sequence? _loop;
    private Node? _face;
    private Node? _icon;

    public ExpressionParameter(IStudentNeeds student, StudentPropertyName studentPropertyName)
        : base(ObjectUIType.Expression)
    {
        Student = student;
        _propertyName = studentPropertyName;
    }

    public IStudentNeeds Student { get; }

    public StudentPropertyName PropertyName => _propertyName;

    /// <summary>1 for the sad face, 2 for the angry one; 0 before the widget is filled.</summary>
    public int MoodLevel => _moodLevel;

    public override string GetPrefab(ObjectUIPanel panel) => panel.expressionPrefab;

    public override void SetAni(Node uiTrans)
    {
        uiTrans.KillTweens();
        Hide(uiTrans.Find(WidgetNames.Angry));
        Hide(uiTrans.Find(WidgetNames.Sad));
        Hide(uiTrans.Find(WidgetNames.Happy));
        _moodLevel = ReadNeed() < SadBelow ? 1 : 2;
        _face = uiTrans.Find(_moodLevel == 1 ? WidgetNames.Sad : WidgetNames.Angry);

        var group = uiTrans.Find(WidgetNames.PropertyGroup);
        if (group != null)
        {
            var icons = group.Children;
            for (var i = 0; i < icons.Count; i++)
            {
                icons[i].SetActive(false);
            }
        }

        var iconName = WidgetNames.Need(_propertyName);
        _icon = iconName == null ? null : group?.Find(iconName);

        // Starting edge-on lets every pass, the first included, turn in from the side.
        uiTrans.LocalRotation = EdgeOn;
        uiTrans.LocalScale = Vector3.One;
        _loop = Tween.Sequence()
            .AppendCallback(ShowFace)
            .Append(uiTrans.TweenLocalRotation(Quaternion.Identity, Turn))
            .Append(uiTrans.TweenLocalScale(PulseScale, Pulse).SetLoops(PulseHalves, LoopType.Yoyo))
            .Append(uiTrans.TweenLocalRotation(EdgeOn, Turn))
            .AppendCallback(ShowIcon)
            .Append(uiTrans.TweenLocalRotation(Quaternion.Identity, Turn))
            .Append(uiTrans.TweenLocalScale(PulseScale, Pulse).SetLoops(PulseHalves, LoopType.Yoyo))
            .Append(uiTrans.TweenLocalRotation(EdgeOn, Turn))
            .SetLoops(-1)
            .SetTarget(uiTrans);
    }

    /// <summary>Whether the need is still in the band the icon was made for.</summary>
    public bool isAniShow()
    {
        var value = ReadNeed();
        return _moodLevel == 1 ? value < SadBelow : value < AngryBelow;
    }

    public void StopAni()
    {
        _loop?.Kill();
        _loop = null;
    }

    private static void Hide(Node? node) => node?.SetActive(false);

    private float ReadNeed() => WidgetNames.Need(_propertyName) == null ? 0f : Student.GetPropertyValue(_propertyName);

    private void ShowFace()
    {
        _icon?.SetActive(false);
        _face?.SetActive(true);
    }

    private void ShowIcon()
    {
        _face?.SetActive(false);
        _icon?.SetActive(true);
    }
}
