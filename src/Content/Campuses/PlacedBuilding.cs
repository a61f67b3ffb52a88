using System.Numerics;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Content.Campuses;

/// <summary>One building copy on a campus: its kind, which copy it is, and where its front-left corner stands.</summary>
public sealed record PlacedBuilding(BuildingID Id, int Index, Vector3 Corner);
