using System.Collections;
using System.Globalization;
using Quadrangle.Engine;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Routines;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Progression.Cards;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.Guide;
using Quadrangle.Game.World;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Game.Ui.LvUpPanel;

/// <summary>
/// The upgrade drawer of a built room: a strip of its items, the detail of the selected one with its next level's
/// gains and price, the room's totals, and the build or upgrade button. The only place items are bought and raised.
/// </summary>
public sealed partial class UILvUpPanelCtrl : UIDrawerCtrlBase
{
    /// <summary>Resource folder of the item pictures, by the item table's icon name.</summary>
    public const string IconFolder = "Image/ItemIcon/";

    /// <summary>Item buttons made ahead, one a frame, when the drawer is created.</summary>
    public const int PrebuiltButtons = 10;

    /// <summary>Growth of item prices from one campus to the next: 1.2 held in single precision.</summary>
    private const double CampusSurcharge = 1.2000000476837158;

    private const float ScrollSpeed = 1.5f;
    private const float ScrollSettle = 0.001f;

    private readonly List<Node> _childGOs = [];
    private readonly Dictionary<string, Sprite> _icons = new(StringComparer.Ordinal);
    private readonly Dictionary<UIStudentProperty, Label> _GeneralPropertyTexts = [];
    private readonly Dictionary<UIStudentProperty, Label> _ChildPropertyTexts = [];
    private readonly Dictionary<UIStudentProperty, float> _gains = [];
    private readonly List<(int id, int Lv)> _roomLevels = [];

    private BuildingID _curBId;
    private int _curBIdx;
    private int _curRIdx;
    private int _selectedItemIdx;
    private RoomData? _roomData;
    private RoomConfig? _roomConfig;
    private bool _isAutoScroll;
    private float _Scrolltimer;
    private float _targetScrollNormal;
    private bool _isUpdateUI;

    /// <summary>True once the set-up routine has made the buttons and run the first open and close.</summary>
    public static bool IsInit { get; private set; }

    static UILvUpPanelCtrl() => Runtime.OnReset(() => IsInit = false);

    public Image? BgImg { get; set; }

    public Image? TitleBgImg { get; set; }

    public Label? GeneralTitle { get; set; }

    public ProgressBar? GeneralProgressor { get; set; }

    public Node? GeneralPropertyBg { get; set; }

    public Image? ChildIcon { get; set; }

    public Label? ChildLv { get; set; }

    public Label? ChildTitle { get; set; }

    public Label? ChildDes { get; set; }

    public Node? ChildPropertyBg { get; set; }

    public Button? CostButton { get; set; }

    public Image? doneImg { get; set; }

    public Label? ChildBtnFuncName { get; set; }

    public Label? ChildBtnCost { get; set; }

    public ScrollView? BuildScroll { get; set; }

    /// <summary>Parent of the item buttons; carries their toggle group.</summary>
    public Node? ChildPanel { get; set; }

    /// <summary>Makes one item button under the parent it is given.</summary>
    public Func<Node, Node>? ChildPrefab { get; set; }

    public Node? LeftBtn { get; set; }

    public Node? RightBtn { get; set; }

    /// <summary>The second tab, with the staff of the open room's building.</summary>
    public Staff.UILvUpStaffTab? StaffTab { get; set; }

    /// <summary>The item buttons made so far, reused for every room.</summary>
    public IReadOnlyList<Node> ChildButtons => _childGOs;

    public int SelectedItemIndex => _selectedItemIdx;

    public int CurrentRoomIndex => _curRIdx;

    public RoomData? CurrentRoom => _roomData;

    public float TargetScrollNormal => _targetScrollNormal;

    protected override void Awake()
    {
        base.Awake();
        _childGOs.Clear();
        foreach (var sprite in Assets.LoadAll<Sprite>(IconFolder))
        {
            _icons[sprite.Name[(sprite.Name.LastIndexOf('/') + 1)..]] = sprite;
        }

        CollectRows(GeneralPropertyBg, _GeneralPropertyTexts);
        CollectRows(ChildPropertyBg, _ChildPropertyTexts);
        StaffTab?.InitTag();
        AutoRelease(EventManager.OnShowBagUI.Subscribe(OnShowBagUICallBack));
        AutoRelease(EventManager.OnMoneyChanged.Subscribe(OnMoneyChanged));

        // A drag or any other way of closing the sheet must give the interface its buttons back, not only Hide.
        ctrlView?.HideStarted.AddListener(OnClosing);
        ctrlView?.HideFinished.AddListener(OnClosed);
    }

    protected override void Start() => StartRoutine(Init());

    protected override void Update()
    {
        base.Update();
        if (_isUpdateUI)
        {
            _isUpdateUI = false;
            if (_selectedItemIdx < _childGOs.Count)
            {
                _childGOs[_selectedItemIdx].GetComponent<Toggle>()?.SetIsOnWithoutNotify(true);
            }

            focusCamera();
            UpdateUI();
        }

        StepScroll();
    }

