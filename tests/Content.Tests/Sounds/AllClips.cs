using Quadrangle.Content.Sounds;
using Quadrangle.Engine.Audio;

namespace Quadrangle.Content.Tests.Sounds;

/// <summary>Every clip of the bank, built once and shared by the tests that only read them.</summary>
public sealed class AllClips
{
    public AllClips()
    {
        foreach (var name in Names)
        {
            Clips[name] = Bank.Get(name);
        }
    }

    public static IEnumerable<string> Names => [.. SoundBank.SoundNames, .. SoundBank.MusicNames, .. SoundBank.InterfaceNames];

    public static TheoryData<string> NameData => [.. Names];

    public SoundBank Bank { get; } = new();

    public Dictionary<string, AudioClip> Clips { get; } = [];
}
