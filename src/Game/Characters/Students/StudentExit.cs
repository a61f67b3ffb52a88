using Quadrangle.Engine;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Game.Characters.Students;

/// <summary>
/// Where students walk to when they leave the school: one of the first four student spawn points, drawn by the
/// spawner, which installs <see cref="SpawnPoint"/>; until it does, the school gate.
/// </summary>
public static class StudentExit
{
    static StudentExit() => Runtime.OnReset(static () => SpawnPoint = null);

    /// <summary>Draws a student spawn point; set by the spawner.</summary>
    public static Func<Node?>? SpawnPoint { get; set; }

    /// <summary>A point outside the school for <paramref name="role"/> to walk to; its own node when the campus has neither.</summary>
    public static Node Point(Role role)
    {
        if (SpawnPoint?.Invoke() is { } point && point.IsAlive())
        {
            return point;
        }

        if (PathManager.HasInstance() && PathManager.GetInstance()!.Gate is { } gate && gate.IsAlive())
        {
            return gate;
        }

        return role.Node;
    }
}
