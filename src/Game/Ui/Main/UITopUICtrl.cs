using Quadrangle.Engine;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;

namespace Quadrangle.Game.Ui.Main;

/// <summary>
/// The bar at the top of the screen: money, the campus's net hourly earnings, diamonds and the campus's stars.
/// A changed number rolls to its new value within a second instead of jumping.
/// </summary>
public sealed class UITopUICtrl : Component
{
    /// <summary>A shown value this close to its target has arrived.</summary>
    private const float ArriveDistance = 0.01f;

    private const float PercentPerStar = 100f;

    private static readonly Color StarOff = Color.FromHex("#ffffff");
    private static readonly Color StarOn = Color.FromHex("#FFBE24");

    private readonly List<IRelease> _releases = [];
    private float _showMoney;
    private float _showEarn;
    private float _showDiamond;
    private float _curMoney;
    private float _curEarn;
    private float _curDiamond;
    private double _changeMoneyTimer;
    private double _changeEarnTimer;
    private double _changeDiamondTimer;
    private bool _isShowAll = true;

    public Label? MoneyText { get; set; }

    public Label? EarnText { get; set; }

    public Label? DiamondText { get; set; }

    public Node? StarBg { get; set; }

    /// <summary>The share of the next star in percent, 0 to 100.</summary>
    public ProgressBar? StarProgress { get; set; }

    /// <summary>The star images in order, at least five.</summary>
    public List<Image> StarList { get; } = [];

    /// <summary>Objects hidden while the trial campus is played.</summary>
    public List<Node> HideAll { get; } = [];

    public float ShownMoney => _showMoney;

    public float ShownEarn => _showEarn;

    public float ShownDiamond => _showDiamond;

    public void OnMoneyChanged()
    {
        _curMoney = MathF.Round(GameDataManager.instance.GetMoney(), MidpointRounding.ToEven);
        EventManager.OnShowBuildingRedPoint.BroadCastEvent();
    }

    public void OnDiamondChanged() => _curDiamond = GameDataManager.instance.GetDiamond();

    /// <summary>The hourly earnings less the hourly wages of the current campus.</summary>
    public void OnEarnChanged() => _curEarn = TimeManager.HourlyIncome() - GameDataManager.instance.GetSumCost();

    public void OnMapStarChange()
    {
        var stars = GameDataManager.instance.GetStarByMap(Global.curMapID);
        var whole = (int)MathF.Floor(stars);
        StarProgress?.Value = (stars - whole) * PercentPerStar;
        DisplayStar(whole);
    }

    /// <summary>Tints every star white, then the first <paramref name="count"/> gold.</summary>
    public void DisplayStar(int count)
    {
        for (var i = 0; i < StarList.Count; i++)
        {
            StarList[i].Color = i < count ? StarOn : StarOff;
        }
    }

    /// <summary>Fills every number at once, without rolling.</summary>
    public void ResetUI()
    {
        OnMoneyChanged();
        _showMoney = _curMoney;
        OnEarnChanged();
        _showEarn = _curEarn;
        OnDiamondChanged();
        _showDiamond = _curDiamond;
        MoneyText?.Text = HudText.OneDecimal(_showMoney);
        EarnText?.Text = HudText.OneDecimal(_showEarn);
        DiamondText?.Text = HudText.Whole(_showDiamond);
        OnMapStarChange();
    }

    /// <summary>False while the trial campus is played: the trial hides parts of the bar.</summary>
    public void OnShowMain(bool b)
    {
        _isShowAll = b;
        foreach (var node in HideAll)
        {
            node.SetActive(b);
        }
    }

    protected override void Awake()
    {
        _releases.Add(EventManager.OnMoneyChanged.Subscribe(OnMoneyChanged));
        _releases.Add(EventManager.OnDiamondChanged.Subscribe(OnDiamondChanged));
        _releases.Add(EventManager.OnEarnChanged.Subscribe(OnEarnChanged));

        // The bar's first fill comes while a loading campus's rooms and students are still being restored; the
        // clock's business check, after the time away and then every hour, takes the figure afresh.
        _releases.Add(EventManager.OnCheckBusiness.Subscribe(OnEarnChanged));
        _releases.Add(EventManager.OnMapStarChange.Subscribe(OnMapStarChange));
        _releases.Add(EventManager.OnResetUI.Subscribe(ResetUI));
        _releases.Add(EventManager.OnShowMainUI.Subscribe(OnShowMain));
    }

    protected override void Start() => ResetUI();

    protected override void Update()
    {
        Roll(ref _showMoney, _curMoney, ref _changeMoneyTimer, MoneyText, decimals: 0);
        Roll(ref _showEarn, _curEarn, ref _changeEarnTimer, EarnText, decimals: 1);
        Roll(ref _showDiamond, _curDiamond, ref _changeDiamondTimer, DiamondText, decimals: 0);
        if (_isShowAll)
        {
            StarBg?.SetActive(!Popups.AnyVisible);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var release in _releases)
        {
            release.Release();
        }
    }

    /// <summary>
    /// One step of a roll: each frame moves from the value shown last frame towards the target by the share of a
    /// second since the roll began, through whole numbers, so it arrives at the latest a second after it started.
    /// It arrives at the target as the label writes it, so a fraction the whole steps cannot reach is shown in the
    /// end and the next change rolls afresh.
    /// </summary>
    private static void Roll(ref float shown, float target, ref double timer, Label? label, int decimals)
    {
        var goal = MathF.Round(target, decimals, MidpointRounding.ToEven);
        if (MathF.Abs(shown - goal) > ArriveDistance)
        {
            if (timer == 0d)
            {
                timer = Time.Elapsed;
            }

            var t = (float)Math.Clamp(Time.Elapsed - timer, 0d, 1d);
            var next = t >= 1f ? goal : MathF.Round(shown + ((goal - shown) * t), MidpointRounding.ToEven);
            if (next != shown || label?.Text.Length == 0)
            {
                shown = next;
                label?.Text = HudText.Whole(shown);
            }

            return;
        }

        if (timer != 0d)
        {
            shown = goal;
            label?.Text = decimals == 0 ? HudText.Whole(shown) : HudText.OneDecimal(shown);
            timer = 0d;
        }
    }
}
