namespace Quadrangle.Engine.Animation;

/// <summary>
/// The shared description of an animator: named states with their clips, named parameters with defaults, and
/// transitions. The first state added is the default one unless another is named.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> _states = [];
    private readonly Dictionary<string, (AnimatorParameterType Type, float Default)> _parameters = [];
    private readonly List<AnimatorTransition> _transitions = [];

    public AnimatorController(string name) => Name = name;

    public string Name { get; }

    public string? DefaultState { get; set; }

    public IReadOnlyDictionary<string, AnimatorState> States => _states;

    public IReadOnlyDictionary<string, (AnimatorParameterType Type, float Default)> Parameters => _parameters;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>A controller with one state per clip, named after the clip; the first clip is the default state.</summary>
    public static AnimatorController FromClips(string name, params ReadOnlySpan<AnimationClip> clips)
    {
        var controller = new AnimatorController(name);
        foreach (var clip in clips)
        {
            controller.AddState(clip.Name, clip);
        }

        return controller;
    }

    public AnimatorState AddState(string name, AnimationClip clip)
    {
        var state = new AnimatorState(name, clip);
        _states[name] = state;
        DefaultState ??= name;
        return state;
    }

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        _parameters[name] = (type, defaultValue);
        return this;
    }

    /// <summary>A transition from <paramref name="from"/> to <paramref name="to"/>; a null source means any state other than the target.</summary>
    public AnimatorTransition AddTransition(string? from, string to)
    {
        var transition = new AnimatorTransition(from, to);
        _transitions.Add(transition);
        return transition;
    }

    public AnimatorState? GetState(string name) => _states.GetValueOrDefault(name);
}
