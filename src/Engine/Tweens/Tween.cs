using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Tweens;

/// <summary>
/// An animation of a value over time: delay, duration, easing, loops and callbacks. A tween plays from the
/// frame after it was made, reads its start value when its delay has run out, and is removed once it has
/// completed or was killed. The position of a tween is its time after the delay, over all its passes.
/// </summary>
public abstract class Tween
{
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onStepComplete;
    private Action? _onComplete;
    private Action? _onKill;
    private float _delayLeft;
    private bool _delayArmed;
    private int _lastPass;
    private bool _completeFired;

    /// <summary>What the tween animates; <see cref="KillTarget"/> finds tweens by it.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; protected set; }

    public float Delay { get; internal set; }

    /// <summary>Number of passes; -1 repeats for ever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; } = Ease.OutQuad;

    /// <summary>Advances by real time, so it runs while the game's time scale is 0.</summary>
    public bool IgnoreTimeScale { get; internal set; }

    /// <summary>Seconds played since the delay ended, over all passes.</summary>
    public float Position { get; private set; }

    /// <summary>Passes finished so far.</summary>
    public int CompletedLoops { get; private set; }

    public bool IsStarted { get; private set; }

    public bool IsComplete { get; private set; }

    /// <summary>False once killed or completed; an inactive tween does nothing more.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>The sequence that plays this tween, if any.</summary>
    public Sequence? Owner { get; internal set; }

    /// <summary>Seconds from start to end over all passes; infinity for endless loops.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    /// <summary>Progress of the current pass from 0 to 1, before easing.</summary>
    public float PassProgress { get; private set; }

    /// <summary>A tween of any value through a getter and a setter; the start value is read when it begins.</summary>
    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        TweenSystem.Add(new ValueTween<float>(getter, setter, end, duration, Lerps.Float));

    public static ValueTween<System.Numerics.Vector2> To(Func<System.Numerics.Vector2> getter, Action<System.Numerics.Vector2> setter, System.Numerics.Vector2 end, float duration) =>
        TweenSystem.Add(new ValueTween<System.Numerics.Vector2>(getter, setter, end, duration, Lerps.Vector2));

    public static ValueTween<System.Numerics.Vector3> To(Func<System.Numerics.Vector3> getter, Action<System.Numerics.Vector3> setter, System.Numerics.Vector3 end, float duration) =>
        TweenSystem.Add(new ValueTween<System.Numerics.Vector3>(getter, setter, end, duration, Lerps.Vector3));

    /// <summary>Counts a number from one value to another, handing each frame's value to <paramref name="onValue"/>.</summary>
    public static ValueTween<float> Number(float from, float to, float duration, Action<float> onValue) =>
        TweenSystem.Add(new ValueTween<float>(from, onValue, to, duration, Lerps.Float));

    /// <summary>A new empty sequence, playing from the next frame.</summary>
    public static Sequence Sequence() => TweenSystem.Add(new Sequence());

    /// <summary>Kills every free tween and sequence of a target; with <paramref name="complete"/> each first jumps to its end.</summary>
    public static int KillTarget(object target, bool complete = false) => TweenSystem.KillTarget(target, complete);

    public static void KillAll() => TweenSystem.KillAll();

    public static bool IsTweening(object target) => TweenSystem.IsTweening(target);

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete && Loops >= 0)
        {
            Goto(TotalDuration);
        }

        IsActive = false;
        Invoke(_onKill, "kill");
    }

    /// <summary>Jumps to the end of the last pass, running the completion callbacks.</summary>
    public void Complete() => Kill(complete: true);

    internal void AddOnStart(Action a) => _onStart += a;

    internal void AddOnUpdate(Action a) => _onUpdate += a;

    internal void AddOnStepComplete(Action a) => _onStepComplete += a;

    internal void AddOnComplete(Action a) => _onComplete += a;

    internal void AddOnKill(Action a) => _onKill += a;

    /// <summary>Advances a free tween by one frame; false once it should leave the running list.</summary>
    internal bool Advance(float dt)
    {
        if (!IsActive)
        {
            return false;
        }

        if (IsTargetGone())
        {
            IsActive = false;
            return false;
        }

        if (IsPaused)
        {
            return true;
        }

        if (!_delayArmed)
        {
            _delayArmed = true;
            _delayLeft = Delay;
        }

        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f)
            {
                return true;
            }

            dt = -_delayLeft;
            _delayLeft = 0f;
        }

        Goto(Position + dt);
        if (IsComplete)
        {
            IsActive = false;
            Invoke(_onKill, "kill");
            return false;
        }

        return true;
    }

    /// <summary>Places the tween at a position after its delay and applies the value there.</summary>
    internal void Goto(float position)
    {
        if (!IsStarted)
        {
            IsStarted = true;
            Begin();
            Invoke(_onStart, "start");
        }

        var total = TotalDuration;
        var reachedEnd = position >= total;
        position = Math.Clamp(position, 0f, total);
        Position = position;

        int pass;
        float progress;
        if (Duration <= 0f)
        {
            pass = Loops < 0 ? 0 : Math.Max(Loops - 1, 0);
            progress = 1f;
        }
        else
        {
            pass = (int)(position / Duration);
            if (Loops >= 0 && pass >= Loops)
            {
                pass = Loops - 1;
            }

            progress = Math.Min((position - (pass * Duration)) / Duration, 1f);
        }

        if (pass > _lastPass)
        {
            // The pass just left is shown at its end first, so a sequence runs what sits on its last instant.
            Apply(LoopType == LoopType.Yoyo && _lastPass % 2 == 1 ? 0f : 1f);
            if (LoopType == LoopType.Restart)
            {
                OnRestartPass();
            }
        }

        var forward = LoopType != LoopType.Yoyo || pass % 2 == 0;
        PassProgress = forward ? progress : 1f - progress;
        Apply(PassProgress);
        Invoke(_onUpdate, "update");

        if (pass > _lastPass)
        {
            for (var i = _lastPass; i < pass; i++)
            {
                CompletedLoops++;
                Invoke(_onStepComplete, "step completion");
            }
        }
        else if (pass < _lastPass)
        {
            CompletedLoops = pass;
        }

        _lastPass = pass;
        IsComplete = reachedEnd;
        if (!reachedEnd)
        {
            // Going back (a sequence played in reverse or restarted) lets the end count again.
            _completeFired = false;
        }
        else if (!_completeFired)
        {
            _completeFired = true;
            CompletedLoops = pass + 1;
            Invoke(_onStepComplete, "step completion");
            Invoke(_onComplete, "completion");
        }
    }

    /// <summary>Reads the start value; runs once, when the tween first plays.</summary>
    protected virtual void Begin()
    {
    }

    /// <summary>Shows the value at a pass's progress from 0 (start) to 1 (end), before easing.</summary>
    protected abstract void Apply(float progress);

    /// <summary>Called when a restarting loop begins a new pass.</summary>
    protected virtual void OnRestartPass()
    {
    }

    private bool IsTargetGone() => Target switch
    {
        Node n => n.IsDestroyed,
        Component c => c.IsDestroyed,
        _ => false,
    };

    private void Invoke(Action? callback, string what)
    {
        if (callback == null)
        {
            return;
        }

        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Error($"A tween's {what} callback on '{Target}' failed", e);
        }
    }
}
