/*
 * Redraws the upgrade drawer from the open room's saved item levels and the config tables, without
 * changing a level. UpdateUI is the main way in: the frame update runs it after ShowBag has set
 * the room, and selecting or buying an item calls it directly. It draws the totals last, because
 * the selected item's detail fills _gains and the totals read it. A money change takes a shorter
 * path that restyles the cost button alone. Scrolling is only aimed here: AimScroll sets a target
 * and a flag, and StepScroll moves the strip frame by frame.
 */
using System.Globalization;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Ui.PopUp;

namespace Quadrangle.Game.Ui.LvUpPanel;

/// <summary>The full refresh of the drawer: badges and colours of the strip, the selected item's detail, the room's totals.</summary>
public sealed partial class UILvUpPanelCtrl
{
    private const string Gain = "{0} <color=#00FF00>+{1}</color>";
    private const string Loss = "{0} <color=#FF0000>+{1}</color>";
    /// <summary>
    /// Has no plus sign, unlike the other two: the figure put here is negative and brings its own
    /// minus.
    /// </summary>
    private const string Shorter = "{0} <color=#00FF00>{1}</color>";

    /// <summary>The colours of the drawer's parts.</summary>
    public enum UIElement
    {
        Bg = 0,
        TitleBg = 1,
        ItemBg_NoBuilt = 2,
        ItemBg_Built = 3,
        ItemBg_Checked = 4,
        ItemIcon_NoBuilt = 5,
        ItemIcon_Built = 6,
        ItemIcon_Checked = 7,
    }

    /// <summary>
    /// Read through the indexer, which throws on a missing key, so a new member of the enum needs
    /// an entry here.
    /// </summary>
    public static readonly IReadOnlyDictionary<UIElement, Color> UIColor = new Dictionary<UIElement, Color>
    {
        [UIElement.Bg] = Color.FromHex("#4351A9"),
        [UIElement.TitleBg] = Color.FromHex("#FFFFFF"),
        [UIElement.ItemBg_NoBuilt] = Color.FromHex("#2A334B"),
        [UIElement.ItemBg_Built] = Color.FromHex("#707CAC"),
        [UIElement.ItemBg_Checked] = Color.FromHex("#FFFFFF"),
        // The pictures are rendered from the items' own models: a built or chosen one keeps its colours, and
        // only one not yet bought is dimmed.
        [UIElement.ItemIcon_NoBuilt] = Color.FromHex("#626985"),
        [UIElement.ItemIcon_Built] = Color.FromHex("#FFFFFF"),
        [UIElement.ItemIcon_Checked] = Color.FromHex("#FFFFFF"),
    };

    /// <summary>Redraws the strip, the detail of the selected item and the room's totals.</summary>
    public void UpdateUI()
    {
        if (_roomData == null || _roomConfig == null)
        {
            return;
        }

        _gains.Clear();
        var levels = 0;
        var rows = 0;
        var itemIds = _roomConfig.itemIDs ?? [];
        _roomLevels.Clear();
        foreach (var saved in _roomData.items)
        {
            _roomLevels.Add((saved.id, saved.Lv));
        }

        // Position i means the same item in the config's ids, the saved items and the buttons, so
        // the three must keep one order. The loop stops at the shortest, and items past it do not
        // count towards the progress.
        for (var i = 0; i < itemIds.Length && i < _roomData.items.Count && i < _childGOs.Count; i++)
        {
            var item = _roomData.items[i];
            var config = ItemConfigAt(i);
            var count = Rows(config);
            DrawButton(_childGOs[i], item, config, count);
            if (i == _selectedItemIdx)
            {
                // Must follow DrawButton for the same item: it copies the picture set there and
                // replaces the built or unbuilt tint with the chosen one.
                DrawDetail(_childGOs[i], item, config, count);
            }

            levels += item.Lv;
            rows += count;
        }

        DrawTotals();
        if (GeneralProgressor != null)
        {
            // Levels reached over levels available: two items of five rows at levels 2 and 3 give
            // 5 / 10 = 0.5. Without rows the bar shows 0 instead of dividing by zero.
            GeneralProgressor.Value = rows == 0 ? 0f : levels / (float)rows;
        }
    }

