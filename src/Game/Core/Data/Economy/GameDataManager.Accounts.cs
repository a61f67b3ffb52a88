using Quadrangle.Engine.Diagnostics;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Services.Behaviour;
using Quadrangle.Game.Ui.Guide;

namespace Quadrangle.Game.Core.Data;

// Money and diamonds change only here, so every change raises its event.
public sealed partial class GameDataManager
{
    public float GetMoney() => _data.money;

    /// <summary>Adds money without any limit: a negative amount may take it below 0. Returns the new money.</summary>
    public float AddMoney(float money)
    {
        _data.money += money;
        EventManager.OnMoneyChanged.BroadCastEvent();
        GuideManager.TriggerGuideInGame(GuideManager.GuideId.UpToMoney);
        return _data.money;
    }

    /// <summary>Spends money, never leaving less than 0. Callers check first that the money suffices.</summary>
    public void CostMoney(float cost)
    {
        _data.money -= cost;
        if (_data.money < 0f)
        {
            _data.money = 0f;
            Log.Info("金钱花费成负数了。");
        }

        EventManager.OnMoneyChanged.BroadCastEvent();
    }

    public float GetDiamond() => _data.diamond;

    /// <summary>Adds diamonds and returns the new amount.</summary>
    public float AddDiamond(float diamond)
    {
        _data.diamond += diamond;
        EventManager.OnDiamondChanged.BroadCastEvent();
        return _data.diamond;
    }

    /// <summary>Spends diamonds when the diamonds held, rounded to the nearest whole one, cover the cost; otherwise changes nothing.</summary>
    public void CostDiamond(int cost)
    {
        if (MathF.Round(_data.diamond, MidpointRounding.ToEven) < cost)
        {
            Log.Info("钻石不够");
            return;
        }

        _data.diamond -= cost;
        if (_data.diamond < 0f)
        {
            _data.diamond = 0f;
        }

        EventManager.OnDiamondChanged.BroadCastEvent();
        UserBehavior.instance.AppendCostDiamondBehavior(cost);
    }
}
