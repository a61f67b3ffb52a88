using System.Numerics;
using Quadrangle.Content.Pictures;
using Quadrangle.Content.Screens.Recruitment;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.World;

namespace Quadrangle.Content.Screens.Guide;

/// <summary>
/// The tutorial's canvas, above every other layer: a light veil that takes every tap, the principal who speaks,
/// the speech box with its typed line and its prompt, and the pointing hand.
/// </summary>
public static class GuideCanvasLayout
{
    /// <summary>Above the pop-ups, the adverts and the notice banners, so nothing can cover a step.</summary>
    public const int SortOrder = 1000;

    public const string ContinueKey = "text_7400";
    public const string SpeakerKey = "text_7401";

    private const float HandSize = 100f;

    /// <summary>
    /// The speech box starts right of the task card at the bottom left and runs to the right edge, over the
    /// bottom row of buttons, which the veil takes taps from anyway; the principal stands in front of its left end.
    /// </summary>
    private const float DialogLeft = 340f;
    private const float DialogRight = 12f;
    private const float DialogBottom = 14f;
    private const float DialogHeight = 150f;
    private const float PortraitLeft = 330f;

    /// <summary>Where the line and the speaker's name start within the box, clear of the principal.</summary>
    private const float TextLeft = 200f;
    private const int PortraitWidth = 220;
    private const int PortraitHeight = 280;

    /// <summary>The veil only tints the campus: a step must still show what it points at.</summary>
    private static readonly Color Veil = new(0.05f, 0.06f, 0.15f, 0.18f);

    /// <summary>The principal is seen from the front, a little from the side, as in a portrait.</summary>
    private static readonly PictureView Portrait = new(165f, 8f, 0.04f);

    public static void Register()
    {
        Templates.Register(GameManager.GuideCanvasTemplate, Build);
        Assets.Register(FingerSpritePath, () => new Sprite(FingerSpritePath, IconKit.Size, IconKit.Size, () => IconKit.Rasterise(FingerArt.Draw)));
    }

    public const string FingerSpritePath = "Pictures/Guide/Finger";

    private static Node Build(Node? parent)
    {
        var canvas = UiFactory.Canvas(GameManager.GuideCanvasName, parent, SortOrder);
        canvas.Node.GetComponent<CanvasScaler>()!.ReferenceResolution = new Vector2(1280f, 800f);
        var panel = UiFactory.Rect("GuidePanel", canvas.Node).StretchFull();

        var overlay = UiFactory.Image("OverLay", panel.Node, null, Veil);
        overlay.RectTransform.StretchFull();
        overlay.Node.AddComponent<TapCatcher>();

        BuildDialog(panel.Node);

        var model = UiFactory.Image("Model", panel.Node, PrincipalPicture());
        model.PreserveAspect = true;
        model.RaycastTarget = false;
        model.RectTransform.Place(Vector2.Zero, new Vector2(PortraitLeft, 0f), new Vector2(PortraitWidth, PortraitHeight), Vector2.Zero);

        var finger = UiFactory.Rect("finger", panel.Node).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var hand = UiFactory.Image("hand", finger.Node, Assets.Load<Sprite>(FingerSpritePath));
        hand.RaycastTarget = false;
        hand.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(HandSize, HandSize));
        return canvas.Node;
    }

    private static void BuildDialog(Node panel)
    {
        var dialog = UiFactory.Panel("dialog", panel, UiTheme.Surface);
        dialog.RectTransform.Stretch(Vector2.Zero, Vector2.UnitX, DialogLeft, -(DialogBottom + DialogHeight), DialogRight, DialogBottom);
        dialog.RaycastTarget = false;

        var tag = UiFactory.Panel("Speaker", dialog.Node, UiTheme.Secondary);
        tag.RaycastTarget = false;
        tag.RectTransform.Place(new Vector2(0f, 1f), new Vector2(TextLeft, 18f), new Vector2(200f, 38f), new Vector2(0f, 0.5f));
        var name = UiFactory.Label("Name", tag.Node, TextManager.instance.GetString(SpeakerKey), UiTheme.Body);
        name.Bold = true;
        name.Color = UiTheme.TextLight;
        name.RectTransform.StretchFull(4f);

        var text = UiFactory.Label("Text", dialog.Node, "", UiTheme.Subtitle);
        text.Color = UiTheme.Text;
        text.Alignment = TextAlignment.Left;
        text.RectTransform.Stretch(Vector2.Zero, Vector2.One, TextLeft, 30f, 28f, 34f);

        var prompt = UiFactory.Label("continue", dialog.Node, TextManager.instance.GetString(ContinueKey), UiTheme.Caption);
        prompt.Bold = true;
        prompt.Color = UiTheme.TextMuted;
        prompt.Alignment = TextAlignment.Right;
        prompt.RectTransform.Place(Vector2.One - Vector2.UnitY, new Vector2(-24f, 10f), new Vector2(260f, 24f), new Vector2(1f, 0f));
    }

    private static Sprite PrincipalPicture() =>
        ModelPictures.Get("Guide/Principal", PortraitWidth, PortraitHeight, static () => RolePictures.Model(RoleID.XiaoZhang), Portrait);
}
