using System.Numerics;
using Quadrangle.Engine.Rendering;

namespace Quadrangle.Engine.Ui;

/// <summary>The kit's one look: its colours, its type scale and its sizes, in canvas units.</summary>
public static class UiTheme
{
    // Type scale.
    public const float Caption = 16f;
    public const float Body = 20f;
    public const float Subtitle = 24f;
    public const float Title = 30f;
    public const float Headline = 40f;
    public const float Display = 56f;

    // Shapes.
    public const float Radius = 14f;
    public const float SmallRadius = 8f;
    public const float ShadowBlur = 12f;
    public const float LipHeight = 6f;
    public const float Padding = 16f;
    public const float Spacing = 12f;
    public const float ButtonHeight = 64f;

    /// <summary>Brightness of a button's lip against its face.</summary>
    public const float LipShade = 0.72f;

    /// <summary>Pixels the pointer must travel before a press becomes a drag.</summary>
    public const float DragThreshold = 10f;

    /// <summary>Seconds of a view's show or hide animation.</summary>
    public const float ShowSeconds = 0.22f;

    public static readonly Vector2 ShadowOffset = new(0f, 4f);
    public static readonly Color ShadowColor = new(0.08f, 0.1f, 0.2f, 0.28f);

    public static readonly Color Surface = Color.FromBytes(0xFF, 0xFB, 0xF2);
    public static readonly Color SurfaceAlt = Color.FromBytes(0xF1, 0xEA, 0xDA);
    public static readonly Color Bar = Color.FromBytes(0x43, 0x51, 0xA9);
    public static readonly Color Overlay = new(0.05f, 0.06f, 0.15f, 0.45f);
    public static readonly Color Text = Color.FromBytes(0x33, 0x2E, 0x3C);
    public static readonly Color TextLight = Color.FromBytes(0xFF, 0xFF, 0xFF);
    public static readonly Color TextMuted = Color.FromBytes(0x7A, 0x74, 0x84);
    public static readonly Color TextOutline = new(0f, 0f, 0f, 0.35f);
    public static readonly Color Gold = Color.FromBytes(0xFF, 0xBE, 0x24);
    public static readonly Color Track = Color.FromBytes(0xD9, 0xD2, 0xC3);

    public static readonly Color Primary = Color.FromBytes(0x00, 0xC7, 0x63);
    public static readonly Color PrimaryPressed = Color.FromBytes(0x01, 0x90, 0x48);
    public static readonly Color Secondary = Color.FromBytes(0x4E, 0x8B, 0xF0);
    public static readonly Color Grey = Color.FromBytes(0x86, 0x92, 0x9F);
    public static readonly Color GreyPressed = Color.FromBytes(0x70, 0x7A, 0x84);
    public static readonly Color Disabled = Color.FromBytes(0x54, 0x54, 0x54);
    public static readonly Color Danger = Color.FromBytes(0xF0, 0x5A, 0x4E);

    /// <summary>Colours of the kit's main buttons.</summary>
    public static ColorBlock PrimaryButton => ColorBlock.Of(Primary, PrimaryPressed);

    /// <summary>Colours of a button that needs money the player lacks: grey, yet still clickable.</summary>
    public static ColorBlock GreyButton => ColorBlock.Of(Grey, GreyPressed);

    public static ColorBlock SecondaryButton => ColorBlock.Of(Secondary, Secondary.Scaled(0.8f));
}
