using System.Globalization;
using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Characters.Security;
using Quadrangle.Game.Characters.SpecialEvents;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.Ui.SpecialEvents;

/// <summary>
/// The one dialog of the campus events: a title, a banner, a description, an award line with an icon and one or
/// two buttons. It decides nothing: its buttons hand the answer, with the step and award it showed, back to the
/// manager that asked for it. The pop-up manager keeps several, so each request gets its own.
/// </summary>
public sealed partial class Dialog : Component
{
    /// <summary>Button layouts: one button; an advert after a success; an advert after a failure; two choices.</summary>
    public const int OneButton = 0;

    public const int AdvertOnSuccess = 1;

    public const int AdvertOnFailure = 2;

    public const int TwoChoices = 3;

    public const string SpecialBannerFolder = "Image/SpecialImage/banner_";

    public const string IncidentBannerFolder = "Image/AnBaoEventBigIocn/";

    public const string ValueToken = "{value}";

    public const string ImageToken = "{img}";

    /// <summary>Widest the award line may be; wider parts shrink in proportion.</summary>
    public const float AwardLineWidth = 450f;

    /// <summary>An icon taller than this is brought down to <see cref="IconFitHeight"/>.</summary>
    public const float IconMaxHeight = 60f;

    public const float IconFitHeight = 50f;

    /// <summary>Room the second button's caption leaves at its edges, and on the left for the advert mark.</summary>
    private const float LabelInset = 6f;

    private const float AdvertLabelInset = 50f;

    /// <summary>How far either of two buttons stands from the middle.</summary>
    private const float ButtonOffset = 145f;

    private const string BadAwardTextLog = "奖励dialog 字符串好像出现问题了：";

    private static readonly Color ChoiceLabel = Color.FromHex("#FFFFFF");
    private static readonly Color AdvertLabel = Color.FromHex("#661200");

    private static readonly ColorBlock ChoiceColours = new(
        Color.FromHex("#00C763"), Color.FromHex("#00C763"), Color.FromHex("#019048"), Color.FromHex("#019048"), Color.FromHex("#545454"), 1f, 0.1f);

    private static readonly ColorBlock AdvertColours = new(
        Color.FromHex("#F6CB49"), Color.FromHex("#F6CB49"), Color.FromHex("#D1AE44"), Color.FromHex("#D2AF45"), Color.FromHex("#545454"), 1f, 0.1f);

    private readonly Dictionary<SpecialAwardType, Sprite> _sprites = [];
    private DialogInfoDomain _domain;
    private float _fullHeight;

    /// <summary>Which manager answers the buttons.</summary>
    public enum DialogType
    {
        SpecialDialog = 0,
        AnBaoEventDialog = 1,
    }

    /// <summary>One award icon per kind, set by the template.</summary>
    public List<AwardIcon> icons { get; } = [];

    public Label? Title { get; set; }

    public Label? Des { get; set; }

    public Image? Banner { get; set; }

    /// <summary>The award line and its three parts: text before the icon, the icon, text after it.</summary>
    public RectTransform? AwardLine { get; set; }

    public Label? Text1 { get; set; }

    public Image? Img { get; set; }

    public Label? Text2 { get; set; }

    public Button? OkButton { get; set; }

    public Button? AdButton { get; set; }

    /// <summary>The advert mark on the second button, shown when it offers an advert.</summary>
    public Image? AdIcon { get; set; }

    /// <summary>The dialog's window; it gives up <see cref="AwardLineRoom"/> of its height while the award line is hidden.</summary>
    public RectTransform? Window { get; set; }

    /// <summary>Height the award line takes in the window, its gap to the buttons included.</summary>
    public float AwardLineRoom { get; set; }

    /// <summary>What the dialog shows now.</summary>
    public DialogInfoDomain Domain => _domain;

    private Popup? Popup => Node.GetComponent<Popup>();

    /// <summary>Fills and wires the dialog for one request; the pop-up manager calls it before showing.</summary>
    public void Init(DialogInfoDomain domain)
    {
        _domain = domain;
        GatherIcons();
        Title?.Text = domain.title;
        Des?.Text = domain.des;
        var banner = BannerPath(domain);
        Banner?.Sprite = Assets.Exists(banner) ? Assets.Load<Sprite>(banner) : null;
        Banner?.Node.SetActive(Banner.Sprite != null);
        OkButton?.Label?.Text = domain.okBtnText;
        AdButton?.Label?.Text = domain.adBtnText;
        StyleSecondButton(domain.adType);
        Wire(domain);
        FillAwardLine(domain);
    }

