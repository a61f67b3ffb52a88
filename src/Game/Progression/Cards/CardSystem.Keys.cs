using System.Globalization;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.Progression.Cards;

// Cards are picked by comparing their texts with keys made from the query's numbers. The keys are formatted on
// the stack, so the factor queries, which the economy calls all the time, allocate nothing.
public static partial class CardSystem
{
    /// <summary>The sub-kind of a cost card's key that aims it at every target of its cost kind.</summary>
    private const int AnyTarget = -1;

    /// <summary>Room for two 32-bit integers in decimal and the comma between them.</summary>
    private const int KeyLength = 24;

    private static bool TryGetOwned(int cardId, out CardData data) =>
        GameDataManager.instance.GetData().CardSaveDic.TryGetValue(cardId, out data!);

    private static bool IsKind(string? attributeType, CardMainType kind) => IsKey(attributeType, (int)kind, 0);

    /// <summary>True when the text is exactly the decimal type, or type, a comma and type2 when type2 is not 0.</summary>
    /// <remarks>A missing text reads as empty, which no key equals.</remarks>
    private static bool IsKey(ReadOnlySpan<char> text, int type, int type2)
    {
        Span<char> key = stackalloc char[KeyLength];
        type.TryFormat(key, out var length, default, CultureInfo.InvariantCulture);
        if (type2 != 0)
        {
            key[length++] = ',';
            type2.TryFormat(key[length..], out var more, default, CultureInfo.InvariantCulture);
            length += more;
        }

        return text.SequenceEqual(key[..length]);
    }

    /// <summary>True when the first comma-separated field of the attribute text is the property kind.</summary>
    private static bool IsPropertyKind(string? attributeType)
    {
        var text = attributeType.AsSpan();
        var comma = text.IndexOf(',');
        return IsKey(comma < 0 ? text : text[..comma], (int)CardMainType.Property, 0);
    }

    /// <summary>The need a property card raises: the number after the first comma of its attribute text.</summary>
    private static StudentPropertyName PropertyNeed(CardConfig card)
    {
        var text = (card.attributeType ?? "").AsSpan();
        var comma = text.IndexOf(',');
        var need = comma < 0 ? [] : text[(comma + 1)..];
        var next = need.IndexOf(',');
        if (next >= 0)
        {
            need = need[..next];
        }

        if (!int.TryParse(need, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id))
        {
            Log.Error("卡牌属性缺少需求编号: card " + card.id + " attributeType " + card.attributeType);
            return StudentPropertyName.Default;
        }

        return (StudentPropertyName)id;
    }
}
