using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Animation;

/// <summary>
/// Plays a controller's states on the nodes below its own: advances the current state's clip, fires its events
/// once per pass to the node's <see cref="IAnimationEventReceiver"/> components, follows transitions when their
/// conditions and exit times hold, and cross-fades between states. Stepped by <see cref="AnimationSystem"/>.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>Events at the very start of a clip count as reached when it begins.</summary>
    private const float StartCursor = -1e-5f;

    private readonly Dictionary<string, float> _parameters = [];
    private readonly Dictionary<AnimationClip, Node?[]> _bindings = [];
    private readonly List<IAnimationEventReceiver> _receivers = new(4);
    private Playback _current = new();
    private Playback _next = new();
    private AnimatorController? _controller;
    private float _fadeDuration;
    private float _fadeElapsed;
    private int _version;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _bindings.Clear();
            _parameters.Clear();
            _current.Clear();
            _next.Clear();
            IsInTransition = false;
            if (value == null)
            {
                return;
            }

            foreach (var (name, parameter) in value.Parameters)
            {
                _parameters[name] = parameter.Default;
            }

            if (value.DefaultState != null && value.GetState(value.DefaultState) is { } state)
            {
                Enter(_current, state, 0f);
            }
        }
    }

    /// <summary>Multiplies the pace of every state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Plays on real time, as interface animations do while the game's time stands still.</summary>
    public bool IgnoreTimeScale { get; set; }

    public bool IsInTransition { get; private set; }

    public bool HasState => _current.State != null;

    public string? CurrentStateName => _current.State?.Name;

    public AnimatorStateInfo CurrentStateInfo => Info(_current);

    /// <summary>The state being faded into; the current one's info when there is no transition.</summary>
    public AnimatorStateInfo NextStateInfo => IsInTransition ? Info(_next) : Info(_current);

    /// <summary>
    /// Switches to a state at once. Without <paramref name="normalizedTime"/> a state that is already playing
    /// goes on where it is; with it the state starts at that share of its clip.
    /// </summary>
    public void Play(string stateName, float normalizedTime = float.NaN)
    {
        var state = FindState(stateName);
        if (state == null)
        {
            return;
        }

        if (float.IsNaN(normalizedTime) && _current.State == state && !IsInTransition)
        {
            return;
        }

        IsInTransition = false;
        Enter(_current, state, float.IsNaN(normalizedTime) ? 0f : normalizedTime * state.Clip.Length);
    }

    /// <summary>Plays a clip built by code, adding it as a state of its own name when the controller lacks one.</summary>
    public void Play(AnimationClip clip, float fadeSeconds = 0f)
    {
        _controller ??= new AnimatorController(clip.Name);
        if (_controller.GetState(clip.Name)?.Clip != clip)
        {
            _controller.AddState(clip.Name, clip);
        }

        if (fadeSeconds > 0f)
        {
            CrossFade(clip.Name, fadeSeconds);
        }
        else
        {
            Play(clip.Name, 0f);
        }
    }

    /// <summary>Fades from the current pose into a state over <paramref name="seconds"/>.</summary>
    public void CrossFade(string stateName, float seconds)
    {
        var state = FindState(stateName);
        if (state != null)
        {
            StartTransition(state, seconds);
        }
    }

    public void SetFloat(string name, float value) => Set(name, value);

    public void SetInteger(string name, int value) => Set(name, value);

    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f);

    public void SetTrigger(string name) => Set(name, 1f);

    public void ResetTrigger(string name) => Set(name, 0f);

    public float GetFloat(string name) => Get(name);

    public int GetInteger(string name) => (int)Get(name);

    public bool GetBool(string name) => Get(name) != 0f;

    public bool HasParameter(string name) => _parameters.ContainsKey(name);

    /// <summary>Finds the animated nodes again, after parts of the model were replaced.</summary>
    public void Rebind()
    {
        _bindings.Clear();
        _current.Bindings = null;
        _next.Bindings = null;
    }

    /// <summary>Advances by <paramref name="seconds"/> of animation time and shows the pose; 0 only shows it.</summary>
    public void Evaluate(float seconds)
    {
        if (_current.State == null)
        {
            return;
        }

        var version = _version;
        Advance(_current, seconds);
        if (IsInTransition && version == _version)
        {
            Advance(_next, seconds);
            _fadeElapsed += seconds;
            if (_fadeElapsed >= _fadeDuration)
            {
                (_current, _next) = (_next, _current);
                _next.Clear();
                IsInTransition = false;
            }
        }
        else if (version == _version)
        {
            FollowTransitions();
        }

        ShowPose();
    }

    protected override void OnEnable() => AnimationSystem.Register(this);

    protected override void OnDisable() => AnimationSystem.Unregister(this);

    private static AnimatorStateInfo Info(Playback p) => p.State == null
        ? new AnimatorStateInfo("", 0f, 0f, false, 0f)
        : new AnimatorStateInfo(p.State.Name, NormalizedTime(p.State, p.Time), p.State.Clip.Length, p.State.IsLooping, p.State.Speed);

    private static float NormalizedTime(AnimatorState state, float time)
    {
        var length = state.Clip.Length;
        if (length <= 0f)
        {
            return state.IsLooping ? 0f : 1f;
        }

        return time / length;
    }

    private static float SampleTime(AnimatorState state, float time)
    {
        var length = state.Clip.Length;
        if (length <= 0f)
        {
            return 0f;
        }

        return state.IsLooping ? time % length : MathF.Min(time, length);
    }

    private void Advance(Playback p, float seconds)
    {
        var state = p.State!;
        p.PreviousTime = p.Time;
        p.Time += seconds * state.Speed;
        if (p.Time > p.EventCursor)
        {
            var from = p.EventCursor;
            p.EventCursor = p.Time;
            FireEvents(state, from, p.Time);
        }
    }

    private void FireEvents(AnimatorState state, float from, float to)
    {
        var clip = state.Clip;
        var events = clip.Events;
        if (events.Count == 0)
        {
            return;
        }

        var version = _version;
        var length = clip.Length;
        var firstPass = 0;
        var lastPass = 0;
        if (state.IsLooping && length > 0f)
        {
            firstPass = (int)MathF.Floor(MathF.Max(from, 0f) / length);
            lastPass = (int)MathF.Floor(to / length);
        }

        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var at = events[i].Time + (pass * length);
                if (at > from && at <= to)
                {
                    Deliver(events[i].Name);
                    if (version != _version)
                    {
                        // A receiver switched the state; the rest of this clip no longer plays.
                        return;
                    }
                }
            }
        }
    }

    private void Deliver(string name)
    {
        _receivers.Clear();
        Node.GetComponents(_receivers);
        for (var i = 0; i < _receivers.Count; i++)
        {
            try
            {
                _receivers[i].OnAnimationEvent(name);
            }
            catch (Exception e)
            {
                Log.Error($"Animation event '{name}' on '{Node}' failed", e);
            }
        }
    }

    private void FollowTransitions()
    {
        var current = _current.State!;
        var transitions = _controller!.Transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.From == null ? t.To == current.Name : t.From != current.Name)
            {
                continue;
            }

            if ((t.Conditions.Count == 0 && !t.HasExitTime) || (t.HasExitTime && !ReachedExit(t.ExitTime)) || !ConditionsHold(t))
            {
                continue;
            }

            var target = _controller.GetState(t.To);
            if (target == null)
            {
                continue;
            }

            ConsumeTriggers(t);
            StartTransition(target, t.Duration);
            return;
        }
    }

    private bool ReachedExit(float exitTime)
    {
        var state = _current.State!;
        var now = NormalizedTime(state, _current.Time);
        if (!state.IsLooping || state.Clip.Length <= 0f)
        {
            return now >= exitTime;
        }

        // A looping state passes its exit time once every pass.
        var before = NormalizedTime(state, _current.PreviousTime);
        return MathF.Floor(now - exitTime) > MathF.Floor(before - exitTime);
    }

    private bool ConditionsHold(AnimatorTransition t)
    {
        // By index: a foreach over the read-only list would box its enumerator on every check of every animator.
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            var v = _parameters.GetValueOrDefault(c.Parameter);
            var holds = c.Mode switch
            {
                AnimatorConditionMode.If => v != 0f,
                AnimatorConditionMode.IfNot => v == 0f,
                AnimatorConditionMode.Greater => v > c.Threshold,
                AnimatorConditionMode.Less => v < c.Threshold,
                AnimatorConditionMode.Equals => v == c.Threshold,
                AnimatorConditionMode.NotEqual => v != c.Threshold,
                _ => false,
            };
            if (!holds)
            {
                return false;
            }
        }

        return true;
    }

    private void ConsumeTriggers(AnimatorTransition t)
    {
        foreach (var c in t.Conditions)
        {
            if (_controller!.Parameters.TryGetValue(c.Parameter, out var p) && p.Type == AnimatorParameterType.Trigger)
            {
                _parameters[c.Parameter] = 0f;
            }
        }
    }

    private void StartTransition(AnimatorState target, float seconds)
    {
        if (seconds <= 0f || _current.State == null)
        {
            IsInTransition = false;
            Enter(_current, target, 0f);
            return;
        }

        if (IsInTransition)
        {
            // A new fade starts from the state that was being faded into.
            (_current, _next) = (_next, _current);
        }

        Enter(_next, target, 0f);
        IsInTransition = true;
        _fadeDuration = seconds;
        _fadeElapsed = 0f;
    }

    private void ShowPose()
    {
        ShowPose(_current, 1f);
        if (IsInTransition)
        {
            ShowPose(_next, Math.Clamp(_fadeElapsed / _fadeDuration, 0f, 1f));
        }
    }

    private void ShowPose(Playback p, float weight)
    {
        var clip = p.State!.Clip;
        var bindings = p.Bindings ??= Bind(clip);
        var time = SampleTime(p.State, p.Time);
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count && i < bindings.Length; i++)
        {
            var node = bindings[i];
            if (node is { IsDestroyed: false })
            {
                clip.ApplyTrack(tracks[i], node, time, weight);
            }
        }
    }

    private void Enter(Playback p, AnimatorState state, float time)
    {
        _version++;
        p.State = state;
        p.Time = time;
        p.PreviousTime = time;
        p.EventCursor = time + StartCursor;
        p.Bindings = null;
    }

    private Node?[] Bind(AnimationClip clip)
    {
        if (_bindings.TryGetValue(clip, out var found) && found.Length == clip.Tracks.Count)
        {
            return found;
        }

        var nodes = new Node?[clip.Tracks.Count];
        for (var i = 0; i < nodes.Length; i++)
        {
            var path = clip.Tracks[i].Path;
            nodes[i] = path.Length == 0 ? Node : Node.Find(path);
        }

        _bindings[clip] = nodes;
        return nodes;
    }

    private AnimatorState? FindState(string name)
    {
        var state = _controller?.GetState(name);
        if (state == null)
        {
            Log.Warning($"Animator on '{Node}' has no state '{name}'");
        }

        return state;
    }

    private void Set(string name, float value)
    {
        // One lookup, not two: roles set their speed on every tick.
        ref var slot = ref CollectionsMarshal.GetValueRefOrNullRef(_parameters, name);
        if (Unsafe.IsNullRef(ref slot))
        {
            Log.Warning($"Animator on '{Node}' has no parameter '{name}'");
            return;
        }

        slot = value;
    }

    private float Get(string name) => _parameters.GetValueOrDefault(name);

    /// <summary>One state being played: its clip time, the time up to which its events were fired, its nodes.</summary>
    private sealed class Playback
    {
        public AnimatorState? State;
        public float Time;
        public float PreviousTime;
        public float EventCursor;
        public Node?[]? Bindings;

        public void Clear()
        {
            State = null;
            Time = 0f;
            PreviousTime = 0f;
            EventCursor = 0f;
            Bindings = null;
        }
    }
}
