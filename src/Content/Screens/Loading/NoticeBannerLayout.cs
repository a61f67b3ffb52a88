using System.Numerics;
using Quadrangle.Engine;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.App.Loading;

namespace Quadrangle.Content.Screens.Loading;

/// <summary>The save-notice card: a persistent canvas above every screen with a dark rounded card near the top.</summary>
public static class NoticeBannerLayout
{
    /// <summary>Above the pop-ups, the tutorial and the loading screen, so a notice is never hidden.</summary>
    public const int SortOrder = 1200;

    private static SaveNoticeBanner? _banner;

    static NoticeBannerLayout() => Runtime.OnReset(() => _banner = null);

    /// <summary>The banner, made once per run and kept across scene changes.</summary>
    public static SaveNoticeBanner Ensure()
    {
        if (_banner.IsAlive())
        {
            return _banner;
        }

        var canvas = UiFactory.Canvas("SaveNotices", sortOrder: SortOrder);
        canvas.Node.DontDestroyOnLoad();
        var card = UiFactory.Panel("Card", canvas.Node, new Color(0.12f, 0.13f, 0.2f, 0.92f));
        card.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(860f, 96f), new Vector2(0.5f, 1f));
        card.Radius = 24f;
        card.RaycastTarget = false;
        var group = card.Node.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var icon = UiFactory.Panel("Icon", card.Node, UiTheme.Gold);
        icon.Radius = 22f;
        icon.ShadowColor = Color.Clear;
        icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(46f, 0f), new Vector2(44f, 44f));
        var mark = UiFactory.Label("Mark", icon.Node, "!", UiTheme.Title);
        mark.Bold = true;
        mark.Color = UiTheme.TextLight;
        var text = UiFactory.Label("Text", card.Node, "", UiTheme.Body);
        text.Color = UiTheme.TextLight;
        text.Alignment = TextAlignment.Left;
        text.RectTransform.Stretch(Vector2.Zero, Vector2.One, 104f, 10f, UiTheme.Padding, 10f);
        _banner = canvas.Node.AddComponent<SaveNoticeBanner>();
        _banner.Card = card.Node;
        _banner.Text = text;
        _banner.Group = group;
        return _banner;
    }
}
