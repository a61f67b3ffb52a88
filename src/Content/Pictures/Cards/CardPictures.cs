using System.Globalization;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Progression.Cards;
using Quadrangle.Game.Ui.Cards;
using SkiaSharp;

namespace Quadrangle.Content.Pictures.Cards;

/// <summary>
/// Registers the card screens' vector pictures under the card resource paths: a picture for every card, a
/// background for every rarity, the card back, the effect icons, the four boxes with their lids, and the glow and
/// sparkle of a reveal. Each is drawn on first use; a grey twin for unowned cards is made from the same pixels.
/// </summary>
public static class CardPictures
{
    /// <summary>Pixels a side of a card picture and an effect icon.</summary>
    public const int PictureSize = 192;

    /// <summary>Pixels of a card background and back: the card's 5 by 7 shape.</summary>
    public const int FaceWidth = 200;
    public const int FaceHeight = 280;

    /// <summary>Pixels a side of a box picture.</summary>
    public const int BoxSize = 256;

    private static readonly string[] Attributes = ["Income", "Cost", "Time", "Speed", "Clean", "Satiety", "Mood", "Health", "Study"];

    public static void Register()
    {
        foreach (var (id, draw) in CardArt.All)
        {
            Picture(CardSystem.CARD_ICON_PATH + "/" + Number(id), PictureSize, PictureSize, draw);
        }

        for (var rarity = 0; rarity < CardSystem.RarityCount; rarity++)
        {
            var r = rarity;
            Picture(CardSystem.CARD_BG_PATH + "/" + Number(r), FaceWidth, FaceHeight, pen => CardFrames.Background(pen, r));
        }

        Picture(CardSprites.BackPath, FaceWidth, FaceHeight, CardFrames.Back);
        Picture(CardSprites.GlowPath, PictureSize, PictureSize, CardFrames.Glow);
        Picture(CardSprites.SparklePath, PictureSize / 2, PictureSize / 2, CardFrames.Sparkle);
        Picture(CardSprites.RaysPath, BoxSize, BoxSize, CardFrames.Rays);
        foreach (var name in Attributes)
        {
            var kind = name;
            Picture(CardSystem.CARD_ATTRIBUTE_ICON_PATH + "/" + kind, PictureSize, PictureSize, pen => EffectIcons.Draw(pen, kind));
        }

        for (var box = 1; box <= SaveData.CardBoxIds.Length; box++)
        {
            var b = box;
            Picture(CardSprites.BoxPath + Number(b), BoxSize, BoxSize, pen => BoxArt.Body(pen, b));
            Picture(CardSprites.LidPath + Number(b), BoxSize, BoxSize, pen => BoxArt.Lid(pen, b));
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Registers a picture and its grey twin; the drawing's box is 100 units wide and as tall as the aspect gives.</summary>
    private static void Picture(string path, int width, int height, Action<IconPen> draw)
    {
        Sprite? colour = null;
        Sprite Colour() => colour ??= new Sprite(path, width, height, () => Rasterise(width, height, draw));
        Assets.Register(path, Colour);
        Assets.Register(path + CardSystem.GreySuffix, () => new Sprite(path + CardSystem.GreySuffix, width, height, () => Greyed(Colour().Image)));
    }

    private static ImageData Rasterise(int width, int height, Action<IconPen> draw)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / 100f);
            draw(new IconPen(canvas));
        }

        return new ImageData(width, height, bitmap.Bytes);
    }

    /// <summary>The same pixels in lightened greys, so an unowned card reads as a silhouette of itself.</summary>
    private static ImageData Greyed(ImageData image)
    {
        var source = image.Rgba;
        var grey = new byte[source.Length];
        for (var i = 0; i < source.Length; i += 4)
        {
            var luma = (0.299f * source[i]) + (0.587f * source[i + 1]) + (0.114f * source[i + 2]);
            var value = (byte)Math.Clamp((luma * 0.7f) + 60f, 0f, 255f);
            grey[i] = value;
            grey[i + 1] = value;
            grey[i + 2] = value;
            grey[i + 3] = source[i + 3];
        }

        return new ImageData(image.Width, image.Height, grey);
    }
}
