using System.Numerics;
using Quadrangle.Engine.Audio;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Tests.Audio;

public sealed class AudioTests : EngineTest
{
    private const float Dt = 0.1f;

    private readonly SilentAudioBackend _device = new();
    private readonly AudioClip _halfSecond = new("tick", 1000, new float[500]);

    public AudioTests()
    {
        SceneManager.Register(1, "Campus", _ => { });
        SceneManager.Load(1, LoadMode.Single);
        AudioSystem.Backend = _device;
    }

    private static AudioSource Source(AudioClip clip, string group, Vector3 at = default)
    {
        var source = new Node("Speaker") { LocalPosition = at }.AddComponent<AudioSource>();
        source.Clip = clip;
        source.MixerGroup = AudioSystem.Mixer.FindGroup(group);
        return source;
    }

    private float Heard(AudioSource source)
    {
        // The device's only voice is the source's clip in these tests.
        for (var voice = 0; voice < 64; voice++)
        {
            if (_device.ClipOf(voice) == source.Clip)
            {
                return _device.VolumeOf(voice);
            }
        }

        return -1f;
    }

    [Fact]
    public void A_clip_plays_for_its_length_in_frames_while_a_loop_goes_on()
    {
        var once = Source(_halfSecond, AudioMixer.SoundGroup);
        var loop = Source(new AudioClip("music", 1000, new float[100]), AudioMixer.MusicGroup);
        loop.Loop = true;
        once.Play();
        loop.Play();

        Frames(4, Dt);
        Assert.True(once.IsPlaying);
        Frames(2, Dt);
        Assert.False(once.IsPlaying);
        Assert.True(loop.IsPlaying);
        Assert.Equal(1, _device.ActiveVoices);
        Assert.Equal(1, AudioSystem.PlayingCount);
    }

    [Fact]
    public void Mixer_parameters_and_the_listener_volume_reach_the_device_each_frame()
    {
        var music = Source(_halfSecond, AudioMixer.MusicGroup);
        music.Loop = true;
        music.Volume = 0.5f;
        music.Play();
        Assert.Equal(0.5f, Heard(music), 3);

        Assert.True(AudioSystem.Mixer.SetFloat(AudioMixer.MusicVolume, -100f));
        Frames(1, Dt);
        Assert.Equal(0f, Heard(music));
        AudioSystem.Mixer.GetFloat(AudioMixer.MusicVolume, out var db);
        Assert.Equal(AudioMixer.SilentDecibels, db);

        AudioSystem.Mixer.SetFloat(AudioMixer.MusicVolume, -6.0206f);
        Frames(1, Dt);
        Assert.Equal(0.25f, Heard(music), 3);

        AudioListener.Volume = 0f;
        Frames(1, Dt);
        Assert.Equal(0f, Heard(music));
        AudioListener.Volume = 1f;
        AudioSystem.Mixer.SetFloat(AudioMixer.MusicVolume, 0f);
        AudioSystem.Mixer.SetFloat(AudioMixer.SoundVolume, -80f);
        Frames(1, Dt);
        Assert.Equal(0.5f, Heard(music), 3);
        Assert.False(AudioSystem.Mixer.SetFloat("MasterVolume", 0f));
    }

    [Theory]
    [InlineData(0.5f, 1f, 1f)]
    [InlineData(6f, 1f, 0.5f)]
    [InlineData(11f, 1f, 0f)]
    [InlineData(40f, 1f, 0f)]
    [InlineData(6f, 0.5f, 0.75f)]
    [InlineData(40f, 0f, 1f)]
    public void A_positional_source_falls_with_its_distance_from_the_listener(float distance, float blend, float expected)
    {
        new Node("Camera").AddComponent<AudioListener>();
        var source = Source(_halfSecond, AudioMixer.SoundGroup, new Vector3(0f, 0f, distance));
        source.SpatialBlend = blend;
        source.MaxDistance = 11f;
        source.Loop = true;
        source.Play();

        Frames(1, Dt);
        Assert.Equal(expected, Heard(source), 3);
    }

    [Fact]
    public void Pause_holds_the_clip_silent_and_unpause_lets_it_finish()
    {
        var source = Source(_halfSecond, AudioMixer.SoundGroup);
        source.Play();
        Frames(2, Dt);
        source.Pause();
        Frames(20, Dt);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, Heard(source));

        source.UnPause();
        Frames(2, Dt);
        Assert.True(source.IsPlaying);
        Assert.Equal(1f, Heard(source));
        Frames(2, Dt);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_play_beside_the_clip_and_stop_disable_and_reset_silence_everything()
    {
        var source = Source(_halfSecond, AudioMixer.SoundGroup);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(new AudioClip("coin", 1000, new float[2000]), 0.5f);
        source.PlayOneShot(_halfSecond);
        Assert.Equal(3, _device.ActiveVoices);

        source.Stop();
        Assert.Equal(0, _device.ActiveVoices);
        Assert.False(source.IsPlaying);

        source.Play();
        source.PlayOneShot(_halfSecond);
        source.Node.SetActive(false);
        Assert.Equal(0, _device.ActiveVoices);

        source.Node.SetActive(true);
        source.Play();
        Runtime.Reset();
        Assert.Equal(0, _device.ActiveVoices);
        Assert.IsType<SilentAudioBackend>(AudioSystem.Backend);
        Assert.NotSame(_device, AudioSystem.Backend);
    }
}
