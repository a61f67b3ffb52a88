namespace Quadrangle.Game.Core.Data;

/// <summary>One card box's daily counters: adverts watched toward it, seconds toward the free box, claims used today.</summary>
public sealed class CardBoxData
{
    public int curAdCount;

    public int curTimer;

    public int curTimerIndex;
}
