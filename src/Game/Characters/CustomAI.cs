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

    protected override void Awake() => m_role = GetComponent<Role>();

    protected override void OnTargetReached()
    {
        base.OnTargetReached();
        m_role ??= GetComponent<Role>();
        m_role?.ReachedCurrentTargetNode();
    }
}
