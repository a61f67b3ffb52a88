using Quadrangle.Engine.Rendering;

namespace Quadrangle.Engine.Ui;

/// <summary>
/// A sprite in its rectangle, tinted by the colour; nine-sliced when the sprite has a border, optionally kept at
/// its aspect or partly filled. Without a sprite it is a plain rectangle of its colour (a backdrop or tap area).
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Fits the sprite inside the rectangle at its own aspect instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>Share shown when <see cref="FillMethod"/> is not None, 0 to 1.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>Turn in degrees, clockwise, about the rectangle's centre.</summary>
    public float Rotation { get; set; }

    /// <summary>Corner radius when drawn without a sprite.</summary>
    public float Radius { get; set; }

    /// <summary>Sizes the rectangle to the sprite's own pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null)
        {
            RectTransform.SizeDelta = new System.Numerics.Vector2(Sprite.Width, Sprite.Height);
            RectTransform.AnchorMax = RectTransform.AnchorMin;
        }
    }

    protected internal override void Fill(UiDrawList list, UiRect rect, float scale, float alpha)
    {
        var color = DrawColor(alpha);
        if (Sprite == null)
        {
            if (FillMethod == FillMethod.Horizontal)
            {
                rect = rect with { Width = rect.Width * Math.Clamp(FillAmount, 0f, 1f) };
            }
            else if (FillMethod == FillMethod.Vertical)
            {
                var h = rect.Height * Math.Clamp(FillAmount, 0f, 1f);
                rect = new UiRect(rect.X, rect.Bottom - h, rect.Width, h);
            }

            list.AddPanel(rect, color, Radius * scale);
            return;
        }

        if (PreserveAspect && Sprite.Width > 0 && Sprite.Height > 0)
        {
            var fit = MathF.Min(rect.Width / Sprite.Width, rect.Height / Sprite.Height);
            var w = Sprite.Width * fit;
            var h = Sprite.Height * fit;
            rect = new UiRect(rect.X + ((rect.Width - w) * 0.5f), rect.Y + ((rect.Height - h) * 0.5f), w, h);
        }

        if (color.A <= 0f)
        {
            return;
        }

        list.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Sprite,
            Position = rect.Position,
            Size = rect.Size,
            Color = color,
            Sprite = Sprite,
            Fill = FillMethod,
            FillAmount = Math.Clamp(FillAmount, 0f, 1f),
            Rotation = Rotation,
        });
    }
}
