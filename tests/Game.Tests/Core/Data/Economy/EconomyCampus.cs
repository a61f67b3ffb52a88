using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.Tests.Core.Data.Economy;

/// <summary>
/// A fresh game over small tables and a save built in code. Items: a lectern 1001 {Study 2, then 3; price 10,
/// then 20}, a desk 1002 {Study 3, Mood 1; price 5} that works with the lectern, a counter 1003 worked by role 2
/// {Satiety 4; price 7} that works with the lectern, and 1004 with nothing but 100 levels, for stars.
/// Roles: 2 recruited at 6 an hour, 8 not recruited. Rooms: 2 a classroom, 3 a dormitory, 6 a canteen.
/// </summary>
public abstract class EconomyCampus : CoreTest, IDisposable
{
    public const int Lectern = 1001;
    public const int Desk = 1002;
    public const int Counter = 1003;
    public const int StarItem = 1004;
    public const int Classroom = 2;
    public const int Dormitory = 3;
    public const int Canteen = 6;
    public const int Teacher = 2;

    protected EconomyCampus()
    {
        Folder = new TableFolder()
            .Write("itemConfig", """
                [
                  { "id": 1001, "interactID": [], "points": [], "datachangearray": [
                    { "level": 1, "valueIds": [4], "values": [2], "price": 10 },
                    { "level": 2, "valueIds": [4], "values": [3], "price": 20 } ] },
                  { "id": 1002, "interactID": [1001], "points": [ { "RoleId": 1 } ], "datachangearray": [
                    { "level": 1, "valueIds": [4, 2], "values": [3, 1], "price": 5 } ] },
                  { "id": 1003, "interactID": [1001], "points": [ { "RoleId": 1 }, { "RoleId": 2 } ], "datachangearray": [
                    { "level": 1, "valueIds": [1, -1], "values": [4, 9], "price": 7 } ] },
                  { "id": 1004, "interactID": [], "datachangearray": [ { "level": 1 }, { "level": 100 } ] }
                ]
                """)
            .Write("roomConfig", """
                [ { "id": 2, "type": 7 }, { "id": 3, "type": 2 }, { "id": 6, "type": 6 } ]
                """)
            .Write("roleConfig", """
                [
                  { "id": 0 },
                  { "id": 2, "isNeedZhaoMu": true, "hourCost": 6 },
                  { "id": 8, "isNeedZhaoMu": false, "hourCost": 3 }
                ]
                """)
            .Write("mapConfig", """[ { "id": 1 }, { "id": 2 }, { "id": 3 }, { "id": 4 } ]""");
    }

    protected TableFolder Folder { get; }

    protected static GameDataManager Manager => GameDataManager.instance;

    /// <summary>Writes the save as the initial save and loads it as a new game; the manager must load cleanly.</summary>
    void IDisposable.Dispose()
    {
        Dispose();
        Folder.Dispose();
    }

    protected GameDataManager Start(params MapData[] campuses)
    {
        var data = new SaveData { money = 100, diamond = 10, offLineHour = GameDataManager.OfflineHourMoved, maps = [.. campuses] };
        return Start(data);
    }

    protected GameDataManager Start(SaveData data)
    {
        Global.curMapID = MapID.QingBei;
        Folder.Write("initSaveConfig", SaveDocument.Write(data));
        var manager = GameDataManager.instance;
        Assert.True(GameDataManager.IsInit, GameDataManager.LoadError);
        return manager;
    }

    protected void Stars(string rows) => Folder.Write("starPrivilegeConfig", rows);

    protected void Cards(string rows) => Folder.Write("cardConfig", rows);

    protected static MapData Campus(int id, bool unlocked, params BuildingData[] buildings) =>
        new() { id = id, money = 0, isUnLocked = unlocked ? 1 : 0, doubleIncomeTime = 0, buildings = [.. buildings] };

    protected static BuildingData Building(int id, bool built, int[] workers, params RoomData[] rooms) =>
        new() { id = id, isBuilt = built ? 1 : 0, workers = [.. workers], rooms = [.. rooms] };

    protected static RoomData Room(int id, bool built, params (int id, int lv)[] items)
    {
        var room = new RoomData { id = id, isBuilt = built ? 1 : 0 };
        foreach (var (itemId, lv) in items)
        {
            room.items.Add(new ItemData { id = itemId, Lv = lv });
        }

        return room;
    }

    protected static StudentData Student(params float[] needs) => new() { property = [.. needs] };
}
