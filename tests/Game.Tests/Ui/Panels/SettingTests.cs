/*
 * Checks how the settings pop-up carries the music and sound switches between the stored
 * preferences and the audio mixer. At start it reads the preferences without writing a missing key
 * back; later, a switch change writes its preference and moves its gain. MakeSetting wires the
 * switches while the node is inactive, so the component finds them in place when it starts.
 */
using Quadrangle.Engine.Audio;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Storage;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.App.Audio;
using Quadrangle.Game.Tests.Core.Data.Save;
using Quadrangle.Game.Ui.Settings;

namespace Quadrangle.Game.Tests.Ui.Panels;

/// <summary>The settings pop-up: what it reads at start, what it never rewrites, and what a switch does.</summary>
public sealed class SettingTests : SaveFolderTest
{
    private static float MusicGain => AudioManager.Mixer.FindGroup(AudioMixer.MusicGroup)!.Gain;

    private static float SoundGain => AudioManager.Mixer.FindGroup(AudioMixer.SoundGroup)!.Gain;

    [Fact]
    public void With_nothing_stored_both_switches_show_on_and_nothing_is_written()
    {
        var setting = MakeSetting();

        Assert.True(setting.IsStarted);
        Assert.True(setting.MusicToggle!.IsOn);
        Assert.True(setting.SoundToggle!.IsOn);
        Assert.False(DataStore.Preferences.HasKey(AudioManager.MusicOnKey));
        Assert.False(DataStore.Preferences.HasKey(AudioManager.SoundOnKey));
    }

    [Fact]
    public void A_stored_music_off_shows_the_switch_off_and_mutes_the_music_at_start()
    {
        DataStore.Preferences.SetInt(AudioManager.MusicOnKey, 0);
        // The mixer is switched on after the 0 is stored, so a gain of 0 can come just from the
        // panel's start.
        AudioManager.SetMusicSetting(true);

        var setting = MakeSetting();

        Assert.False(setting.MusicToggle!.IsOn);
        Assert.Equal(0f, MusicGain);
        // The fallback of -1 tells a missing key from a stored 0.
        Assert.Equal(0, DataStore.Preferences.GetInt(AudioManager.MusicOnKey, -1));
    }

    [Fact]
    public void Switching_sound_off_and_on_writes_the_preference_and_moves_the_mixer()
    {
        var setting = MakeSetting();

        setting.SoundToggle!.IsOn = false;
        Assert.Equal(0, DataStore.Preferences.GetInt(AudioManager.SoundOnKey, -1));
        Assert.Equal(0f, SoundGain);

        setting.SoundToggle.IsOn = true;
        Assert.Equal(1, DataStore.Preferences.GetInt(AudioManager.SoundOnKey, -1));
        Assert.Equal(1f, SoundGain);
        // The music key is still absent, so one switch does not write the other's preference.
        Assert.False(DataStore.Preferences.HasKey(AudioManager.MusicOnKey));
    }

    private static Setting MakeSetting()
    {
        var node = new Node("Setting");
        node.SetActive(false);
        node.AddComponent<RectTransform>();
        var setting = node.AddComponent<Setting>();
        setting.MusicToggle = UiFactory.Toggle("Music", node, "");
        setting.SoundToggle = UiFactory.Toggle("Sound", node, "");
        setting.MusicToggle.OnValueChanged.AddPersistentListener(setting.OnMusicToggle);
        setting.SoundToggle.OnValueChanged.AddPersistentListener(setting.OnSoundToggle);
        // Activation starts the component, which is why it comes after both toggles are set.
        node.SetActive(true);
        return setting;
    }
}
