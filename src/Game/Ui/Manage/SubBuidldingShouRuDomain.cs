using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.Ui.Manage;

/// <summary>A row of building income (ShouRu): the kind, its opening hours, its hourly earnings and its levels out of the top.</summary>
public sealed record SubBuidldingShouRuDomain(BuildingID id, string name, string openTime)
{
    public float earn { get; set; }

    public int curLv { get; set; }

    public int maxLv { get; set; }
}
