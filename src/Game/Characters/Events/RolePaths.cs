using System.Numerics;
using Quadrangle.Engine;
using Quadrangle.Engine.Navigation;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.World;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Game.Characters.Events;

/// <summary>
/// The walks of the atoms: to a room's nearest door point and through its doorway, to an item's walk and act
/// points, to the nearest walking node, and the jump particle of a role that is placed rather than walked.
/// </summary>
public static class RolePaths
{
    /// <summary>A jump longer than this shows the switch particle where the role stood.</summary>
    public const float JumpParticleDistance = 1f;

    private static Node? _gate;

    static RolePaths() => Runtime.OnReset(static () => _gate = null);

    /// <summary>The school gate, through which visitors and students walk in; the path service's gate when it has one.</summary>
    public static Node? Gate
    {
        get => PathManager.GetInstance()?.Gate ?? _gate;
        set => _gate = value;
    }

    /// <summary>
    /// Starts the role's walk to or through a door of the room of its target: the nearest door point, or the one at
    /// <paramref name="fixedIdx"/>. Crossing the doorway is a straight line off the graph; the rest is searched.
    /// </summary>
    public static bool WalkRoomPath(Role role, SeekDir dir, int fixedIdx)
    {
        var ai = role.AI;
        if (ai == null || GameManager.GetInstance()?.GetRoom(role.TargetUid) is not { } room)
        {
            return false;
        }

        var points = dir is SeekDir.ToIn or SeekDir.OutToIn ? room.inPoints : room.outPoints;
        var door = fixedIdx >= 0 ? points[fixedIdx] : Nearest(role.Node.Position, points);
        if (door == null)
        {
            return false;
        }

        // The path service answers walks to an entrance from its floods; a search it still has to run is left to the agent.
        if (PathManager.GetInstance() is { } paths && paths.GetRoleRoomPath(role, (PathManager.SeekDir)dir, fixedIdx) is { IsReady: true } ready)
        {
            ai.SetPath(ready);
            return true;
        }

        var straight = dir is SeekDir.InToOut or SeekDir.OutToIn;
        ai.KeepOnGraph = !straight;
        if (straight)
        {
            ai.Path.SetDirect(role.Node.Position, door.Position);
            ai.Destination = door.Position;
        }
        else
        {
            ai.SetDestination(door.Position);
        }

        return true;
    }

    /// <summary>The walk point (<see cref="SeekDir.ToIn"/>) or act point (<see cref="SeekDir.ToOut"/>) of the role's target point; the role's own node when missing.</summary>
    public static Node GetRoleItemPoint(Role role, SeekDir dir)
    {
        var point = GameManager.GetInstance()!.GetPoint(role.TargetUid);
        var node = dir switch
        {
            SeekDir.ToIn => point.walkPoint,
            SeekDir.ToOut => point.actPoint,
            _ => null,
        };
        return node ?? role.Node;
    }

    public static Node? Nearest(Vector3 from, List<Node> points)
    {
        Node? best = null;
        var bestDistance = float.MaxValue;
        foreach (var p in points)
        {
            var d = Global.GetDistanceOnYPlane(from, p.Position);
            if (d < bestDistance)
            {
                best = p;
                bestDistance = d;
            }
        }

        return best;
    }

    /// <summary>The walking-graph node nearest to <paramref name="p"/>; <paramref name="p"/> itself without a graph.</summary>
    public static Vector3 NearestWalkingNode(Vector3 p) =>
        PathFinder.FindGraph(CustomAI.WalkGraph) is { } graph && graph.TryNearest(p, out var node) ? node : p;

    /// <summary>
    /// The walking node nearest the point with room round it for a body, where a stroll may end without its body
    /// pressed into furniture; the plain nearest node where no such cell lies close.
    /// </summary>
    public static Vector3 NearestRoomyNode(Vector3 p) =>
        PathFinder.FindGraph(CustomAI.WalkGraph) is NavGrid grid && grid.TryNearestRoomy(p, out var node) ? node : NearestWalkingNode(p);

    /// <summary>Places the role, showing the switch particle where it stood when that was on screen and the jump is long.</summary>
    public static void Jump(Role role, Vector3 to, Quaternion? facing = null)
    {
        var from = role.Node.Position;
        if (Vector3.Distance(from, to) > JumpParticleDistance && IsInViewport(from) && EffectManager.HasInstance())
        {
            EffectManager.GetInstance().PlayParticle(ParticleName.QieHuan, from, Vector3.Zero, Vector3.Zero, null);
        }

        if (role.AI is { } ai)
        {
            ai.Warp(to);
        }
        else
        {
            role.Node.Position = to;
        }

        if (facing is { } rotation)
        {
            role.Node.Rotation = rotation;
        }
    }

    /// <summary>Yaw-only rotation facing along <paramref name="direction"/> on the ground plane.</summary>
    public static Quaternion Facing(Vector3 direction)
    {
        var yaw = MathUtil.YawTowards(new Vector3(direction.X, 0f, direction.Z)) * MathUtil.Deg2Rad;
        return Quaternion.CreateFromYawPitchRoll(yaw, 0f, 0f);
    }

    public static void SetAvoidance(Role role, bool on)
    {
        if (role.AI is { } ai)
        {
            ai.AvoidanceEnabled = on;
        }
    }

    private static bool IsInViewport(Vector3 p)
    {
        var camera = GameManager.HasInstance() ? GameManager.GetInstance()!.MainCamera ?? Camera.Main : Camera.Main;
        if (camera == null)
        {
            return false;
        }

        var v = camera.WorldToViewportPoint(p);
        return v.X is >= 0f and <= 1f && v.Y is >= 0f and <= 1f;
    }
}
