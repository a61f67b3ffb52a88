/*
 * Fills the management panel's tabs from records that GuanLiReport and GuanLiIncome work out at
 * each refresh. RefreshTop and RefreshSub choose the tab; a list refresh then has Fit bring its
 * rows level with the records and writes row i from record i through the small helpers. Rows live
 * on between refreshes, so what differs from record to record has to be written again, including
 * button listeners. The row buttons close the panel first and then open or lead to their target.
 */
using System.Globalization;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.PopUp;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Ui.Manage;

/// <content>Filling the tabs: the rows of each list, made once and reused, and the report's figures.</content>
public sealed partial class GuanLi
{
    /// <summary>
    /// Text keys, not display text: they pass through Text, which asks the TextManager for the
    /// wording.
    /// </summary>
    public const string BuildKey = "text_6";
    public const string GoKey = "text_4";
    public const string PerHourKey = "text_25";
    public const string BuildingIconFolder = "Image/BuildingIcon/";
    public const string RoomIconFolder = "Image/RoomIcon/";
    public const string RoleIconFolder = "Image/RoleSmallIcon/";
    /// <summary>
    /// Found under the report tab's content; the facilities, dormitories, fund, housed, wages, loss
    /// and gain paths below are relative to this page.
    /// </summary>
    public const string SummaryPath = "tongji_bg";
    public const string FacilitiesPath = "detail_text_group/detail_1/money/Text";
    public const string DormitoriesPath = "detail_text_group/detail_2/money/Text";
    public const string FundPath = "detail_text_group/detail_3/money/Text";
    public const string HousedPath = "baodao_group/baodao_text_group/Text";
    public const string WagesPath = "chengben/cost_text_group/Text";
    public const string LossPath = "fushouyi";
    public const string GainPath = "zhengshouyi";
    /// <summary>
    /// Relative to whichever node it is used on: the loss block, the gain block, or a row of the
    /// income and staff lists.
    /// </summary>
    public const string MoneyPath = "money/Text";
    public const string Minus = "-";

    /// <summary>A day's hours: the facilities' hourly estimate is shown per student over a day.</summary>
    private const float HoursPerDay = 24f;

    /// <summary>Room-name prefixes of the dormitory rows by room id: bedroom, keeper's room, laundry, washroom.</summary>
    private static readonly Dictionary<RoomID, string> DormitoryPrefixes = new()
    {
        [RoomID.BedRoom] = "text_24",
        [RoomID.DormitoryAdministratorRoom] = "text_1023",
        [RoomID.LaundryRoom] = "text_1025",
        [RoomID.WaterRoom] = "text_1027",
    };

    /// <summary>
    /// The rows now on screen for each list, in record order. Fit creates and destroys them, so
    /// adding or removing nodes elsewhere would break the match between row and record.
    /// </summary>
    private readonly List<Node> _newBuildingItems = [];
    private readonly List<Node> _buildingShouRuItems = [];
    private readonly List<Node> _suSheShouRuItems = [];
    private readonly List<Node> _workersItems = [];

    public IReadOnlyList<Node> NewBuildingItems => _newBuildingItems;

    public IReadOnlyList<Node> BuildingShouRuItems => _buildingShouRuItems;

    public IReadOnlyList<Node> SuSheShouRuItems => _suSheShouRuItems;

    public IReadOnlyList<Node> WorkersItems => _workersItems;

    /// <summary>Recomputes one top tab: 0 the build list, 1 the needs, 2 the report's summary.</summary>
    public void RefreshTop(int tab)
    {
        // A number that is none of these tabs does nothing.
        switch (tab)
        {
            case BuildTab: RefreshBuildList(); break;
            case NeedsTab: RefreshNeeds(); break;
            case ReportTab: RefreshSummary(); break;
        }
    }

    /// <summary>Recomputes one sub-tab of the report: 0 building income, 1 dormitory income, 2 staff.</summary>
    public void RefreshSub(int tab)
    {
        switch (tab)
        {
            case BuildingIncomeTab: RefreshBuildingIncome(); break;
            case DormitoryIncomeTab: RefreshDormitoryIncome(); break;
            case StaffTab: RefreshStaff(); break;
        }
    }

