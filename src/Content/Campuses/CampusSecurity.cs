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

    /// <summary>The buildings each incident happens at, by incident id; the registration hall always stands.</summary>
    private static readonly Dictionary<int, BuildingID[]> Places = new()
    {
        [1] = [BuildingID.Canteen],
        [2] = [BuildingID.Delivery],
        [3] = [BuildingID.Dormitory],
        [4] = [BuildingID.Teaching],
        [5] = [BuildingID.Register],
        [6] = [BuildingID.TiYuGuan],
        [7] = [BuildingID.TuShuGuan],
    };

    /// <summary>Incidents whose spot needs no building: the registration hall stands from the first day.</summary>
    private static readonly HashSet<int> AlwaysOpen = [5];

    /// <summary>The incident kinds and where they happen; every kind of the table must have a place here.</summary>
    public static IReadOnlyDictionary<int, BuildingID[]> IncidentPlaces => Places;

    public static AnBaoEventManager? Attach(Node environment)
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
                AddSpots(spots, rooms, eventId, building);
            }
        }

        var manager = root.AddComponent<AnBaoEventManager>();
        if (root.Find("XunLuoPoints") is { } patrol)
        {
            manager.xunLuoPoints.AddRange(patrol.Children);
        }

        return manager;
    }

    private static void AddSpots(Node? spots, List<Room> rooms, int eventId, BuildingID building)
    {
        if (spots == null)
        {
            return;
        }

        foreach (var room in rooms)
        {
            if (room.index != 0 || room.Parent is not { } parent || parent.id != building)
            {
                continue;
            }

            var name = "Spot_" + building + "_" + parent.index + "_0";
            if (spots.Find(name) is not { } spot)
            {
                continue;
            }

            var point = spot.AddComponent<AnBaoEventPoint>();
            point.eventId = eventId;
            point.badRolePos = spot.Find("badRolePos");
            point.baoAnWalkPos = spot.Find("baoAnWalkPos");
            point.baoAnActPos = spot.Find("baoAnActPos");
            point.targetRoom = room;
            point.isNeedUnlockRoom = !AlwaysOpen.Contains(eventId);
        }
    }
}
