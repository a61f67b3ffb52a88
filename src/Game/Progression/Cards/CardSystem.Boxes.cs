using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.Progression.Cards;

// Boxes and draws: the cards of one opening, the diamond price, and the advert claims of the bought boxes.
public static partial class CardSystem
{
    /// <summary>The rarities, as the card's <c>type</c> and the index of a box's <c>odds</c>.</summary>
    public const int Normal = 0;
    public const int Rare = 1;
    public const int Epic = 2;
    public const int RarityCount = 3;

    /// <summary>The shop slot of the free box; the bought boxes take slots 0 to 2.</summary>
    public const int FreeBoxType = 3;

    /// <summary>The id of the free box.</summary>
    public const int FreeBoxId = 4;

    /// <summary>Advert placement of the first bought box; the others follow it by slot.</summary>
    public const int FirstBoxAdType = 10;

    /// <summary>The cards of one opening in reveal order: rolled rarities, raised to the guaranteed rare and epic counts, each filled with a weighted card, then shuffled.</summary>
    public static List<CardConfig> DrawCards(CardBoxConfig boxStruct)
    {
        var odds = boxStruct.odds ?? [];
        var w0 = odds.Length > 0 ? odds[0] : 0;
        var w1 = odds.Length > 1 ? odds[1] : 0;
        var sum = 0;
        foreach (var odd in odds)
        {
            sum += odd;
        }

        var slots = new List<CardConfig>(boxStruct.totalCount);
        var rarities = new int[Math.Max(boxStruct.totalCount, 0)];
        for (var i = 0; i < rarities.Length; i++)
        {
            var r = GameRandom.Range(0, sum);
            rarities[i] = r < w0 ? Normal : r < w0 + w1 ? Rare : Epic;
        }

        Guarantee(rarities, Rare, boxStruct.xiYouCount);
        Guarantee(rarities, Epic, boxStruct.shiShiCount);
        for (var type = Normal; type < RarityCount; type++)
        {
            var count = 0;
            foreach (var rarity in rarities)
            {
                if (rarity == type)
                {
                    count++;
                }
            }

            slots.AddRange(GetCard(count, type));
        }

        RandomSort(slots);
        return slots;
    }

    /// <summary>Fills that many slots of the rarity, each with a card drawn by weight on its own; a rarity without any weight fills none.</summary>
    public static List<CardConfig> GetCard(int slotCount, int type)
    {
        var cards = GetCardConfigs(type);
        var total = GetWeightSum(type);
        var filled = new List<CardConfig>(slotCount);
        if (total <= 0)
        {
            if (slotCount > 0)
            {
                Log.Error("卡牌表中没有可抽的卡牌: rarity " + type);
            }

            return filled;
        }

        for (var slot = 0; slot < slotCount; slot++)
        {
            var r = GameRandom.Range(0, total);
            for (var i = 0; i < cards.Count; i++)
            {
                var start = GetSum(cards, i);
                if (r >= start && r < start + Math.Max(cards[i].probWeight, 0))
                {
                    filled.Add(cards[i]);
                    break;
                }
            }
        }

        return filled;
    }

    /// <summary>The total draw weight of the cards of a rarity.</summary>
    public static int GetWeightSum(int type)
    {
        var sum = 0;
        foreach (var card in GameConfigManager.instance.CardConfigDic.Values)
        {
            if (card.type == type)
            {
                sum += Math.Max(card.probWeight, 0);
            }
        }

        return sum;
    }

    /// <summary>The total draw weight of the first <paramref name="index"/> cards of the list.</summary>
    public static int GetSum(List<CardConfig> list, int index)
    {
        var sum = 0;
        for (var i = 0; i < index && i < list.Count; i++)
        {
            sum += Math.Max(list[i].probWeight, 0);
        }

        return sum;
    }

    /// <summary>Shuffles in place by inserting each entry at a uniformly random place of a new list, so every order is equally likely.</summary>
    public static void RandomSort<T>(List<T> list)
    {
        var shuffled = new List<T>(list.Count);
        foreach (var item in list)
        {
            shuffled.Insert(GameRandom.Range(0, shuffled.Count + 1), item);
        }

        list.Clear();
        list.AddRange(shuffled);
    }