    public void OnShowBagUICallBack(BuildingID bId, int bIdx, int rIdx, int iIdx) => ShowBag(bId, bIdx, rIdx, iIdx, false);

    /// <summary>Opens the drawer on a room, or switches the open drawer to another room of the same building.</summary>
    public void ShowBag(BuildingID bId, int bIdx, int rIdx, int iIdx, bool isSwitch)
    {
        if (isSwitch)
        {
            HideItemNextLv();
        }

        _curBId = bId;
        _curBIdx = bIdx;
        _curRIdx = rIdx;
        if (!isSwitch)
        {
            var rooms = GameManager.GetInstance()?.GetBuilding(bId, bIdx)?.rooms.Count ?? 0;
            LeftBtn?.SetActive(rooms >= 2);
            RightBtn?.SetActive(rooms >= 2);
        }

        if (BgImg != null)
        {
            BgImg.Color = UIColor[UIElement.Bg];
        }

        if (TitleBgImg != null)
        {
            TitleBgImg.Color = UIColor[UIElement.TitleBg];
        }

        _roomData = GameDataManager.instance.GetRoomData(bId, bIdx, rIdx);
        if (_roomData == null)
        {
            NotOpened();
            return;
        }

        _roomConfig = GameConfigManager.instance.RoomConfig[_roomData.id];
        if (GeneralTitle != null)
        {
            GeneralTitle.Text = TextManager.instance.GetString(_roomConfig.name);
        }

        var itemIds = _roomConfig.itemIDs ?? [];
        if (itemIds.Length == 0)
        {
            NotOpened();
            return;
        }

        PrepareButtons(itemIds.Length);
        _selectedItemIdx = iIdx;
        _isUpdateUI = true;
        StaffTab?.OpenRoom(_curBId, _curBIdx, (RoomType)_roomConfig.type);
        if (!isSwitch)
        {
            EventManager.OnCameraSavePre.BroadCastEvent();
        }

        StaffTab?.SetTagStatus(true);
        Show(false);
    }

    /// <summary>Closes the drawer: ends the preview, brings the camera back and tells the interface.</summary>
    public override void Hide(bool instantAction)
    {
        if (ctrlView == null || !ctrlView.IsShown)
        {
            OnClosing();
        }

        base.Hide(instantAction);
    }

    /// <summary>The interface hid its buttons for a drawer that stays shut: they come back at once.</summary>
    private void NotOpened()
    {
        if (ctrlView == null || !ctrlView.IsShown)
        {
            EventManager.OnHideBagUI.BroadCastEvent();
        }
    }

    /// <summary>The set-up's own first close is not the player's; after it, a closed drawer may start the star guide.</summary>
    private static void OnClosed()
    {
        if (IsInit)
        {
            GuideManager.TriggerGuideInGame(GuideManager.GuideId.UpToStar);
        }
    }

    private void OnClosing()
    {
        HideItemNextLv();
        EventManager.OnHideBagUI.BroadCastEvent();
        EventManager.OnCameraRecover.BroadCastEvent();
    }

    /// <summary>A tap on the cost button: builds the selected item or raises it one level when the money suffices.</summary>
    public void OnCostBtnCallBack()
    {
        if (_roomData == null || _roomConfig == null)
        {
            return;
        }

        var item = _roomData.items[_selectedItemIdx];
        var config = ItemConfigAt(_selectedItemIdx);
        if (item.Lv >= Rows(config))
        {
            return;
        }

        var price = NextPrice(item, config);
        var data = GameDataManager.instance;
        if (data.GetMoney() < price)
        {
            return;
        }

        HideItemNextLv();
        data.CostMoney(price);
        EventManager.OnItemLevelUp.BroadCastEvent(_curBId, _curBIdx, _curRIdx, _selectedItemIdx);
        UpdateUI();
    }

    public void LeftBtnCallBack() => StepRoom(-1);

    public void RightBtnCallBack() => StepRoom(1);

    /// <summary>An item button switched on: selects its item unless it is selected already.</summary>
    public void OnItemToggle(Toggle toggle)
    {
        if (!int.TryParse(toggle.Node.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index) || index == _selectedItemIdx)
        {
            return;
        }

        HideItemNextLv();
        _selectedItemIdx = index;
        focusCamera();
        UpdateUI();
    }

    /// <summary>The base price of the next step: the cost of row min(level, rows - 1).</summary>
    public static float getNextItemCost(ItemData itemData, ItemConfig itemConfig)
    {
        var rows = itemConfig.datachangearray!;
        return rows[Math.Min(itemData.Lv, rows.Length - 1)].cost;
    }

    /// <summary>The surcharge of the open room: its cost cards times 1.2 for every campus after the first.</summary>
    public float AdditionCost()
    {
        var type = _roomConfig == null ? RoomType.Default : (RoomType)_roomConfig.type;
        var campus = (float)Math.Pow(CampusSurcharge, (int)Global.curMapID - 1);
        return CardSystem.GetCost(CardSystem.CardCostType.LvUpItem, (int)type) * campus;
    }

