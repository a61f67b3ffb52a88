/*
 * Holds the synthesised sound bank to its names, repeatability, loudness, length and clean edges.
 * The AllClips fixture builds every clip once for the class, and its NameData feeds the theories,
 * so a name added to the bank is tested without a change here. SoundTest resets the engine around
 * each test and fails it if an error was logged. The loop test relies on Differences and Sq to
 * compare the join with the samples near it.
 */
using Quadrangle.Content.Sounds;

namespace Quadrangle.Content.Tests.Sounds;

/// <summary>
/// The clips are shared between the tests, so a test must only read their samples; writing to them
/// would change what later tests measure.
/// </summary>
public sealed class SoundBankTests(AllClips all) : SoundTest, IClassFixture<AllClips>
{
    private const float LoudnessTolerance = 0.5f;

    [Fact]
    public void The_bank_holds_the_games_27_sounds_and_3_tracks_by_their_names_in_order()
    {
        string[] sounds =
        [
            "QieCai", "ShuaYa", "HuaXue", "ChiFan", "ChangGe", "TanGangQin", "QiaoJianPan", "YouZha", "XiShou",
            "XiZao", "XiYiJi", "ChaoCai", "HuaHua", "ShuiJiao", "FanShu", "DunCeSuo", "ChuanQi", "DianHua", "PaiQiu",
            "JinQiu", "YongLi", "ZhiShengJi", "ChaoPaoQiBu", "PiaoYiShaChe", "LingQuJiangLi", "ShouYiHao", "ShouYiCha",
        ];
        // Order counts as well as spelling, so inserting or moving a name in the bank fails here.
        Assert.Equal(sounds, SoundBank.SoundNames);
        Assert.Equal(["BaiTian1", "BaiTian2", "HeiYe"], SoundBank.MusicNames);
        Assert.Equal(["click"], SoundBank.InterfaceNames);
    }

    [Theory]
    [MemberData(nameof(AllClips.NameData), MemberType = typeof(AllClips))]
    public void A_clip_is_the_same_samples_every_time_it_is_built(string name)
    {
        // Build makes a new clip, so equal samples prove that any noise in it is repeatable. Get
        // must instead hand back the one instance it already holds.
        var again = SoundBank.Build(name);
        Assert.Equal(all.Clips[name].Samples, again.Samples);
        Assert.Same(all.Clips[name], all.Bank.Get(name));
    }

    [Fact]
    public void An_unknown_name_is_refused_with_the_name_in_the_message()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => new SoundBank().Get("NoSuchSound"));
        Assert.Contains("NoSuchSound", error.Message, StringComparison.Ordinal);
        // Lookup is case-sensitive: "QieCai" is in the bank, "qiecai" is not.
        Assert.False(SoundBank.Contains("qiecai"));
    }

    [Theory]
    [MemberData(nameof(AllClips.NameData), MemberType = typeof(AllClips))]
    public void Every_clip_is_at_its_loudness_below_clipping_without_offset(string name)
    {
        var clip = all.Clips[name];
        var music = SoundBank.MusicNames.Contains(name);
        Assert.Equal(SoundBank.SampleRate, clip.SampleRate);
        Assert.All(clip.Samples, x => Assert.True(float.IsFinite(x)));
        // The lower bound catches a clip that is almost silent, the upper one a clip that passes
        // the peak ceiling.
        Assert.InRange(Loudness.Peak(clip.Samples), 0.1f, SoundBank.PeakCeiling);
        var target = music ? SoundBank.MusicLoudnessDb : SoundBank.EffectLoudnessDb;
        Assert.InRange(Loudness.Measure(clip.Samples, clip.SampleRate), target - LoudnessTolerance, target + LoudnessTolerance);
        Assert.InRange(Mean(clip.Samples), -1e-3, 1e-3);
        if (music)
        {
            Assert.InRange(clip.Length, 20f, 40f);
        }
        else if (SoundBank.InterfaceNames.Contains(name))
        {
            Assert.InRange(clip.Length, 0.05f, 0.3f);
        }
        else
        {
            Assert.InRange(clip.Length, 0.4f, SoundBank.IsLoop(name) ? 3.5f : 1.6f);
        }
    }

    [Theory]
    [MemberData(nameof(AllClips.NameData), MemberType = typeof(AllClips))]
    public void A_loop_joins_without_a_step_and_a_one_shot_starts_and_ends_in_silence(string name)
    {
        var s = all.Clips[name].Samples;
        if (!SoundBank.IsLoop(name))
        {
            Assert.InRange(MathF.Abs(s[0]), 0f, 1e-3f);
            Assert.InRange(MathF.Abs(s[^1]), 0f, 1e-3f);
            return;
        }

        // The join is measured against the samples around it, so noise and hits that straddle it pass, while
        // a cut-off tail shows as a step and a missing reverb tail or a restarted filter as a kink.
        var joined = new float[2 * JoinWindow];
        // The last 256 samples are followed by the first 256, as in playback, so the join lies
        // between joined[255] and joined[256].
        Array.Copy(s, s.Length - JoinWindow, joined, 0, JoinWindow);
        Array.Copy(s, 0, joined, JoinWindow, JoinWindow);
        for (var order = 1; order <= 2; order++)
        {
            var d = Differences(joined, order);
            // These are the differences that straddle the join. For order 1 both indexes are 255;
            // for order 2 they are 254 and 255, because each value spans three samples.
            var atJoin = MathF.Max(MathF.Abs(d[JoinWindow - order]), MathF.Abs(d[JoinWindow - 1]));
            double sum = 0;
            foreach (var x in d)
            {
                sum += Sq(x);
            }

            var local = (float)Math.Sqrt(sum / d.Length);
            // The limit is four times the root mean square of the differences in the window. The
            // small constant keeps a silent join from failing on rounding.
            Assert.True(atJoin <= (4f * local) + 1e-5f, $"{name}: difference of order {order} across the join is {atJoin} against {local} around it");
        }
    }

    private const int JoinWindow = 256;

    private static float[] Differences(float[] s, int order)
    {
        var d = s;
        // Each pass replaces the values by the gaps between neighbours and shortens the array by
        // one, so 512 samples give 511 and then 510 values. The input is left unchanged.
        for (var k = 0; k < order; k++)
        {
            var next = new float[d.Length - 1];
            for (var i = 0; i < next.Length; i++)
            {
                next[i] = d[i + 1] - d[i];
            }

            d = next;
        }

        return d;
    }

    private static double Mean(float[] s)
    {
        double sum = 0;
        foreach (var x in s)
        {
            sum += x;
        }

        return sum / s.Length;
    }

    /// <summary>
    /// Widening before the multiplication keeps the square from being rounded to float.
    /// </summary>
    private static double Sq(float x) => (double)x * x;
}
