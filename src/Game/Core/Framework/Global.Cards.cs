using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Progression.Cards;

namespace Quadrangle.Game.Core.Framework;

// The card income factors of a room.
public static partial class Global
{
    /// <summary>The cards' income factor for a room: that of its room type times that of the current campus.</summary>
    public static float MoneyAddition(int roomId) =>
        CardSystem.GetInCome(CardSystem.CardInComeType.Building, (int)GameConfigManager.instance.GetRoomType((RoomID)roomId))
        * CardSystem.GetInCome(CardSystem.CardInComeType.Map, (int)curMapID);
}
