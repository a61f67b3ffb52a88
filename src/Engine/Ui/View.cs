using System.Numerics;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Ui;

/// <summary>
/// A part of the interface that is shown and hidden with a short animation (a fade and a pop, run on game
/// time) and tells its listeners when each starts and finishes. A hidden view's node is inactive.
/// </summary>
public class View : Component
{
    private float _progress = 1f;
    private float _target = 1f;
    private bool _animating;
    private CanvasGroup? _group;

    /// <summary>The view's own name, given by its controller; the node keeps its name.</summary>
    public string ViewName { get; set; } = "";

    /// <summary>Seconds of the show and of the hide.</summary>
    public float Duration { get; set; } = UiTheme.ShowSeconds;

    /// <summary>True from the start of a show to the start of the next hide.</summary>
    public bool IsShown { get; private set; } = true;

    /// <summary>True while the show or hide animation runs.</summary>
    public bool IsAnimating => _animating;

    /// <summary>0 fully hidden to 1 fully shown.</summary>
    public float Progress => _progress;

    public UiEvent ShowStarted { get; } = new();

    public UiEvent ShowFinished { get; } = new();

    public UiEvent HideStarted { get; } = new();

    public UiEvent HideFinished { get; } = new();

    public RectTransform RectTransform => Node.GetComponent<RectTransform>() ?? Node.AddComponent<RectTransform>();

    protected CanvasGroup Group => _group ??= Node.GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>();

    public void Show(bool instant = false)
    {
        if (IsShown && (_target >= 1f) && Node.ActiveSelf)
        {
            return;
        }

        IsShown = true;
        Node.SetActive(true);
        ShowStarted.Invoke();
        Begin(1f, instant);
    }

    public void Hide(bool instant = false)
    {
        if (!IsShown && _target <= 0f)
        {
            return;
        }

        IsShown = false;
        HideStarted.Invoke();
        Begin(0f, instant);
    }

    /// <summary>Puts the view in the hidden state at once, without events; used when a screen is built.</summary>
    public void StartHidden()
    {
        IsShown = false;
        _progress = 0f;
        _target = 0f;
        _animating = false;
        Apply(0f);
        Node.SetActive(false);
    }

    /// <summary>Shows the animation at this point, 0 hidden to 1 shown; views override it for their own motion.</summary>
    protected virtual void Apply(float progress)
    {
        Group.Alpha = Ease.OutCubic(progress);
        var scale = IsShown ? 0.85f + (0.15f * Ease.OutBack(progress)) : 0.9f + (0.1f * progress);
        Node.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>Runs after a show or hide has finished and before its listeners hear of it.</summary>
    protected virtual void OnFinished(bool shown)
    {
    }

    /// <summary>Moves the animation to a point without finishing it; a drawer's drag uses it.</summary>
    protected void SetProgress(float progress)
    {
        _progress = Math.Clamp(progress, 0f, 1f);
        _animating = false;
        Apply(_progress);
    }

    protected internal override void Update()
    {
        if (!_animating)
        {
            return;
        }

        var step = Duration > 0f ? Time.DeltaTime / Duration : 1f;
        _progress = _target > _progress ? MathF.Min(_target, _progress + step) : MathF.Max(_target, _progress - step);
        Apply(_progress);
        if (_progress == _target)
        {
            Finish();
        }
    }

    protected void Begin(float target, bool instant)
    {
        _target = target;
        _animating = true;
        if (instant || Duration <= 0f)
        {
            _progress = target;
            Apply(target);
            Finish();
        }
    }

    private void Finish()
    {
        _animating = false;
        var shown = _target >= 1f;
        if (!shown)
        {
            Node.SetActive(false);
        }

        OnFinished(shown);
        if (shown)
        {
            ShowFinished.Invoke();
        }
        else
        {
            HideFinished.Invoke();
        }
    }
}
