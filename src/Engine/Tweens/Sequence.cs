namespace Quadrangle.Engine.Tweens;

/// <summary>
/// Tweens, intervals and callbacks laid out on one timeline and played as one tween. A tween put into a
/// sequence stops playing by itself; the sequence drives it. The layout is fixed once the sequence plays.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(Tween Tween, float Start)> _entries = [];
    private readonly List<(float Time, Action Callback)> _callbacks = [];
    private float _lastStart;
    private float _previousTime = -1f;

    internal Sequence() => Ease = Ease.Linear;

    public int Count => _entries.Count;

    /// <summary>Plays <paramref name="tween"/> after everything laid out so far.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Plays <paramref name="tween"/> together with the last tween appended or inserted.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    /// <summary>Plays <paramref name="tween"/> at <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        CheckOpen();
        if (tween == this || tween.Owner != null || tween.IsStarted || !tween.IsActive)
        {
            throw new InvalidOperationException("A tween joins a sequence only once, before it has played.");
        }

        tween.Owner = this;
        time = Math.Max(0f, time);
        _entries.Add((tween, time));
        _lastStart = time;
        Duration = Math.Max(Duration, time + Span(tween));
        return this;
    }

    /// <summary>Adds a wait of <paramref name="seconds"/> at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        CheckOpen();
        Duration += Math.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>Runs <paramref name="callback"/> each time the sequence plays forward past <paramref name="time"/>.</summary>
    public Sequence InsertCallback(float time, Action callback)
    {
        CheckOpen();
        _callbacks.Add((Math.Max(0f, time), callback));
        return this;
    }

    protected override void Apply(float progress)
    {
        var time = progress * Duration;
        if (time >= _previousTime)
        {
            for (var i = 0; i < _entries.Count; i++)
            {
                Place(_entries[i], time);
            }

            RunCallbacks(_previousTime, time);
        }
        else
        {
            for (var i = _entries.Count - 1; i >= 0; i--)
            {
                Place(_entries[i], time);
            }
        }

        _previousTime = time;
    }

    protected override void OnRestartPass()
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            if (_entries[i].Tween.IsStarted)
            {
                _entries[i].Tween.Goto(0f);
            }
        }

        _previousTime = -1f;
    }

    private static float Span(Tween tween) => tween.Delay + (tween.Loops < 0 ? tween.Duration : tween.TotalDuration);

    private static void Place((Tween Tween, float Start) entry, float time)
    {
        var tween = entry.Tween;
        var local = time - entry.Start - tween.Delay;
        if (local < 0f && (!tween.IsStarted || tween.Position <= 0f))
        {
            // Not reached yet, or already back at its start: placing it would overwrite an earlier part's value.
            return;
        }

        var span = tween.Loops < 0 ? tween.Duration : tween.TotalDuration;
        tween.Goto(Math.Clamp(local, 0f, span));
    }

    private void RunCallbacks(float from, float to)
    {
        for (var i = 0; i < _callbacks.Count; i++)
        {
            var (at, callback) = _callbacks[i];
            if (at > from && at <= to)
            {
                try
                {
                    callback();
                }
                catch (Exception e)
                {
                    Diagnostics.Log.Error("A sequence callback failed", e);
                }
            }
        }
    }

    private void CheckOpen()
    {
        if (IsStarted)
        {
            throw new InvalidOperationException("A sequence cannot change once it has started playing.");
        }
    }
}
