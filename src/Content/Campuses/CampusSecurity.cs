using System.Numerics;
using Quadrangle.Content.Buildings;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Characters.Security;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.World;

namespace Quadrangle.Content.Campuses;

/// <summary>
/// Turns a campus's security markers into the incident manager: the patrol points, and for each incident kind the
/// spots before the buildings it happens at. Each building's spot serves one kind only, so two intruders never
/// share a doorstep.
/// </summary>
public static class CampusSecurity
{
    public const string ManagerNode = "AnBao";

    /// <summary>
    /// Buildings whose corner lies within this many units of the campus's near edge face the road or avenue there,
    /// where the camera stops; their intruders wait behind them.
    /// </summary>
    private const float NearEdgeBand = 34f;

    /// <summary>Units behind a building at which an intruder stands.</summary>
    private const float BackGap = 4f;

    /// <summary>Units from the intruder at which the guard arrives, and at which it stands to act.</summary>
    private const float WalkGap = 6f;
    private const float ActGap = 2.8f;

    /// <summary>The buildings each incident happens at, by incident id; the registration hall always stands.</summary>
    private static readonly Dictionary<int, BuildingID[]> Places = new()
    {
        [1] = [BuildingID.Canteen],
        [2] = [BuildingID.Delivery],
        [3] = [BuildingID.Dormitory],
        [4] = [BuildingID.Teaching, BuildingID.PengRen, BuildingID.JiXieLou],
        [5] = [BuildingID.Register],
        [6] = [BuildingID.TiYuGuan],
        [7] = [BuildingID.TuShuGuan],
    };

    /// <summary>Incidents whose spot needs no building: the registration hall stands from the first day.</summary>
    private static readonly HashSet<int> AlwaysOpen = [5];

    /// <summary>The incident kinds and where they happen; every kind of the table must have a place here.</summary>
    public static IReadOnlyDictionary<int, BuildingID[]> IncidentPlaces => Places;

    public static AnBaoEventManager? Attach(Node environment, CampusPlan plan)
    {
        var root = environment.Find(CampusBuilder.Markers)?.Find(ManagerNode);
        if (root == null)
        {
            return null;
        }

        var rooms = new List<Room>();
        environment.GetComponentsInChildren(rooms, includeInactive: true);
        var spots = root.Find("EventPoints");
        foreach (var (eventId, buildings) in Places)
        {
            foreach (var building in buildings)
            {
                AddSpots(spots, rooms, eventId, building, plan.Min.Y + NearEdgeBand);
            }
        }

        var manager = root.AddComponent<AnBaoEventManager>();
        if (root.Find("XunLuoPoints") is { } patrol)
        {
            manager.xunLuoPoints.AddRange(patrol.Children);
        }

        return manager;
    }

    private static void AddSpots(Node? spots, List<Room> rooms, int eventId, BuildingID building, float nearRowZ)
    {
        if (spots == null)
        {
            return;
        }

        foreach (var room in rooms)
        {
            if (room.index != 0 || room.Parent is not { } parent || parent.id != building
                || spots.Find("Spot_" + building + "_" + parent.index + "_0")?.Find("badRolePos") is not { } front)
            {
                continue;
            }

            // Along the near edge the front lies at the camera's edge, so the intruder waits behind the building there.
            var size = BuildingKinds.Layout(building).Size;
            var behind = parent.Node.Position.Z < nearRowZ;
            var stand = behind ? parent.Node.Position + new Vector3(size.X / 2f, 0f, size.Y + BackGap) : front.Position;
            var towardsGuard = behind ? Vector3.UnitZ : -Vector3.UnitZ;
            var spot = new Node("Incident_" + eventId + "_" + building + "_" + parent.index, spots);
            var point = spot.AddComponent<AnBaoEventPoint>();
            point.eventId = eventId;
            point.badRolePos = Marker(spot, "badRolePos", stand, towardsGuard);
            point.baoAnWalkPos = Marker(spot, "baoAnWalkPos", stand + (towardsGuard * WalkGap), -towardsGuard);
            point.baoAnActPos = Marker(spot, "baoAnActPos", stand + (towardsGuard * ActGap), -towardsGuard);
            point.targetRoom = room;
            point.isNeedUnlockRoom = !AlwaysOpen.Contains(eventId);
        }
    }

    /// <summary>A marker node at a point, facing along <paramref name="facing"/> on the ground.</summary>
    private static Node Marker(Node parent, string name, Vector3 at, Vector3 facing)
    {
        var node = new Node(name, parent) { Position = at };
        node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(facing.X, facing.Z));
        return node;
    }
}