    /// <summary>The icons by kind, gathered at the first request, once the template has set them; the first of a kind holds.</summary>
    private void GatherIcons()
    {
        if (_sprites.Count > 0)
        {
            return;
        }

        foreach (var icon in icons)
        {
            _sprites.TryAdd(icon.type, icon.sprite);
        }
    }

    /// <summary>The banner: an incident's picture by its number, or a special event's banner.</summary>
    public static string BannerPath(DialogInfoDomain domain) =>
        (domain.type == DialogType.AnBaoEventDialog ? IncidentBannerFolder : SpecialBannerFolder) + domain.imageId.ToString(CultureInfo.InvariantCulture);

    /// <summary>The amount as the award line shows it: one decimal at most, halves to the even digit.</summary>
    public static string FormatValue(float value) =>
        Math.Round((decimal)value, 1, MidpointRounding.ToEven).ToString("0.#", CultureInfo.InvariantCulture);

    private void StyleSecondButton(int adType)
    {
        if (AdButton == null)
        {
            return;
        }

        AdButton.Node.SetActive(adType != OneButton);
        PlaceButtons(adType != OneButton);
        if (adType == OneButton)
        {
            return;
        }

        var choice = adType == TwoChoices;
        AdIcon?.Node.SetActive(!choice);
        AdButton.Label?.RectTransform.Stretch(Vector2.Zero, Vector2.One, choice ? LabelInset : AdvertLabelInset, LabelInset, LabelInset, UiTheme.LipHeight + LabelInset);
        AdButton.Label?.Color = choice ? ChoiceLabel : AdvertLabel;
        AdButton.Label?.OutlineWidth = choice ? 1.5f : 0f;
        AdButton.Colors = choice ? ChoiceColours : AdvertColours;
        AdButton.SnapLook();
    }

    /// <summary>A lone button stands in the middle; two stand side by side.</summary>
    private void PlaceButtons(bool two)
    {
        if (OkButton?.Node.GetComponent<RectTransform>() is { } ok)
        {
            ok.AnchoredPosition = ok.AnchoredPosition with { X = two ? -ButtonOffset : 0f };
        }

        if (AdButton?.Node.GetComponent<RectTransform>() is { } ad)
        {
            ad.AnchoredPosition = ad.AnchoredPosition with { X = ButtonOffset };
        }
    }

    /// <summary>Each button keeps a copy of this request, so a pooled dialog answers for its latest request only.</summary>
    private void Wire(DialogInfoDomain domain)
    {
        OkButton?.OnClick.RemoveAllListeners();
        AdButton?.OnClick.RemoveAllListeners();
        var popup = Popup;
        if (popup == null)
        {
            return;
        }

        var manager = SpecialEventManager.instance;
        if (domain.type == DialogType.AnBaoEventDialog)
        {
            OkButton?.OnClick.AddListener(() => AnswerIncident(false, popup, domain));
            AdButton?.OnClick.AddListener(() => AnswerIncident(true, popup, domain));
        }
        else if (domain.adType == TwoChoices)
        {
            OkButton?.OnClick.AddListener(() => Choose(popup, domain, SEStep.Success));
            AdButton?.OnClick.AddListener(() => Choose(popup, domain, SEStep.Fail));
        }
        else
        {
            OkButton?.OnClick.AddListener(() => manager.OkCallBack(popup, domain));
            AdButton?.OnClick.AddListener(() => manager.AdCallBack(popup, domain));
        }
    }

    /// <summary>An incident's result goes to the incident manager with the step and award of this dialog, which then closes.</summary>
    private static void AnswerIncident(bool isAd, Popup popup, DialogInfoDomain domain)
    {
        Popups.Hide(popup);
        AnBaoEventManager.GetInstance()?.GetAward(isAd, domain);
    }

    private static void Choose(Popup popup, DialogInfoDomain domain, SEStep step)
    {
        SpecialEventManager.instance.Choose(domain, step);
        Popups.Hide(popup);
    }
}
