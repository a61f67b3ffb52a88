namespace Quadrangle.Game.Core.App.Audio;

/// <summary>The background music tracks: two for the day (BaiTian) and one for the night (HeiYe).</summary>
public enum MusicName
{
    BaiTian1 = 0,
    BaiTian2 = 1,
    HeiYe = 2,
}
