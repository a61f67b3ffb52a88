/*
 * Holds animation clip names as strings, single clips as constants and groups of alternatives as
 * read-only lists. Nothing here checks that a clip exists, so a mistyped value still compiles.
 */
namespace Quadrangle.Game.Core.Data;

/// <summary>The names of the characters' animation clips (DaiJi idle, Zou walk, Pao run, ShuiJiao sleep).</summary>
public static class ActionName
{
    public const string DaiJi_KangBao = "XueSheng_baodao_kangbaodaiji";
    public const string DaiJi_XiangZi = "XueSheng_baodao_xiangzidaiji";
    /// <summary>
    /// Unlike the two constants above and the two below, this value has no baodao segment, so the
    /// names follow no single pattern.
    /// </summary>
    public const string BaoZheZou = "XueSheng_baozhezou";
    public const string TuoXiang = "XueSheng_baodao_tuoxiang";
    public const string KangBao = "XueSheng_baodao_kangbao";
    public const string Zou = "XueSheng_zou";
    public const string Pao = "XueSheng_pao";
    /// <summary>
    /// The prefix is SJSJ rather than XueSheng, so a clip name cannot be built by adding one common
    /// prefix.
    /// </summary>
    public const string DaRen = "SJSJ_daren";
    public const string DaSao = "XueSheng_dasao";
    public const string ShuiJiao = "XueSheng_sushe_shui";
    public const string HuHan = "Suguan_hanhua";
    /// <summary>
    /// The constant ends in XiShu but its clip ends in xishou; take the value from here instead of
    /// deriving it from the identifier.
    /// </summary>
    public const string XiShu = "XueSheng_sushe_xishou";
    public const string LaShi = "XueSheng_dunkeng_2";
    public const string DiDongXi = "XueSheng_kuaidi_didongxi";
    public const string NaDongXi = "XueSheng_kuaidi_nadongxi";
    public const string JieZhang = "XueSheng_ChaoShi_jiezhang";
    public const string ShouYin = "ShouYin_ChaoShi_shouyin";
    public const string DunXiaNa = "XueSheng_kuaidi_dunxiana";

    /// <summary>Standing idles.</summary>
    public static readonly IReadOnlyList<string> DaiJi_Zhan =
        ["XueSheng_daiji_01", "XueSheng_daiji_02", "XueSheng_daiji_03", "XueSheng_daiji_04", "XueSheng_daiji_05"];

    /// <summary>Seated idles.</summary>
    public static readonly IReadOnlyList<string> DaiJi_Zuo =
        ["XueSheng_zuozhedaiji_01", "XueSheng_zuozhedaiji_02", "XueSheng_baodao_zhuozhe"];

    /// <summary>Dances of the fish.</summary>
    public static readonly IReadOnlyList<string> Yu_TiaoWu = ["Yu_Huanhu", "Yu_Taikongwu", "Yu_The Floss", "Yu_Wudao"];
}
