using System.Globalization;
using System.Numerics;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Characters.Students;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Services.Adverts;
using Quadrangle.Game.Services.Behaviour;
using Quadrangle.Game.Services.Reports;
using Quadrangle.Game.Trial;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Ui.Trial;

/// <summary>
/// The trip's settlement (jieSuan): the participants' needs before and after, the money from tapped bubbles and
/// from the rooms; collect it, or watch an advert to collect it twice.
/// </summary>
public sealed class TiYanJieSuan : TrialWindow, IRewardAdCallBack
{
    /// <summary>Seconds the current level takes to fill up to the collected level.</summary>
    public const float FillSeconds = 2f;

    /// <summary>Width of a bar in canvas units: the doubled level's marker stands this far along at a full bar.</summary>
    public const float BarWidth = 392f;

    public const float MarkY = 24f;

    /// <summary>Bars in their on-screen order, and the need each shows.</summary>
    public static readonly StudentPropertyName[] BarNeeds =
        [StudentPropertyName.Satiety, StudentPropertyName.Clean, StudentPropertyName.Mood, StudentPropertyName.Health, StudentPropertyName.Study];

    private readonly List<TiYanDomainComponent> _rows = [];
    private bool _isPaid;

    /// <summary>Collects once.</summary>
    public Button? Btn1 { get; set; }

    /// <summary>Watches an advert to collect twice.</summary>
    public Button? Btn2 { get; set; }

    public List<TiYanPropertyDomain> studentPropertyDomains { get; } = [];

    /// <summary>The bar rows, in bar order.</summary>
    public List<Node> propertyContent { get; } = [];

    public IReadOnlyList<TiYanDomainComponent> studentDomainComponents => _rows;

    /// <summary>Money from tapped price bubbles.</summary>
    public Label? extraPrice { get; set; }

    /// <summary>Money the rooms pay.</summary>
    public Label? fixedPrice { get; set; }

    /// <summary>The total to pay once.</summary>
    public int price { get; private set; }

    /// <summary>Bound to the pop-up's show: reads the trip's figures afresh.</summary>
    public void OnShow()
    {
        _isPaid = false;
        BuildRows();
        updatePorperty();
    }

    public void updatePorperty()
    {
        var sums = new float[BarNeeds.Length];
        var a = 0f;
        var trial = ExperienceDataMgr.instance;
        var campus = GameManager.GetInstance();
        foreach (var data in trial.Participants)
        {
            if (campus?.GetStudentByReg(data.registerUid) is not Student { IsRegistered: true } student)
            {
                continue;
            }

            for (var k = 0; k < BarNeeds.Length; k++)
            {
                sums[k] += student.GetPropertyValue(BarNeeds[k]);
            }

            a += Config.STUDENT_PORPERTY_MAX;
        }

        var gains = trial.GetDifAllProperty();
        extraPrice?.Text = trial.ClickPrice.ToString(CultureInfo.InvariantCulture);
        fixedPrice?.Text = gains[ExperienceDataMgr.NeedCount].ToString(CultureInfo.InvariantCulture);
        price = trial.ClickPrice + gains[ExperienceDataMgr.NeedCount];
        for (var k = 0; k < BarNeeds.Length; k++)
        {
            // Nobody of the trip is left on the campus: nothing to measure, so the bars stand empty.
            if (a <= 0f)
            {
                UpdateStudentProgress(k, 0f, 0f, 0f);
                continue;
            }

            var g = gains[(int)BarNeeds[k]];
            UpdateStudentProgress(k, sums[k] / a, (sums[k] + g) / a, (sums[k] + (2 * g)) / a);
        }
    }

    /// <summary>Shows one bar: the level now, collected and collected doubled (capped at full); the current level glides up to the collected one.</summary>
    public void UpdateStudentProgress(int index, float value, float value1, float value2)
    {
        if (index < 0 || index >= _rows.Count)
        {
            return;
        }

        var row = _rows[index];
        var f1 = MathF.Min(value1, 1f);
        var f2 = MathF.Min(value2, 1f);
        row.propertyProgress?.Value = value;
        row.propertyProgress1?.Value = f1;
        row.propertyProgress2?.Value = f2;
        if (value < f1)
        {
            row.doubImg?.SetActive(true);
            row.doubImg?.GetComponent<RectTransform>()?.AnchoredPosition = new Vector2(f2 * BarWidth, MarkY);
            row.propertyProgress?.AnimateTo(f1, FillSeconds);
        }
        else
        {
            row.doubImg?.SetActive(false);
        }
    }

    public void Collect() => Pay(1);

    public void WatchAd() => AdManager.GetInstance().ShowRewardAd(this);

    public void WatchSuccess(int plf, string codeId, NetworkManager.AdInfoParam param)
    {
        NetworkManager.GetInstance().PostAD((int)AdType.TiYanDouble, 1, 1, 0, plf, codeId, param);
        UserBehavior.instance.AppendWatchAdBehavior((int)AdType.TiYanDouble);
        Pay(2);
    }

    /// <summary>An advert that did not play pays nothing and leaves the settlement open, so the player can still collect it.</summary>
    public void WatchFailed(int opt, int errorCode, int plf, string codeId) =>
        NetworkManager.GetInstance().PostAD((int)AdType.TiYanDouble, 1, opt, errorCode, plf, codeId, NetworkManager.AdInfoParam.Empty);

    protected override void Start()
    {
        Btn1?.OnClick.AddListener(Collect);
        Btn2?.OnClick.AddListener(WatchAd);
        BuildRows();
        for (var k = 0; k < studentPropertyDomains.Count && k < _rows.Count; k++)
        {
            _rows[k].leftDesc?.Text = TextManager.instance.GetString(studentPropertyDomains[k].leftDesc);
            _rows[k].rightDesc?.Text = TextManager.instance.GetString(studentPropertyDomains[k].rightDesc);
        }
    }

    private void BuildRows()
    {
        if (_rows.Count > 0)
        {
            return;
        }

        foreach (var row in propertyContent)
        {
            _rows.Add(new TiYanDomainComponent(row));
        }
    }

    private void Pay(int num)
    {
        // One settlement pays once, whichever of the buttons and the advert's answer comes first.
        if (_isPaid || ExperienceDataMgr.instance.State != ExperienceState.End)
        {
            return;
        }

        _isPaid = true;
        ExperienceDataMgr.instance.AddProperty(price, num);
        Hide();
    }
}
