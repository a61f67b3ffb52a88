using Quadrangle.Engine.Ui;

namespace Quadrangle.Game.Ui.Manage;

/// <summary>The caption labels of the report (TongJi) page; both per-hour labels show the one per-hour key.</summary>
public sealed class TongJiComponent
{
    public Label? sheShi { get; set; }

    public Label? suShe { get; set; }

    public Label? jiaoYu { get; set; }

    public Label? xueYuan { get; set; }

    public Label? gongZi { get; set; }

    public Label? fuMeiXiaoShi { get; set; }

    public Label? zhengMeiXiaoShi { get; set; }

    public Label? shouRuTitle { get; set; }

    public Label? suSheTitle { get; set; }

    public Label? kaiZhiTitle { get; set; }
}
