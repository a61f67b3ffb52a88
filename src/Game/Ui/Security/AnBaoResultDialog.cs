using System.Globalization;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Characters.Security;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Ui.Bases;

namespace Quadrangle.Game.Ui.Security;

/// <summary>
/// The result of a security incident: title, banner, story and award line, with a button that takes the award as
/// it stands and one that watches an advert first. Each dialog answers for its own domain.
/// </summary>
public sealed class AnBaoResultDialog : UIFEventAutoRelease
{
    public const string BannerFolder = "Image/AnBaoEventBigIocn/";
    public const string ValueMark = "{value}";
    public const string ImageMark = "{img}";
    public const string AwardTextError = "奖励dialog 字符串好像出现问题了：";

    public Label? titleText;
    public Image? banner;
    public Label? desText;

    /// <summary>The award line; its parts are the text before the icon, the icon and the text after it.</summary>
    public Engine.Scenes.Node? awardLine;
    public Label? text1;
    public Image? awardImg;
    public Label? text2;

    public Button? okButton;
    public Button? adButton;

    /// <summary>The award pictures by kind.</summary>
    public Dictionary<SpecialAwardType, Sprite> icons = [];

    private Popup? _popup;

    public AnBaoResultDomain? Domain { get; private set; }

    public void Init(AnBaoResultDomain domain)
    {
        Domain = domain;
        Set(titleText, domain.title);
        Set(desText, domain.des);
        if (banner != null)
        {
            var path = BannerFolder + domain.imageId.ToString(CultureInfo.InvariantCulture);
            banner.Sprite = Assets.Exists(path) ? Assets.Load<Sprite>(path) : null;
        }

        Set(okButton?.Label, domain.okBtnText);
        Set(adButton?.Label, domain.adBtnText);
        adButton?.Node.SetActive(domain.adBtnText.Length > 0);
        FillAward(domain);
    }

    /// <summary>Takes the award as it stands.</summary>
    public void Ok() => Answer(false);

    /// <summary>Watches an advert for a doubled success, or to be spared a loss.</summary>
    public void Ad() => Answer(true);

    /// <summary>The award line as it reads, "{value}" filled in and split at "{img}"; null when the text is faulty.</summary>
    public static (string Before, bool Icon, string After)? SplitAward(string awardDes, float value)
    {
        var text = awardDes.Replace(ValueMark, UiNumber.OneDecimal(value), StringComparison.Ordinal);
        var at = text.IndexOf(ImageMark, StringComparison.OrdinalIgnoreCase);
        if (at < 0)
        {
            return (text, false, "");
        }

        var after = text[(at + ImageMark.Length)..];
        if (after.Contains(ImageMark, StringComparison.OrdinalIgnoreCase))
        {
            return null;
        }

        return (text[..at], true, after);
    }

    protected override void Awake()
    {
        _popup = Node.GetComponent<Popup>();
        okButton?.OnClick.AddPersistentListener(Ok);
        adButton?.OnClick.AddPersistentListener(Ad);
    }

    private void Answer(bool isAd)
    {
        if (Domain is { } domain)
        {
            AnBaoEventManager.GetInstance()?.GetAward(isAd, domain);
        }

        if (_popup != null)
        {
            Popups.Hide(_popup);
        }
    }

    private void FillAward(AnBaoResultDomain domain)
    {
        text1?.Node.SetActive(false);
        text2?.Node.SetActive(false);
        awardImg?.Node.SetActive(false);
        awardLine?.SetActive(domain.awardDes.Length > 0);
        if (domain.awardDes.Length == 0)
        {
            return;
        }

        if (SplitAward(domain.awardDes, domain.awardValue) is not { } parts)
        {
            Log.Error(AwardTextError + domain.awardDes);
            return;
        }

        Show(text1, parts.Before.Trim());
        Show(text2, parts.After.Trim());
        if (parts.Icon && awardImg != null && icons.TryGetValue(domain.awardType, out var sprite))
        {
            awardImg.Sprite = sprite;
            awardImg.Node.SetActive(true);
        }
    }

    private static void Show(Label? label, string text)
    {
        if (label == null || text.Length == 0)
        {
            return;
        }

        label.Text = text;
        label.Node.SetActive(true);
    }

    private static void Set(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
