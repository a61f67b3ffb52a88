/*
 * Lets the player choose a guard for one incident and sends it there. Init stores the incident's
 * id, and the pop-up's showing then runs OnShow, which fills the header, adds rows for new guards,
 * sorts them and selects the top one. UpdateUI moves the selection and shows that guard's strength
 * and chance. Dispatch checks the selected guard again, starts its rest and gives it the
 * incident's id. While the pop-up is visible, Update keeps the countdown and the rows current.
 */
using System.Globalization;
using Quadrangle.Engine;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Characters.Security;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Ui.Bases;

namespace Quadrangle.Game.Ui.Security;

/// <summary>
/// The dispatch list (pai qian: dispatch) of one incident: its picture, time left and recommended strength over the
/// owned guards, rested ones first; the player picks a guard, sees its strength and chance, and sends it.
/// </summary>
public sealed class AnBao_PaiQian : UIFEventAutoRelease
{
    public const string PictureFolder = "Image/AnBaoEventBigIocn/A_";
    public const string TimeLeftWord = "剩余时间:";
    public const string NeedWord = "推荐能力:";
    public const string SentWord = "派遣能力:";
    public const string RateWord = "成功率:";

    public Label? titleText;
    public Image? showImg;
    public Label? desText;
    public Label? timeText;
    public Label? needAbilityText;
    public Label? curAbilityText;
    public Label? successRateText;

    /// <summary>Makes one row under the parent it is given.</summary>
    public Func<Node, AnBao_PaiQianItem>? pendingEventPrefab;

    /// <summary>Parent of the rows.</summary>
    public Node? ItemContent;

    public Button? paiQianButton;

    /// <summary>
    /// Rows in the order of the save's guard list; they are kept between showings and only added
    /// to.
    /// </summary>
    private readonly List<AnBao_PaiQianItem> _items = [];
    /// <summary>
    /// The same rows in display order, refilled by SortRows at each showing.
    /// </summary>
    private readonly List<AnBao_PaiQianItem> _sorted = [];
    private int _eventId;
    private Popup? _popup;
    private int _shownSeconds = -1;

    /// <summary>Index of the selected row.</summary>
    public int CheckedAnBaoIdx { get; private set; }

    public Popup? popUp => _popup;

    public int EventId => _eventId;

    public IReadOnlyList<AnBao_PaiQianItem> Items => _items;

    /// <summary>
    /// Must run before the pop-up shows, because OnShow reads this id. It repaints nothing by
    /// itself.
    /// </summary>
    public void Init(int eventId) => _eventId = eventId;

    public void OnShow()
    {
        var config = AnBaoEventManager.FindConfig(_eventId);
        var incident = GameDataManager.instance.GetAnBaoEventData(Global.curMapID, _eventId);
        Set(titleText, config.name ?? "");
        if (showImg != null)
        {
            var path = PictureFolder + _eventId.ToString(CultureInfo.InvariantCulture);
            showImg.Sprite = Assets.Exists(path) ? Assets.Load<Sprite>(path) : null;
        }

        Set(desText, config.des ?? "");
        // Forces the time to be written, since the new incident may have the same seconds left as
        // the last one.
        _shownSeconds = -1;
        ShowTimeLeft(incident);
        Set(needAbilityText, NeedWord + Number(config.needAbility * (incident?.lv ?? 1)));
        AddRows();
        SortRows();
        // The selection holds a row's Index, its place in the guard list, not its place on screen:
        // when guard 2 is the strongest rested one, the top row is selected as 2. With no rows it
        // is 0, and UpdateUI then finds no row and stops.
        CheckedAnBaoIdx = _sorted.Count > 0 ? _sorted[0].Index : 0;
        foreach (var row in _items)
        {
            row.UpdateUI();
        }

        UpdateUI(CheckedAnBaoIdx);
    }

    /// <summary>Selects the row at <paramref name="newIdx"/> and shows what the guard would bring.</summary>
    public void UpdateUI(int newIdx)
    {
        var previous = Row(CheckedAnBaoIdx);
        // The selection changes before the old row repaints, so a row that reads CheckedAnBaoIdx
        // already sees the new choice.
        CheckedAnBaoIdx = newIdx;
        previous?.UpdateUI();
        var row = Row(newIdx);
        if (row == null)
        {
            return;
        }

        var guard = GameDataManager.instance.GetAnBaoData(row.anBaoId);
        var config = GameConfigManager.instance.AnBaoRoleConfigDic[(AnBaoID)row.anBaoId];
        Set(curAbilityText, SentWord + Number(GuardStats.Strength(config, guard?.lv ?? 1)));
        // The rate is asked for only when both the guard's record and the incident still exist.
        if (guard != null && GameDataManager.instance.GetAnBaoEventData(Global.curMapID, _eventId) != null)
        {
            var rate = Global.GetAnBaoEventSuccessRate((AnBaoID)row.anBaoId, _eventId);
            // Rounded down, so the chance is never overstated: 0.678 reads 67%.
            Set(successRateText, RateWord + MathF.Floor(rate * 100f).ToString(CultureInfo.InvariantCulture) + "%");
        }

        row.UpdateUI();
    }

