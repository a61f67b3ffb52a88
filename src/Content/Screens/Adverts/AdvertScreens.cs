/*
 * Builds the node trees for the advert posters and the interstitial reward pop-up. Register stores
 * one builder per poster design and one for the pop-up, and nothing is built until a builder is
 * invoked, so it has to run before either is asked for. BuildPoster makes the canvas and its
 * AdvertPoster component first; the helpers then add children and hand the component the labels,
 * ring, button and layers it works with. BuildInterReward wires InterReward in the same way.
 * Pictures come from IconKit and from PosterArt's shared sprite cache.
 */
using System.Globalization;
using System.Numerics;
using Quadrangle.Content.Pictures;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Services.Adverts;
using Quadrangle.Game.Ui.Bases;
using SkiaSharp;

namespace Quadrangle.Content.Screens.Adverts;

/// <summary>The full-window advert posters, registered as the advert layer's templates, and the interstitial reward pop-up.</summary>
public static class AdvertScreens
{
    /// <summary>Sort order of a poster's canvas: above every screen and pop-up.</summary>
    public const int PosterSortOrder = 500;

    /// <summary>
    /// The width sets the picture's size in BuildPoster; the height then leaves about 102 units
    /// under the picture (660 - 14 - 544.32) for the tagline and hint.
    /// </summary>
    private static readonly Vector2 CardSize = new(1000f, 660f);
    private const float PictureInset = 14f;
    private static readonly Vector2 RewardWindowSize = new(520f, 470f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static void Register()
    {
        for (var i = 0; i < PosterDesigns.All.Length; i++)
        {
            // Declared inside the loop so that each lambda keeps its own design. The loop variable
            // is shared, so a lambda that read All[i] would find i at 4 after the loop, past the
            // last of the four designs. The path is built at once and gets the suffixes 0 to 3.
            var design = PosterDesigns.All[i];
            Templates.Register(AdvertLayer.PosterPath + i.ToString(CultureInfo.InvariantCulture), parent => BuildPoster(design, parent));
        }

        PopupDatabase.Register(UIConst.Popup_Inter_Reward, BuildInterReward);
    }

    /// <summary>
    /// Evaluated on each read, so a poster takes the language current when it is built. Any
    /// language other than Chinese gets the English wording.
    /// </summary>
    private static bool InChinese => TextManager.CurrentLanguage == TextManager.Chinese;

    private static Node BuildPoster(PosterDesign design, Node? parent)
    {
        var zh = InChinese;
        var canvas = UiFactory.Canvas("AdvertPoster", parent, PosterSortOrder);
        var poster = canvas.Node.AddComponent<AdvertPoster>();
        var backdrop = UiFactory.Image("Backdrop", canvas.Node, color: new Color(0.04f, 0.05f, 0.14f, 0.82f));
        backdrop.RectTransform.StretchFull();

        var card = UiFactory.Panel("Card", canvas.Node, UiTheme.Surface);
        card.RectTransform.Place(Middle, new Vector2(0f, -10f), CardSize);
        card.Radius = 28f;
        card.ShadowBlur = UiTheme.ShadowBlur * 3f;
        poster.Card = card.RectTransform;

        // Fits the 1000 by 560 scene to the card's width without distortion: 1000 - 2 * 14 = 972
        // wide and 972 * 560 / 1000 = 544.32 high. AddParts gets the ratio 972 / 1000 = 0.972,
        // which keeps the parts on their spots in the scene.
        var pictureSize = new Vector2(CardSize.X - (2f * PictureInset), (CardSize.X - (2f * PictureInset)) * PosterArt.SceneHeight / PosterArt.SceneWidth);
        var picture = UiFactory.Image("Picture", card.Node, PosterArt.Scene(design.Name, design.Scene));
        picture.Radius = 20f;
        picture.RaycastTarget = false;
        picture.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -PictureInset), pictureSize, new Vector2(0.5f, 1f));
        AddParts(poster, design, picture.Node, pictureSize.X / PosterArt.SceneWidth);

