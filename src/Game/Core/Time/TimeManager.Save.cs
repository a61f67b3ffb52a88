/*
 * Passes the clock's hour, away moment and away timers to the game data; the hour goes by current
 * campus, the moment without one.
 */
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.Core.Time;

// What the clock keeps in the save document.
public sealed partial class TimeManager
{
    private static void StoreHour(int hour) => GameDataManager.instance.SetOfflineHour(Global.curMapID, hour);

    /// <summary>
    /// Saves the game data as a whole, not just the hour, so callers store the moment first.
    /// </summary>
    private static void SaveHour() => GameDataManager.instance.SaveGame();

    private static string? StoredOfflineTime() => GameDataManager.instance.GetOfflineTime();

    private static void StoreOfflineTime(string moment) => GameDataManager.instance.SetOfflineTime(moment);

    /// <summary>
    /// CheckOffline raises a negative result to 0 before adding the hours away.
    /// </summary>
    private static int SavedHour() => GameDataManager.instance.GetOfflineHour(Global.curMapID);

    private static int GuideStep() => GameDataManager.instance.GetGuideStepId();

    private static void ReduceAwayTimers(int seconds)
    {
        var data = GameDataManager.instance;
        data.ReduceDoubleIncomeTime(seconds);
        data.ReduceAnBaoEventTimeLeft(seconds);
        data.ReduceAnBaoCdTime(seconds);
    }
}
