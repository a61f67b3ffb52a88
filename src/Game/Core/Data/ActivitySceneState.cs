namespace Quadrangle.Game.Core.Data;

/// <summary>Whether a campus scene is loading or running.</summary>
public enum ActivitySceneState
{
    Loading = 0,
    Running = 1,
}
