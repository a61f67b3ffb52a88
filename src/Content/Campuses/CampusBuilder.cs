using System.Numerics;
using Quadrangle.Content.Buildings;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.World;
using static Quadrangle.Content.Campuses.SceneParts;

namespace Quadrangle.Content.Campuses;

/// <summary>
/// Makes a campus's nodes from its plan: "Environment" with the buildings, rooms and items and their walk-grid
/// boxes, the grounds, and the marker nodes the rules look up (gate, graduation line-up, spawn points, parking
/// places, car lanes, patrol points, incident spots, advert props' start positions).
/// </summary>
public static class CampusBuilder
{
    public const string Grounds = "Grounds";
    public const string Markers = "Markers";
    public const string SpawnPoints = "Spawner/Points";
    public const string ParkPlaces = "Spawner/ParkPlaces";
    public const string LaneIn = "CarLanes/In";
    public const string LaneOut = "CarLanes/Out";
    public const string PatrolPoints = "AnBao/XunLuoPoints";
    public const string IncidentSpots = "AnBao/EventPoints";
    public const string AdvertCar = "Ads/Car";
    public const string AdvertSchoolMaster = "Ads/SchoolMaster";
    public const string Gate = "Gate";
    public const string Graduation = "Graduation";

    /// <summary>Builds the campus; the environment stays inactive until <paramref name="activate"/>, so tools can read it without the rules starting.</summary>
    public static Node Build(CampusPlan plan, bool activate)
    {
        var environment = new Node(WorldNames.Environment);
        environment.SetActive(false);
        foreach (var placed in plan.Buildings)
        {
            BuildingBuilder.Build(environment, placed);
        }

        CampusGrounds.Build(environment, plan);
        BuildMarkers(environment, plan);
        if (activate)
        {
            environment.SetActive(true);
        }

        return environment;
    }

    /// <summary>Where a room's centre lies on the campus.</summary>
    public static Vector3 RoomCenter(PlacedBuilding building, int roomIndex) =>
        building.Corner + BuildingKinds.Layout(building.Id).Rooms[roomIndex].Center;

    private static void BuildMarkers(Node environment, CampusPlan plan)
    {
        var markers = new Node(Markers, environment);
        Marker(markers, Gate, plan.Gate, 90f);
        Marker(markers, Graduation, plan.GraduationLawn, 180f);
        Line(markers, SpawnPoints, plan.SpawnPoints, -90f);
        Line(markers, LaneIn, plan.LaneIn, 0f);
        Line(markers, LaneOut, plan.LaneOut, 0f);
        Line(markers, PatrolPoints, plan.PatrolPoints, 180f);
        Marker(Path(markers, "Ads"), "Car", plan.AdvertCar, 0f);
        Marker(Path(markers, "Ads"), "SchoolMaster", plan.AdvertSchoolMaster, 225f);
        BuildParkPlaces(markers, plan);
        BuildIncidentSpots(markers, plan);
    }

    private static void BuildParkPlaces(Node markers, CampusPlan plan)
    {
        var places = Path(markers, ParkPlaces);
        var n = 0;
        foreach (var building in plan.Buildings)
        {
            var layout = BuildingKinds.Layout(building.Id);
            foreach (var room in layout.Rooms)
            {
                if (GameConfigManager.instance.GetRoomType(room.Layout.Id) != RoomType.TingCheChang)
                {
                    continue;
                }

                foreach (var slot in room.Layout.Slots)
                {
                    if (slot.Id is ItemID.TingCheWei1 or ItemID.TingCheWei2 or ItemID.TingCheWei3)
                    {
                        Marker(places, "Place" + n++, building.Corner + room.Center + slot.Position, 180f);
                    }
                }
            }
        }
    }

    /// <summary>One incident spot before each building's first room: where the intruder stands, where the guard walks to and acts.</summary>
    private static void BuildIncidentSpots(Node markers, CampusPlan plan)
    {
        var spots = Path(markers, IncidentSpots);
        foreach (var building in plan.Buildings)
        {
            var room = BuildingKinds.Layout(building.Id).Rooms[0];
            var door = building.Corner + room.Center + room.InPoint;
            var spot = new Node("Spot_" + building.Id + "_" + building.Index + "_0", spots);
            Marker(spot, "badRolePos", door + new Vector3(3f, 0f, -3f), 0f);
            Marker(spot, "baoAnWalkPos", door + new Vector3(3f, 0f, -7f), 0f);
            Marker(spot, "baoAnActPos", door + new Vector3(3f, 0f, -5f), 0f);
        }
    }

    private static void Line(Node markers, string path, IReadOnlyList<Vector3> points, float yaw)
    {
        var parent = Path(markers, path);
        for (var i = 0; i < points.Count; i++)
        {
            Marker(parent, "P" + i, points[i], yaw);
        }
    }

    private static Node Path(Node root, string path)
    {
        var node = root;
        foreach (var part in path.Split('/'))
        {
            node = node.Find(part) ?? new Node(part, node);
        }

        return node;
    }
}