    private void DrawButton(Engine.Scenes.Node button, ItemData item, ItemConfig config, int rows)
    {
        var icon = button.Find("Icon")?.GetComponent<Image>();
        if (icon != null && config.icon != null && _icons.TryGetValue(config.icon, out var sprite))
        {
            icon.Sprite = sprite;
        }

        var maxLv = button.Find("MaxLv");
        var canLvUp = button.Find("CanLvUp");
        var newItem = button.Find("NewItem");
        // Buttons are reused between rooms and refreshes, so all three badges go off before one is
        // chosen.
        maxLv?.SetActive(false);
        canLvUp?.SetActive(false);
        newItem?.SetActive(false);
        var toggle = button.GetComponent<Toggle>();
        UIElement background;
        UIElement tint;
        if (item.Lv != 0)
        {
            // The canLvUp badge needs both a further level and enough money for the surcharged
            // price; an item that is merely too dear gets maxLv, like a finished one. Either badge
            // shows the current level.
            var badge = item.Lv != rows && NextPrice(item, config) <= GameDataManager.instance.GetMoney() ? canLvUp : maxLv;
            badge?.SetActive(true);
            var text = badge?.Find("text")?.GetComponent<Label>();
            if (text != null)
            {
                text.Text = item.Lv.ToString(CultureInfo.InvariantCulture);
            }

            background = UIElement.ItemBg_Built;
            tint = UIElement.ItemIcon_Built;
        }
        else
        {
            newItem?.SetActive(true);
            background = UIElement.ItemBg_NoBuilt;
            tint = UIElement.ItemIcon_NoBuilt;
        }

        if (toggle != null)
        {
            var c = UIColor[background];
            toggle.Colors = ColorBlock.Default with { Normal = c, Highlighted = c, Selected = c };
        }

        if (icon != null)
        {
            icon.Color = UIColor[tint];
        }
    }

    private void DrawDetail(Engine.Scenes.Node button, ItemData item, ItemConfig config, int rows)
    {
        var icon = button.Find("Icon")?.GetComponent<Image>();
        if (icon != null)
        {
            icon.Color = UIColor[UIElement.ItemIcon_Checked];
        }

        if (ChildIcon != null)
        {
            ChildIcon.Sprite = icon?.Sprite;
        }

        // Level n sits in row n - 1. At least one row is required, since an unbuilt item reads row
        // 0 to preview level 1.
        var levelRows = config.datachangearray!;
        // This is what the next step costs, surcharge included. The price field of the level rows
        // is a different figure, which feeds the Money row.
        var price = NextPrice(item, config);
        var built = item.Lv != 0;
        // Level 2 of 5 reads row 1; Min keeps a saved level above the table on its last row.
        var shown = built ? levelRows[Math.Min(item.Lv, rows) - 1] : levelRows[0];
        var currentPrice = built ? shown.price : 0f;
        var useTime = UseTime(_selectedItemIdx, item, built ? item.Lv : 0);
        var priceGain = 0f;
        var timeGain = 0f;
        float[]? valueGains = null;
        if (item.Lv >= rows)
        {
            SetLabel(ChildLv, "LV." + item.Lv.ToString(CultureInfo.InvariantCulture));
            HideItemNextLv();
            CostButton?.Node.SetActive(false);
            doneImg?.Node.SetActive(true);
        }
        else
        {
            CostButton?.Node.SetActive(true);
            doneImg?.Node.SetActive(false);
            SetLabel(ChildBtnCost, Bases.UiNumber.Floor(price));
            if (!built)
            {
                SetLabel(ChildLv, "LV.1");
                SetLabel(ChildBtnFuncName, TextManager.instance.GetString("text_6"));
                // Nothing is earned before the first build, so the whole first figure is the gain.
                // valueGains stays null, and the level 1 values appear without gains.
                priceGain = levelRows[0].price;
            }
            else
            {
                SetLabel(ChildLv, "LV." + item.Lv.ToString(CultureInfo.InvariantCulture));
                SetLabel(ChildBtnFuncName, TextManager.instance.GetString("text_5"));
                // At level 2 this is row 2, which holds level 3. The test against rows above rules
                // out reading past the end.
                var next = levelRows[item.Lv];
                var now = levelRows[item.Lv - 1];
                var nowValues = now.values ?? [];
                valueGains = new float[nowValues.Length];
                for (var k = 0; k < nowValues.Length; k++)
                {
                    // Values are paired by position, so the next row needs at least as many as the
                    // current one, in the same order; its valueIds are not compared.
                    valueGains[k] = next.values![k] - nowValues[k];
                }

                priceGain = next.price - now.price;
                timeGain = UseTime(_selectedItemIdx, item, item.Lv + 1) - UseTime(_selectedItemIdx, item, item.Lv);
            }

            ShowItemNextLv();
        }

        if (CostButton != null)
        {
            SetCostLook(price);
        }

        SetLabel(ChildTitle, TextManager.instance.GetString(config.name));
        SetLabel(ChildDes, TextManager.instance.GetString(config.des));
        // The calls below switch on only the rows they fill, so those left from the previous item
        // must go off first.
        foreach (var row in _ChildPropertyTexts.Values)
        {
            row.Node.Parent?.SetActive(false);
        }

        DrawMoneyRow(currentPrice, priceGain);
        DrawTimeRow(useTime, timeGain);
        DrawValueRows(shown, valueGains);
        DrawLocks(config);
        AimScroll();
    }

