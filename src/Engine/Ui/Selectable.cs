using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Ui;

/// <summary>
/// The common part of buttons and toggles: whether they take clicks, their looks by state and the tint fade
/// between them. The pointer router sets hover and press; a click arrives through <see cref="OnPointerClick"/>.
/// </summary>
public abstract class Selectable : Component
{
    private Graphic? _target;
    private Color _tint = Color.White;
    private bool _tintPlaced;

    public bool Interactable { get; set; } = true;

    public ColorBlock Colors { get; set; } = UiTheme.PrimaryButton;

    /// <summary>The graphic tinted by the looks; the node's own graphic unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _target ??= Node.GetComponent<Graphic>();
        set => _target = value;
    }

    public bool IsHovered { get; internal set; }

    public bool IsPressed { get; internal set; }

    /// <summary>Where the last confirmed click was released, in screen pixels from the top left.</summary>
    public System.Numerics.Vector2 ClickPosition { get; internal set; }

    /// <summary>Interactable here and in every canvas group above.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!Interactable)
            {
                return false;
            }

            for (var n = Node; n != null; n = n.Parent)
            {
                var group = n.GetComponent<CanvasGroup>();
                if (group is { Interactable: false })
                {
                    return false;
                }
            }

            return true;
        }
    }

    public SelectionState State =>
        !IsInteractable ? SelectionState.Disabled
        : IsPressed ? SelectionState.Pressed
        : IsHovered ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>Jumps the tint to the current look, skipping the fade.</summary>
    public void SnapLook()
    {
        _tintPlaced = false;
        ApplyLook(0f);
    }

    /// <summary>A click that the router has confirmed: press and release on this control, without a drag.</summary>
    protected internal abstract void OnPointerClick();

    protected internal override void Update() => ApplyLook(Time.UnscaledDeltaTime);

    private void ApplyLook(float dt)
    {
        var graphic = TargetGraphic;
        if (graphic == null)
        {
            return;
        }

        var state = State;
        var goal = Colors.For(state);
        goal = new Color(goal.R * Colors.ColorMultiplier, goal.G * Colors.ColorMultiplier, goal.B * Colors.ColorMultiplier, goal.A);
        var step = !_tintPlaced || Colors.FadeDuration <= 0f ? 1f : Math.Clamp(dt / Colors.FadeDuration, 0f, 1f);
        _tint = Color.Lerp(_tint, goal, step);
        _tintPlaced = true;
        graphic.Tint = _tint;
        if (graphic is Panel panel)
        {
            panel.Sink = state == SelectionState.Pressed ? 1f : 0f;
        }
    }
}
