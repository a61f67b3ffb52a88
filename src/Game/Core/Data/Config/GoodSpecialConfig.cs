namespace Quadrangle.Game.Core.Data;

/// <summary>A good campus event: where and when it happens and its dialogs.</summary>
public sealed record GoodSpecialConfig
{
    public int id { get; init; }

    public int[]? buildingIds { get; init; }

    public int conditionType { get; init; }

    public int[]? conditionRange { get; init; }

    public SpecialDialogConfig? normal { get; init; }

    public SpecialDialogConfig? handle { get; init; }

    public SpecialDialogConfig[]? success { get; init; }

    public SpecialDialogConfig[]? fail { get; init; }
}
