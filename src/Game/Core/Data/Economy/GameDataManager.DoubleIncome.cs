namespace Quadrangle.Game.Core.Data;

// Seconds of double income, kept per campus.
public sealed partial class GameDataManager
{
    public int GetDoubleIncomeTime() => GetMapData().doubleIncomeTime;

    /// <summary>Adds seconds to the current campus, without a cap, and returns its new seconds.</summary>
    public int AddDoubleIncomeTime(int time) => GetMapData().doubleIncomeTime += time;

    public int SetDoubleIncomeTime(int time) => GetMapData().doubleIncomeTime = time;

    /// <summary>Takes seconds off every campus, leaving 0 where fewer were left (an unset -1 included); returns the current campus's seconds.</summary>
    public int ReduceDoubleIncomeTime(int reduceTime)
    {
        foreach (var map in _data.maps)
        {
            map.doubleIncomeTime = reduceTime < map.doubleIncomeTime ? map.doubleIncomeTime - reduceTime : 0;
        }

        return GetMapData().doubleIncomeTime;
    }
}
