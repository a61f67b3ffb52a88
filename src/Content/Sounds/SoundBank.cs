using Quadrangle.Engine.Audio;

namespace Quadrangle.Content.Sounds;

/// <summary>Builds the game's sound effects and music loops by name, the same samples every time, keeping each once built.</summary>
public sealed class SoundBank
{
    public const int SampleRate = 22050;

    /// <summary>Every effect is brought to this short-term loudness, in dB below full scale.</summary>
    public const float EffectLoudnessDb = -20f;

    /// <summary>Music sits a little under the effects so that they read over it.</summary>
    public const float MusicLoudnessDb = -23f;

    /// <summary>No sample reaches past this, 1 dB below full scale.</summary>
    public const float PeakCeiling = 0.891f;

    private const float OneShotFadeIn = 0.002f;
    private const float OneShotFadeOut = 0.03f;

    private static readonly SoundRecipe[] Recipes =
    [
        new("QieCai", 1.2f, true, SoundKind.Effect, ActivitySounds.Chopping),
        new("ShuaYa", 1.2f, true, SoundKind.Effect, ActivitySounds.BrushingTeeth),
        new("HuaXue", 1.5f, true, SoundKind.Effect, ActivitySounds.Chemistry),
        new("ChiFan", 1.5f, true, SoundKind.Effect, ActivitySounds.Eating),
        new("ChangGe", 2.4f, true, SoundKind.Effect, ActivitySounds.Singing),
        new("TanGangQin", 2.4f, true, SoundKind.Effect, ActivitySounds.Piano),
        new("QiaoJianPan", 1.5f, true, SoundKind.Effect, ActivitySounds.Typing),
        new("YouZha", 1.5f, true, SoundKind.Effect, ActivitySounds.DeepFrying),
        new("XiShou", 1.5f, true, SoundKind.Effect, ActivitySounds.HandWashing),
        new("XiZao", 1.5f, true, SoundKind.Effect, ActivitySounds.Shower),
        new("XiYiJi", 2f, true, SoundKind.Effect, ActivitySounds.WashingMachine),
        new("ChaoCai", 1.5f, true, SoundKind.Effect, ActivitySounds.StirFrying),
        new("HuaHua", 1.5f, true, SoundKind.Effect, ActivitySounds.Drawing),
        new("ShuiJiao", 3.2f, true, SoundKind.Effect, ActivitySounds.Sleeping),
        new("FanShu", 1.5f, true, SoundKind.Effect, ActivitySounds.PageTurning),
        new("DunCeSuo", 1.5f, false, SoundKind.Effect, EventSounds.ToiletFlush),
        new("ChuanQi", 1.2f, true, SoundKind.Effect, EventSounds.Panting),
        new("DianHua", 2f, true, SoundKind.Effect, EventSounds.Phone),
        new("PaiQiu", 1.5f, true, SoundKind.Effect, EventSounds.Volleyball),
        new("JinQiu", 1.5f, false, SoundKind.Effect, EventSounds.Goal),
        new("YongLi", 1.6f, true, SoundKind.Effect, EventSounds.Effort),
        new("ZhiShengJi", 1f, true, SoundKind.Effect, EventSounds.Helicopter),
        new("ChaoPaoQiBu", 1.6f, false, SoundKind.Effect, EventSounds.CarLaunch),
        new("PiaoYiShaChe", 1.4f, false, SoundKind.Effect, EventSounds.DriftBrake),
        new("LingQuJiangLi", 1.2f, false, SoundKind.Effect, EventSounds.Reward),
        new("ShouYiHao", 0.8f, false, SoundKind.Effect, EventSounds.Coins),
        new("ShouYiCha", 0.6f, false, SoundKind.Effect, EventSounds.Refusal),
        new("BaiTian1", MusicTracks.DayOneScore.Seconds(MusicTracks.DayOneBars), true, SoundKind.Music, MusicTracks.DayOne),
        new("BaiTian2", MusicTracks.DayTwoScore.Seconds(MusicTracks.DayTwoBars), true, SoundKind.Music, MusicTracks.DayTwo),
        new("HeiYe", MusicTracks.NightScore.Seconds(MusicTracks.NightBars), true, SoundKind.Music, MusicTracks.Night),
        new("click", 0.12f, false, SoundKind.Interface, InterfaceSounds.Click),
    ];

    private static readonly string[] SoundNameList = NamesOf(SoundKind.Effect);
    private static readonly string[] MusicNameList = NamesOf(SoundKind.Music);
    private static readonly string[] InterfaceNameList = NamesOf(SoundKind.Interface);

    private readonly Dictionary<string, AudioClip> _built = new(StringComparer.Ordinal);
    private readonly Lock _gate = new();

    /// <summary>The sound effects' names, in the order of the game's sound list.</summary>
    public static IReadOnlyList<string> SoundNames => SoundNameList;

    /// <summary>The music tracks' names: the two day tracks, then the night.</summary>
    public static IReadOnlyList<string> MusicNames => MusicNameList;

    /// <summary>The interface's sounds, all of the "General" group.</summary>
    public static IReadOnlyList<string> InterfaceNames => InterfaceNameList;

    public static bool Contains(string name) => IndexOf(name) >= 0;

    /// <summary>Whether the clip is made to repeat seamlessly rather than to play once.</summary>
    public static bool IsLoop(string name) => Recipe(name).Loop;

    /// <summary>The clip of that name, built the first time it is asked for.</summary>
    public AudioClip Get(string name)
    {
        lock (_gate)
        {
            if (!_built.TryGetValue(name, out var clip))
            {
                clip = Build(name);
                _built.Add(name, clip);
            }

            return clip;
        }
    }

    /// <summary>
    /// Builds the clip ahead of its first load, outside the lock, so that a thread warming the bank never holds up
    /// a frame that asks for another sound meanwhile.
    /// </summary>
    public void Prepare(string name)
    {
        lock (_gate)
        {
            if (_built.ContainsKey(name))
            {
                return;
            }
        }

        var clip = Build(name);
        lock (_gate)
        {
            _built.TryAdd(name, clip);
        }
    }

    /// <summary>Builds a fresh clip of that name, ready to play: without offset, at its loudness, under the ceiling.</summary>
    public static AudioClip Build(string name)
    {
        var recipe = Recipe(name);
        var canvas = new Canvas(recipe.Seconds, SampleRate, recipe.Loop);
        recipe.Draw(canvas);
        Loudness.RemoveDc(canvas.Samples);
        if (!recipe.Loop)
        {
            canvas.FadeEdges(OneShotFadeIn, OneShotFadeOut);
        }

        Loudness.Normalise(canvas.Samples, SampleRate, recipe.Music ? MusicLoudnessDb : EffectLoudnessDb, PeakCeiling);
        return new AudioClip(name, SampleRate, canvas.Samples);
    }

    private static SoundRecipe Recipe(string name)
    {
        var index = IndexOf(name);
        return index >= 0 ? Recipes[index] : throw new KeyNotFoundException($"No sound or music is called \"{name}\".");
    }

    private static int IndexOf(string name)
    {
        for (var i = 0; i < Recipes.Length; i++)
        {
            if (string.Equals(Recipes[i].Name, name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    private static string[] NamesOf(SoundKind kind)
    {
        var names = new List<string>();
        foreach (var recipe in Recipes)
        {
            if (recipe.Kind == kind)
            {
                names.Add(recipe.Name);
            }
        }

        return [.. names];
    }
}
