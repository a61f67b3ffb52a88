using System.Buffers;
using System.Text.Json;
using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Storage;
using Quadrangle.Game.Characters.Staff;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.Core.Data;

/// <summary>
/// Owns the player's progress: loads the stored save and completes it from the initial save, keeps the
/// per-campus indexes and level totals, and writes the whole document back. A stored save that cannot be
/// used is kept under another name and the previous good save, or a new game, takes its place.
/// </summary>
public sealed partial class GameDataManager : SingletonBase<GameDataManager>
{
    public const string SaveKey = "SaveData";

    public const string InitSavePath = "Config/initSaveConfig";

    /// <summary>The root hour once it has been moved into campus 1.</summary>
    public const int OfflineHourMoved = -100;

    private SaveData _data = new();

    private Dictionary<MapID, MapData> _mapData = [];

    private Dictionary<MapID, int> _mapTotalLv = [];

    private Dictionary<MapID, int> _mapTotalMaxLv = [];

    private Dictionary<int, List<BuildingData>> _buildingDatas = [];

    /// <summary>The document's bytes and their writer, kept from one save to the next.</summary>
    private readonly ArrayBufferWriter<byte> _document = new();

    private Utf8JsonWriter? _documentWriter;

    /// <summary>Set when the damaged save could not be moved aside: writing then would bury the previous good one.</summary>
    private bool _writeHeld;

    /// <summary>Set after a failed write, so the player hears of a run of failures once.</summary>
    private bool _lastWriteFailed;

    static GameDataManager() => Runtime.OnReset(static () => IsInit = false);

    /// <summary>False until a load has finished; stays false when the load stops on bad data.</summary>
    public static bool IsInit { get; private set; }

    /// <summary>Why the last load stopped; null when it did not.</summary>
    public static string? LoadError { get; private set; }

    public SaveData GetData() => _data;

    /// <summary>Writes the whole document. A failed write is logged and shown; the earlier save stays and the game goes on.</summary>
    public void SaveGame()
    {
        if (_writeHeld)
        {
            Log.Error("The save is not written: the damaged save could not be moved out of the way");
            NoteWriteFailure();
            return;
        }

        try
        {
            SaveDocument.Write(_data, _document, ref _documentWriter);
            DataStore.Saves.Save(SaveKey, _document.WrittenSpan);
            _lastWriteFailed = false;
        }
        catch (StorageException e)
        {
            Log.Error("Writing the save failed; the earlier save is kept", e);
            NoteWriteFailure();
        }
    }

    /// <summary>Forgets the stored save and starts a new game from the initial save.</summary>
    public void Clear()
    {
        IsInit = false;
        try
        {
            DataStore.Saves.Delete(SaveKey);
        }
        catch (StorageException e)
        {
            Log.Error("Removing the save failed", e);
        }

        // The load alone runs again; what Init subscribes once stays subscribed once.
        Load();
    }

    /// <summary>The sum of the levels that count now on the campus.</summary>
    internal int GetMapTotalLv(MapID mapID) => _mapTotalLv[mapID];

    /// <summary>The sum the campus's items reach at their top levels.</summary>
    internal int GetMapTotalMaxLv(MapID mapID) => _mapTotalMaxLv[mapID];

    public string GetOfflineTime() => _data.offLineTime;

    public void SetOfflineTime(string time) => _data.offLineTime = time;

    /// <summary>The campus's clock hour; the first ask for campus 1 moves the old root hour there and saves.</summary>
    public int GetOfflineHour(MapID mapID)
    {
        if (mapID == MapID.QingBei && _data.offLineHour != OfflineHourMoved)
        {
            GetMapData(MapID.QingBei).offLineHour = _data.offLineHour;
            _data.offLineHour = OfflineHourMoved;
            SaveGame();
        }

        return GetMapData(mapID).offLineHour;
    }

    /// <summary>Keeps the campus's clock hour; for a campus missing from the save the value is lost.</summary>
    public void SetOfflineHour(MapID mapID, int hour) => GetMapData(mapID).offLineHour = hour;

    /// <summary>Rebuilds the index of the current campus's building copies.</summary>
    public void ParseCurMap()
    {
        Rebuild(_mapData[Global.curMapID]);
    }

    /// <summary>A building copy has just been built: its built rooms' levelled items join the campus's total.</summary>
    public void ChangeTotalLv(BuildingID bId, int bIdx)
    {
        var add = 0;
        foreach (var room in GetBuildingData(bId, bIdx).rooms)
        {
            if (room.isBuilt == 1)
            {
                add += LevelsOf(room);
            }
        }

        AddToTotal(add);
    }

    /// <summary>A room has just been built: its levelled items join the campus's total.</summary>
    public void ChangeTotalLv(BuildingID bId, int bIdx, int rIdx) => AddToTotal(LevelsOf(GetBuildingData(bId, bIdx).rooms[rIdx]));

    /// <summary>An item has just gone up by <paramref name="add"/> levels.</summary>
    public void ChangeTotalLv(int add) => AddToTotal(add);

    protected override void Init()
    {
        Load();

        // Here rather than in Load: a new game started by Clear keeps the one subscription.
        WorkManager.Init();
    }

    private static int LevelsOf(RoomData room)
    {
        var sum = 0;
        foreach (var item in room.items)
        {
            if (item.Lv > 0)
            {
                sum += item.Lv;
            }
        }

        return sum;
    }

    private void AddToTotal(int add)
    {
        var map = Global.curMapID;
        _mapTotalLv[map] = Math.Clamp(_mapTotalLv[map] + add, 0, _mapTotalMaxLv[map]);
        EventManager.OnMapStarChange.BroadCastEvent();
    }

    private void NoteWriteFailure()
    {
        if (!_lastWriteFailed)
        {
            SaveNotices.Raise(SaveNotice.Of(SaveNoticeKind.SaveFailed, ""));
        }

        _lastWriteFailed = true;
    }
}
