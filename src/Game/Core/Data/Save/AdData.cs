namespace Quadrangle.Game.Core.Data;

/// <summary>One advert placement's counts for the day in <see cref="lastOpenDate"/>.</summary>
public sealed class AdData
{
    /// <summary>Short date of the day counted (see <see cref="SaveDates"/>).</summary>
    public string lastOpenDate = "";

    public int playAdCount;

    public int refuseAdCount;
}
