using Quadrangle.Engine.Rendering;

namespace Quadrangle.Engine.Ui;

/// <summary>How a label lays its text out: sizes in pixels, base colour and weight, wrapping and alignment.</summary>
public readonly record struct TextSettings(float MaxSize, float MinSize, bool AutoSize, bool Wrap, bool Bold, Color Color, TextAlignment Alignment);
