using Quadrangle.Engine.Diagnostics;
using Quadrangle.Game.Core.App.Audio;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Time;

namespace Quadrangle.Game.Core.Framework;

// Whether the game is ready to play: six managers report ready, in a fixed order.
public static partial class Global
{
    /// <summary>The number of managers whose readiness makes up <see cref="IsLoadDone"/>.</summary>
    public const int ReadyManagerCount = 6;

    private static readonly string[] ReadyNames =
        ["GameDataManager", "GameManager", "GameConfigManager", "AudioManager", "EffectManager", "TimeManager"];

    private static int _lastReadyMask = -1;

    /// <summary>
    /// The campus registry's ready flag, wired by the campus world. Code wiring rather than game state, so a runtime
    /// reset leaves it in place; unwired, the campus is not ready.
    /// </summary>
    public static Func<bool>? GameManagerReady { get; set; }

    /// <summary>The effects manager's ready flag, wired by the campus world; unwired, it is not ready.</summary>
    public static Func<bool>? EffectManagerReady { get; set; }

    /// <summary>The spawner's ready flag (the saved students and staff are placed), wired by the campus world.</summary>
    public static Func<bool>? SpawnerReady { get; set; }

    /// <summary>True when all six managers report ready.</summary>
    public static bool IsLoadDone => ReadyMask() == (1 << ReadyManagerCount) - 1;

    /// <summary>True when the spawner reports ready.</summary>
    public static bool IsSpawnerReady => SpawnerReady?.Invoke() ?? false;

    /// <summary>
    /// The share of the six managers that are ready, times <paramref name="div"/>. The managers still loading are
    /// logged by name whenever that set changes, so a wait that lasts does not flood the log.
    /// </summary>
    public static float LoadProgress(float div)
    {
        var mask = ReadyMask();
        var ready = 0;
        for (var i = 0; i < ReadyManagerCount; i++)
        {
            if ((mask & (1 << i)) != 0)
            {
                ready++;
            }
            else if (mask != _lastReadyMask)
            {
                Log.Info(ReadyNames[i] + " 没有加载完");
            }
        }

        _lastReadyMask = mask;
        return (float)ready / ReadyManagerCount * div;
    }

    /// <summary>The names of the managers that are not ready, in their fixed order, into <paramref name="into"/>.</summary>
    public static void NotReadyManagers(List<string> into)
    {
        into.Clear();
        var mask = ReadyMask();
        for (var i = 0; i < ReadyManagerCount; i++)
        {
            if ((mask & (1 << i)) == 0)
            {
                into.Add(ReadyNames[i]);
            }
        }
    }

    private static int ReadyMask()
    {
        var mask = 0;
        mask |= GameDataManager.IsInit ? 1 : 0;
        mask |= (GameManagerReady?.Invoke() ?? false) ? 1 << 1 : 0;
        mask |= GameConfigManager.IsInit ? 1 << 2 : 0;
        mask |= AudioManager.IsInit ? 1 << 3 : 0;
        mask |= (EffectManagerReady?.Invoke() ?? false) ? 1 << 4 : 0;
        mask |= TimeManager.IsInit ? 1 << 5 : 0;
        return mask;
    }
}
