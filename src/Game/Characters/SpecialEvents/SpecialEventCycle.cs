using System.Collections;
using Quadrangle.Engine.Routines;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Characters.SpecialEvents;

/// <summary>
/// The campus's rhythm of special events, run for as long as the campus lives: a quiet gap of two to three
/// minutes, then a good or a bad event, retried each second until one fits, then its one-second ticks.
/// </summary>
public static class SpecialEventCycle
{
    private const float Poll = 1f;

    public static IEnumerator Run()
    {
        var manager = SpecialEventManager.instance;
        manager.ResetSEManager();
        while (true)
        {
            while (!GameManager.IsReady)
            {
                yield return Wait.Seconds(Poll);
            }

            while (manager.State == SpecialEventRunState.Wait)
            {
                yield return Wait.Seconds(Poll);
            }

            if (manager.State == SpecialEventRunState.Idle)
            {
                yield return Wait.Seconds(Global.SpecialEventInterval());
                StartSE(manager);
            }

            while (manager.State == SpecialEventRunState.PrePare)
            {
                yield return Wait.Seconds(Poll);
                StartSE(manager);
            }

            while (manager.State == SpecialEventRunState.Running)
            {
                manager.Running();
                yield return Wait.Seconds(Poll);
            }

            yield return Wait.Seconds(Poll);
        }
    }

    /// <summary>Draws good or bad afresh at every try.</summary>
    public static void StartSE(SpecialEventManager manager)
    {
        if (Global.GetSpecialEventType() == SpecialEventType.Good)
        {
            manager.StartGoodSE();
        }
        else
        {
            manager.StartBadSE();
        }
    }
}
