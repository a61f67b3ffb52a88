namespace Quadrangle.Engine.Animation;

/// <summary>A named state of a controller: the clip it plays, its own speed and whether it loops.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
        IsLooping = clip.IsLooping;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    public float Speed { get; set; } = 1f;

    public bool IsLooping { get; set; }
}
