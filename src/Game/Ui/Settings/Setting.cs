using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Storage;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.App.Audio;
using Quadrangle.Game.Core.Data.Text;

namespace Quadrangle.Game.Ui.Settings;

/// <summary>
/// The settings pop-up: the music and sound-effect switches. A switch acts on the mixer at once and, once the
/// pop-up has read the stored switches, is written to the preferences.
/// </summary>
public sealed class Setting : Component
{
    private const int On = 1;
    private const int Off = 0;

    private bool _isMusicOn;
    private bool _isSoundOn;
    private bool _isStart;

    /// <summary>Text keys of the title, the music caption and the sound caption.</summary>
    public string sheZhiStr { get; set; } = "";

    public string yinYueStr { get; set; } = "";

    public string yinXiaoStr { get; set; } = "";

    public Label? sheZhiText { get; set; }

    public Label? yinYueText { get; set; }

    public Label? yinXiaoText { get; set; }

    public Toggle? MusicToggle { get; set; }

    public Toggle? SoundToggle { get; set; }

    /// <summary>True once the stored switches were read and shown.</summary>
    public bool IsStarted => _isStart;

    public void OnMusicToggle(bool isOn)
    {
        _isMusicOn = isOn;
        AudioManager.SetMusicSetting(isOn);
        Store(AudioManager.MusicOnKey, isOn);
    }

    public void OnSoundToggle(bool isOn)
    {
        _isSoundOn = isOn;
        AudioManager.SetSoundSetting(isOn);
        Store(AudioManager.SoundOnKey, isOn);
    }

    public void Close()
    {
        var popup = Node.GetComponent<Popup>();
        if (popup != null)
        {
            Popups.Hide(popup);
        }
    }

    /// <summary>
    /// Runs when the pop-up is made, which the pop-up manager does ahead of use. Setting the toggles may call the
    /// handlers; they write nothing yet, so reading the stored switches never rewrites them.
    /// </summary>
    protected override void Awake()
    {
        var text = TextManager.instance;
        sheZhiText?.Text = text.GetString(sheZhiStr);
        yinYueText?.Text = text.GetString(yinYueStr);
        yinXiaoText?.Text = text.GetString(yinXiaoStr);
        _isMusicOn = AudioManager.IsSwitchOn(AudioManager.MusicOnKey);
        _isSoundOn = AudioManager.IsSwitchOn(AudioManager.SoundOnKey);
        MusicToggle?.IsOn = _isMusicOn;
        OnMusicToggle(_isMusicOn);
        SoundToggle?.IsOn = _isSoundOn;
        OnSoundToggle(_isSoundOn);
        _isStart = true;
    }

    private void Store(string key, bool isOn)
    {
        if (_isStart)
        {
            DataStore.Preferences.SetInt(key, isOn ? On : Off);
        }
    }
}
