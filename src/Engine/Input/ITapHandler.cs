namespace Quadrangle.Engine.Input;

/// <summary>What a tappable world object does when the player taps it.</summary>
public interface ITapHandler
{
    void OnTap(TapEvent tap);
}