    /// <summary>The diamond price of a bought box: its cost times the star factor, halves to even.</summary>
    public static int GetBoxPrice(CardBoxConfig box, float starFactor) =>
        (int)MathF.Round(box.costCount * starFactor, MidpointRounding.ToEven);

    /// <summary>The star factor of box prices, read each time the shop is shown.</summary>
    public static float GetBoxStarFactor() => GameDataManager.instance.GetStarBuffFactor(StarAwardsType.CardBoxPrice);

    /// <summary>True when the diamonds held, rounded like the price, cover it.</summary>
    public static bool CanAfford(int price) =>
        MathF.Round(GameDataManager.instance.GetData().diamond, MidpointRounding.ToEven) >= price;

    /// <summary>Advert claims a bought box allows per day: the first element of its <c>time</c>.</summary>
    public static int GetDailyClaims(CardBoxConfig box) => box.time is { Length: > 0 } time ? time[0] : 0;

    /// <summary>The save record of a box, made with the other three when the save has none.</summary>
    public static CardBoxData GetBoxData(int boxId)
    {
        var boxes = GameDataManager.instance.GetData().CardBoxSaveDic;
        EnsureBoxRecords(boxes);
        if (!boxes.TryGetValue(boxId, out var data))
        {
            data = new CardBoxData();
            boxes[boxId] = data;
        }

        return data;
    }

    /// <summary>An empty box dictionary gets the four boxes' records, all counters 0.</summary>
    public static void EnsureBoxRecords(Dictionary<int, CardBoxData> boxes)
    {
        if (boxes.Count != 0)
        {
            return;
        }

        foreach (var id in SaveData.CardBoxIds)
        {
            boxes.Add(id, new CardBoxData());
        }
    }

    /// <summary>One successful advert towards a bought box's free claim; saved at once.</summary>
    public static void CountBoxAdvert(CardBoxConfig box)
    {
        var data = GetBoxData(box.id);
        if (data.curTimerIndex >= GetDailyClaims(box))
        {
            return;
        }

        data.curAdCount++;
        GameDataManager.instance.SaveGame();
    }

    /// <summary>
    /// Claims a bought box for its adverts when enough were watched and claims remain today: the adverts are
    /// spent (extra ones carry over), the claim counted and the opening recorded before the save. False, changing
    /// nothing, otherwise.
    /// </summary>
    public static bool ClaimBoxByAdverts(CardBoxConfig box)
    {
        var data = GetBoxData(box.id);
        if (data.curAdCount < box.costAdCount || data.curTimerIndex >= GetDailyClaims(box))
        {
            return false;
        }

        var claimsBefore = data.curTimerIndex;
        data.curAdCount -= box.costAdCount;
        data.curTimerIndex++;
        Log.Info("----------------22222222-----------" + claimsBefore);
        BeginOpening(box);
        GameDataManager.instance.SaveGame();
        return true;
    }

    /// <summary>Buys a bought box: spends its price and records the opening, only when the diamonds cover the price. False when they do not.</summary>
    public static bool BuyBox(CardBoxConfig box, int price)
    {
        if (!CanAfford(price))
        {
            Log.Info("钻石不够");
            return false;
        }

        var before = GameDataManager.instance.GetData().diamond;
        GameDataManager.instance.CostDiamond(price);
        if (price > 0 && GameDataManager.instance.GetData().diamond >= before)
        {
            return false;
        }

        BeginOpening(box);
        GameDataManager.instance.SaveGame();
        return true;
    }

    /// <summary>Turns normal slots, from the first, into the rarity until it has the guaranteed count or no normal slot is left.</summary>
    private static void Guarantee(int[] rarities, int rarity, int count)
    {
        var have = 0;
        foreach (var r in rarities)
        {
            if (r == rarity)
            {
                have++;
            }
        }

        for (var i = 0; i < rarities.Length && have < count; i++)
        {
            if (rarities[i] == Normal)
            {
                rarities[i] = rarity;
                have++;
            }
        }
    }
}
