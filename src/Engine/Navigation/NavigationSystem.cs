namespace Quadrangle.Engine.Navigation;

/// <summary>Steps the queued path work, then the crowd of agents, once a frame.</summary>
internal sealed class NavigationSystem : IEngineSystem
{
    public SystemPhase Phase => SystemPhase.Update;

    public void Step()
    {
        PathFinder.StepWork(PathFinder.WorkPerFrame);
        Crowd.Step(Time.DeltaTime);
    }
}
