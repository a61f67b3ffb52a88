using System.Collections;
using Quadrangle.Engine.Routines;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Ui.Guide;

namespace Quadrangle.Game.Characters.Security;

/// <summary>The one-second incident tick: restore once, then countdowns, guard rests and new incidents.</summary>
public sealed partial class AnBaoEventManager
{
    private readonly List<AnBaoEventData> _pending = [];
    private readonly List<int> _timedOut = [];
    private readonly List<AnBaoEventConfig> _shuffled = [];

    /// <summary>Seconds counted towards the next incident.</summary>
    public float EventTimer => _anBaoEventTimer;

    /// <summary>Seconds between incidents, drawn anew after each attempt.</summary>
    public float EventInterval => _anBaoEventInterval;

    private static bool IsReady => Global.IsLoadDone && GuideManager.IsIdle && TimeManager.IsCheckedOffline;

    private IEnumerator Timer()
    {
        while (!IsReady)
        {
            yield return Wait.Seconds(CHECK_INTERVAL);
        }

        Restore();
        while (true)
        {
            Pass(out var slowPass);
            if (slowPass)
            {
                yield return Wait.Seconds(CHECK_INTERVAL);
                CountTowardsNext();
            }

            yield return Wait.Seconds(CHECK_INTERVAL);
        }
    }

    /// <summary>The first pass in this scene: the intruders of the saved incidents, then a guard per owned kind.</summary>
    private void Restore()
    {
        var data = GameDataManager.instance;
        foreach (var incident in data.GetAnBaoEventDatas(Global.curMapID))
        {
            if (incident.timeLeft > 0f)
            {
                StartAnBaoEvent(incident.id);
            }
        }

        foreach (var guard in data.GetAnBaoDataList())
        {
            unLockBaoAn(guard.id);
        }

        _isInit = true;
    }

    /// <summary>
    /// One pass: incidents count down and time out unless a pop-up is open, guards rest, and a new incident may start.
    /// <paramref name="slowPass"/> is set while every kind of incident is pending, so that the pass takes two seconds.
    /// </summary>
    private void Pass(out bool slowPass)
    {
        slowPass = false;
        DropVanished();
        var data = GameDataManager.instance;
        _pending.Clear();
        _pending.AddRange(data.GetAnBaoEventDatas(Global.curMapID));
        _timedOut.Clear();
        foreach (var incident in _pending)
        {
            incident.timeLeft -= 1f;
            if (incident.timeLeft <= 0f)
            {
                incident.timeLeft = 0f;
                if (!Popups.AnyVisible)
                {
                    ShowDialog(SEStep.TimeOut, incident.id, 0);
                    _timedOut.Add(incident.id);
                }
            }
        }

        foreach (var id in _timedOut)
        {
            RemoveEvent(id);
        }

        foreach (var guard in data.GetAnBaoDataList())
        {
            guard.cdTime = MathF.Max(guard.cdTime - 1f, 0f);
        }

        if (data.GetAnBaoDataList().Count == 0)
        {
            return;
        }

        if (_pending.Count >= GameConfigManager.instance.AnBaoEventConfigList.Count)
        {
            slowPass = true;
            return;
        }

        CountTowardsNext();
    }

    /// <summary>An incident that the catch-up after time away removed leaves no intruder, spot or dispatched guard behind.</summary>
    private void DropVanished()
    {
        for (var i = RunningAnBaoEventList.Count - 1; i >= 0; i--)
        {
            var id = RunningAnBaoEventList[i].eventId;
            if (GameDataManager.instance.GetAnBaoEventData(Global.curMapID, id) == null)
            {
                RemoveEvent(id);
            }
        }
    }

    private void CountTowardsNext()
    {
        _anBaoEventTimer += 1f;
        if (_anBaoEventTimer < _anBaoEventInterval)
        {
            return;
        }

        _anBaoEventTimer = 0f;
        _anBaoEventInterval = Global.GetAnBaoEventInterval();
        var chosen = ChooseIncident();
        if (chosen == null || chosen.id == 0)
        {
            return;
        }

        var data = GameDataManager.instance;
        var timeLeft = chosen.cdTime;
        if (data.GetAnBaoData((int)AnBaoID.HJW) != null)
        {
            timeLeft *= 1f + (GameConfigManager.instance.AnBaoRoleConfigDic[AnBaoID.HJW].skillValue / 100f);
        }

        data.AddAnBaoEvent(new AnBaoEventData { id = chosen.id, mapId = (int)Global.curMapID, lv = Global.GetAnBaoEventLv(), timeLeft = timeLeft });
        StartAnBaoEvent(chosen.id);
    }

    /// <summary>In a shuffled order, the first incident kind not pending (timed-out ones of this pass included) that has a usable spot.</summary>
    private AnBaoEventConfig? ChooseIncident()
    {
        _shuffled.Clear();
        _shuffled.AddRange(GameConfigManager.instance.AnBaoEventConfigList);
        Global.Shuffle(_shuffled);
        foreach (var config in _shuffled)
        {
            if (!IsPending(config.id) && isHaveCanSetRolePoint(config.id))
            {
                return config;
            }
        }

        return null;
    }

    private bool IsPending(int id)
    {
        foreach (var incident in _pending)
        {
            if (incident.id == id)
            {
                return true;
            }
        }

        return false;
    }
}
