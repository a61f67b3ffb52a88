using Quadrangle.Engine;
using Quadrangle.Engine.Animation;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Content.Characters;

/// <summary>
/// Every clip the people play, built once from keyed poses and shared by all animators. The game's clip names
/// come first; the rest are the everyday actions that the action table may name.
/// </summary>
public static class PeopleClips
{
    public const string Zou = ActionName.Zou;
    public const string Pao = ActionName.Pao;
    public const string BaoZheZou = ActionName.BaoZheZou;
    public const string TuoXiang = ActionName.TuoXiang;
    public const string KangBao = ActionName.KangBao;
    public const string IdleSack = ActionName.DaiJi_KangBao;
    public const string IdleSuitcase = ActionName.DaiJi_XiangZi;
    public const string DaRen = ActionName.DaRen;
    public const string DaSao = ActionName.DaSao;
    public const string ShuiJiao = ActionName.ShuiJiao;
    public const string HuHan = ActionName.HuHan;
    public const string XiShu = ActionName.XiShu;
    public const string LaShi = ActionName.LaShi;
    public const string DiDongXi = ActionName.DiDongXi;
    public const string NaDongXi = ActionName.NaDongXi;
    public const string JieZhang = ActionName.JieZhang;
    public const string ShouYin = ActionName.ShouYin;
    public const string DunXiaNa = ActionName.DunXiaNa;
    public const string Idle1 = "XueSheng_daiji_01";
    public const string Idle2 = "XueSheng_daiji_02";
    public const string Idle3 = "XueSheng_daiji_03";
    public const string Idle4 = "XueSheng_daiji_04";
    public const string Idle5 = "XueSheng_daiji_05";
    public const string SitIdle1 = "XueSheng_zuozhedaiji_01";
    public const string SitIdle2 = "XueSheng_zuozhedaiji_02";
    public const string SitDesk = "XueSheng_baodao_zhuozhe";
    public const string YuHuanHu = "Yu_Huanhu";
    public const string YuTaiKong = "Yu_Taikongwu";
    public const string YuFloss = "Yu_The Floss";
    public const string YuWuDao = "Yu_Wudao";

    /// <summary>Eating at a table (ChiFan).</summary>
    public const string ChiFan = "XueSheng_chifan";

    /// <summary>Typing at a computer (DaZi).</summary>
    public const string DaZi = "XueSheng_dazi";

    /// <summary>Writing on the blackboard (XieZi).</summary>
    public const string XieZi = "XueSheng_xiezi";

    /// <summary>Lifting a barbell (JuZhong).</summary>
    public const string JuZhong = "XueSheng_juzhong";

    /// <summary>Bouncing a basketball (PaiQiu); raises <see cref="PaiQiuEvent"/> as the ball meets the floor.</summary>
    public const string PaiQiu = "XueSheng_paiqiu";

    /// <summary>Shooting at the basket (TouLan); raises <see cref="TouLanEvent"/> as the ball leaves the hand.</summary>
    public const string TouLan = "XueSheng_toulan";

    /// <summary>Reading a book (KanShu).</summary>
    public const string KanShu = "XueSheng_kanshu";

    /// <summary>On the phone (DaDianHua).</summary>
    public const string DaDianHua = "XueSheng_dadianhua";

    /// <summary>Dancing (TiaoWu).</summary>
    public const string TiaoWu = "XueSheng_tiaowu";

    /// <summary>Cheering at graduation (BiYe).</summary>
    public const string BiYe = "XueSheng_biye";

    /// <summary>A teacher lecturing (JiangKe).</summary>
    public const string JiangKe = "LaoShi_jiangke";

    /// <summary>A cook stir-frying (ChaoCai).</summary>
    public const string ChaoCai = "ChuShi_chaocai";

    /// <summary>A guard standing watch (BaoAn).</summary>
    public const string BaoAnIdle = "BaoAn_daiji";

    /// <summary>A guard seizing an intruder (ZhiFu).</summary>
    public const string BaoAnZhiFu = "BaoAn_zhifu";

    /// <summary>An intruder skulking about.</summary>
    public const string BadRoleIdle = "BadRole_daiji";

    public const string PaiQiuEvent = "PaiQiu";
    public const string TouLanEvent = "TouLan";

    private static Dictionary<string, AnimationClip>? _clips;

    static PeopleClips() => Runtime.OnReset(() => _clips = null);

    /// <summary>Every clip by name.</summary>
    public static IReadOnlyDictionary<string, AnimationClip> All => _clips ??= BuildAll();

    /// <summary>Every name of the game's clip list, the idle and dance lists included.</summary>
    public static IReadOnlyList<string> GameClipNames { get; } =
    [
        .. ActionName.DaiJi_Zhan, .. ActionName.DaiJi_Zuo, .. ActionName.Yu_TiaoWu,
        ActionName.DaiJi_KangBao, ActionName.DaiJi_XiangZi, ActionName.BaoZheZou, ActionName.TuoXiang, ActionName.KangBao,
        ActionName.Zou, ActionName.Pao, ActionName.DaRen, ActionName.DaSao, ActionName.ShuiJiao, ActionName.HuHan,
        ActionName.XiShu, ActionName.LaShi, ActionName.DiDongXi, ActionName.NaDongXi, ActionName.JieZhang,
        ActionName.ShouYin, ActionName.DunXiaNa,
    ];

    /// <summary>Walks and runs, whose pace follows the walker's speed.</summary>
    public static IReadOnlyList<string> Moving { get; } = [Zou, BaoZheZou, TuoXiang, KangBao, Pao];

    public static AnimationClip? Get(string name) => All.GetValueOrDefault(name);

    private static Dictionary<string, AnimationClip> BuildAll()
    {
        var clips = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        foreach (var clip in LocomotionClips.Build())
        {
            clips[clip.Name] = clip;
        }

        foreach (var clip in IdleClips.Build())
        {
            clips[clip.Name] = clip;
        }

        foreach (var clip in ActionClips.Build())
        {
            clips[clip.Name] = clip;
        }

        foreach (var clip in DanceClips.Build())
        {
            clips[clip.Name] = clip;
        }

        foreach (var clip in CookeryClips.Build())
        {
            clips[clip.Name] = clip;
        }

        return clips;
    }
}
