using System.Text.Json;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Storage;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.Core.Data;

// The load: the stored save, or its previous good copy, or a new game, completed from the initial save.
public sealed partial class GameDataManager
{
    /// <summary>An old save time that means the same as none.</summary>
    public const string AbandonedTime = "Abandoned";

    private const string DamagedBackupKey = SaveKey + ".bak.damaged-";

    /// <summary>A document made ready to play: the records with the indexes and totals built over them.</summary>
    private sealed record Prepared(
        SaveData Data,
        Dictionary<MapID, MapData> Maps,
        Dictionary<MapID, int> Totals,
        Dictionary<MapID, int> Maxima,
        MapID Campus,
        Dictionary<int, List<BuildingData>> Current);

    private void Load()
    {
        IsInit = false;
        LoadError = null;
        _writeHeld = false;
        var templateText = Assets.Exists(InitSavePath) ? Assets.Load<TextAsset>(InitSavePath)?.Text : null;
        if (templateText == null)
        {
            Stop($"The initial save is missing: no resource {InitSavePath}");
            return;
        }

        // A fault of the initial save is ours, not the player's, so it is found before any stored save is judged.
        var newGame = TryPrepare(() => new SaveData(SaveDocument.Read(templateText)), out var templateFault);
        if (newGame == null)
        {
            Stop($"The initial save {InitSavePath} cannot be used: {templateFault}");
            return;
        }

        var chosen = ReadStored(out var stored, out var readFault)
            ? UseStored(stored, readFault, templateText, newGame)
            : newGame;
        Commit(chosen);
        SaveGame();
        IsInit = true;
    }

    /// <summary>False when the store holds no save; a save that is there but cannot be read gives its fault.</summary>
    private static bool ReadStored(out string? text, out string? fault)
    {
        fault = null;
        text = null;
        try
        {
            text = DataStore.Saves.Load(SaveKey);
            return text != null;
        }
        catch (StorageException e)
        {
            fault = e.InnerException?.Message ?? e.Message;
            return true;
        }
    }

    private Prepared UseStored(string? text, string? readFault, string templateText, Prepared newGame)
    {
        var fault = readFault;
        var repairs = new List<string>();
        var loaded = text == null ? null : TryPrepare(() => FromStored(text, templateText, repairs), out fault);
        if (loaded != null)
        {
            KeepRepaired(repairs);
            return loaded;
        }

        var keptAs = SetAsideDamaged();
        Log.Warning($"The save could not be used ({fault}); it was kept as '{keptAs}'");
        var backup = ReadBackup();
        string? backupFault = null;
        var previous = backup == null ? null : TryPrepare(() => FromStored(backup, templateText, []), out backupFault);
        if (previous != null)
        {
            Log.Warning("The previous good save was loaded in its place");
            SaveNotices.Raise(SaveNotice.Of(SaveNoticeKind.PreviousSaveLoaded, keptAs));
            return previous;
        }

        if (backup != null)
        {
            Log.Warning($"The previous save could not be used either ({backupFault})");
            KeepDamagedBackup(backup);
        }

        Log.Warning("A new game was started");
        SaveNotices.Raise(SaveNotice.Of(SaveNoticeKind.NewGameStarted, keptAs));
        return newGame;
    }

    /// <summary>A stored document completed from a fresh copy of the initial save; one without campuses becomes a new game.</summary>
    private static SaveData FromStored(string text, string templateText, List<string> repairs)
    {
        var data = SaveDocument.Read(text);
        var template = SaveDocument.Read(templateText);
        if (data.maps.Count == 0)
        {
            return new SaveData(template);
        }

        data.CheckProperty(template);
        repairs.AddRange(SaveRepair.Mend(data));
        return data;
    }

    /// <summary>A save that needed mending is kept as it was found, and the player is told where.</summary>
    private void KeepRepaired(List<string> repairs)
    {
        if (repairs.Count == 0)
        {
            return;
        }

        var keptAs = SetAsideDamaged();
        Log.Warning($"The save held values no game can reach ({string.Join("; ", repairs)}); they were put right and the save as found was kept as '{keptAs}'");
        SaveNotices.Raise(SaveNotice.Of(SaveNoticeKind.SaveRepaired, keptAs));
    }

    /// <summary>The document made ready, or null with the reason when its data cannot be played.</summary>
    private static Prepared? TryPrepare(Func<SaveData> make, out string? fault)
    {
        try
        {
            fault = null;
            return Prepare(make());
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or ArgumentException
            or InvalidOperationException or FormatException or OverflowException)
        {
            fault = e.Message;
            return null;
        }
    }

