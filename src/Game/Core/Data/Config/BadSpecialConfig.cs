namespace Quadrangle.Game.Core.Data;

/// <summary>A bad campus event: the intruders it sends, where and when, and its dialogs.</summary>
public sealed record BadSpecialConfig
{
    public int id { get; init; }

    public int roleID { get; init; }

    public int roleCount { get; init; }

    public int[]? buildingIds { get; init; }

    public string? roleActions { get; init; }

    public int conditionType { get; init; }

    public int[]? conditionRange { get; init; }

    public SpecialDialogConfig? normal { get; init; }

    public SpecialDialogConfig? handle { get; init; }

    public SpecialDialogConfig[]? success { get; init; }

    public SpecialDialogConfig[]? fail { get; init; }
}
