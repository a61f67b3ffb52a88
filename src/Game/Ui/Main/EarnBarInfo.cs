using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Tweens;
using Quadrangle.Engine.Ui;

namespace Quadrangle.Game.Ui.Main;

/// <summary>One income or cost bar of the main screen, kept in a pool once it has left the screen.</summary>
public sealed class EarnBarInfo(Node bar)
{
    public Node bar { get; } = bar;

    public RectTransform Rect { get; } = bar.GetComponent<RectTransform>()!;

    /// <summary>The running rise into its place.</summary>
    public Tween? tweenPosY { get; set; }

    /// <summary>The rise has finished.</summary>
    public bool isMoved { get; set; }
}
