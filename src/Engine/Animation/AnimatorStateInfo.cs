namespace Quadrangle.Engine.Animation;

/// <summary>
/// Where an animator stands in a state. <see cref="NormalizedTime"/> counts passes: 0.5 is half of the first,
/// 1 the end of the first, and a looping state keeps counting past 1.
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool IsLooping, float Speed)
{
    public bool IsName(string name) => Name == name;
}