    /// <summary>A cost with its leading minus; nothing to pay reads as a plain 0.</summary>
    public static string Expense(float cost)
    {
        var amount = UiNumber.OneDecimal(cost);
        return cost > 0f ? Minus + amount : amount;
    }

    private static string Text(string key) => TextManager.instance.GetString(key);

    /// <summary>
    /// Invariant digits keep numbers the same under any system language, which matters because Icon
    /// builds asset paths from them.
    /// </summary>
    private static string Id(int id) => id.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The id is the file name: id 7 in the room folder loads "Image/RoomIcon/7".
    /// </summary>
    private static Sprite? Icon(string folder, int id) => Assets.Load<Sprite>(folder + Id(id));

    /// <summary>
    /// Gives null when either the node or the component is missing; the setters below then leave
    /// the row as it is.
    /// </summary>
    private static T? Part<T>(Node row, string path)
        where T : Component => row.Find(path)?.GetComponent<T>();

    private static void SetLabel(Node row, string path, string text)
    {
        var label = Part<Label>(row, path);
        label?.Text = text;
    }

    private static void SetIcon(Node row, string path, Sprite? sprite)
    {
        var image = Part<Image>(row, path);
        image?.Sprite = sprite;
    }

    private static void SetBar(Node row, float max, float value)
    {
        var bar = Part<ProgressBar>(row, "progressor");
        if (bar == null)
        {
            return;
        }

        bar.MinValue = 0f;
        // Keeps the range from collapsing when the maximum is 0: the bar then runs from 0 to 1 and
        // a value of 0 shows empty.
        bar.MaxValue = Math.Max(max, 1f);
        bar.Value = value;
    }

    private void ShowEmpty(int subTab, bool isEmpty)
    {
        // There may be fewer hints than sub-tabs; a tab without one simply shows none.
        if (subTab < SubEmptyHints.Count)
        {
            SubEmptyHints[subTab].SetActive(isEmpty);
        }
    }