    /// <summary>
    /// A balance equal to the price is enough, as in OnCostBtnCallBack, which tests the money again
    /// itself.
    /// </summary>
    private void SetCostLook(float price)
    {
        if (price > GameDataManager.instance.GetMoney())
        {
            PopUpManager.DisableBtn(CostButton!, null);
        }
        else
        {
            PopUpManager.EnableBtn(CostButton!, static () => { });
        }
    }

    /// <summary>
    /// Subscribed in Awake, so it can run while the drawer is shut or has no room yet; the checks
    /// end it then.
    /// </summary>
    private void OnMoneyChanged()
    {
        if (ctrlView == null || !ctrlView.IsShown || _roomData == null || _roomConfig == null || _selectedItemIdx >= _roomData.items.Count)
        {
            return;
        }

        SetCostLook(NextPrice(_roomData.items[_selectedItemIdx], ItemConfigAt(_selectedItemIdx)));
    }

    /// <summary>
    /// Asks for the time as if the item stood at the given level. The shared list is refilled with
    /// the saved levels and the level to try is passed beside it, so DrawDetail can compare level +
    /// 1 with the present one without touching the save.
    /// </summary>
    private float UseTime(int index, ItemData item, int level)
    {
        _roomLevels.Clear();
        foreach (var saved in _roomData!.items)
        {
            _roomLevels.Add((saved.id, saved.Lv));
        }

        return GameConfigManager.instance.GetItemCheckTime(item.id, _roomLevels, index, level);
    }

    /// <summary>
    /// Records a gain for DrawTotals as well: an unbuilt item whose first row has price 3 shows 0
    /// with a green +3, and the room's earnings get the same +3.
    /// </summary>
    private void DrawMoneyRow(float currentPrice, float priceGain)
    {
        if (!_ChildPropertyTexts.TryGetValue(UIStudentProperty.Money, out var label))
        {
            return;
        }

        label.Node.Parent?.SetActive(true);
        if (priceGain == 0f)
        {
            label.Text = Number(currentPrice);
        }
        else
        {
            label.Text = string.Format(CultureInfo.InvariantCulture, Gain, Number(currentPrice), Number(priceGain));
            _gains[UIStudentProperty.Money] = priceGain;
        }
    }

    /// <summary>
    /// A time of 0 leaves the row hidden. Less time is the improvement, so a change of -0.5 is
    /// green and +0.5 red. The change is not put in _gains, so the totals show none.
    /// </summary>
    private void DrawTimeRow(float useTime, float timeGain)
    {
        if (useTime == 0f || !_ChildPropertyTexts.TryGetValue(UIStudentProperty.Time, out var label))
        {
            return;
        }

        label.Node.Parent?.SetActive(true);
        label.Text = timeGain == 0f ? Number(useTime)
            : string.Format(CultureInfo.InvariantCulture, timeGain > 0f ? Loss : Shorter, Number(useTime), Number(timeGain));
    }

