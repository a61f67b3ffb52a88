using Quadrangle.Engine.Scenes;

namespace Quadrangle.Game.Ui.Cards;

/// <summary>Forwards the end of a box's opening animation to whoever set <see cref="action"/>.</summary>
public sealed class AniEventCallBack : Component
{
    public Action? action { get; set; }

    /// <summary>Called by the opening animation as its last step.</summary>
    public void AniEvent() => action?.Invoke();
}
