using Quadrangle.Engine.Rendering;

namespace Quadrangle.Game.Progression.Offline;

/// <summary>The captions of the offline pop-up's bonus line: the multiplier offered by a video, its picture and its caption.</summary>
public sealed record OfflineProfitDomain
{
    public string leftMoney { get; init; } = "";

    public string earnMoney { get; init; } = "";

    /// <summary>Text key of the video button's caption.</summary>
    public string tribleProfit { get; init; } = "";

    /// <summary>Text key of the bonus line's caption.</summary>
    public string iconDesc { get; init; } = "";

    public Sprite? icon { get; init; }

    /// <summary>Shown as it stands beside the bonus picture.</summary>
    public string iconAdd { get; init; } = "";

    public string maxHour { get; init; } = "";

    public string leaveTime { get; init; } = "";
}
