using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Content.Campuses;

/// <summary>
/// A campus: its placed buildings in save order, and the places outside them that the rules and the look need:
/// the gate, the road, lawns, the graduation line-up, spawn points, parking places and car lanes, patrol points,
/// and the advert props' fixed start positions.
/// </summary>
public sealed class CampusPlan
{
    public required MapID Id { get; init; }

    /// <summary>Buildings in the order of the save's building records (per kind in index order).</summary>
    public required IReadOnlyList<PlacedBuilding> Buildings { get; init; }

    /// <summary>The ground the campus covers: min and max corners on the ground plane (X, Z).</summary>
    public required Vector2 Min { get; init; }

    public required Vector2 Max { get; init; }

    /// <summary>The school gate, where arrivals and departures pass.</summary>
    public required Vector3 Gate { get; init; }

    /// <summary>The road's centre line along Z at this X.</summary>
    public required float RoadX { get; init; }

    /// <summary>Paved paths: centre and size on the ground plane.</summary>
    public required IReadOnlyList<(Vector2 Center, Vector2 Size)> Paths { get; init; }

    /// <summary>Lawns: centre and size.</summary>
    public required IReadOnlyList<(Vector2 Center, Vector2 Size)> Lawns { get; init; }

    /// <summary>The graduation lawn, where graduates line up for the photo.</summary>
    public required Vector3 GraduationLawn { get; init; }

    public required Vector3 SportsGround { get; init; }

    public required Vector3 DogHouse { get; init; }

    /// <summary>Spawn points: the first four serve students and staff, the rest visitors on foot and cars.</summary>
    public required IReadOnlyList<Vector3> SpawnPoints { get; init; }

    /// <summary>The car lane in from the road to the car park, and the lane back out.</summary>
    public required IReadOnlyList<Vector3> LaneIn { get; init; }

    public required IReadOnlyList<Vector3> LaneOut { get; init; }

    /// <summary>Where the guards walk between incidents.</summary>
    public required IReadOnlyList<Vector3> PatrolPoints { get; init; }

    /// <summary>The advert car's and the headmaster's fixed start positions.</summary>
    public required Vector3 AdvertCar { get; init; }

    public required Vector3 AdvertSchoolMaster { get; init; }

    public required IReadOnlyList<Vector3> Trees { get; init; }

    public required IReadOnlyList<Vector3> Lamps { get; init; }

    public required IReadOnlyList<(Vector3 At, float Yaw)> Benches { get; init; }

    /// <summary>The campus's outdoor colours and tree mix.</summary>
    public CampusLook Look { get; init; } = CampusLook.Default;

    /// <summary>The campus's own outdoor props, drawn into its grounds (solid parts, lit parts); none by default.</summary>
    public Action<MeshBuilder, MeshBuilder>? Props { get; init; }
}
