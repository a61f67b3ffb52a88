/*
 * Draws the fish from shapes placed relative to a centre point, with each offset and size
 * multiplied by one scale, so it can be moved or resized as a whole. It faces left: glasses and
 * mouth lie left of the centre, the tail right.
 */
using Quadrangle.Content.Pictures;
using Quadrangle.Content.Screens.Adverts;
using SkiaSharp;

namespace Quadrangle.Content.Screens.SpecialEvents;

/// <summary>The good events' guest on the banners: a round orange fish with sunglasses, waving a fin.</summary>
internal static class BannerFish
{
    public static void Draw(IconPen pen, float cx, float cy, float s)
    {
        // Later shapes cover earlier ones, so the shadow comes first and the body hides the root
        // of the tail.
        using var shadow = PosterArt.Oval(cx, cy + (78f * s), 70f * s, 12f * s);
        pen.Fill(shadow, new SKColor(0, 0, 0, 50));
        // The tail reaches 104 units right of the centre. At centre 880 and scale 1 it ends at 984
        // on the 1000-wide banner; a scale of 1.2 would take it to 1004.8 and cut it off.
        using var tail = IconPen.Polygon(cx + (52f * s), cy, cx + (104f * s), cy - (40f * s), cx + (96f * s), cy + (40f * s));
        pen.Shape(tail, IconPen.Hex("#FFB15C"), IconPen.Hex("#F27A1A"), IconPen.Hex("#9A4306"));
        using var body = PosterArt.Oval(cx, cy, 66f * s, 54f * s);
        pen.Shape(body, IconPen.Hex("#FFB15C"), IconPen.Hex("#F27A1A"), IconPen.Hex("#9A4306"));
        pen.Gloss(body, 0.35f);
        using var belly = PosterArt.Oval(cx - (10f * s), cy + (22f * s), 38f * s, 20f * s);
        pen.Fill(belly, IconPen.Hex("#FFE1B8"));
        using var fin = IconPen.Polygon(cx - (6f * s), cy - (46f * s), cx + (18f * s), cy - (96f * s), cx + (34f * s), cy - (40f * s));
        pen.Shape(fin, IconPen.Hex("#FFB15C"), IconPen.Hex("#F27A1A"), IconPen.Hex("#9A4306"));
        using var glasses = IconPen.RoundRect(cx - (50f * s), cy - (20f * s), 52f * s, 20f * s, 8f * s);
        pen.Fill(glasses, IconPen.Hex("#2B2640"));
        pen.Line(cx - (48f * s), cy - (12f * s), cx - (30f * s), cy - (18f * s), IconPen.Hex("#8C86B0"), 3f * s);
        pen.Line(cx - (28f * s), cy + (18f * s), cx - (10f * s), cy + (24f * s), IconPen.Hex("#9A4306"), 4f * s);
    }
}
