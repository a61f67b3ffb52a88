using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Progression.Cards;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Core.Framework;

// The income factors of a room: cards, and a good event's money buff.
public static partial class Global
{
    /// <summary>The cards' income factor for a room: that of its room type times that of the current campus.</summary>
    public static float MoneyAddition(int roomId) =>
        CardSystem.GetInCome(CardSystem.CardInComeType.Building, (int)GameConfigManager.instance.GetRoomType((RoomID)roomId))
        * CardSystem.GetInCome(CardSystem.CardInComeType.Map, (int)curMapID);

    /// <summary>
    /// The income factor of the room an id lies in: its cards' factor, times the building's buff while a good
    /// special event's money buff runs there; 1 for an id with no room part.
    /// </summary>
    public static float MoneyAddition(uint roomUid)
    {
        if (!IsRoom(roomUid))
        {
            return 1f;
        }

        var room = GameManager.GetInstance()?.GetRoom(GetRoomUid(roomUid));
        if (room == null)
        {
            return 1f;
        }

        var factor = MoneyAddition((int)room.id);
        var building = room.Parent;
        if (building is { IsBuffed: true, BuffType: SpecialAwardType.MoneyBuff })
        {
            factor *= building.BuffValue;
        }

        return factor;
    }
}
