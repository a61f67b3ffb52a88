using Quadrangle.Engine.Scenes;
using Quadrangle.Game.World.Spawner;

namespace Quadrangle.Game.Characters.Students;

/// <summary>Where students walk to when they leave the school: one of the spawner's student points, drawn anew each time.</summary>
public static class StudentExit
{
    /// <summary>A student spawn point for <paramref name="role"/> to walk to; its own node on a campus without a spawner.</summary>
    public static Node Point(Role role) =>
        Spawner.GetInstance()?.GetSpawnerPoint(-1, Spawner.SpawnerPointType.Student) ?? role.Node;
}
