/*
 * Runs the audio manager on silent clips registered in advance, so timing can be checked without
 * sound files. Music tests first build a main camera with a source beneath it, which the manager
 * looks for; sound tests let it create and pool its own sources. Time passes through Frames, and
 * the results are read from the sources, the pool counts and the gains of the mixer groups. The
 * on/off switches are stored preferences, which the manager reads at its start and again with each
 * sound.
 */
using System.Numerics;
using Quadrangle.Engine.Audio;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Storage;
using Quadrangle.Game.Core.App.Audio;

namespace Quadrangle.Game.Tests.Core.App;

/// <summary>Music on the camera's source with its fade, pooled sound sources, and the player's on/off switches.</summary>
public sealed class AudioManagerTests : CoreTest
{
    private const float SoundSeconds = 0.4f;

    /// <summary>
    /// At 100 samples a second, 1000 samples give ten seconds of music and 40 samples give 0.4
    /// seconds of sound. The clips must be registered before a test asks the manager to play one.
    /// </summary>
    public AudioManagerTests()
    {
        foreach (var music in AudioCatalogue.Music)
        {
            Assets.Register(music.ClipPath, new AudioClip(music.Name.ToString(), 100, new float[1000]));
        }

        foreach (var sound in AudioCatalogue.Sounds)
        {
            Assets.Register(sound.ClipPath, new AudioClip(sound.Name.ToString(), 100, new float[(int)(100 * SoundSeconds)]));
        }
    }

