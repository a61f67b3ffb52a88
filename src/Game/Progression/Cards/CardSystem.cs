using Quadrangle.Engine;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.Progression.Cards;

/// <summary>
/// The card rules: what an owned card at its level adds to an income, a cost, the offline cap, a need or the
/// walking speed, and how chips turn into levels. Every query reads the card table and the save anew; only the
/// speed factor is cached.
/// </summary>
public static partial class CardSystem
{
    /// <summary>The effect kinds, as the decimal text of <c>attributeType</c>.</summary>
    public enum CardMainType
    {
        Property = 0,
        Income = 1,
        Cost = 2,
        Time = 3,
        Speed = 4,
    }

    /// <summary>The incomes an income card can multiply; the first field of its target key.</summary>
    public enum CardInComeType
    {
        Fund = 0,
        Admission = 1,
        Graduation = 2,
        OffLine = 3,
        AD = 4,
        Building = 5,
        Map = 6,
    }

    /// <summary>The costs a cost card can lower; the first field of its target key.</summary>
    public enum CardCostType
    {
        CreateBuilding = 0,
        CreateRoom = 1,
        LvUpItem = 2,
    }

    /// <summary>How a need bonus is applied; every result of <see cref="GetProperty"/> is a total.</summary>
    public enum CardPropertyAddType
    {
        Single = 0,
        Total = 1,
    }

    /// <summary>The cards' bonus to one student need in one kind of room; need Default and value 0 when no card applies.</summary>
    public readonly record struct CardProperty(StudentPropertyName name, float value, CardPropertyAddType addType);

    private static float _speedFactor;

    static CardSystem() => Runtime.OnReset(ResetStatics);

    /// <summary>True while the card screens are open; tutorial guides and the special-event time-out hold back meanwhile.</summary>
    public static bool CardIsOpen { get; set; }

    /// <summary>The cached walking-speed multiplier, worked out on first read.</summary>
    public static float SpeedFactor => _speedFactor != 0f ? _speedFactor : GetStudentSpeedFactor();

    /// <summary>The effect value of a card at a level: the base at level 0 as it stands, otherwise growing per level up to the cap and never below 0.</summary>
    public static float GetAttributeCurLv(int lv, CardConfig config)
    {
        if (lv == 0)
        {
            return config.attributeBase;
        }

        var effective = config.maxLv != 0 && config.maxLv < lv ? config.maxLv : lv;
        var value = config.attributeBase + (config.attributeAdd * (effective - 1));
        return value < 0f ? 0f : value;
    }

    /// <summary>One card's contribution to a factor of the kind; a card the player does not own gives the kind's neutral value.</summary>
    public static float GetCardAddValue(CardMainType mainType, int cardId)
    {
        // A saved card missing from the table counts as not owned: it can add to no factor.
        if (!TryGetOwned(cardId, out var data) || !GameConfigManager.instance.CardConfigDic.TryGetValue(cardId, out var config))
        {
            return mainType is CardMainType.Income or CardMainType.Cost or CardMainType.Speed ? 1f : 0f;
        }

        var value = GetAttributeCurLv(data.curLv, config);
        return mainType switch
        {
            CardMainType.Income or CardMainType.Speed => 1f + value,
            CardMainType.Cost => 1f - value,
            CardMainType.Time or CardMainType.Property => value,
            _ => 0f,
        };
    }

    /// <summary>The product of the owned income cards aimed at the income kind (and, when type2 is not 0, its sub-kind); 1 when none is.</summary>
    public static float GetInCome(CardInComeType type, int type2)
    {
        var factor = 1f;
        foreach (var card in GameConfigManager.instance.CardConfigDic.Values)
        {
            if (IsKind(card.attributeType, CardMainType.Income) && IsKey(card.targetData, (int)type, type2))
            {
                factor *= GetCardAddValue(CardMainType.Income, card.id);
            }
        }

        return factor;
    }

    /// <summary>The product of the owned cost cards aimed at the cost kind and sub-kind, or at every sub-kind of it (",-1"); 1 when none is.</summary>
    public static float GetCost(CardCostType type, int type2)
    {
        var factor = 1f;
        foreach (var card in GameConfigManager.instance.CardConfigDic.Values)
        {
            if (IsKind(card.attributeType, CardMainType.Cost)
                && (IsKey(card.targetData, (int)type, type2) || IsKey(card.targetData, (int)type, AnyTarget)))
            {
                factor *= GetCardAddValue(CardMainType.Cost, card.id);
            }
        }

        return factor;
    }

    /// <summary>The cards' bonus to one need in rooms of the type; need Default and value 0 when no card applies.</summary>
    public static CardProperty GetProperty(RoomType type)
    {
        var name = StudentPropertyName.Default;
        var value = 0f;
        var found = false;
        foreach (var card in GameConfigManager.instance.CardConfigDic.Values)
        {
            if (!IsPropertyKind(card.attributeType) || !IsKey(card.targetData, (int)type, 0))
            {
                continue;
            }

            if (!found)
            {
                // Every property card of one room type raises the same need, so the first one names it.
                name = PropertyNeed(card);
                found = true;
            }

            value += GetCardAddValue(CardMainType.Property, card.id);
        }

        return new CardProperty(name, value, CardPropertyAddType.Total);
    }

    /// <summary>Extra seconds on the offline cap: the owned time cards' values summed and cut to whole seconds.</summary>
    public static int GetAddOffLineTime()
    {
        var seconds = 0f;
        foreach (var card in GameConfigManager.instance.CardConfigDic.Values)
        {
            if (IsKind(card.attributeType, CardMainType.Time) && IsKey(card.targetData, 0, 0))
            {
                seconds += GetCardAddValue(CardMainType.Time, card.id);
            }
        }

        return (int)seconds;
    }

    /// <summary>Works out the walking-speed multiplier of the owned speed cards anew and caches it for <see cref="SpeedFactor"/>.</summary>
    public static float GetStudentSpeedFactor()
    {
        var factor = 1f;
        foreach (var card in GameConfigManager.instance.CardConfigDic.Values)
        {
            if (IsKind(card.attributeType, CardMainType.Speed) && IsKey(card.targetData, 0, 0))
            {
                factor *= GetCardAddValue(CardMainType.Speed, card.id);
            }
        }

        _speedFactor = factor;
        return factor;
    }

    /// <summary>The cards of one rarity, in table order.</summary>
    public static List<CardConfig> GetCardConfigs(int type)
    {
        var cards = new List<CardConfig>();
        foreach (var card in GameConfigManager.instance.CardConfigDic.Values)
        {
            if (card.type == type)
            {
                cards.Add(card);
            }
        }

        return cards;
    }

    private static void ResetStatics()
    {
        CardIsOpen = false;
        _speedFactor = 0f;
        _beginTimer = false;
        _realTimer = 0f;
        BoxFreeTime = FreeBoxUnknown;
        ResetDraws();
    }
}
