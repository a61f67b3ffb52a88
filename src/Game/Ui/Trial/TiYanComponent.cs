using Quadrangle.Engine.Ui;

namespace Quadrangle.Game.Ui.Trial;

/// <summary>One offered trial room's card in the offer: its picture, its name, up to three gains and its price.</summary>
public sealed class TiYanComponent
{
    public Image? icon { get; set; }

    public Label? name { get; set; }

    public List<TiYanPro> pros { get; } = [];
}