    private void DrawValueRows(ItemDetailConfig shown, float[]? valueGains)
    {
        var ids = shown.valueIds ?? [];
        for (var k = 0; k < ids.Length; k++)
        {
            var need = ids[k];
            if (need == (int)StudentPropertyName.Default)
            {
                continue;
            }

            var key = UIStudentPropertyNeeds.ToRow(need);
            if (key == UIStudentProperty.Default)
            {
                // A need that maps to no row is logged and skipped, so the remaining values are
                // still drawn.
                Log.Error("出现了意想不到的属性:" + need.ToString(CultureInfo.InvariantCulture));
                continue;
            }

            if (!_ChildPropertyTexts.TryGetValue(key, out var label))
            {
                continue;
            }

            var value = shown.values![k];
            var gain = valueGains != null && k < valueGains.Length ? valueGains[k] : 0f;
            label.Node.Parent?.SetActive(true);
            if (gain > 0f)
            {
                label.Text = string.Format(CultureInfo.InvariantCulture, Gain, Number(value), Number(gain));
                _gains[key] = gain;
            }
            else
            {
                label.Text = Number(value);
                // A drop or no change shows the value alone. If two ids lead to the same row, the
                // later one decides both text and gain, hence the removal.
                _gains.Remove(key);
            }
        }
    }

    private void DrawLocks(ItemConfig config)
    {
        var interact = config.interactID ?? [];
        var itemIds = _roomConfig!.itemIDs ?? [];
        for (var j = 0; j < _childGOs.Count; j++)
        {
            var marker = _childGOs[j].Find("Lock");
            // Marks the items that the selected one names in interactID. Spare buttons beyond the
            // room's items are visited too, so that an old marker is switched off.
            marker?.SetActive(interact.Length > 0 && j < itemIds.Length && Array.IndexOf(interact, itemIds[j]) >= 0);
        }
    }

    private void AimScroll()
    {
        var grid = BuildScroll?.Content.GetComponent<GridLayout>();
        if (grid == null)
        {
            _targetScrollNormal = 1f;
            _isAutoScroll = true;
            return;
        }

        grid.ForceLayout();
        var width = BuildScroll!.Content.Size.X;
        // n cells need n - 1 gaps, so one gap is added to the width before dividing. Width 500,
        // paddings 10 and 10, cells 110, gaps 10: 490 / 120 gives 4 columns. Max keeps the divisor
        // in ScrollTarget above zero.
        var columns = Math.Max(1, (int)MathF.Floor((grid.Spacing.X + width - grid.Padding.Left - grid.Padding.Right) / (grid.CellSize.X + grid.Spacing.X)));
        var count = _roomConfig!.itemIDs!.Length;
        _targetScrollNormal = ScrollTarget(_selectedItemIdx, columns, count);
        _isAutoScroll = true;
    }

    /// <summary>Where the strip scrolls for a selected index: 1 at the top row, down in steps of rows.</summary>
    public static float ScrollTarget(int selected, int columns, int count)
    {
        // The row counted from 1. With 4 columns, index 3 gives 1 + 0 = 1 and index 4 gives 1 + 1
        // = 2; the extra 1 is for the first item of a row, where the ceiling falls one short.
        var row = (int)MathF.Ceiling(selected / (float)columns) + (selected % columns == 0 ? 1 : 0);
        // Ten items in 4 columns make 3 rows: row 2 aims at 1 - 2/3, about 0.33, and row 3 at 0.
        // Row 1 is set apart because the formula would give 0.67 instead of the top.
        return row == 1 ? 1f : 1f - (row / MathF.Ceiling(count / (float)columns));
    }

    private void DrawTotals()
    {
        var data = GameDataManager.instance;
        var totals = data.GetRoomTotalItemValue(_roomData!, 0);
        foreach (var (key, label) in _GeneralPropertyTexts)
        {
            var need = key.ToNeed();
            var row = label.Node.Parent;
            if (need != StudentPropertyName.Default && totals.TryGetValue((int)need, out var total))
            {
                row?.SetActive(true);
                // The card bonus is added only to needs that the room's items already supply; a
                // need absent from the totals does not reach this branch.
                var value = total + AdditionProperty(need);
                label.Text = _gains.TryGetValue(key, out var gain)
                    ? string.Format(CultureInfo.InvariantCulture, Gain, Number(value), Number(gain))
                    : Number(value);
            }
            else if (key == UIStudentProperty.Money)
            {
                row?.SetActive(true);
                var earn = data.GetRoomEarn(_roomData!);
                label.Text = _gains.TryGetValue(UIStudentProperty.Money, out var gain)
                    ? string.Format(CultureInfo.InvariantCulture, Gain, Number(earn), Number(gain))
                    : Number(earn);
            }
            else
            {
                // Rows are reused for every room, so one that this room has no figure for must be
                // hidden.
                row?.SetActive(false);
            }
        }
    }

    private static string Number(float value) => Bases.UiNumber.OneDecimal(value);

    private static void SetLabel(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
