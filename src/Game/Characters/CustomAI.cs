using System.Numerics;
using Quadrangle.Engine.Navigation;

namespace Quadrangle.Game.Characters;

/// <summary>The path follower of a character: an agent on the campus walking graph that tells its role when it arrives.</summary>
public sealed class CustomAI : NavAgent
{
    /// <summary>The graph every character walks on.</summary>
    public const string WalkGraph = "Recast Graph";

    public CustomAI() => GraphName = WalkGraph;

    /// <summary>The role on the same node; found when the agent wakes.</summary>
    public Role? m_role { get; private set; }

    /// <summary>Whether local avoidance is on; the agent itself is the avoidance controller.</summary>
    public bool RController => AvoidanceEnabled;

    /// <summary>How far the walker still has to go along its path; 0 without a path.</summary>
    public float RemainingPathLength()
    {
        var corners = Path.Corners;
        if (!Path.IsReady || corners.Count == 0)
        {
            return 0f;
        }

        var from = Node.Position;
        var length = 0f;
        for (var i = Math.Min(CornerIndex, corners.Count - 1); i < corners.Count; i++)
        {
            length += Vector3.Distance(from, corners[i]);
            from = corners[i];
        }

        return length;
    }

    protected override void Awake() => m_role = GetComponent<Role>();

    protected override void OnPathSearched(NavPath path)
    {
        base.OnPathSearched(path);
        if (path.IsReady)
        {
            WalkStats.CountWalk();
        }
    }

    /// <summary>
    /// A walk that has made no headway for the stuck time (a jam in a doorway, a spot boxed in by furniture) ends by
    /// putting the walker at its path's end, so a routine never waits for an arrival that cannot come.
    /// </summary>
    protected override void OnStuck()
    {
        base.OnStuck();
        if (!Path.IsReady)
        {
            return;
        }

        var end = Path.End;
        WalkStats.CountTeleport();
        Stop();
        Warp(end);
        OnTargetReached();
    }

    protected override void OnTargetReached()
    {
        base.OnTargetReached();
        m_role ??= GetComponent<Role>();
        m_role?.ReachedCurrentTargetNode();
    }
}
