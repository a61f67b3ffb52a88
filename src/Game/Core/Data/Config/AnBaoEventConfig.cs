/*
 * Carries one incident as init-only values, with the choices in options and a separate dialog in
 * timeOut.
 */
namespace Quadrangle.Game.Core.Data;

/// <summary>A security incident: its strength, cool-down, intruder and choices.</summary>
public sealed record AnBaoEventConfig
{
    public int id { get; init; }

    public string? name { get; init; }

    public string? des { get; init; }

    public float cdTime { get; init; }

    public float needAbility { get; init; }

    public string? selectDes { get; init; }

    public int badRoleActionID { get; init; }

    public string? badRoleObj { get; init; }

    /// <summary>
    /// Record equality compares this array by reference, so equal choices in separate arrays make
    /// two records unequal.
    /// </summary>
    public AnBaoEventSelectDialogConfig[]? options { get; init; }

    public SpecialDialogConfig? timeOut { get; init; }
}
