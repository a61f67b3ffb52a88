using System.Collections;
using System.Globalization;
using Quadrangle.Engine;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Routines;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.World;

/// <content>Dormitory rubbish: it appears at free spots of built rooms, lies in the save per building and is swept by the keeper.</content>
public sealed partial class Building
{
    /// <summary>The model of rubbish kind {0}.</summary>
    public const string RubbishTemplateFormat = "Prefabs/RubbishObjs/Obj_{0}";

    private const float FirstRubbishDelay = 5f;
    private const float RubbishInterval = 30f;

    private readonly List<RubbishPoint> _spots = [];
    private readonly List<RubbishPoint> _candidates = [];
    private Routine? _rubbishRoutine;

    /// <summary>The key of this building's rubbish in the save: kind name and index ("Dormitory0").</summary>
    public string RubbishKey => id.ToString() + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>The repeating generation is scheduled.</summary>
    public bool IsCreatingRubbish => _rubbishRoutine is { IsRunning: true };

    /// <summary>Enables rubbish and puts the saved rubbish back on its spots; entries whose spot is missing stay in the save.</summary>
    public void InitRubbishUI()
    {
        CanCreateRubbish = true;
        foreach (var entry in RubbishList())
        {
            var spot = FindSpot(entry.pointId);
            if (spot == null || spot.IsHad)
            {
                continue;
            }

            PlaceRubbish(spot, entry.rubbishType);
        }

        Config.RefreshRubbishFactor(TotalRubbish());
    }

    /// <summary>Starts the generation (first after 5 s, then every 30 s) unless it is off, the keeper is sweeping or it already runs.</summary>
    public void StartCreateRubbish()
    {
        if (!CanCreateRubbish || suGuanIsDaSao || IsCreatingRubbish)
        {
            return;
        }

        _rubbishRoutine = StartRoutine(CreateRubbishRoutine());
    }

    public void StopCreateRubbish()
    {
        StopRoutine(_rubbishRoutine);
        _rubbishRoutine = null;
    }

    /// <summary>One generation step: rubbish of a random kind at a random free spot of a built room; with none free the generation stops.</summary>
    public void CreateSuSheRubbish()
    {
        if (!CanCreateRubbish || suGuanIsDaSao)
        {
            return;
        }

        var manager = GameManager.GetInstance();
        _candidates.Clear();
        foreach (var spot in ActiveSpots())
        {
            var room = manager?.GetRoom(BuildingID.Dormitory, index, spot.roomIndex);
            if (room != null && room.IsBuilt && !spot.IsHad)
            {
                _candidates.Add(spot);
            }
        }

        if (_candidates.Count == 0)
        {
            StopCreateRubbish();
            return;
        }

        var chosen = _candidates[GameRandom.Range(0, _candidates.Count)];
        PlaceRubbish(chosen, GameRandom.Range(0, Config.RubbishTypeCounts));
        RefreshRubbishData(chosen, true);
    }

    /// <summary>Adds or removes the spot's save entry, then recomputes the campus's rubbish factor.</summary>
    public void RefreshRubbishData(RubbishPoint point, bool isAdd)
    {
        var list = RubbishList();
        var pointId = point.PointId;
        var at = list.FindIndex(e => e.pointId == pointId);
        if (isAdd && at < 0)
        {
            list.Add(new RubbishData { pointId = pointId, rubbishType = point.typeIndex });
        }
        else if (!isAdd && at >= 0)
        {
            list.RemoveAt(at);
        }

        Config.RefreshRubbishFactor(TotalRubbish());
    }

    /// <summary>The numbers of that room's spots that hold rubbish, in scene order; empty while rubbish is off.</summary>
    public List<int> GetRoomRubbishIdList(RoomID roomID, int roomIndex)
    {
        var numbers = new List<int>();
        if (!CanCreateRubbish)
        {
            return numbers;
        }

        foreach (var spot in ActiveSpots())
        {
            if (spot.buildingID == id && spot.id == roomID && spot.roomIndex == roomIndex && spot.IsHad)
            {
                numbers.Add(spot.Number);
            }
        }

        return numbers;
    }

    public RubbishPoint? GetRubbishPositionById(int roomIndex, int pointId) =>
        FindSpot(roomIndex.ToString(CultureInfo.InvariantCulture) + "_" + pointId.ToString(CultureInfo.InvariantCulture));

    /// <summary>Sweeps the spot: its rubbish goes and so does its save entry.</summary>
    public void ClearRubbishById(int roomIndex, int pointId)
    {
        var spot = GetRubbishPositionById(roomIndex, pointId);
        if (spot == null)
        {
            return;
        }

        var children = spot.Node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            Node.Destroy(children[i]);
        }

        RefreshRubbishData(spot, false);
    }

    private static int TotalRubbish()
    {
        var total = 0;
        foreach (var list in GameDataManager.instance.GetMapData().rubbishPointsDic.Values)
        {
            total += list.Count;
        }

        return total;
    }

    private static void PlaceRubbish(RubbishPoint spot, int type)
    {
        var model = Templates.Instantiate(string.Format(CultureInfo.InvariantCulture, RubbishTemplateFormat, type), spot.Node);
        if (model != null)
        {
            model.LocalPosition = default;
            model.LocalScale = System.Numerics.Vector3.One;
        }

        spot.typeIndex = type;
    }

    private List<RubbishData> RubbishList()
    {
        var saved = GameDataManager.instance.GetMapData().rubbishPointsDic;
        var key = RubbishKey;
        if (!saved.TryGetValue(key, out var list))
        {
            list = [];
            saved[key] = list;
        }

        return list;
    }

    private List<RubbishPoint> ActiveSpots()
    {
        _spots.Clear();
        Node.GetComponentsInChildren(_spots);
        return _spots;
    }

    private RubbishPoint? FindSpot(string pointId)
    {
        foreach (var spot in ActiveSpots())
        {
            if (spot.PointId == pointId)
            {
                return spot;
            }
        }

        return null;
    }

    private IEnumerator CreateRubbishRoutine()
    {
        yield return Wait.Seconds(FirstRubbishDelay);
        while (true)
        {
            CreateSuSheRubbish();
            yield return Wait.Seconds(RubbishInterval);
        }
    }
}
