using System.Numerics;
using Quadrangle.Content.Pictures;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.SpecialEvents;

namespace Quadrangle.Content.Screens.SpecialEvents;

/// <summary>
/// The campus events' dialog: a title over a banner, the story below it, an award line with its icon, and one
/// or two chunky buttons at the foot. Its parts go to the <see cref="Dialog"/> component by field.
/// </summary>
public static class DialogLayout
{
    private static readonly Vector2 WindowSize = new(660f, 640f);
    private static readonly Vector2 BannerSize = new(600f, 216f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    private const float BannerTop = -76f;
    private const float DesTop = -304f;
    private const float DesHeight = 120f;
    private const float AwardLineY = 150f;
    private const float AwardLineHeight = 60f;
    private const float ButtonY = 30f;
    private const float ButtonTop = ButtonY + UiTheme.ButtonHeight + 8f;
    private const float ButtonWidth = 260f;
    private const float AdIconSize = 34f;

    public static void Register()
    {
        PopupDatabase.Register(UIConst.Popup_Dialog, Build);
        EventBanners.Register();
    }

    private static Popup Build(RectTransform parent)
    {
        var popup = UiFactory.Popup(UIConst.Popup_Dialog, parent, "", WindowSize);
        var window = popup.Node.Find("Window")!;
        // Each request has a dialog of its own, which waits its turn behind the pop-up in front: results that
        // come by themselves never cover a window the player is using, nor end up under a later one.
        popup.UseQueue = true;
        var dialog = popup.Node.AddComponent<Dialog>();
        dialog.Title = window.Find("Title")!.GetComponent<Label>();
        dialog.Title!.Color = UiTheme.Text;

        var frame = UiFactory.Panel("BannerFrame", window, UiTheme.SurfaceAlt);
        frame.Radius = 22f;
        frame.ShadowColor = Engine.Rendering.Color.Clear;
        frame.RaycastTarget = false;
        frame.RectTransform.Place(Top, new Vector2(0f, BannerTop + 6f), BannerSize + new Vector2(12f, 12f), Top);
        dialog.Banner = UiFactory.Image("Banner", window);
        dialog.Banner.Radius = 18f;
        dialog.Banner.RaycastTarget = false;
        dialog.Banner.RectTransform.Place(Top, new Vector2(0f, BannerTop), BannerSize, Top);

        dialog.Des = UiFactory.Label("Des", window, "", UiTheme.Body);
        dialog.Des.Color = UiTheme.Text;
        dialog.Des.RectTransform.Place(Top, new Vector2(0f, DesTop), new Vector2(BannerSize.X, DesHeight), Top);

        BuildAwardLine(dialog, window);
        BuildButtons(dialog, window);
        dialog.Window = window.GetComponent<RectTransform>();
        // Half the gap under the award line stays, so a long story keeps clear of the buttons.
        dialog.AwardLineRoom = AwardLineHeight + ((AwardLineY - ButtonTop) * 0.5f);
        return popup;
    }

    private static void BuildAwardLine(Dialog dialog, Engine.Scenes.Node window)
    {
        var line = UiFactory.Panel("AwardLine", window, UiTheme.SurfaceAlt);
        line.Radius = AwardLineHeight * 0.5f;
        line.ShadowColor = Engine.Rendering.Color.Clear;
        line.RaycastTarget = false;
        line.RectTransform.Place(Bottom, new Vector2(0f, AwardLineY), new Vector2(Dialog.AwardLineWidth + 60f, AwardLineHeight), Bottom);
        dialog.AwardLine = line.RectTransform;
        dialog.Text1 = AwardText("text1", line.Node);
        dialog.Img = UiFactory.Image("img", line.Node);
        dialog.Img.RaycastTarget = false;
        dialog.Text2 = AwardText("text2", line.Node);
        foreach (var kind in Enum.GetValues<SpecialAwardType>())
        {
            if (IconFor(kind) is { } icon)
            {
                dialog.icons.Add(new Dialog.AwardIcon(kind, IconKit.Get(icon)));
            }
        }
    }

    private static Label AwardText(string name, Engine.Scenes.Node line)
    {
        var label = UiFactory.Label(name, line, "", UiTheme.Subtitle);
        label.Bold = true;
        label.Wrap = false;
        label.Color = UiTheme.Text;
        label.RectTransform.Place(Middle, Vector2.Zero, new Vector2(200f, AwardLineHeight - 8f));
        return label;
    }

    private static void BuildButtons(Dialog dialog, Engine.Scenes.Node window)
    {
        var ok = UiFactory.Button("OkBtn", window, "", UiTheme.SecondaryButton);
        ok.Node.GetComponent<RectTransform>()!.Place(Bottom, new Vector2(0f, ButtonY), new Vector2(ButtonWidth, UiTheme.ButtonHeight + 8f), Bottom);
        dialog.OkButton = ok;

        var ad = UiFactory.Button("AdBtn", window, "");
        ad.Node.GetComponent<RectTransform>()!.Place(Bottom, new Vector2(0f, ButtonY), new Vector2(ButtonWidth, UiTheme.ButtonHeight + 8f), Bottom);
        var icon = UiFactory.Image("Image", ad.Node, IconKit.Get(IconKit.Advert));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(14f, UiTheme.LipHeight * 0.5f), new Vector2(AdIconSize, AdIconSize), new Vector2(0f, 0.5f));
        dialog.AdButton = ad;
        dialog.AdIcon = icon;
    }

    /// <summary>The icon an award line shows for each kind; none for an award that pays nothing.</summary>
    private static string? IconFor(SpecialAwardType kind) => kind switch
    {
        SpecialAwardType.Money => IconKit.Money,
        SpecialAwardType.Diamond => IconKit.Diamond,
        SpecialAwardType.Student => IconKit.Students,
        SpecialAwardType.MoneyBuff => IconKit.MoneyBuff,
        SpecialAwardType.TimeBuff => IconKit.SpeedBuff,
        SpecialAwardType.CleanBuff => IconKit.Clean,
        SpecialAwardType.SatietyBuff => IconKit.Satiety,
        SpecialAwardType.MoodBuff => IconKit.Mood,
        SpecialAwardType.HealthBuff => IconKit.Health,
        SpecialAwardType.StudyBuff => IconKit.Study,
        _ => null,
    };
}
