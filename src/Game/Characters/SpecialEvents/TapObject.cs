using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Game.Characters.SpecialEvents;

/// <summary>The tappable figure of a running special event (the fish, the exclamation mark): a tap opens the event's choice.</summary>
public sealed class TapObject : Component, ITapHandler
{
    public void OnTap(TapEvent tap)
    {
        Log.Info("被点击");
        SpecialEventManager.instance.ShowHandleDialog();
    }
}
