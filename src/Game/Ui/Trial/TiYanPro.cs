using Quadrangle.Engine.Ui;

namespace Quadrangle.Game.Ui.Trial;

/// <summary>One line of an offered trial room: a need's icon, label and gain, or the room's price.</summary>
public sealed class TiYanPro
{
    public Image? icon { get; set; }

    public Label? name { get; set; }

    public Label? value { get; set; }

    /// <summary>The line's own object, hidden when an offer leaves it unused.</summary>
    public Engine.Scenes.Node? root { get; set; }
}
