using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.Ui.Manage;

/// <summary>A row of the build list: a building kind, its copies built and on the campus, and the price of the next copy.</summary>
public sealed record NewBuidldingDomain(BuildingID id, string name, string des)
{
    public int builtNum { get; set; }

    public int builtMax { get; set; }

    public float cost { get; set; }

    public bool IsComplete => builtNum >= builtMax;
}
