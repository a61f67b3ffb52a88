namespace Quadrangle.Game.Core.App.Audio;

/// <summary>
/// The sound effects: chopping (QieCai), brushing teeth (ShuaYa), chemistry (HuaXue), eating (ChiFan), singing
/// (ChangGe), piano (TanGangQin), typing (QiaoJianPan), deep frying (YouZha), hand washing (XiShou), showering
/// (XiZao), the washing machine (XiYiJi), stir frying (ChaoCai), drawing (HuaHua), sleeping (ShuiJiao), turning
/// pages (FanShu), the toilet (DunCeSuo), panting (ChuanQi), the phone (DianHua), volleyball (PaiQiu), a goal
/// (JinQiu), effort (YongLi), the helicopter (ZhiShengJi), a sports car pulling away (ChaoPaoQiBu), a drift and
/// brake (PiaoYiShaChe), a reward collected (LingQuJiangLi), income (ShouYiHao) and a refusal (ShouYiCha).
/// </summary>
public enum SoundName
{
    QieCai = 0,
    ShuaYa = 1,
    HuaXue = 2,
    ChiFan = 3,
    ChangGe = 4,
    TanGangQin = 5,
    QiaoJianPan = 6,
    YouZha = 7,
    XiShou = 8,
    XiZao = 9,
    XiYiJi = 10,
    ChaoCai = 11,
    HuaHua = 12,
    ShuiJiao = 13,
    FanShu = 14,
    DunCeSuo = 15,
    ChuanQi = 16,
    DianHua = 17,
    PaiQiu = 18,
    JinQiu = 19,
    YongLi = 20,
    ZhiShengJi = 21,
    ChaoPaoQiBu = 22,
    PiaoYiShaChe = 23,
    LingQuJiangLi = 24,
    ShouYiHao = 25,
    ShouYiCha = 26,
}