    private static Prepared Prepare(SaveData data)
    {
        var items = GameConfigManager.instance.ItemConfig;
        var maps = new Dictionary<MapID, MapData>();
        var totals = new Dictionary<MapID, int>();
        var maxima = new Dictionary<MapID, int>();
        foreach (var map in data.maps)
        {
            var mapId = (MapID)map.id;
            if (!maps.TryAdd(mapId, map))
            {
                throw new ArgumentException($"campus {map.id} is in the save twice");
            }

            var total = 0;
            var max = 0;
            foreach (var building in map.buildings)
            {
                foreach (var room in building.rooms)
                {
                    foreach (var item in room.items)
                    {
                        max += MaxLevelOf(items, item.id);

                        // A negative level is no level the game can reach; it reads as not yet bought.
                        item.Lv = Math.Max(item.Lv, 0);
                        if (building.isBuilt == 1 && room.isBuilt == 1)
                        {
                            total += item.Lv;
                        }
                    }
                }
            }

            maxima[mapId] = max;
            totals[mapId] = Math.Min(total, max);
        }

        MoveLegacyMoney(data);
        var campus = PlayableCampus(maps);
        if (data.offLineTime.Length == 0 || data.offLineTime == AbandonedTime)
        {
            data.offLineTime = CampusOf(maps, campus).offLineTime;
        }

        return new Prepared(data, maps, totals, maxima, campus, Index(CampusOf(maps, campus)));
    }

    /// <summary>
    /// The campus the game was left on, or the first campus when the stored choice is none the player can be on: one
    /// missing from the save, still locked, or the trial campus, which is never a place to start from.
    /// </summary>
    private static MapID PlayableCampus(Dictionary<MapID, MapData> maps)
    {
        var stored = Global.curMapID;
        return stored != MapID.TiYan && maps.TryGetValue(stored, out var map) && map.isUnLocked == 1 ? stored : MapID.QingBei;
    }

    private static int MaxLevelOf(Dictionary<int, ItemConfig> items, int itemId)
    {
        if (!items.TryGetValue(itemId, out var row))
        {
            Log.Error("没找到:" + itemId);
            throw new KeyNotFoundException($"item {itemId} is not in the item table");
        }

        var levels = row.datachangearray;
        if (levels == null || levels.Length == 0)
        {
            throw new InvalidOperationException($"item {itemId} has no level rows");
        }

        return levels[^1].level;
    }

    /// <summary>Money once kept per campus becomes the one money figure when there was any.</summary>
    private static void MoveLegacyMoney(SaveData data)
    {
        var sum = 0f;
        foreach (var map in data.maps)
        {
            sum += map.money;
            map.money = 0;
        }

        if (sum > 0)
        {
            data.money = sum;
        }
    }

    private static MapData CampusOf(Dictionary<MapID, MapData> maps, MapID id) =>
        maps.TryGetValue(id, out var map) ? map : throw new KeyNotFoundException($"the save has no campus {(int)id} ({id})");

    /// <summary>The campus's building copies by building id, each list in save order: a copy's place in it is its building index.</summary>
    private static Dictionary<int, List<BuildingData>> Index(MapData map)
    {
        var index = new Dictionary<int, List<BuildingData>>();
        foreach (var building in map.buildings)
        {
            if (!index.TryGetValue(building.id, out var copies))
            {
                copies = [];
                index.Add(building.id, copies);
            }

            copies.Add(building);
        }

        return index;
    }

    private void Commit(Prepared prepared)
    {
        if (prepared.Campus != Global.curMapID)
        {
            Log.Warning($"The game was left on campus {(int)Global.curMapID}, where it cannot start; it starts on campus {(int)prepared.Campus}");
            Global.curMapID = prepared.Campus;
            DataStore.Preferences.SetInt(Global.CurMapIdKey, (int)prepared.Campus);
        }

        _data = prepared.Data;
        _mapData = prepared.Maps;
        _mapTotalLv = prepared.Totals;
        _mapTotalMaxLv = prepared.Maxima;
        _buildingDatas = prepared.Current;
    }

    /// <summary>Moves the damaged save out of the way; when it cannot, nothing is written over it while the game runs.</summary>
    private string SetAsideDamaged()
    {
        try
        {
            return DataStore.Saves.SetAside(SaveKey) ?? SaveKey;
        }
        catch (StorageException e)
        {
            Log.Error("The damaged save could not be moved aside; it stays where it is and is not written over", e);
            _writeHeld = true;
            return DataStore.Saves.PathOf(SaveKey);
        }
    }

    private static string? ReadBackup()
    {
        try
        {
            return DataStore.Saves.LoadBackup(SaveKey);
        }
        catch (StorageException e)
        {
            Log.Warning($"The previous save could not be read ({e.InnerException?.Message ?? e.Message})");
            return null;
        }
    }

    /// <summary>Copies an unusable previous save under a name of its own, since the next writes replace the backup.</summary>
    private static void KeepDamagedBackup(string text)
    {
        var n = 1;
        while (DataStore.Saves.Exists(DamagedBackupKey + n))
        {
            n++;
        }

        try
        {
            DataStore.Saves.Save(DamagedBackupKey + n, text);
            Log.Warning($"The previous save was kept as '{DamagedBackupKey + n}'");
        }
        catch (StorageException e)
        {
            Log.Warning($"The previous save could not be kept aside ({e.InnerException?.Message ?? e.Message})");
        }
    }

    private static void Stop(string reason)
    {
        LoadError = reason;
        Log.Error(reason);
    }

    private void Rebuild(MapData map) => _buildingDatas = Index(map);
}
