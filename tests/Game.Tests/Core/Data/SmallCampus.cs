/*
 * Fills a TableFolder with a few linked JSON tables, so that tests can load configuration whose
 * ids they know. One chained expression writes each table in turn, replacing the file the folder
 * already had under that name. The tables refer to each other by id: buildings list rooms, rooms
 * list items, roles list buildings, and a name such as text_3 points at row 3 of textConfig.
 */
namespace Quadrangle.Game.Tests.Core.Data;

/// <summary>A small, consistent set of tables: two buildings, three rooms, three items, two campuses' timetables and texts.</summary>
public static class SmallCampus
{
    /// <summary>
    /// Returns the folder it was given, so the caller still has to dispose it. An id must change
    /// together with its references: building 2 lists rooms 2 and 3, room 2 lists items 1001 and
    /// 1002, and item 1002 names 1001 in interactID. Keys vary between rows: room 2 carries an
    /// unknownKey, and rooms 3 and 6 have no cost.
    /// </summary>
    public static TableFolder Write(TableFolder folder) => folder
        .Write("textConfig", """
            [
              { "id": 1, "cn": "宿舍", "en": "Bedroom" },
              { "id": 2, "cn": "食堂", "en": "Canteen" },
              { "id": 3, "cn": "宿舍楼", "en": "Dormitory" },
              { "id": 4, "cn": "睡觉", "en": "Sleep" }
            ]
            """)
        .Write("roomConfig", """
            [
              { "id": 2, "type": 2, "name": "text_1", "cost": 10.5, "itemIDs": [1001, 1002], "unknownKey": 7 },
              { "id": 3, "type": 3, "name": "text_1", "itemIDs": [] },
              { "id": 6, "type": 6, "name": "text_2", "itemIDs": [1003] }
            ]
            """)
        .Write("itemConfig", """
            [
              { "id": 1001, "name": "text_1", "interactID": [], "datachangearray": [ { "level": 1, "time": 2.5 }, { "level": 2, "time": 3 } ] },
              { "id": 1002, "name": "text_1", "interactID": [1001], "datachangearray": [ { "level": 1, "time": 1 }, { "level": 2, "time": 4 } ] },
              { "id": 1003, "name": "text_2", "interactID": [], "datachangearray": [ { "level": 1, "time": 5 } ] }
            ]
            """)
        .Write("buildingConfig", """
            [
              { "id": 2, "name": "text_3", "cost": 100, "roomIds": [2, 3] },
              { "id": 3, "name": "text_2", "cost": 50, "roomIds": [6] }
            ]
            """)
        .Write("schedule", """
            [
              { "id": 1, "schedule": [
                { "id": 3, "name": "text_4", "impactRoomTypes": [2], "openCLoseTime": "22-7" },
                { "id": 4, "impactRoomTypes": [6, 2], "openCLoseTime": "7-9" } ] },
              { "id": 2, "schedule": [ { "id": 4, "impactRoomTypes": [6] } ] }
            ]
            """)
        .Write("roleConfig", """
            [
              { "id": 8, "targetBuildIds": [2] },
              { "id": 7, "targetBuildIds": [3, 2] },
              { "id": 4, "targetBuildIds": [3] }
            ]
            """)
        .Write("mapConfig", """[ { "id": 1 }, { "id": 2 } ]""");
}
