namespace Quadrangle.Engine.Animation;

/// <summary>A move from one state (or from any state) to another when all conditions hold and, with an exit time, the clip has played that far.</summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = [];

    internal AnimatorTransition(string? from, string to)
    {
        From = from;
        To = to;
    }

    /// <summary>The source state; null for any state.</summary>
    public string? From { get; }

    public string To { get; }

    /// <summary>Seconds of the cross-fade into the target.</summary>
    public float Duration { get; set; }

    /// <summary>Waits until the source's normalised time reaches <see cref="ExitTime"/>.</summary>
    public bool HasExitTime { get; set; }

    /// <summary>Normalised time of the source at which the transition may fire; 1 is the clip's end.</summary>
    public float ExitTime { get; set; } = 1f;

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        _conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    /// <summary>Fires once the source clip has played to <paramref name="normalizedTime"/> (its end by default).</summary>
    public AnimatorTransition AtExit(float normalizedTime = 1f)
    {
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition Fade(float seconds)
    {
        Duration = Math.Max(0f, seconds);
        return this;
    }
}
