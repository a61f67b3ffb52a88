namespace Quadrangle.Game.Core.App.Audio;

/// <summary>
/// The game's music tracks and sound effects with their ranges, and the resource paths their clips are
/// registered under. Work sounds carry about one room; only one of a kind plays per room so a busy room does
/// not stack the same loop.
/// </summary>
public static class AudioCatalogue
{
    public const string MusicFolder = "Audio/Music/";
    public const string SoundFolder = "Audio/Sound/";

    /// <summary>The range of a sound made at a piece of furniture.</summary>
    private const float RoomRange = 60f;

    /// <summary>Within this distance a second source of the same work sound is refused: about one room.</summary>
    private const float OneARoom = 8f;

    /// <summary>The range of the sounds of the campus grounds: sport, vehicles.</summary>
    private const float GroundsRange = 120f;

    /// <summary>The interface's own sounds play flat, so their range never matters.</summary>
    private const float InterfaceRange = 500f;

    public static IReadOnlyList<MusicDomain> Music { get; } =
    [
        Track(MusicName.BaiTian1),
        Track(MusicName.BaiTian2),
        Track(MusicName.HeiYe),
    ];

    public static IReadOnlyList<SoundDomain> Sounds { get; } =
    [
        Sound(SoundName.QieCai, RoomRange, OneARoom),
        Sound(SoundName.ShuaYa, RoomRange, OneARoom),
        Sound(SoundName.HuaXue, RoomRange, OneARoom),
        Sound(SoundName.ChiFan, RoomRange, OneARoom),
        Sound(SoundName.ChangGe, RoomRange, OneARoom),
        Sound(SoundName.TanGangQin, RoomRange, OneARoom),
        Sound(SoundName.QiaoJianPan, RoomRange, OneARoom),
        Sound(SoundName.YouZha, RoomRange, OneARoom),
        Sound(SoundName.XiShou, RoomRange, OneARoom),
        Sound(SoundName.XiZao, RoomRange, OneARoom),
        Sound(SoundName.XiYiJi, RoomRange, OneARoom),
        Sound(SoundName.ChaoCai, RoomRange, OneARoom),
        Sound(SoundName.HuaHua, RoomRange, OneARoom),
        Sound(SoundName.ShuiJiao, RoomRange, OneARoom),
        Sound(SoundName.FanShu, RoomRange, OneARoom),
        Sound(SoundName.DunCeSuo, RoomRange, OneARoom),
        Sound(SoundName.ChuanQi, RoomRange, OneARoom),
        Sound(SoundName.DianHua, RoomRange, OneARoom),
        Sound(SoundName.PaiQiu, GroundsRange, OneARoom),
        Sound(SoundName.JinQiu, GroundsRange, 0f),
        Sound(SoundName.YongLi, GroundsRange, OneARoom),
        Sound(SoundName.ZhiShengJi, GroundsRange, 0f),
        Sound(SoundName.ChaoPaoQiBu, GroundsRange, 0f),
        Sound(SoundName.PiaoYiShaChe, GroundsRange, 0f),
        Sound(SoundName.LingQuJiangLi, InterfaceRange, 0f),
        Sound(SoundName.ShouYiHao, InterfaceRange, 0f),
        Sound(SoundName.ShouYiCha, InterfaceRange, 0f),
    ];

    public static string MusicPath(MusicName name) => MusicFolder + name;

    public static string SoundPath(SoundName name) => SoundFolder + name;

    private static MusicDomain Track(MusicName name) => new(name, MusicPath(name));

    private static SoundDomain Sound(SoundName name, float maxDistance, float onlyOneDistance) =>
        new(name, maxDistance, onlyOneDistance, SoundPath(name));
}
