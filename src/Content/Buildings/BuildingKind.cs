using Quadrangle.Engine.Rendering;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Content.Buildings;

/// <summary>
/// The description of one building kind: how wide a row of its rooms may grow before the next row starts behind
/// it, and the colours of its outer walls. Its rooms come from the building table, in room-index order.
/// </summary>
public sealed record BuildingKind(BuildingID Id, float MaxRowWidth, Color Outside, Color Base);
