namespace Quadrangle.Engine.Tweens;

/// <summary>A tween from a start value (read when it begins, or given) to an end value, through a setter.</summary>
public sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T>? _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private T _from;
    private bool _hasFrom;

    internal ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
    {
        _getter = getter;
        _setter = setter;
        End = end;
        Duration = Math.Max(0f, duration);
        _lerp = lerp;
    }

    internal ValueTween(T from, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
    {
        _from = from;
        _hasFrom = true;
        _setter = setter;
        End = end;
        Duration = Math.Max(0f, duration);
        _lerp = lerp;
    }

    public T Start => _from;

    public T End { get; }

    /// <summary>Plays from <paramref name="from"/> instead of the value found when the tween begins.</summary>
    public ValueTween<T> From(T from)
    {
        _from = from;
        _hasFrom = true;
        return this;
    }

    protected override void Begin()
    {
        if (!_hasFrom && _getter != null)
        {
            _from = _getter();
            _hasFrom = true;
        }
    }

    protected override void Apply(float progress) => _setter(_lerp(_from, End, Easing.Evaluate(Ease, progress)));
}
