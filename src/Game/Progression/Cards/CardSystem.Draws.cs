using Quadrangle.Engine;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.Progression.Cards;

// A box that is paid for is a pending draw until its cards are credited. The shop records it before the opening
// animation, the animation's end draws it, and the reveal credits it once every card is face up. Should the game
// quit or go to the background in between, the draw is credited before the save, so a paid box is never lost;
// each draw is credited exactly once, however the reveal is tapped afterwards.
public static partial class CardSystem
{
    private static PendingDraw? _pending;
    private static bool _watchingSuspend;

    /// <summary>True while a paid box waits to be drawn or its cards to be credited.</summary>
    public static bool HasPendingDraw => _pending is { Records: null };

    /// <summary>Records a paid opening of the box; a draw still pending from before is credited first.</summary>
    public static void BeginOpening(CardBoxConfig box)
    {
        if (_pending is { Records: null } earlier)
        {
            CreditDraw(TakeDraw(earlier));
        }

        _pending = new PendingDraw(box);
        if (!_watchingSuspend)
        {
            _watchingSuspend = true;
            Application.Suspending += CreditOnSuspend;
        }
    }

    /// <summary>The cards of the pending opening, drawn the first time it is asked for; null when nothing is pending.</summary>
    public static List<CardConfig>? TakePendingDraw() => _pending == null ? null : TakeDraw(_pending);

    /// <summary>
    /// Credits the drawn cards to the save, once, and saves: one record a card id in order of first appearance.
    /// Asked again for the same draw it returns the same records and credits nothing; a list that is not the
    /// pending draw gives null.
    /// </summary>
    public static List<CardItemStruct>? CreditDraw(List<CardConfig> drawn)
    {
        if (_pending == null || !ReferenceEquals(_pending.Cards, drawn))
        {
            return null;
        }

        if (_pending.Records != null)
        {
            return _pending.Records;
        }

        _pending.Records = Credit(drawn);
        GameDataManager.instance.SaveGame();
        GetStudentSpeedFactor();
        return _pending.Records;
    }

    /// <summary>Adds each card's copies to its chips and levels: one record per card id, in order of first appearance.</summary>
    private static List<CardItemStruct> Credit(List<CardConfig> drawn)
    {
        var ids = new List<int>();
        var copies = new Dictionary<int, int>();
        foreach (var card in drawn)
        {
            if (copies.TryGetValue(card.id, out var count))
            {
                copies[card.id] = count + 1;
            }
            else
            {
                copies[card.id] = 1;
                ids.Add(card.id);
            }
        }

        var saved = GameDataManager.instance.GetData().CardSaveDic;
        var records = new List<CardItemStruct>(ids.Count);
        foreach (var id in ids)
        {
            var config = GameConfigManager.instance.CardConfigDic[id];
            var owned = saved.TryGetValue(id, out var data);
            var lastLv = owned ? data!.curLv : 0;
            var lastChip = owned ? data!.curChip : 0;
            var next = GetLvUpLvAndChip(lastLv, lastChip, copies[id], config.chipFactor);
            saved[id] = new CardData { curLv = next[0], curChip = next[1] };
            records.Add(new CardItemStruct(null, false, false, id, lastChip, next[1], copies[id], next[0] - lastLv));
        }

        return records;
    }

    private static List<CardConfig> TakeDraw(PendingDraw pending) => pending.Cards ??= DrawCards(pending.Box);

    private static void CreditOnSuspend()
    {
        if (_pending is { Records: null } pending && GameDataManager.IsInit)
        {
            CreditDraw(TakeDraw(pending));
        }
    }

    private static void ResetDraws()
    {
        _pending = null;

        // The application's handlers are cleared by the same reset.
        _watchingSuspend = false;
    }

    /// <summary>One paid opening: its box, its cards once drawn, and the credited records once credited.</summary>
    private sealed class PendingDraw(CardBoxConfig box)
    {
        public CardBoxConfig Box { get; } = box;

        public List<CardConfig>? Cards { get; set; }

        public List<CardItemStruct>? Records { get; set; }
    }
}
