using Quadrangle.Engine;
using Quadrangle.Engine.Routines;

namespace Quadrangle.Game.Ui.Widgets;

/// <summary>A wait of scaled game time that one routine restarts again and again, so a polling loop allocates nothing.</summary>
internal sealed class IntervalWait : IYieldInstruction
{
    private double _until;

    public bool KeepWaiting => Time.Elapsed < _until;

    public IntervalWait Restart(float seconds)
    {
        _until = Time.Elapsed + seconds;
        return this;
    }
}
