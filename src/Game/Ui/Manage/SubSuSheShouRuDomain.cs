using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.Ui.Manage;

/// <summary>A row of dormitory (SuShe) income: one built room of a built dormitory copy, its levels and hourly earnings.</summary>
public sealed record SubSuSheShouRuDomain(int targetBuilidIdx, int targetRoomIdx, RoomID roomType, int curLv, int curMaxLv, float earn);
