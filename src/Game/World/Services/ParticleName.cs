namespace Quadrangle.Game.World.Services;

/// <summary>The shared effects that <see cref="EffectManager"/> plays by name; pinyin: QieHuan switch, PaiQiu volleyball, TouLan basket shot, YanWu smoke.</summary>
public enum ParticleName
{
    QieHuan = 0,
    UIMoney = 1,
    ObjectMoney = 2,
    ObjectDiamond = 3,
    PaiQiu = 4,
    TouLan = 5,
    YanWu = 6,
    UIDiamond = 7,
    UICard = 8,
}
