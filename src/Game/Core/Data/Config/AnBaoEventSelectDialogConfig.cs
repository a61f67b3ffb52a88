namespace Quadrangle.Game.Core.Data;

/// <summary>One choice of a security incident with its outcome dialogs.</summary>
public sealed record AnBaoEventSelectDialogConfig
{
    public string? optionDes { get; init; }

    public SpecialDialogConfig[]? success { get; init; }

    public SpecialDialogConfig[]? fail { get; init; }
}