    /// <summary>Sends the selected guard, if it is rested and free: it rests from now on unless its skill spares it.</summary>
    public void Dispatch()
    {
        var row = Row(CheckedAnBaoIdx);
        var manager = AnBaoEventManager.GetInstance();
        if (row == null || manager == null)
        {
            return;
        }

        var data = GameDataManager.instance.GetAnBaoData(row.anBaoId);
        var guard = manager.FindGuardOfKind(row.anBaoId);
        // A guard can go only with no rest left and no incident assigned; an anBaoEventId of 0
        // means free. Both the saved record and the guard in the world must exist, as each is
        // written below.
        if (data == null || guard == null || data.cdTime != 0f || guard.anBaoEventId != 0)
        {
            return;
        }

        var config = GameConfigManager.instance.AnBaoRoleConfigDic[(AnBaoID)row.anBaoId];
        // The roll happens only for the NoCD skill. A skillValue of 30 spares the rest when the
        // roll is 0.3 or less.
        var spared = config.skillType == (int)AnBaoSkillType.NoCD && GameRandom.Range(0f, 1f) <= config.skillValue / 100f;
        // The rest starts at sending, not when the incident ends.
        data.cdTime = spared ? 0f : GuardStats.RestSeconds(config, data.lv);
        guard.anBaoEventId = _eventId;
        if (_popup != null)
        {
            Popups.Hide(_popup);
        }

        manager.FindBadRole(_eventId)?.HideMark();
        // Comes last, so the row repaints with the new rest time and assignment.
        row.UpdateUI();
    }

    public void Close()
    {
        if (_popup != null)
        {
            Popups.Hide(_popup);
        }
    }

    protected override void Awake()
    {
        _popup = Node.GetComponent<Popup>();
        _popup?.ShowStarted.AddPersistentListener(OnShow);
        paiQianButton?.OnClick.AddPersistentListener(Dispatch);
    }

    /// <summary>While shown: the time left, and each row's rest or, once rested, its state.</summary>
    protected override void Update()
    {
        // Nothing needs to run while hidden, because OnShow repaints everything at the next
        // opening.
        if (!Popups.IsVisible(_popup))
        {
            return;
        }

        ShowTimeLeft(GameDataManager.instance.GetAnBaoEventData(Global.curMapID, _eventId));
        foreach (var row in _items)
        {
            row.Tick();
        }
    }

    private void ShowTimeLeft(AnBaoEventData? incident)
    {
        // Whole seconds, rounded down: 59.9 shows as 59, and a missing incident as 0. The label is
        // rewritten only when that number changes.
        var seconds = (int)MathF.Floor(incident?.timeLeft ?? 0f);
        if (seconds == _shownSeconds)
        {
            return;
        }

        _shownSeconds = seconds;
        Set(timeText, TimeLeftWord + GuardStats.Time(seconds, true));
    }

    /// <summary>A row for every guard owned since the last showing, bound to its place in the save's guard list.</summary>
    private void AddRows()
    {
        var guards = GameDataManager.instance.GetAnBaoDataList();
        // Starts after the rows that exist: with 2 rows and 3 guards only guard 2 gets a new one.
        // This relies on the guard list growing at its end, since older rows keep their index.
        for (var i = _items.Count; i < guards.Count && pendingEventPrefab != null && ItemContent != null; i++)
        {
            var row = pendingEventPrefab(ItemContent);
            row.Node.SetActive(true);
            _items.Add(row);
            row.Init(this, guards[i].id, i);
        }
    }

    /// <summary>Rested guards first, the strongest at the top; resting ones after them.</summary>
    private void SortRows()
    {
        _sorted.Clear();
        _sorted.AddRange(_items);
        _sorted.Sort(CompareRows);
        // Going upwards from 0 puts each node right after those already placed. Only the nodes
        // move; _items keeps the guard list's order, which AddRows counts on.
        for (var i = 0; i < _sorted.Count; i++)
        {
            _sorted[i].Node.SetSiblingIndex(i);
        }
    }

    private static int CompareRows(AnBao_PaiQianItem a, AnBao_PaiQianItem b)
    {
        var data = GameDataManager.instance;
        var da = data.GetAnBaoData(a.anBaoId);
        var db = data.GetAnBaoData(b.anBaoId);
        var restA = da is { cdTime: > 0f };
        var restB = db is { cdTime: > 0f };
        if (restA != restB)
        {
            // A positive result puts a after b, so the resting one of the two goes down.
            return restA ? 1 : -1;
        }

        if (restA)
        {
            // Resting guards count as equal, and List.Sort is not stable, so their order among
            // themselves is not fixed.
            return 0;
        }

        // Turned round for the strongest first: 30 against 20 compares as 1, becomes -1, and 30
        // goes on top.
        return a.Strength.CompareTo(b.Strength) * -1;
    }

    private AnBao_PaiQianItem? Row(int index)
    {
        // Searches by the row's own Index, so the result does not depend on the sorting; null when
        // no row has it.
        foreach (var row in _items)
        {
            if (row.Index == index)
            {
                return row;
            }
        }

        return null;
    }

    private static string Number(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    private static void Set(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
