namespace Quadrangle.Engine.Animation;

/// <summary>A component on an animated node that hears the named events of the clips its animator plays.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(string name);
}
