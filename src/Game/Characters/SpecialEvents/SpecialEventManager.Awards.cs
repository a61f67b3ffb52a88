using System.Numerics;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Characters.Students;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Services.Behaviour;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Game.Characters.SpecialEvents;

/// <content>The outcomes of an event: what the player wins or loses, doubled or waived by an advert, and the event's end.</content>
public sealed partial class SpecialEventManager
{
    // The behaviour log's codes for an event settled with an advert.
    private const int GoodWonWithAdvert = 0;
    private const int GoodLostWithAdvert = 1;
    private const int BadWonWithAdvert = 2;
    private const int BadLostWithAdvert = 3;

    private const float AdvertFactor = 2f;

    /// <summary>The player handled the event well.</summary>
    private void GetAwardSuccess(bool isAd, SpecialAwardDomain a)
    {
        State = SpecialEventRunState.Idle;
        var special = _curSpecial!;
        if (special is SpecialGood good && SpecialBase.IsBuff(a.type))
        {
            StartBuffs(good, isAd, a);
        }
        else
        {
            // Paid before the end, while the gathered students are still known: a need award goes to them.
            if (!isAd || a.value > 0f)
            {
                GetAward(a.type, isAd ? a.value * AdvertFactor : a.value);
            }

            EndSE();
        }

        if (isAd)
        {
            UserBehavior.instance.AppendSpecialEventBehavior(special.type == SpecialEventType.Good ? GoodWonWithAdvert : BadWonWithAdvert);
        }
    }

    /// <summary>The player chose badly or let the minute run out.</summary>
    private void GetAwardFail(bool isAd, SEStep step, SpecialAwardDomain f)
    {
        State = SpecialEventRunState.Idle;
        var special = _curSpecial!;
        if (special is SpecialGood good)
        {
            if (step == SEStep.TimeOut && isAd)
            {
                // The advert buys the event a second minute, with fresh awards.
                RunSE(good);
            }
            else if (step == SEStep.TimeOut)
            {
                EndSE();
                GetAward(f.type, f.value);
            }
            else
            {
                EndSE();
                if (SpecialBase.IsBuff(f.type))
                {
                    StartBuffs(good, isAd, f);
                }

                if (!isAd || (!SpecialBase.IsBuff(f.type) && f.value > 0f))
                {
                    GetAward(f.type, isAd ? f.value * AdvertFactor : f.value);
                }
            }
        }
        else
        {
            // With the advert a bad ending costs nothing; without it the loss is taken before the gathering breaks up.
            if (!isAd)
            {
                GetAward(f.type, f.value);
            }

            EndSE();
        }

        if (isAd)
        {
            UserBehavior.instance.AppendSpecialEventBehavior(special.type == SpecialEventType.Good ? GoodLostWithAdvert : BadLostWithAdvert);
        }
    }

    /// <summary>Every built copy of the kind starts the buff; the fish stays and dances until it runs out.</summary>
    private void StartBuffs(SpecialGood good, bool isDouble, SpecialAwardDomain award)
    {
        foreach (var building in good.GetTargetBuildings())
        {
            building.StartGoodSEBuff(isDouble, award.type, award.value);
        }

        if (!_goodBuffTyps.Contains(award.type))
        {
            _goodBuffTyps.Add(award.type);
        }
    }

    /// <summary>Pays or charges one award. Gains fly in and are credited when they land; losses are taken at once.</summary>
    private void GetAward(SpecialAwardType type, float v)
    {
        switch (type)
        {
            case SpecialAwardType.Money when v > 0f:
                FlyIn(ParticleName.UIMoney, () => GameDataManager.instance.AddMoney(v));
                break;
            case SpecialAwardType.Money:
                GameDataManager.instance.AddMoney(v);
                break;
            case SpecialAwardType.Diamond when v > 0f:
                FlyIn(ParticleName.UIDiamond, () =>
                    GameDataManager.instance.AddDiamond(MathF.Truncate(GameDataManager.instance.GetStarBuffFactor(StarAwardsType.SpecialEventDiamond) * v)));
                break;
            case SpecialAwardType.MoneyBuff when _curSpecial is SpecialBad:
                GameDataManager.instance.AddMoney(v);
                break;
            case >= SpecialAwardType.CleanBuff and <= SpecialAwardType.StudyBuff when _curSpecial is SpecialBad bad:
                var need = (StudentPropertyName)(type - SpecialAwardType.CleanBuff);
                foreach (var role in bad.GetTargetRoles())
                {
                    if (role is Student student && student.Node.IsAlive())
                    {
                        student.PropertyAddByItem(need, v);
                    }
                }

                break;
        }
    }

    private static void FlyIn(ParticleName name, Action credit)
    {
        if (EffectManager.HasInstance())
        {
            EffectManager.GetInstance().PlayParticle(name, Vector3.Zero, Vector3.Zero, Vector3.Zero, credit);
        }
        else
        {
            credit();
        }
    }

    /// <summary>Ends the current event: the fish leaves the kind's buildings, or the gathering breaks up.</summary>
    private void EndSE()
    {
        switch (_curSpecial)
        {
            case SpecialGood good:
                foreach (var building in good.GetTargetBuildings())
                {
                    // A building whose buff runs keeps its fish dancing until the buff ends.
                    if (!building.IsBuffed)
                    {
                        building.EndGoodSE();
                    }
                }

                break;
            case SpecialBad bad:
                HideMarker();
                bad.ReleaseTargetRoles(true);
                break;
        }
    }
}
