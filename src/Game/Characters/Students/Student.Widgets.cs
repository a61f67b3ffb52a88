using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Ui.Widgets;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Characters.Students;

// The widgets over a student using an item: a ring that fills over the use, or bars of the needs the use will change.
public sealed partial class Student
{
    /// <summary>The need bars run from 0 to the needs' maximum.</summary>
    private const float BarMin = 0f;

    /// <summary>A ring over the student that fills over the use; 0 stands for the use time of the targeted item.</summary>
    public void ShowMyCircleUI(float checkTime)
    {
        if (checkTime == 0f)
        {
            checkTime = TargetUseTime();
        }

        EventManager.OnShowObjUI.BroadCastEvent(Node, new CircleProgressParameter(checkTime));
    }

    /// <summary>Bars of the needs that the targeted item, or its whole room, will change; the ring when it changes none.</summary>
    public void ShowMyPropertyUI(float checkTime, bool isRoom)
    {
        if (checkTime == 0f)
        {
            checkTime = TargetUseTime();
        }

        ShowBars(GetPropertyUIDomain(TargetUid, isRoom), checkTime);
    }

    /// <summary>Bars of the needs that several items together will change; the ring when they change none.</summary>
    public void ShowMyPropertyUIByItems(IEnumerable<uint> itemUids, float checkTime)
    {
        if (checkTime == 0f)
        {
            checkTime = TargetUseTime();
        }

        ShowBars(GetPropertyUIDomain(itemUids), checkTime);
    }

    /// <summary>One bar per need the item (or its room) gives, from the need now to where the gain takes it, uncapped.</summary>
    public List<PropertyProgressParameter.PropertyProgressDomain> GetPropertyUIDomain(uint itemUid, bool isRoom)
    {
        var data = GameDataManager.instance;
        var gains = isRoom ? data.GetRoomTotalItemValue(itemUid) : data.GetItemRealValue(itemUid);
        if (GameManager.GetInstance()?.GetRoom(Global.GetRoomUid(itemUid)) is { } room)
        {
            PropertyAddition(ref gains, room);
        }

        return Bars(gains);
    }

    /// <summary>The bars of several items' summed gains, with the bonus of the targeted item's room.</summary>
    public List<PropertyProgressParameter.PropertyProgressDomain> GetPropertyUIDomain(IEnumerable<uint> itemUids)
    {
        var gains = GameDataManager.instance.GetItemsRealValue(itemUids);
        if (TargetUid != 0 && GameManager.GetInstance()?.GetRoom(Global.GetRoomUid(TargetUid)) is { } room)
        {
            PropertyAddition(ref gains, room);
        }

        return Bars(gains);
    }

    private List<PropertyProgressParameter.PropertyProgressDomain> Bars(Dictionary<int, float> gains)
    {
        var bars = new List<PropertyProgressParameter.PropertyProgressDomain>(gains.Count);
        foreach (var (id, gain) in gains)
        {
            var current = property.GetPropertyValue(id);
            bars.Add(new PropertyProgressParameter.PropertyProgressDomain(
                (StudentPropertyName)id, BarMin, Config.STUDENT_PORPERTY_MAX, current, current + gain));
        }

        return bars;
    }

    private void ShowBars(List<PropertyProgressParameter.PropertyProgressDomain> bars, float checkTime)
    {
        if (bars.Count == 0)
        {
            ShowMyCircleUI(checkTime);
            return;
        }

        EventManager.OnShowObjUI.BroadCastEvent(Node, new PropertyProgressParameter(bars, checkTime));
    }

    /// <summary>The use time of the targeted item as its room's other items extend it.</summary>
    private float TargetUseTime()
    {
        if (GameManager.GetInstance() == null || !Global.IsItem(TargetUid))
        {
            return 0f;
        }

        return GameConfigManager.instance.GetItemCheckTime(TargetUid);
    }
}
