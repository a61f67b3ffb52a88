using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.Ui.Manage;

/// <summary>A row of the staff report: a recruited kind, its working hours, its wages an hour, and staff against posts.</summary>
public sealed record SubWorkerDomain(RoleID id, string name, string workTime, float cost, int curCount, int maxCount);
