using Quadrangle.Game.World;

namespace Quadrangle.Game.Characters.Staff.Hiring;

/// <summary>A staff character that can be sent off duty when its post is given up.</summary>
public interface IDismissibleWorker : ICampusWorker
{
    /// <summary>Sends the worker off duty; true when it was on duty, false when it was already leaving.</summary>
    bool Dismissal();
}
