/*
 * Collects one frame's drawing commands in the order they must be drawn. UiSystem.Layout clears
 * the list and passes it to each graphic's Fill, back to front, with clip pushes and pops around
 * masked children. Moving a command changes what covers it and which clip applies.
 */
using System.Numerics;
using Quadrangle.Engine.Rendering;

namespace Quadrangle.Engine.Ui;

/// <summary>The commands of one interface frame, with helpers that graphics fill it through.</summary>
public sealed class UiDrawList
{
    private readonly List<UiDrawCommand> _commands = [];

    /// <summary>
    /// This is the live list behind a read-only interface, so a caller who keeps it sees the next
    /// Clear and refill.
    /// </summary>
    public IReadOnlyList<UiDrawCommand> Commands => _commands;

    public int Count => _commands.Count;

    public void Clear() => _commands.Clear();

    public void Add(in UiDrawCommand command) => _commands.Add(command);

    public void AddPanel(UiRect rect, Color color, float radius, float borderWidth = 0f, Color borderColor = default, Vector2 shadowOffset = default, float shadowBlur = 0f, Color shadowColor = default)
    {
        // A panel is dropped only when fill, border and shadow are all invisible; a clear fill
        // with a visible shadow is still added.
        if (color.A <= 0f && (borderWidth <= 0f || borderColor.A <= 0f) && shadowColor.A <= 0f)
        {
            return;
        }

        // The radius is capped at half the shorter side: a 100 by 40 panel asked for 30 gets 20.
        _commands.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Panel,
            Position = rect.Position,
            Size = rect.Size,
            Color = color,
            Radius = MathF.Min(radius, MathF.Min(rect.Width, rect.Height) * 0.5f),
            BorderWidth = borderWidth,
            BorderColor = borderColor,
            ShadowOffset = shadowOffset,
            ShadowBlur = shadowBlur,
            ShadowColor = shadowColor,
        });
    }

    public void AddText(Vector2 baselineStart, Vector2 size, string text, float fontSize, Color color, bool bold)
    {
        _commands.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Text,
            Position = baselineStart,
            Size = size,
            Text = text,
            FontSize = fontSize,
            Color = color,
            Bold = bold,
        });
    }

    public void PushClip(UiRect rect) =>
        _commands.Add(new UiDrawCommand { Kind = UiDrawKind.PushClip, Position = rect.Position, Size = rect.Size });

    public void PopClip() => _commands.Add(new UiDrawCommand { Kind = UiDrawKind.PopClip });

    internal List<UiDrawCommand> Raw => _commands;
}
