using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Characters.Students;

/// <summary>What a running bad special event tells the students it holds: where it happens, in which building, who takes part and what each does.</summary>
public interface IStudentSpecialSpot
{
    /// <summary>The spot the students gather round.</summary>
    Node HannpenPoint { get; }

    Building Building { get; }

    /// <summary>The students taking part, in the order they stand round the spot.</summary>
    IReadOnlyList<Role> TargetRoles { get; }

    /// <summary>The action of each taking part, by place; the first for places beyond the list.</summary>
    IReadOnlyList<ActionConfig> ActionConfigs { get; }
}
