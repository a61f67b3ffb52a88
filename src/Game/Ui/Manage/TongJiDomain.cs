namespace Quadrangle.Game.Ui.Manage;

/// <summary>The text keys of the report (TongJi) page's captions: the three incomes, the students, wages, per hour and three titles.</summary>
public sealed record TongJiDomain(
    string sheShi, string suShe, string jiaoYu, string xueYuan, string gongZi, string meiXiaoShi, string shouRuTitle, string suSheTitle, string kaiZhiTitle);