        // Covers the band from 84 to 170 units above the card's bottom edge. The picture ends
        // about 102 above it, so the ribbon overlaps the picture by some 68 units.
        var ribbon = UiFactory.Panel("Ribbon", card.Node, design.Ribbon);
        ribbon.Radius = 22f;
        ribbon.RaycastTarget = false;
        ribbon.RectTransform.Place(new Vector2(0f, 0f), new Vector2(34f, 84f), new Vector2(600f, 86f), Vector2.Zero);
        var headline = UiFactory.Label("Headline", ribbon.Node, zh ? design.HeadlineZh : design.HeadlineEn, UiTheme.Headline);
        headline.Bold = true;
        headline.Color = UiTheme.TextLight;
        headline.OutlineWidth = 2f;
        headline.Wrap = false;
        headline.RectTransform.StretchFull(UiTheme.Padding);

        var tagline = UiFactory.Label("Tagline", card.Node, zh ? design.TaglineZh : design.TaglineEn, UiTheme.Subtitle);
        tagline.Color = UiTheme.Text;
        tagline.Alignment = TextAlignment.Left;
        tagline.RectTransform.Place(Vector2.Zero, new Vector2(40f, 10f), new Vector2(600f, 68f), Vector2.Zero);

        // Left empty here: the component receives the label together with three wordings, fixed in
        // the language read at the start of this build.
        var hint = UiFactory.Label("Hint", card.Node, "", UiTheme.Body);
        hint.Bold = true;
        hint.Color = UiTheme.TextMuted;
        hint.Alignment = TextAlignment.Right;
        hint.RectTransform.Place(new Vector2(1f, 0f), new Vector2(-36f, 10f), new Vector2(320f, 68f), new Vector2(1f, 0f));
        poster.HintText = hint;
        poster.RewardedHint = zh ? "看完即可获得奖励" : "Watch to the end for your reward";
        poster.InterstitialHint = zh ? "校园快讯，马上就好" : "Campus news, back in a moment";
        poster.EarnedHint = zh ? "看完啦，感谢观看！" : "All done, thanks for watching!";

