using System.Globalization;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.Services.Behaviour;

// The typed entries: each builds its data text and appends it. Joined texts put their numbers between "|".
public sealed partial class UserBehavior
{
    public void AppendUnlockMapBehavior(int mapID) => appendData(UserBehaviorType.UnlockMap, Number(mapID));

    public void AppendBuyBuildingBehavior(BuildingID buildingId, int buildingIdx) =>
        appendData(UserBehaviorType.BuyBuilding, Join([Map(), (int)buildingId, buildingIdx]));

    public void AppendBuyRoomBehavior(BuildingID buildingId, int buildingIdx, RoomID roomId, int roomIdx) =>
        appendData(UserBehaviorType.BuyRoom, Join([Map(), (int)buildingId, buildingIdx, (int)roomId, roomIdx]));

    public void AppendLvUpItemBehavior(BuildingID buildingId, int buildingIdx, RoomID roomId, int roomIdx, ItemID itemId, int itemIdx, int itemLv) =>
        appendData(UserBehaviorType.LvUpItem, Join([Map(), (int)buildingId, buildingIdx, (int)roomId, roomIdx, (int)itemId, itemIdx, itemLv]));

    /// <summary>An advert offer was opened; the placement code of the offer.</summary>
    public void AppendOpenAdUIBehavior(int adType) => appendData(UserBehaviorType.OpenAdUI, Number(adType));

    /// <summary>An advert offer was closed or refused.</summary>
    public void AppendCloseAdUIBehavior(int adType) => appendData(UserBehaviorType.CloseAdUI, Number(adType));

    /// <summary>A rewarded video was watched to its end.</summary>
    public void AppendWatchAdBehavior(int adType) => appendData(UserBehaviorType.WatchAd, Number(adType));

    public void AppendGetTaskAwardBehavior(int taskId) => appendData(UserBehaviorType.GetTaskAward, Number(taskId));

    /// <summary>A free card box was taken.</summary>
    public void AppendGetCardBoxBehavior() => appendData(UserBehaviorType.GetCardBox, "");

    public void AppendCostDiamondBehavior(int cost) => appendData(UserBehaviorType.CostDiamond, Number(cost));

    /// <summary>0 and 1: a good event won or lost with an advert; 2 and 3: a bad one.</summary>
    public void AppendSpecialEventBehavior(int eventState) => appendData(UserBehaviorType.SpecialEvent, Number(eventState));

    private static int Map() => (int)Global.curMapID;

    private static string Join(int[] numbers)
    {
        var parts = new string[numbers.Length];
        for (var i = 0; i < numbers.Length; i++)
        {
            parts[i] = Number(numbers[i]);
        }

        return string.Join('|', parts);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
