using Quadrangle.Game.Tests.Core.Data;

namespace Quadrangle.Game.Tests.Core.Time;

/// <summary>
/// Two campuses' timetables. On campus 1 the canteen (room type 6) is governed by meals and then by free time,
/// lessons have no business periods, and the dormitory's sleep wraps past midnight.
/// </summary>
public static class TimetableCampus
{
    public static TableFolder Write(TableFolder folder) => folder
        .Write("roomConfig", """
            [
              { "id": 2, "type": 2, "itemIDs": [] },
              { "id": 6, "type": 6, "itemIDs": [] },
              { "id": 7, "type": 7, "itemIDs": [] }
            ]
            """)
        .Write("buildingConfig", """
            [
              { "id": 2, "roomIds": [2] },
              { "id": 3, "roomIds": [6] },
              { "id": 4, "roomIds": [7] }
            ]
            """)
        .Write("mapConfig", """[ { "id": 1 }, { "id": 2 } ]""")
        .Write("schedule", """
            [
              { "id": 1, "schedule": [
                { "id": 3, "impactRoomTypes": [2, 3], "openCLoseTime": "22~7", "businessTime": ["22~7", "12~13"] },
                { "id": 4, "impactRoomTypes": [6], "openCLoseTime": "6~20", "businessTime": ["6~8", "11~13", "17~19"] },
                { "id": 5, "impactRoomTypes": [7], "openCLoseTime": "8~18", "businessTime": [] },
                { "id": 9, "impactRoomTypes": [6], "openCLoseTime": "0~24", "businessTime": ["0~24"] } ] },
              { "id": 2, "schedule": [
                { "id": 4, "impactRoomTypes": [6], "openCLoseTime": "10~12", "businessTime": ["10~12"] } ] }
            ]
            """);
}
