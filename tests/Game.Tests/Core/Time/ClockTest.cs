/*
 * Registers an initial save as a text asset before a derived test's constructor body runs, and
 * removes it again in Dispose.
 */
using Quadrangle.Engine.Resources;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.Tests.Core.Time;

/// <summary>A fresh game with a small initial save of campus 1, which the clock keeps its hour in.</summary>
public abstract class ClockTest : CoreTest, IDisposable
{
    private const string InitialSave = """
        {"diamond": 5, "money": 1000, "offLineTime": "", "offLineHour": -100, "guideStepId": 99,
         "maps": [{"id": 1, "money": 1000, "isUnLocked": 1, "offLineHour": 8, "graduationNum": 0, "buildings": []},
                  {"id": 2, "money": 0, "isUnLocked": 0, "offLineHour": 8, "graduationNum": 0, "buildings": []}]}
        """;

    protected ClockTest() =>
        Assets.Register(GameDataManager.InitSavePath, new TextAsset(GameDataManager.InitSavePath, InitialSave));

    /// <summary>
    /// Hides the base Dispose; naming IDisposable again on the class makes a call through the
    /// interface land here. The base clean-up then runs after the asset is gone.
    /// </summary>
    public new void Dispose()
    {
        Assets.Unregister(GameDataManager.InitSavePath);
        base.Dispose();
        GC.SuppressFinalize(this);
    }
}
