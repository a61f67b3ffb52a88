using System.Numerics;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Animation;

/// <summary>
/// Keyed poses of named nodes below an animated node, interpolated between keys, with named events at given
/// times. Clips are built by code and shared: many animators may play one clip.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<TransformTrack> _tracks = [];
    private readonly List<AnimationEvent> _events = [];
    private float _length = -1f;

    // Animators ask for the length several times a frame each; keys are only added while the clip is built.
    private float _keyedLength = -1f;

    public AnimationClip(string name, bool isLooping = true)
    {
        Name = name;
        IsLooping = isLooping;
    }

    public string Name { get; }

    /// <summary>Whether a state of this clip starts again at its end; a state may override it.</summary>
    public bool IsLooping { get; set; }

    /// <summary>Eases in and out between keys instead of moving at an even pace.</summary>
    public bool SmoothKeys { get; set; } = true;

    /// <summary>Seconds of one pass: the last key or event, unless set longer.</summary>
    public float Length
    {
        get
        {
            if (_length >= 0f)
            {
                return _length;
            }

            if (_keyedLength >= 0f)
            {
                return _keyedLength;
            }

            var end = 0f;
            foreach (var track in _tracks)
            {
                end = MathF.Max(end, track.Length);
            }

            foreach (var e in _events)
            {
                end = MathF.Max(end, e.Time);
            }

            _keyedLength = end;
            return end;
        }

        set => _length = value;
    }

    public IReadOnlyList<TransformTrack> Tracks => _tracks;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimationClip Position(string path, float time, Vector3 value)
    {
        Track(path).AddPosition(time, value);
        _keyedLength = -1f;
        return this;
    }

    public AnimationClip Rotation(string path, float time, Quaternion value)
    {
        Track(path).AddRotation(time, value);
        _keyedLength = -1f;
        return this;
    }

    /// <summary>Keys a rotation given as (pitch, yaw, roll) in degrees.</summary>
    public AnimationClip Euler(string path, float time, Vector3 degrees) => Rotation(path, time, MathUtil.FromEulerDegrees(degrees));

    public AnimationClip Scale(string path, float time, Vector3 value)
    {
        Track(path).AddScale(time, value);
        _keyedLength = -1f;
        return this;
    }

    public AnimationClip Event(float time, string name)
    {
        var at = _events.Count;
        while (at > 0 && _events[at - 1].Time > time)
        {
            at--;
        }

        _events.Insert(at, new AnimationEvent(time, name));
        _keyedLength = -1f;
        return this;
    }

    /// <summary>Shows the pose at <paramref name="time"/> seconds on the nodes below <paramref name="root"/>, without an animator.</summary>
    public void SampleOnto(Node root, float time)
    {
        foreach (var track in _tracks)
        {
            var node = track.Path.Length == 0 ? root : root.Find(track.Path);
            if (node != null)
            {
                ApplyTrack(track, node, time, 1f);
            }
        }
    }

    /// <summary>Shows one track's pose on its node, blended over what the node shows by <paramref name="weight"/>.</summary>
    internal void ApplyTrack(TransformTrack track, Node node, float time, float weight)
    {
        if (track.HasPosition)
        {
            var p = track.SamplePosition(time, SmoothKeys);
            node.LocalPosition = weight >= 1f ? p : Vector3.Lerp(node.LocalPosition, p, weight);
        }

        if (track.HasRotation)
        {
            var r = track.SampleRotation(time, SmoothKeys);
            node.LocalRotation = weight >= 1f ? r : Quaternion.Slerp(node.LocalRotation, r, weight);
        }

        if (track.HasScale)
        {
            var s = track.SampleScale(time, SmoothKeys);
            node.LocalScale = weight >= 1f ? s : Vector3.Lerp(node.LocalScale, s, weight);
        }
    }

    private TransformTrack Track(string path)
    {
        foreach (var track in _tracks)
        {
            if (track.Path == path)
            {
                return track;
            }
        }

        var added = new TransformTrack(path);
        _tracks.Add(added);
        return added;
    }
}
