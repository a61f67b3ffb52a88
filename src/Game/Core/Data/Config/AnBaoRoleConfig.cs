/*
 * Holds one row of the anBaoRoleConfig table, which the JSON reader fills by exact, case-sensitive
 * property name and the manager keys by id cast to AnBaoID; renaming a property without its JSON
 * key leaves it at its default.
 */
namespace Quadrangle.Game.Core.Data;

/// <summary>A guard (AnBao) kind: strength, rest, skill, prices and animations.</summary>
public sealed record AnBaoRoleConfig
{
    public int id { get; init; }

    public string? name { get; init; }

    public string? roleDes { get; init; }

    public float ability1 { get; init; }

    public float ability1Add { get; init; }

    public float ability2 { get; init; }

    public float ability2Add { get; init; }

    public int skillType { get; init; }

    public string? skillDes { get; init; }

    public float skillValue { get; init; }

    public float unlockCost { get; init; }

    public float lvUpCost { get; init; }

    public float lvUpCostAdd { get; init; }

    public int idleActionId { get; init; }

    public int attackActionId { get; init; }
}