    /// <summary>The card bonus to a need in rooms of the open room's type; 0 when no card aims at that need.</summary>
    public float AdditionProperty(StudentPropertyName name)
    {
        var type = _roomConfig == null ? RoomType.Default : (RoomType)_roomConfig.type;
        var bonus = CardSystem.GetProperty(type);
        return bonus.name == name ? bonus.value : 0f;
    }

    public void focusCamera()
    {
        var item = SelectedSceneItem();
        if (item != null)
        {
            EventManager.OnCameraFocus.BroadCastEvent(item.FocusTransform.Position, CameraCtrl.FocusPos.UP, true);
        }
    }

    public void ShowItemNextLv() => SelectedSceneItem()?.ShowNextLvEffect();

    public void HideItemNextLv() => SelectedSceneItem()?.HideNextLvEffect();

    private Item? SelectedSceneItem() => GameManager.GetInstance()?.GetItem(_curBId, _curBIdx, _curRIdx, _selectedItemIdx);

    private ItemConfig ItemConfigAt(int i) => GameConfigManager.instance.ItemConfig[_roomConfig!.itemIDs![i]];

    private static int Rows(ItemConfig config) => config.datachangearray?.Length ?? 0;

    private float NextPrice(ItemData item, ItemConfig config) => getNextItemCost(item, config) * AdditionCost();

    private void PrepareButtons(int count)
    {
        foreach (var button in _childGOs)
        {
            button.SetActive(false);
        }

        var group = ChildPanel?.GetComponent<ToggleGroup>();
        for (var i = 0; i < count; i++)
        {
            Node button;
            if (i < _childGOs.Count)
            {
                button = _childGOs[i];
                button.SetActive(true);
            }
            else if (ChildPrefab != null && ChildPanel != null)
            {
                button = ChildPrefab(ChildPanel);
                _childGOs.Add(button);
            }
            else
            {
                return;
            }

            button.Find("Lock")?.SetActive(false);
            var toggle = button.GetComponent<Toggle>();
            if (toggle == null)
            {
                continue;
            }

            toggle.Group = group;
            toggle.OnValueChanged.RemoveAllListeners();
            toggle.OnValueChanged.AddListener(on =>
            {
                if (on)
                {
                    OnItemToggle(toggle);
                }
            });
            button.Name = i.ToString(CultureInfo.InvariantCulture);
            if (toggle.Checkmark != null)
            {
                toggle.Checkmark.Color = UIColor[UIElement.ItemBg_Checked];
            }
        }
    }

    private void StepRoom(int direction)
    {
        var rooms = GameManager.GetInstance()?.GetBuilding(_curBId, _curBIdx)?.rooms;
        if (rooms == null || rooms.Count == 0)
        {
            return;
        }

        var count = rooms.Count;
        var r = Wrap(_curRIdx + direction, count);
        for (var tries = 0; tries < count && !rooms[r].IsBuilt; tries++)
        {
            r = Wrap(r + direction, count);
        }

        ShowBag(_curBId, _curBIdx, r, 0, true);
    }

    private static int Wrap(int r, int count) => r < 0 ? count - 1 : r >= count ? 0 : r;

    private void StepScroll()
    {
        if (!_isAutoScroll || BuildScroll == null)
        {
            return;
        }

        var pos = BuildScroll.VerticalNormalizedPosition;
        if (MathF.Abs(pos - _targetScrollNormal) > ScrollSettle)
        {
            _Scrolltimer += Time.DeltaTime * ScrollSpeed;
            BuildScroll.VerticalNormalizedPosition = pos + ((_targetScrollNormal - pos) * Math.Clamp(_Scrolltimer, 0f, 1f));
        }
        else
        {
            BuildScroll.VerticalNormalizedPosition = _targetScrollNormal;
            _Scrolltimer = 0f;
            _isAutoScroll = false;
        }
    }

    private IEnumerator Init()
    {
        for (var i = 0; i < PrebuiltButtons; i++)
        {
            if (ChildPrefab != null && ChildPanel != null)
            {
                var button = ChildPrefab(ChildPanel);
                button.SetActive(false);
                _childGOs.Add(button);
            }

            yield return Wait.EndOfFrame;
        }

        ctrlView?.Open(true);
        ctrlView?.Close(true);
        IsInit = true;
    }

    private static void CollectRows(Node? root, Dictionary<UIStudentProperty, Label> rows)
    {
        rows.Clear();
        if (root == null)
        {
            return;
        }

        // The drawer is closed, and so asleep, when its rows are collected: look at inactive rows too.
        var found = new List<RectTransform>();
        root.GetComponentsInChildren(found, includeInactive: true);
        foreach (var rect in found)
        {
            var node = rect.Node;
            if (!Enum.TryParse<UIStudentProperty>(node.Name, out var key) || !Enum.IsDefined(key) || key == UIStudentProperty.Default)
            {
                continue;
            }

            var text = node.Find("Text")?.GetComponent<Label>();
            if (text != null)
            {
                rows[key] = text;
            }
        }
    }
}
