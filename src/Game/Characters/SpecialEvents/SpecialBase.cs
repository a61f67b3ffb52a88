using System.Globalization;
using Quadrangle.Engine;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Core.Time;

namespace Quadrangle.Game.Characters.SpecialEvents;

/// <summary>
/// One candidate special event, good or bad: its dialogs from the table, and the results and awards drawn afresh
/// each time it starts.
/// </summary>
public abstract class SpecialBase
{
    /// <summary>The award text is "type|value|line"; fewer parts are a data fault.</summary>
    public const char AwardSeparator = '|';

    private const int AwardParts = 3;

    protected SpecialBase(SpecialEventType type, int id, int conditionType, int[]? conditionRange, SpecialDialogConfig? normal,
        SpecialDialogConfig? handle, SpecialDialogConfig[]? success, SpecialDialogConfig[]? fail)
    {
        this.type = type;
        this.id = id;
        this.conditionType = conditionType;
        this.conditionRange = conditionRange ?? [];
        this.normal = normal ?? throw new InvalidDataException("special event " + id + ": no opening dialog");
        handel = handle ?? throw new InvalidDataException("special event " + id + ": no choice dialog");
        this.success = [.. success ?? []];
        this.fail = [.. fail ?? []];
        successResult = normal;
        failResult = normal;
        timeOutResult = normal;
    }

    public int id { get; }

    public SpecialEventType type { get; }

    /// <summary>The need whose campus average must lie in <see cref="conditionRange"/>; bad events only.</summary>
    public int conditionType { get; }

    /// <summary>Lower (inclusive) and upper (exclusive) bound of that average, in percent.</summary>
    public int[] conditionRange { get; }

    public SpecialDialogConfig normal { get; }

    public SpecialDialogConfig handel { get; }

    public List<SpecialDialogConfig> success { get; }

    public List<SpecialDialogConfig> fail { get; }

    public SpecialDialogConfig successResult { get; private set; }

    public SpecialDialogConfig failResult { get; private set; }

    public SpecialDialogConfig timeOutResult { get; private set; }

    public SpecialAwardDomain normalAwardDomain { get; private set; }

    public SpecialAwardDomain handleAwardDomain { get; private set; }

    public SpecialAwardDomain successAwardDomain { get; private set; }

    public SpecialAwardDomain failAwardDomain { get; private set; }

    public SpecialAwardDomain timeOutAwardDomain { get; private set; }

    /// <summary>
    /// Reads one award text. A money amount is a share of the campus's hourly income at this moment, so the
    /// same event pays more on a richer campus.
    /// </summary>
    public static SpecialAwardDomain parseConfig(string text)
    {
        var parts = text.Split(AwardSeparator);
        if (parts.Length < AwardParts)
        {
            throw new InvalidDataException("award text needs type|value|line: " + text);
        }

        var kind = (SpecialAwardType)int.Parse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture);
        var value = float.Parse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture);
        if (kind == SpecialAwardType.Money)
        {
            value *= TimeManager.GetInstance().GetSumEarn(out _, out _, out _);
        }

        return new SpecialAwardDomain(kind, value, TextManager.instance.GetString(parts[2]));
    }

    public static bool IsBuff(SpecialAwardType kind) => kind is >= SpecialAwardType.MoneyBuff and <= SpecialAwardType.StudyBuff;

    public static bool IsNeedBuff(SpecialAwardType kind) => kind is >= SpecialAwardType.CleanBuff and <= SpecialAwardType.StudyBuff;

    /// <summary>Draws this run's success, failure and time-out dialogs: the first failure is kept for the time-out.</summary>
    public void DrawResults()
    {
        successResult = success[GameRandom.Range(0, success.Count)];
        failResult = fail[GameRandom.Range(1, fail.Count)];
        timeOutResult = fail[0];
    }

    /// <summary>
    /// Draws the awards of every step. A success award of a buff kind already running is passed over, so two
    /// buffs of one kind never stack; a need buff is passed over while any need buff runs.
    /// </summary>
    public void ResetAward(IReadOnlyList<SpecialAwardType> active)
    {
        normalAwardDomain = Draw(normal);
        handleAwardDomain = Draw(handel);
        successAwardDomain = DrawSuccess(active);
        failAwardDomain = Draw(failResult);
        timeOutAwardDomain = Draw(timeOutResult);
    }

    /// <summary>Whether the campus's average of the event's need lies in its range; never true without students.</summary>
    public bool IsReachCondition()
    {
        var x = GameDataManager.instance.GetProperty(conditionType) * 100f;
        if (float.IsNaN(x) || x < 0f || conditionRange.Length < 2)
        {
            return false;
        }

        return conditionRange[0] <= x && x < conditionRange[1];
    }

    private static SpecialAwardDomain Draw(SpecialDialogConfig dialog)
    {
        var list = dialog.awardList ?? [];
        return list.Length == 0 ? default : parseConfig(list[GameRandom.Range(0, list.Length)]);
    }

    private SpecialAwardDomain DrawSuccess(IReadOnlyList<SpecialAwardType> active)
    {
        var list = successResult.awardList ?? [];
        if (list.Length <= 1)
        {
            return Draw(successResult);
        }

        var needBuffActive = false;
        foreach (var kind in active)
        {
            needBuffActive |= IsNeedBuff(kind);
        }

        var candidates = new List<SpecialAwardDomain>(list.Length);
        foreach (var text in list)
        {
            var award = parseConfig(text);
            var skip = IsNeedBuff(award.type) ? needBuffActive : Contains(active, award.type);
            if (!skip)
            {
                candidates.Add(award);
            }
        }

        // Data that filters every entry out still gives the player something rather than nothing.
        return candidates.Count == 0 ? parseConfig(list[0]) : candidates[GameRandom.Range(0, candidates.Count)];
    }

    private static bool Contains(IReadOnlyList<SpecialAwardType> list, SpecialAwardType kind)
    {
        foreach (var item in list)
        {
            if (item == kind)
            {
                return true;
            }
        }

        return false;
    }
}