    [Fact]
    public void Music_plays_on_the_source_under_the_main_camera_and_ignores_the_track_already_playing()
    {
        var source = CameraWithSource();
        var audio = AudioManager.GetInstance();

        audio.PlayMusic(MusicName.BaiTian1, false);
        Assert.Same(source, audio.MusicSource);
        Assert.Equal("BaiTian1", source.Clip!.Name);
        Assert.Same(AudioManager.Mixer.FindGroup(AudioMixer.MusicGroup), source.MixerGroup);

        Frames(30);
        // The odd volume serves as a marker: a restart or a fade of the same track would move it
        // away from 0.5.
        source.Volume = 0.5f;
        audio.PlayMusic(MusicName.BaiTian1, true);
        audio.PlayMusic(MusicName.BaiTian1, false);
        Frames(30);

        Assert.Equal(0.5f, source.Volume);
        Assert.True(source.IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // as the clock asks, on every frame of its switch minutes
    public void A_fade_takes_the_old_track_down_and_the_new_one_up_over_five_seconds_each(bool askedEveryFrame)
    {
        var source = CameraWithSource();
        var audio = AudioManager.GetInstance();
        audio.PlayMusic(MusicName.BaiTian1, false);
        var switches = 0;
        // Runs frames one by one and counts changes of clip. When asked every frame, the request
        // comes before the frame, so it meets the fade at each stage of its progress.
        void Step(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                var before = source.Clip;
                if (askedEveryFrame)
                {
                    audio.PlayMusic(MusicName.HeiYe, true);
                }

                Frames(1);
                switches += source.Clip == before ? 0 : 1;
            }
        }

        audio.PlayMusic(MusicName.HeiYe, true);
        // 240 frames are four seconds, so a five-second fall from 1 has come down to about 0.2 and
        // the old clip is still on the source.
        Step(240);
        Assert.Equal("BaiTian1", source.Clip!.Name);
        Assert.InRange(source.Volume, 0.1f, 0.3f);

        // At six seconds the old track has reached 0 and the new one is about one second into its
        // rise, near 0.2 at most.
        Step(120);
        Assert.Equal("HeiYe", source.Clip!.Name);
        Assert.InRange(source.Volume, 0f, 0.2f);

        // At eleven seconds both halves are over. A single switch shows that repeated requests
        // neither restarted the fade nor swapped the clip again.
        Step(300);
        Assert.InRange(source.Volume, 0.99f, 1f);
        Assert.Equal(1, switches);
    }

    [Fact]
    public void Without_a_source_under_the_camera_music_does_nothing()
    {
        var audio = AudioManager.GetInstance();
        audio.PlayMusic(MusicName.HeiYe, true);
        audio.PlayMusic(MusicName.HeiYe, false);

        Assert.Null(audio.MusicSource);
    }

    /// <summary>
    /// The limit is eight units and the bound itself is allowed: 7.9 is refused, 8 plays.
    /// </summary>
    [Theory]
    [InlineData(3f, false)]
    [InlineData(7.9f, false)]
    [InlineData(8f, true)]
    [InlineData(20f, true)]
    public void A_second_work_sound_within_a_room_of_the_first_is_refused(float apart, bool plays)
    {
        var audio = AudioManager.GetInstance();
        var first = audio.PlaySound(SoundName.QieCai, At(0f, 0f), true, true);
        var second = audio.PlaySound(SoundName.QieCai, At(apart, 0f), true, true);

        Assert.NotNull(first);
        Assert.Equal(plays, second != null);
        // A refused sound must not hold a source, so the count stays at 1.
        Assert.Equal(plays ? 2 : 1, audio.InUseCount(SoundName.QieCai));

        // Other sounds and sounds without a limit are not held back.
        Assert.NotNull(audio.PlaySound(SoundName.XiZao, At(0f, 0f), true, true));
        Assert.NotNull(audio.PlaySound(SoundName.ShouYiHao, At(0f, 0f), false, false));
        Assert.NotNull(audio.PlaySound(SoundName.ShouYiHao, At(0f, 0f), false, false));
    }

    [Fact]
    public void A_source_is_prepared_for_its_sound_and_place()
    {
        var audio = AudioManager.GetInstance();
        var source = audio.PreLoadSound(SoundName.PaiQiu, At(4f, 6f), true, true)!;

        Assert.Equal("PaiQiu", source.Clip!.Name);
        Assert.True(source.Loop);
        Assert.Equal(1f, source.SpatialBlend);
        Assert.Equal(new Vector3(4f, 0f, 6f), source.Node.Position);
        Assert.Same(AudioManager.Mixer.FindGroup(AudioMixer.SoundGroup), source.MixerGroup);
        Assert.False(source.IsPlaying);

        // Without an owner there is no place to hear it from, so the source is not spatial. Names
        // count from 0, and the first source is still out of the pool, which makes this one number
        // 1.
        var flat = audio.PreLoadSound(SoundName.LingQuJiangLi, null, false, false)!;
        Assert.Equal(0f, flat.SpatialBlend);
        Assert.Equal("soundSource_1", flat.Node.Name);
    }

    [Fact]
    public void A_finished_sound_returns_to_the_pool_within_half_a_second_and_is_reused()
    {
        var audio = AudioManager.GetInstance();
        var first = audio.PlaySound(SoundName.ShouYiHao, null, false, false)!;

        // 20 frames are a third of a second, so the 0.4 second clip is still running.
        Frames(20, 1f / 60f);
        Assert.True(first.IsPlaying);
        Assert.Equal(0, audio.PooledCount);

        // The clip ends at 0.4 s; the next look at 0.5 s finds it done.
        Frames(20, 1f / 60f);
        Assert.Equal(1, audio.PooledCount);
        Assert.Equal(0, audio.InUseCount(SoundName.ShouYiHao));

        // A different sound gets the same source back, so the pool is shared between sounds and a
        // reused source must be set up afresh.
        var next = audio.PlaySound(SoundName.JinQiu, null, false, false);
        Assert.Same(first, next);
        Assert.Equal(0, audio.PooledCount);
    }

    [Fact]
    public void A_stopped_loop_returns_at_once_and_refused_sounds_are_ignored()
    {
        var audio = AudioManager.GetInstance();
        var loop = audio.PlaySound(SoundName.XiYiJi, null, true, true)!;
        // Two seconds are five lengths of the clip, so a source that still plays must be looping.
        Frames(120);
        Assert.True(loop.IsPlaying);

        audio.StopSound(loop);
        // Stopping twice must not pool the source twice; a count of 2 would let two sounds be
        // handed the same source.
        audio.StopSound(loop);
        audio.StopSound(null);
        audio.PlaySound(null);
        Frames(1);

        Assert.False(loop.IsPlaying);
        Assert.Equal(1, audio.PooledCount);
    }

    /// <summary>
    /// The value -1 stands for nothing stored, in which case both switches count as on. The other
    /// rows set one switch each way, to show that the two do not affect each other.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, true, true)]
    [InlineData(0, 1, false, true)]
    [InlineData(1, 0, true, false)]
    public void The_players_switches_hold_from_the_first_note(int musicOn, int soundOn, bool musicHeard, bool soundHeard)
    {
        if (musicOn >= 0)
        {
            // Stored before the first GetInstance, because the gains are checked right after the
            // manager starts, with no sound played.
            DataStore.Preferences.SetInt(AudioManager.MusicOnKey, musicOn);
            DataStore.Preferences.SetInt(AudioManager.SoundOnKey, soundOn);
        }

        AudioManager.GetInstance();

        Assert.True(AudioManager.IsInit);
        Assert.Equal(musicHeard, AudioManager.Mixer.FindGroup(AudioMixer.MusicGroup)!.Gain > 0f);
        Assert.Equal(soundHeard, AudioManager.Mixer.FindGroup(AudioMixer.SoundGroup)!.Gain > 0f);
    }

    [Fact]
    public void Every_sound_reapplies_the_sound_switch()
    {
        var audio = AudioManager.GetInstance();
        // This closes the group but stores no preference, so the next sound finds the switch still
        // on and opens the group again.
        AudioManager.SetSoundSetting(false);
        audio.PlaySound(SoundName.ShouYiHao, null, false, false);
        Assert.Equal(1f, AudioManager.Mixer.FindGroup(AudioMixer.SoundGroup)!.Gain);

        DataStore.Preferences.SetInt(AudioManager.SoundOnKey, 0);
        audio.PlaySound(SoundName.ShouYiHao, null, false, false);
        Assert.Equal(0f, AudioManager.Mixer.FindGroup(AudioMixer.SoundGroup)!.Gain);
    }

    /// <summary>
    /// The source sits on a child node of the main camera, which is where the manager looks for it.
    /// </summary>
    private static AudioSource CameraWithSource()
    {
        var camera = new Node("Main Camera");
        camera.AddComponent<Camera>().IsMain = true;
        return new Node("Music", camera).AddComponent<AudioSource>();
    }

    private static Node At(float x, float z) => new("owner") { LocalPosition = new Vector3(x, 0f, z) };
}
