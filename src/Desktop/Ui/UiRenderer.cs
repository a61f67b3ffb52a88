/*
 * Turns a list of interface commands into raylib draw calls, in list order, so later commands
 * cover earlier ones. Draw sends each command to a panel, sprite, text or clip method, and those
 * fetch their textures from two caches owned here or from the glyph atlas. Nearly all shapes end
 * in a nine-slice or in DrawPart, which both turn about a centre; radial fills build their own
 * triangles. Clips live on a stack that is emptied before Draw returns.
 */
using System.Numerics;
using Quadrangle.Desktop.Text;
using Quadrangle.Engine.Ui;
using Raylib_cs;
using EngineColor = Quadrangle.Engine.Rendering.Color;
using Sprite = Quadrangle.Engine.Rendering.Sprite;

namespace Quadrangle.Desktop.Ui;

/// <summary>
/// Draws the interface's draw list over the scene: panels from nine-sliced Skia pieces, sprites, fills, text
/// from the glyph atlas and clipping by scissor. Everything is in window pixels, so it stays sharp at any size.
/// </summary>
internal sealed class UiRenderer(GlyphAtlas atlas, IFontMetrics metrics) : IDisposable
{
    /// <summary>Steps of a whole turn for a radial fill; a multiple of eight puts a step on every corner.</summary>
    private const int RadialSteps = 64;

    private readonly PanelTextures _panels = new();
    private readonly SpriteTextures _sprites = new();
    /// <summary>
    /// Each entry is already cut down by the ones beneath it, so the top alone is the area in force
    /// and a pop only has to apply the new top.
    /// </summary>
    private readonly Stack<Rectangle> _clips = new();

    public int SpriteCount => _sprites.Count;

    public void Draw(IReadOnlyList<UiDrawCommand> commands)
    {
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            switch (c.Kind)
            {
                case UiDrawKind.Panel:
                    DrawPanel(in c);
                    break;
                // A sprite command without a sprite, or a text command without text, matches no
                // case and is passed over.
                case UiDrawKind.Sprite when c.Sprite != null:
                    DrawSprite(in c, c.Sprite);
                    break;
                case UiDrawKind.Text when !string.IsNullOrEmpty(c.Text):
                    DrawText(in c, c.Text);
                    break;
                case UiDrawKind.PushClip:
                    PushClip(new Rectangle(c.Position, c.Size));
                    break;
                case UiDrawKind.PopClip:
                    PopClip();
                    break;
            }
        }