    /// <summary>A row button whose one action closes the panel and then does the step.</summary>
    private void Bind(Node row, string path, string key, Action step)
    {
        var button = Part<Button>(row, path);
        if (button == null)
        {
            return;
        }

        button.Label?.Text = Text(key);
        // Rows are reused, so the listener from the last refresh has to go, or one press would
        // also run the step of an older record.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() =>
        {
            OnCloseBtn();
            step();
        });
    }

    /// <summary>Exactly <paramref name="count"/> rows: surplus ones are destroyed, missing ones made from the template.</summary>
    private static void Fit(List<Node> rows, int count, Func<Node, Node>? template, Node? content)
    {
        // Runs from the end so that a removal does not shift rows still to be visited: with 5 rows
        // and a count of 3 it removes index 4, then 3.
        for (var i = rows.Count - 1; i >= count; i--)
        {
            Node.Destroy(rows[i]);
            rows.RemoveAt(i);
        }

        // Without a template or a parent no rows are made and the list stays shorter than the
        // count. That is why callers loop over the rows and not over the records; surplus rows are
        // already gone, so each row has its record.
        while (rows.Count < count && template != null && content != null)
        {
            rows.Add(template(content));
        }
    }

    private void RefreshBuildList()
    {
        var records = GuanLiReport.BuildList(GameDataManager.instance.GetMapData());
        Fit(_newBuildingItems, records.Count, NewBuildingPrefab, NewBuildingContent);
        // Read once, so the whole list is judged against the same balance.
        var money = GameDataManager.instance.GetMoney();
        for (var i = 0; i < _newBuildingItems.Count; i++)
        {
            var row = _newBuildingItems[i];
            var record = records[i];
            SetIcon(row, "bg/left_group/Image", Icon(BuildingIconFolder, (int)record.id));
            SetLabel(row, "bg/left_group/TextBg/Text", Id(record.builtNum) + "/" + Id(record.builtMax));
            SetLabel(row, "bg/middle_group/name", Text(record.name));
            SetLabel(row, "bg/middle_group/des", Text(record.des));
            row.Find("bg/right_group/Image")?.SetActive(record.IsComplete);
            var button = Part<Button>(row, "bg/right_group/CostBtn");
            if (button == null)
            {
                continue;
            }

            // The opposite of the completion mark above: a row shows either the mark or the price
            // button. Both are set on each refresh because a reused row may have served a record
            // in the other state.
            button.Node.SetActive(!record.IsComplete);
            SetLabel(button.Node, "Content/WordText", Text(BuildKey));
            button.Label?.Text = UiNumber.Floor(record.cost);
            var id = record.id;
            // The number already built is sent as the copy to open: with 2 built, listeners of
            // OnShowBuildingUI receive 2.
            var copy = record.builtNum;
            void Open()
            {
                OnCloseBtn();
                EventManager.OnShowBuildingUI.BroadCastEvent(id, copy);
            }

            // Short of money the button turns grey but still opens the purchase, which offers the way to the money.
            PopUpManager.EnableBtn(button, Open);
            // Only a cost above the balance counts as short; a cost of 500 with exactly 500 in
            // hand keeps the usual look.
            if (record.cost > money)
            {
                button.Colors = PopUpManager.LackMoneyLook;
            }

            button.SnapLook();
        }
    }

    private void RefreshNeeds()
    {
        var campus = GameManager.GetInstance();
        // Stays null when there is no campus or it has no student entry, and NeedFills is called
        // with that null.
        List<ICampusRole>? students = null;
        campus?.RoleDic.TryGetValue(RoleID.XueSheng, out students);
        var fills = GuanLiReport.NeedFills(students);
        // The shorter of the two lengths ends the loop. The same index also reads propertyContent,
        // NeedRooms and studentPropertyDomains, so those need an entry for each need shown.
        for (var i = 0; i < _studentDomainComponents.Count && i < fills.Length; i++)
        {
            _studentDomainComponents[i].propertyProgress?.FillAmount = fills[i];
            var row = propertyContent[i];
            // A copy for the button's action: the loop variable is shared by all turns and would
            // hold its final value by the time of a press.
            var target = GuanLiLinks.NeedRooms[i];
            Bind(row, "Container_Btn/UIButton", studentPropertyDomains[i].BtnDesc, () => GuanLiLinks.LeadToRoomType(target));
        }
    }

    private void RefreshSummary()
    {
        // The page is null when the panel has too few top contents or the report lacks the summary
        // node; the figures also need a running clock.
        var page = TopContents.Count > ReportTab ? TopContents[ReportTab].Find(SummaryPath) : null;
        if (page == null || !TimeManager.HasInstance())
        {
            return;
        }

        var summary = GuanLiReport.Summary(TimeManager.GetInstance(), GameManager.GetInstance());
        var perHour = Text(PerHourKey);
        // Rounds the share to one decimal before multiplying, so the product can differ from the
        // exact figure: 100 over 24 hours is 4.2 after rounding, and 10 students make 42 where the
        // unrounded share would give about 41.7.
        var perStudent = (float)Math.Round(summary.facilities / HoursPerDay, 1, MidpointRounding.ToEven) * summary.students;
        SetLabel(page, FacilitiesPath, UiNumber.OneDecimal(perStudent) + perHour);
        SetLabel(page, DormitoriesPath, UiNumber.OneDecimal(summary.dormitories) + perHour);
        SetLabel(page, FundPath, UiNumber.OneDecimal(summary.fund) + perHour);
        SetLabel(page, HousedPath, Id(summary.housed) + "/" + Id(summary.beds));
        SetLabel(page, WagesPath, Expense(summary.wages) + perHour);
        var net = summary.net;
        var loss = page.Find(LossPath);
        var gain = page.Find(GainPath);
        // Exactly one of the two conditions holds, and a net of 0 counts as a gain.
        loss?.SetActive(net < 0f);
        gain?.SetActive(net >= 0f);
        if (net < 0f)
        {
            // The amount is negated and the minus written in front, so -30.5 is formatted as 30.5
            // behind a minus.
            SetLabel(loss!, MoneyPath, Minus + UiNumber.OneDecimal(-net));
        }
        else if (gain != null)
        {
            SetLabel(gain, MoneyPath, UiNumber.OneDecimal(net));
        }
    }

    private void RefreshBuildingIncome()
    {
        var records = GuanLiIncome.BuildingRows(GameDataManager.instance.GetMapData());
        Fit(_buildingShouRuItems, records.Count, BuildingShouRuPrefab, BuildingShouRuContent);
        // Depends on the records and not on the rows, so a missing row template does not bring up
        // the empty hint.
        ShowEmpty(BuildingIncomeTab, records.Count == 0);
        for (var i = 0; i < _buildingShouRuItems.Count; i++)
        {
            var row = _buildingShouRuItems[i];
            var record = records[i];
            SetIcon(row, "icon", Icon(BuildingIconFolder, (int)record.id));
            SetLabel(row, "name", Text(record.name));
            SetLabel(row, "time_bg/time", record.openTime);
            SetLabel(row, MoneyPath, UiNumber.OneDecimal(record.earn));
            // The cast avoids integer division, which would give 0 for every level below the
            // maximum. Level 3 of 8 is 0.375 and becomes 0.38; a maximum of 0 gives an empty bar
            // instead of a division by zero.
            var share = record.maxLv > 0 ? (float)Math.Round((double)record.curLv / record.maxLv, 2) : 0f;
            SetBar(row, 1f, share);
            SetLabel(row, "progressor/Text", Id(record.curLv) + "/" + Id(record.maxLv));
            var id = record.id;
            Bind(row, "Container_Btn/Btn", GoKey, () => GuanLiLinks.LeadToBuilding(id));
        }
    }

    private void RefreshDormitoryIncome()
    {
        var records = GuanLiIncome.DormitoryRows(GameDataManager.instance.GetMapData());
        Fit(_suSheShouRuItems, records.Count, SuSheShouRuPrefab, SuSheShouRuContent);
        ShowEmpty(DormitoryIncomeTab, records.Count == 0);
        for (var i = 0; i < _suSheShouRuItems.Count; i++)
        {
            var row = _suSheShouRuItems[i];
            var record = records[i];
            SetLabel(row, "name", DormitoryRoomName(record));
            SetIcon(row, "Image", Icon(RoomIconFolder, (int)record.roomType));
            SetLabel(row, MoneyPath, UiNumber.OneDecimal(record.earn));
            // Passes the raw level and maximum, unlike the building rows, which pass a share
            // between 0 and 1.
            SetBar(row, record.curMaxLv, record.curLv);
            SetLabel(row, "progressor/Text", Id(record.curLv) + "/" + Id(record.curMaxLv));
            var copy = record.targetBuilidIdx;
            var room = record.targetRoomIdx;
            // Closes the panel and then opens the upgrade drawer on this room at item 0. The two
            // indices count from zero, whereas the name shown in the row counts from one.
            Bind(row, "Container_Btn/UIButton", GoKey, () => EventManager.OnShowBagUI.BroadCastEvent(BuildingID.Dormitory, copy, room, 0));
        }
    }

    private void RefreshStaff()
    {
        var records = GuanLiIncome.StaffRows();
        Fit(_workersItems, records.Count, WorkerPrefab, WorkersContent);
        ShowEmpty(StaffTab, records.Count == 0);
        for (var i = 0; i < _workersItems.Count; i++)
        {
            var row = _workersItems[i];
            var record = records[i];
            SetIcon(row, "icon", Icon(RoleIconFolder, (int)record.id));
            SetLabel(row, "name", Text(record.name));
            SetLabel(row, "time_bg/time", record.workTime);
            // Wages are a cost, so they go through Expense for the minus, while the income rows
            // print the plain amount.
            SetLabel(row, MoneyPath, Expense(record.cost));
            SetBar(row, record.maxCount, record.curCount);
            SetLabel(row, "progressor/Text", Id(record.curCount) + "/" + Id(record.maxCount));
            // Needs nothing from the record: each staff row leads to the same pop-up.
            Bind(row, "Container_Btn/Btn", GoKey, () => EventManager.OnPopUI.BroadCastEvent(UIConst.Popup_ZhaoMu));
        }
    }

    /// <summary>The room's name prefix, then the copy number and the room number in two digits: the third room of the first dormitory is 1 and 03.</summary>
    public static string DormitoryRoomName(SubSuSheShouRuDomain record)
    {
        // A room type without a prefix is named by its digits alone.
        var prefix = DormitoryPrefixes.TryGetValue(record.roomType, out var key) ? Text(key) : "";
        // Both indices count from zero, hence the added ones: dormitory index 1 with room index 11
        // gives 2 and 12, written "212" after the prefix.
        return string.Concat(prefix, Id(record.targetBuilidIdx + 1), (record.targetRoomIdx + 1).ToString("D2", CultureInfo.InvariantCulture));
    }
}
