/*
 * Builds the bar's node tree in code and hands its labels, star images and progress bar to a
 * UITopUICtrl, which it returns. The controller is added while the root is inactive, and the root
 * is left that way, so the caller has to activate it; MasterCanvasLayout does so after the rest of
 * the canvas is built. That caller also reaches through StarBg for the panel's Button to attach
 * the click handler.
 */
using System.Numerics;
using Quadrangle.Content.Pictures;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Ui.Main;

namespace Quadrangle.Content.Screens.Main;

/// <summary>The top bar: money, earnings an hour, diamonds and the campus's stars.</summary>
internal static class TopBarLayout
{
    private const int StarCount = Config.MAP_MAX_STAR_NUM;
    private const string PerHourKey = "text_25";
    /// <summary>
    /// Width of the unit's box. Build reserves 44 + 12 = 56 at the pill's right end: the figure
    /// stops there, and the unit runs from 56 to 12 short of the edge.
    /// </summary>
    private const float PerHourWidth = 44f;

    public static UITopUICtrl Build(Node canvas)
    {
        var root = UiFactory.Rect("Top", canvas).StretchFull();
        var money = HudParts.Pill("Money", root.Node, IconKit.Money, new Vector2(30f, -16f), 220f, out _);
        var earn = HudParts.Pill("Earn", root.Node, IconKit.Earnings, new Vector2(278f, -16f), 220f, out var earnPill);
        // The figure stands right against its unit, so the two read as one "1749/h".
        earn.Alignment = TextAlignment.Right;
        earn.RectTransform.Stretch(Vector2.Zero, Vector2.One, 58f, 4f, PerHourWidth + 12f, 4f);
        var perHour = HudParts.LightLabel("PerHour", earnPill.Node, TextManager.instance.GetString(PerHourKey), UiTheme.Caption);
        perHour.Alignment = TextAlignment.Left;
        perHour.RectTransform.Stretch(new Vector2(1f, 0f), Vector2.One, -(PerHourWidth + 12f), 6f, 12f, 6f);
        var diamond = HudParts.Pill("Diamond", root.Node, IconKit.Diamond, new Vector2(526f, -16f), 170f, out _);

        var stars = UiFactory.Panel("StarBg", root.Node, HudParts.PillColor);
        stars.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(200f, -12f), new Vector2(250f, 64f), new Vector2(0.5f, 1f));
        stars.Radius = 20f;
        stars.ShadowColor = Color.Clear;
        stars.Node.AddComponent<Button>().Colors = ColorBlock.Default;
        var images = new List<Image>();
        for (var i = 0; i < StarCount; i++)
        {
            // A step of 45 leaves 5 between stars 40 wide. The fifth star's offset is 14 + 4 * 45
            // = 194; a sixth would be at 239 in a panel fixed at 250, so raising the count means
            // resizing too.
            var star = UiFactory.Image($"Star{i}", stars.Node, IconKit.Get(IconKit.StarEmpty));
            star.PreserveAspect = true;
            star.RaycastTarget = false;
            star.RectTransform.Place(new Vector2(0f, 1f), new Vector2(14f + (i * 45f), -4f), new Vector2(40f, 40f));
            images.Add(star);
        }

        var bar = UiFactory.ProgressBar("StarProgress", stars.Node, 0f, 100f);
        bar.RectTransform.Stretch(new Vector2(0f, 0f), new Vector2(1f, 0f), 18f, 0f, 18f, 10f);
        // Both anchors lie on the bottom edge, so SizeDelta.Y is the bar's height outright; X is
        // kept because it holds the side insets Stretch has just set.
        bar.RectTransform.SizeDelta = bar.RectTransform.SizeDelta with { Y = 10f };
        bar.RectTransform.Pivot = new Vector2(0.5f, 0f);
        bar.RectTransform.AnchoredPosition = new Vector2(0f, 8f);
        bar.Color = UiTheme.Gold;
        bar.TrackColor = new Color(1f, 1f, 1f, 0.25f);

        root.Node.SetActive(false);
        var ctrl = root.Node.AddComponent<UITopUICtrl>();
        ctrl.MoneyText = money;
        ctrl.EarnText = earn;
        ctrl.DiamondText = diamond;
        ctrl.StarBg = stars.Node;
        ctrl.StarProgress = bar;
        ctrl.StarList.AddRange(images);
        ctrl.HideAll.Add(stars.Node);
        return ctrl;
    }
}