        // A list that forgot to close its clips must not clip the next frame.
        while (_clips.Count > 0)
        {
            PopClip();
        }
    }

    public void Dispose()
    {
        _panels.Dispose();
        _sprites.Dispose();
    }

    private static Raylib_cs.Color ToRaylib(EngineColor color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }

    private static void DrawNineSlice(Texture2D texture, int margin, Rectangle rect, float rotation, Raylib_cs.Color tint)
    {
        var patch = new NPatchInfo
        {
            Source = new Rectangle(0, 0, texture.Width, texture.Height),
            Left = margin,
            Top = margin,
            Right = margin,
            Bottom = margin,
            Layout = NPatchLayout.NinePatch,
        };
        // Raylib places the origin point of the destination at its X and Y and turns about it, so
        // the position is moved to the centre. A 100 by 40 rectangle at (10, 20) is passed at (60,
        // 40) with origin (50, 20), which puts its corner back at (10, 20).
        var half = new Vector2(rect.Width * 0.5f, rect.Height * 0.5f);
        var centre = new Rectangle(rect.X + half.X, rect.Y + half.Y, rect.Width, rect.Height);
        Raylib.DrawTextureNPatch(texture, patch, centre, half, rotation, tint);
    }

    /// <summary>Draws a part of a rectangle turned about the whole rectangle's centre.</summary>
    private static void DrawPart(Texture2D texture, Rectangle source, Rectangle whole, Rectangle part, float rotation, Raylib_cs.Color tint)
    {
        var centre = new Vector2(whole.X + (whole.Width * 0.5f), whole.Y + (whole.Height * 0.5f));
        var dest = new Rectangle(centre.X, centre.Y, part.Width, part.Height);
        // The origin is the whole's centre measured from the part's corner, and may lie outside
        // the part. For a whole from 0 to 100 and a part starting at 75 the origin is 50 - 75 =
        // -25, so the part starts at 50 + 25 = 75 and still turns about 50.
        var origin = new Vector2(centre.X - part.X, centre.Y - part.Y);
        Raylib.DrawTexturePro(texture, source, dest, origin, rotation, tint);
    }

    /// <summary>
    /// Layers go down as shadow, fill, then border, and each is skipped when its colour has no
    /// alpha. An empty size draws nothing, not even a shadow.
    /// </summary>
    private void DrawPanel(in UiDrawCommand c)
    {
        if (c.Size.X <= 0 || c.Size.Y <= 0)
        {
            return;
        }

        var rect = new Rectangle(c.Position, c.Size);
        // The radius can't pass half the shorter side: 40 on a 100 by 30 panel becomes 15. Whole
        // pixels also let panels of different sizes share cached pieces.
        var radius = (int)MathF.Round(Math.Clamp(c.Radius, 0f, Math.Min(c.Size.X, c.Size.Y) * 0.5f));
        var border = (int)MathF.Round(Math.Max(0f, c.BorderWidth));
        if (c.ShadowColor.A > 0f)
        {
            var blur = (int)MathF.Round(Math.Max(0f, c.ShadowBlur));
            var extent = PanelTextures.ShadowExtent(blur);
            // The rectangle grows by the clear room around the blurred shape. A blur of 8 gives an
            // extent of 12, so a panel 100 wide gets a shadow 124 wide. It turns about its own
            // centre, so the offset itself is not rotated.
            var shadow = new Rectangle(rect.X + c.ShadowOffset.X - extent, rect.Y + c.ShadowOffset.Y - extent, rect.Width + (extent * 2), rect.Height + (extent * 2));
            DrawNineSlice(_panels.Shadow(radius, blur), PanelTextures.Margin(radius, 0) + extent, shadow, c.Rotation, ToRaylib(c.ShadowColor));
        }

        // This must be the margin the pieces were drawn with, or the slices would cut through the
        // corners. Fill and border share it, so their corners line up.
        var margin = PanelTextures.Margin(radius, border);
        if (c.Color.A > 0f)
        {
            DrawNineSlice(_panels.Fill(radius, border), margin, rect, c.Rotation, ToRaylib(c.Color));
        }

        if (border > 0 && c.BorderColor.A > 0f)
        {
            DrawNineSlice(_panels.Border(radius, border), margin, rect, c.Rotation, ToRaylib(c.BorderColor));
        }
    }

    private void DrawSprite(in UiDrawCommand c, Sprite sprite)
    {
        var texture = _sprites.Get(sprite);
        var tint = ToRaylib(c.Color);
        var whole = new Rectangle(c.Position, c.Size);
        var amount = Math.Clamp(c.FillAmount, 0f, 1f);
        switch (c.Fill)
        {
            // Source and destination are cut by the same share, so the image is uncovered from the
            // left and not squeezed.
            case FillMethod.Horizontal:
                DrawPart(
                    texture,
                    new Rectangle(0, 0, texture.Width * amount, texture.Height),
                    whole,
                    new Rectangle(whole.X, whole.Y, whole.Width * amount, whole.Height),
                    c.Rotation,
                    tint);
                return;
            // Uncovered from the bottom up: at 0.25 a texture 100 high is read from row 75 for 25
            // rows, and drawn in the lowest quarter.
            case FillMethod.Vertical:
                DrawPart(
                    texture,
                    new Rectangle(0, texture.Height * (1f - amount), texture.Width, texture.Height * amount),
                    whole,
                    new Rectangle(whole.X, whole.Y + (whole.Height * (1f - amount)), whole.Width, whole.Height * amount),
                    c.Rotation,
                    tint);
                return;
            case FillMethod.Radial:
                DrawRadial(texture, whole, amount, c.Rotation, tint);
                return;
        }

        // Only an unfilled sprite gets here, since the fill cases return first and so ignore the
        // sprite's border.
        var (left, top, right, bottom) = sprite.Border;
        if (left + top + right + bottom > 0)
        {
            var patch = new NPatchInfo
            {
                Source = new Rectangle(0, 0, texture.Width, texture.Height),
                Left = left,
                Top = top,
                Right = right,
                Bottom = bottom,
                Layout = NPatchLayout.NinePatch,
            };
            var half = whole.Size * 0.5f;
            Raylib.DrawTextureNPatch(texture, patch, new Rectangle(whole.Position + half, whole.Size), half, c.Rotation, tint);
            return;
        }

        DrawPart(texture, new Rectangle(0, 0, texture.Width, texture.Height), whole, whole, c.Rotation, tint);
    }

    /// <summary>A fan from the centre, clockwise from twelve o'clock, over the rectangle mapped from a unit square.</summary>
    private static void DrawRadial(Texture2D texture, Rectangle rect, float amount, float rotation, Raylib_cs.Color tint)
    {
        var steps = (int)MathF.Ceiling(amount * RadialSteps);
        if (steps == 0)
        {
            return;
        }

        var centre = rect.Position + (rect.Size * 0.5f);
        var turn = rotation * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(turn);
        // Beginning a new kind of primitive resets the texture, so the texture is set after it.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        var previous = SquareEdge(0f);
        for (var i = 1; i <= steps; i++)
        {
            // The last step stops at the exact amount. 0.3 takes ceil(19.2) = 20 steps, and the
            // twentieth ends at 0.3 instead of 20/64 = 0.3125.
            var next = SquareEdge(Math.Min(i / (float)RadialSteps, amount));
            // Counter-clockwise on screen, the winding the renderer keeps.
            Vertex(Vector2.Zero);
            Vertex(next);
            Vertex(previous);
            previous = next;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);

        void Vertex(Vector2 unit)
        {
            var local = unit * (rect.Size * 0.5f);
            var turned = new Vector2((local.X * cos) - (local.Y * sin), (local.X * sin) + (local.Y * cos));
            // Texture coordinates come from the point before it is turned, so the picture rotates
            // with the shape: (-1, -1) reads (0, 0) and the centre reads (0.5, 0.5).
            Rlgl.TexCoord2f((unit.X + 1f) * 0.5f, (unit.Y + 1f) * 0.5f);
            Rlgl.Vertex2f(centre.X + turned.X, centre.Y + turned.Y);
        }
    }

    /// <summary>The point on the square from -1 to 1 (y down) at a share of a clockwise turn from the top.</summary>
    private static Vector2 SquareEdge(float share)
    {
        var (sin, cos) = MathF.SinCos(share * MathF.Tau);
        var direction = new Vector2(sin, -cos);
        // Dividing by the larger part pushes the circle's point out to the square. A share of
        // 0.125 gives (0.707, -0.707), which becomes the top right corner (1, -1). The divisor
        // never falls below about 0.707.
        return direction / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
    }

    private void DrawText(in UiDrawCommand c, string text)
    {
        var bucket = GlyphAtlas.Bucket(c.FontSize);
        // Glyphs are fetched at the bucket's size and scaled to the size asked for; a bucket of 32
        // would draw size 24 at 0.75.
        var scale = c.FontSize / bucket;
        var outline = (int)MathF.Round(Math.Max(0f, c.OutlineWidth));
        // The outline run goes first so that the letters cover its inner part.
        if (outline > 0 && c.OutlineColor.A > 0f)
        {
            DrawRun(in c, text, bucket, scale, outline, ToRaylib(c.OutlineColor));
        }

        DrawRun(in c, text, bucket, scale, 0, ToRaylib(c.Color));
    }

    private void DrawRun(in UiDrawCommand c, string text, int bucket, float scale, int outline, Raylib_cs.Color tint)
    {
        // The command's position lies on the baseline, so the ascent is taken off to find the top
        // of the block whose centre the text turns about.
        var whole = new Rectangle(c.Position.X, c.Position.Y - metrics.Ascent(c.FontSize), c.Size.X, c.Size.Y);
        var penX = c.Position.X;
        var baseline = MathF.Round(c.Position.Y);
        for (var i = 0; i < text.Length; i++)
        {
            int codepoint = text[i];
            // A surrogate pair is joined into one code point and uses up two chars; a lone
            // surrogate is looked up as it stands.
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codepoint = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }

            var glyph = atlas.Get(codepoint, bucket, c.Bold, outline);
            if (glyph.Page >= 0)
            {
                // Only the drawn position is rounded. The pen keeps its fraction, so rounding
                // errors don't add up along the line.
                var part = new Rectangle(
                    MathF.Round(penX + (glyph.Left * scale)),
                    baseline + (glyph.Top * scale),
                    glyph.Source.Width * scale,
                    glyph.Source.Height * scale);
                DrawPart(atlas.Page(glyph.Page), glyph.Source, whole, part, c.Rotation, tint);
            }

            // The pen moves on even when the glyph had no page to draw from.
            penX += metrics.Advance(codepoint, c.FontSize, c.Bold);
        }
    }

    private void PushClip(Rectangle rect)
    {
        // Cutting by the current top means a nested clip can only narrow the visible area.
        if (_clips.Count > 0)
        {
            rect = Intersect(rect, _clips.Peek());
        }

        _clips.Push(rect);
        ApplyClip(rect);
    }

    private void PopClip()
    {
        // A pop without a matching push is ignored.
        if (_clips.Count == 0)
        {
            return;
        }

        _clips.Pop();
        if (_clips.Count > 0)
        {
            ApplyClip(_clips.Peek());
        }
        else
        {
            Raylib.EndScissorMode();
        }
    }

    private static void ApplyClip(Rectangle rect)
    {
        // Edges are rounded outward so partly covered pixels stay visible: 10.4 to 30.6 becomes 10
        // to 31, a width of 21.
        var x = (int)MathF.Floor(rect.X);
        var y = (int)MathF.Floor(rect.Y);
        var w = Math.Max(0, (int)MathF.Ceiling(rect.X + rect.Width) - x);
        var h = Math.Max(0, (int)MathF.Ceiling(rect.Y + rect.Height) - y);
        Raylib.BeginScissorMode(x, y, w, h);
    }

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        var x = Math.Max(a.X, b.X);
        var y = Math.Max(a.Y, b.Y);
        var right = Math.Min(a.X + a.Width, b.X + b.Width);
        var bottom = Math.Min(a.Y + a.Height, b.Y + b.Height);
        // Rectangles that don't meet give a zero size, not a negative one: 0 to 10 against 20 to
        // 30 yields 10 - 20, raised to 0.
        return new Rectangle(x, y, Math.Max(0, right - x), Math.Max(0, bottom - y));
    }
}
