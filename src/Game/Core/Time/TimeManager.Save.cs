using Quadrangle.Game.Core.App.Audio;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.Core.Time;

// What the clock keeps in the save document, and the managers it waits for.
public sealed partial class TimeManager
{
    /// <summary>
    /// The clock runs once the managers it works with are ready: the tables, the save, the audio and its own
    /// timetable.
    /// </summary>
    private static bool IsGameLoaded() =>
        GameConfigManager.IsInit && GameDataManager.IsInit && AudioManager.IsInit && IsInit;

    private static void StoreHour(int hour) => GameDataManager.instance.SetOfflineHour(Global.curMapID, hour);

    private static void SaveHour() => GameDataManager.instance.SaveGame();

    private static string? StoredOfflineTime() => GameDataManager.instance.GetOfflineTime();

    private static void StoreOfflineTime(string moment) => GameDataManager.instance.SetOfflineTime(moment);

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
