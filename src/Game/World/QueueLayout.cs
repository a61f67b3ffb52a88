using System.Numerics;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Game.World;

/// <summary>Lays out queue slots about every 2 units along a path of nodes, and keeps who stands in which slot.</summary>
public static class QueueLayout
{
    /// <summary>Slots along the path; the first node is the head. One node alone is an error and gives no slots.</summary>
    public static List<QueuePoint> Build(IReadOnlyList<Node> path, string ownerName)
    {
        var slots = new List<QueuePoint>();
        if (path.Count == 0)
        {
            return slots;
        }

        if (path.Count == 1)
        {
            Log.Error("排队点不能只有一个点！！！ " + ownerName);
            return slots;
        }

        for (var i = 0; i < path.Count - 1; i++)
        {
            var from = path[i].Position;
            var to = path[i + 1].Position;
            var count = (int)MathF.Floor(Vector3.Distance(from, to) * 0.5f);
            var dir = Direction(from - to);
            for (var j = 0; j < count; j++)
            {
                slots.Add(new QueuePoint(Vector3.Lerp(from, to, j / (float)count), dir));
            }
        }

        var last = path[^1].Position;
        slots.Add(new QueuePoint(last, Direction(path[^2].Position - last)));
        return slots;
    }

    /// <summary>A character takes its place, joining at the end when new; without a slot for it, it leaves the queue again.</summary>
    public static bool StartQueue(List<QueuePoint> slots, List<ICampusRole> queue, ICampusRole role, out QueuePoint point)
    {
        var place = queue.IndexOf(role);
        if (place < 0)
        {
            queue.Add(role);
            place = queue.Count - 1;
        }

        if (place < slots.Count)
        {
            point = slots[place];
            return true;
        }

        queue.Remove(role);
        point = default;
        return false;
    }

    private static Vector3 Direction(Vector3 v) => v.LengthSquared() > 0f ? Vector3.Normalize(v) : Vector3.Zero;
}