        AddTag(card.Node, zh);
        AddCountdown(poster, card.Node);
        AddClose(poster, canvas.Node);
        return canvas.Node;
    }

    private static void AddParts(AdvertPoster poster, PosterDesign design, Node picture, float scale)
    {
        foreach (var part in design.Parts)
        {
            // The sprite cache is keyed by name, so the design's name is put in front: the Library
            // and Sports posters both have a SparkleA. Two parts with the same name in one design
            // would share the first one's picture.
            var image = UiFactory.Image(part.Name, picture, PosterArt.Part(design.Name + part.Name, part.Draw));
            image.RaycastTarget = false;
            var size = part.Size * scale;
            // Scene y grows downwards while the layout's y grows upwards, hence the top left
            // anchor and the minus sign. The open book at (300, 250) with scale 0.972 lands at
            // (291.6, -243); the middle pivot makes that its centre.
            image.RectTransform.Place(new Vector2(0f, 1f), new Vector2(part.X * scale, -part.Y * scale), new Vector2(size, size), Middle);
            // Bob and Sway amounts are distances in scene units and must shrink with the picture:
            // 16 becomes 15.552. The other motions keep their amount, since it does not depend on
            // the picture's size.
            var amount = part.Motion is PosterMotion.Bob or PosterMotion.Sway ? part.Amount * scale : part.Amount;
            poster.Layers.Add(new PosterLayer(image.RectTransform, part.Motion, amount, part.Period, part.Phase));
        }
    }

    private static void AddTag(Node card, bool zh)
    {
        var tag = UiFactory.Panel("Tag", card, new Color(0.12f, 0.13f, 0.2f, 0.78f));
        tag.Radius = 18f;
        tag.ShadowColor = Color.Clear;
        tag.RaycastTarget = false;
        tag.RectTransform.Place(new Vector2(0f, 1f), new Vector2(32f, -32f), new Vector2(220f, 38f), new Vector2(0f, 1f));
        var label = UiFactory.Label("Text", tag.Node, zh ? "校园快讯 · 广告" : "Campus news · Advert", UiTheme.Caption);
        label.Bold = true;
        label.Color = UiTheme.TextLight;
        label.RectTransform.StretchFull(6f);
    }

    private static void AddCountdown(AdvertPoster poster, Node card)
    {
        var badge = UiFactory.Panel("Countdown", card, UiTheme.Surface);
        badge.Radius = 40f;
        badge.RaycastTarget = false;
        badge.RectTransform.Place(Vector2.One, new Vector2(-28f, -28f), new Vector2(80f, 80f), Vector2.One);
        // Track and ring use the same circle and the same inset, so the green ring lies exactly
        // over the pale one, which shows wherever the radial fill leaves a gap.
        var track = UiFactory.Image("Track", badge.Node, PosterArt.Part("RingTrack", pen => Ring(pen, IconPen.Hex("#E4DDCE"))));
        track.RaycastTarget = false;
        track.RectTransform.StretchFull(4f);
        var ring = UiFactory.Image("Ring", badge.Node, PosterArt.Part("Ring", pen => Ring(pen, IconPen.Hex("#00C763"))));
        ring.RaycastTarget = false;
        ring.FillMethod = FillMethod.Radial;
        ring.RectTransform.StretchFull(4f);
        poster.CountdownRing = ring;
        var count = UiFactory.Label("Count", badge.Node, "5", UiTheme.Title);
        count.Bold = true;
        count.Color = UiTheme.Text;
        count.RectTransform.StretchFull(10f);
        poster.CountdownText = count;
    }

    /// <summary>
    /// Hangs the button on the canvas, not the card, so it sits in the corner of the whole window
    /// and its offset does not depend on CardSize.
    /// </summary>
    private static void AddClose(AdvertPoster poster, Node canvas)
    {
        var close = UiFactory.Button("Close", canvas, "×", UiTheme.SecondaryButton);
        close.Node.GetComponent<RectTransform>()!.Place(Vector2.One, new Vector2(-24f, -20f), new Vector2(60f, 60f), Vector2.One);
        close.Label!.FontSize = UiTheme.Title;
        poster.CloseButton = close;
    }

    private static void Ring(IconPen pen, SKColor colour)
    {
        // In the 100 unit box the stroke reaches 42 + 11 / 2 = 47.5 from the centre, so the ring
        // is not cut off at the edge of its sprite.
        using var ring = IconPen.Circle(50f, 50f, 42f);
        pen.Stroke(ring, colour, 11f);
    }

    private static Popup BuildInterReward(RectTransform parent)
    {
        var popup = UiFactory.Popup(UIConst.Popup_Inter_Reward, parent, "", RewardWindowSize);
        // Relies on UiFactory.Popup naming its children Window and Title; if either name changed,
        // the lookups here would fail when the pop-up is built.
        var window = popup.Node.Find("Window")!;
        var parts = popup.Node.AddComponent<InterReward>();
        parts.title = window.Find("Title")!.GetComponent<Label>();
        parts.title!.Color = UiTheme.Text;

        parts.des = UiFactory.Label("Des", window, "", UiTheme.Body);
        parts.des.Color = UiTheme.TextMuted;
        parts.des.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -76f), new Vector2(RewardWindowSize.X - 64f, 48f), new Vector2(0.5f, 1f));

        // Shares its centre with the reward picture below. At 190 units against 120, it shows as a
        // rim 35 units wide around it.
        var glow = UiFactory.Image("Glow", window, PosterArt.Part("RewardGlow", PosterParts.Glow));
        glow.RaycastTarget = false;
        glow.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(190f, 190f), Middle);

        parts.rewardImg = UiFactory.Image("RewardImg", window, IconKit.Get(IconKit.Money));
        parts.rewardImg.PreserveAspect = true;
        parts.rewardImg.RaycastTarget = false;
        parts.rewardImg.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(120f, 120f), Middle);
        // Both currency sprites are handed over so that the component can swap the picture; the
        // image itself starts out as money.
        parts.sp_gold = IconKit.Get(IconKit.Money);
        parts.sp_diamond = IconKit.Get(IconKit.Diamond);

        parts.rewardTxt = UiFactory.Label("RewardTxt", window, "", UiTheme.Headline);
        parts.rewardTxt.Bold = true;
        parts.rewardTxt.Color = UiTheme.Text;
        parts.rewardTxt.Wrap = false;
        parts.rewardTxt.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -280f), new Vector2(RewardWindowSize.X - 64f, 56f), new Vector2(0.5f, 1f));

        var button = UiFactory.Button("Btn", window, "");
        button.Node.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 32f), new Vector2(240f, UiTheme.ButtonHeight + 8f), new Vector2(0.5f, 0f));
        // The listener is bound to this pop-up's own InterReward, so the component has to be added
        // before the button is wired.
        button.OnClick.AddPersistentListener(parts.OnClose);
        parts.btn = button;
        parts.getTxt = button.Label;
        return popup;
    }
}
