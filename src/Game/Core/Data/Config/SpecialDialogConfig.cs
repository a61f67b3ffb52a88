namespace Quadrangle.Game.Core.Data;

/// <summary>The content of one dialog of a campus event.</summary>
public sealed record SpecialDialogConfig
{
    public string? title { get; init; }

    public int imageId { get; init; }

    public string? des { get; init; }

    public string[]? awardList { get; init; }

    public string? okBtnText { get; init; }

    public string? adBtnText { get; init; }
}
