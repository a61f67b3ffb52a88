namespace Quadrangle.Engine.Input;

/// <summary>
/// The interface's side of the input system. A gesture that starts on something the router claims belongs
/// to the router from press to release, and the world never sees it.
/// </summary>
public interface IPointerRouter
{
    /// <summary>True when a press at this screen point lands on the interface.</summary>
    bool Claims(System.Numerics.Vector2 screenPosition);

    /// <summary>Handles one event of a gesture that the router claimed, or a wheel turn over it.</summary>
    void Handle(PointerEvent e);
}
