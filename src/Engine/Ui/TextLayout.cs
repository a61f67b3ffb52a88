/*
 * Build turns a tagged string into positioned TextRuns by calling Parse, Break, Fits, Cut and Emit
 * in that order, repeating Break and Fits at smaller sizes while the text is too big. The steps
 * pass data through shared lists: Parse fills _glyphs, Break fills _advances and _lines for one
 * size, Cut shortens _lines, and Emit reads all three. Each call redoes the whole layout and
 * refills the same lists, so the contents of Runs last only until the next Build.
 */
using System.Text;
using Quadrangle.Engine.Rendering;

namespace Quadrangle.Engine.Ui;

/// <summary>
/// Lays rich text out in a box: reads colour and bold tags, wraps Latin at spaces and Chinese between characters
/// (never before closing punctuation), shrinks between two sizes until it fits, and cuts what still does not fit
/// with an ellipsis, so the text never leaves its box. Work happens only when the text or the box changes.
/// </summary>
public sealed class TextLayout
{
    private const int Ellipsis = 0x2026;
    /// <summary>
    /// Tolerance in pixels for rounding in summed advances, so that a line exactly as wide as the
    /// box is not rejected.
    /// </summary>
    private const float Slack = 0.01f;

    private readonly List<StyledGlyph> _glyphs = [];
    /// <summary>
    /// Runs parallel to _glyphs, index for index, and holds only for the size last given to Break.
    /// </summary>
    private readonly List<float> _advances = [];
    private readonly List<LineSpan> _lines = [];
    private readonly List<TextRun> _runs = [];
    private readonly StringBuilder _builder = new();

    public IReadOnlyList<TextRun> Runs => _runs;

    /// <summary>The pixel size the text was laid out at.</summary>
    public float FontSize { get; private set; }

    public int LineCount => _lines.Count;

    /// <summary>True when text had to be cut because even the smallest size did not fit.</summary>
    public bool IsTruncated { get; private set; }

    /// <summary>Width of the widest line and height of all lines, in pixels.</summary>
    public System.Numerics.Vector2 Extent { get; private set; }

    /// <summary>Lays the text out; sizes are in pixels.</summary>
    public void Build(string text, in TextSettings settings, float width, float height, IFontMetrics metrics)
    {
        Parse(text, settings.Color, settings.Bold);
        var size = settings.MaxSize;
        // Without AutoSize the minimum equals the maximum, so the loop below ends after one pass.
        // The inner Min covers a MinSize larger than MaxSize.
        var min = settings.AutoSize ? Math.Min(settings.MinSize, settings.MaxSize) : settings.MaxSize;
        while (true)
        {
            // An infinite width leaves newlines as the only line breaks.
            Break(size, settings.Wrap ? width : float.PositiveInfinity, metrics);
            if (Fits(size, width, height, metrics) || size <= min)
            {
                break;
            }

            // Each step takes off 5 percent but at least one pixel: 40 goes to 38, then 36.1, and
            // below 20 the step is a whole pixel. Stopping at min makes the last try exactly the
            // minimum, which ends the loop.
            size = MathF.Max(min, size - MathF.Max(1f, size * 0.05f));
        }

        FontSize = size;
        // Cut and Emit need the size of the last Break, since they reuse its advances.
        IsTruncated = Cut(size, width, height, metrics);
        Emit(settings.Alignment, size, width, height, metrics);
    }

    /// <summary>True when a line may start at glyph <paramref name="i"/>.</summary>
    private bool CanBreakBefore(int i)
    {
        // Needs i of at least 1; Break guarantees this by asking only past the start of a line.
        var previous = _glyphs[i - 1].Codepoint;
        var current = _glyphs[i].Codepoint;
        // A space never starts a line; it stays at the end of the line before, where AddLine trims
        // it.
        if (IsClosing(current) || current == ' ')
        {
            return false;
        }

        return previous == ' ' || ApproximateFontMetrics.IsWide(current) || (ApproximateFontMetrics.IsWide(previous) && !IsOpening(previous));
    }

    private static bool IsClosing(int c) => c is '，' or '。' or '、' or '；' or '：' or '！' or '？' or '）' or '」' or '』' or '》' or '〉' or '】' or '”' or '’'
        or ',' or '.' or ';' or ':' or '!' or '?' or ')' or ']' or '}' or '%';

    private static bool IsOpening(int c) => c is '（' or '「' or '『' or '《' or '〈' or '【' or '“' or '‘';

    private void Parse(string text, Color color, bool bold)
    {
        _glyphs.Clear();
        var colors = new Stack<Color>();
        // A bold base style counts as one open level, so nested bold tags only add to the depth.
        var boldDepth = bold ? 1 : 0;
        var i = 0;
        while (i < text.Length)
        {
            // A '<' that does not open a known tag falls through and is drawn as ordinary text.
            if (text[i] == '<' && TryTag(text, i, out var end, out var tagColor, out var tagKind))
            {
                // A closing tag with nothing open matches no case, so it changes no style but is
                // still left out of the text.
                switch (tagKind)
                {
                    case TagKind.ColorOpen:
                        colors.Push(color);
                        color = tagColor;
                        break;
                    case TagKind.ColorClose when colors.Count > 0:
                        color = colors.Pop();
                        break;
                    case TagKind.BoldOpen:
                        boldDepth++;
                        break;
                    case TagKind.BoldClose when boldDepth > 0:
                        boldDepth--;
                        break;
                }

                i = end;
                continue;
            }

            // Reads a surrogate pair as one code point, and the matching advance of i keeps it on
            // a character start. GetRuneAt throws on a lone surrogate, so the text must be
            // well-formed UTF-16.
            var rune = System.Text.Rune.GetRuneAt(text, i);
            // Dropping the carriage return makes a Windows line ending count as a single break.
            if (rune.Value != '\r')
            {
                _glyphs.Add(new StyledGlyph(rune.Value, color, boldDepth > 0));
            }

            i += rune.Utf16SequenceLength;
        }
    }

    private static bool TryTag(string text, int start, out int end, out Color color, out TagKind kind)
    {
        color = default;
        kind = default;
        end = text.IndexOf('>', start);
        if (end < 0)
        {
            return false;
        }

        var tag = text.AsSpan(start + 1, end - start - 1);
        // Now just past the '>', where Parse resumes; the caller uses it only when the result is
        // true.
        end++;
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            var value = tag[6..].Trim('"').ToString();
            var parsed = Color.TryParseHex(value);
            if (parsed == null)
            {
                // An unreadable colour makes the whole tag show as plain text.
                return false;
            }

            color = parsed.Value;
            kind = TagKind.ColorOpen;
            return true;
        }

        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.ColorClose;
            return true;
        }

        // A label draws at one size; size tags only set off the units of a count-down, so they are read and dropped.
        if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase) || tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.Size;
            return true;
        }

        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.BoldOpen;
            return true;
        }

        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.BoldClose;
            return true;
        }

        return false;
    }

    /// <summary>
    /// Fills lines greedily. The width covers glyphs from lineStart up to i, and breakAt remembers
    /// the latest place where the line could end, or -1 for none.
    /// </summary>
    private void Break(float size, float maxWidth, IFontMetrics metrics)
    {
        _lines.Clear();
        _advances.Clear();
        foreach (var g in _glyphs)
        {
            _advances.Add(g.Codepoint == '\n' ? 0f : metrics.Advance(g.Codepoint, size, g.Bold));
        }

        var lineStart = 0;
        var width = 0f;
        var breakAt = -1;
        var widthAtBreak = 0f;
        for (var i = 0; i < _glyphs.Count; i++)
        {
            var cp = _glyphs[i].Codepoint;
            if (cp == '\n')
            {
                AddLine(lineStart, i);
                lineStart = i + 1;
                width = 0f;
                breakAt = -1;
                continue;
            }

            if (i > lineStart && CanBreakBefore(i))
            {
                breakAt = i;
                widthAtBreak = width;
            }

            var advance = _advances[i];
            // A space never forces a wrap, as it would be trimmed anyway. Requiring i past
            // lineStart puts at least one glyph on each wrapped line, even in a box narrower than
            // that glyph.
            if (width + advance > maxWidth + Slack && i > lineStart && cp != ' ')
            {
                if (breakAt > lineStart)
                {
                    AddLine(lineStart, breakAt);
                    lineStart = breakAt;
                    // The glyphs after the break move to the new line with their width. With
                    // advances of 10 and a limit of 45, "aa bb" overflows at the last b: width is
                    // 40, widthAtBreak 30, so the new line starts with 10.
                    width -= widthAtBreak;
                }
                else
                {
                    // One long word offers no break point, so it is split at the glyph that
                    // overflowed.
                    AddLine(lineStart, i);
                    lineStart = i;
                    width = 0f;
                }

                breakAt = -1;
            }

            width += advance;
        }

        // Runs even for empty text, so there is always at least one line, and a final newline adds
        // an empty one.
        AddLine(lineStart, _glyphs.Count);
    }

    private void AddLine(int start, int end)
    {
        // Leading spaces are kept on the first line only, as an indent; later lines drop them.
        while (start < end && _glyphs[start].Codepoint == ' ' && _lines.Count > 0)
        {
            start++;
        }

        var trimmed = end;
        while (trimmed > start && _glyphs[trimmed - 1].Codepoint == ' ')
        {
            trimmed--;
        }

        // Summed again over the trimmed range, so that spaces at the ends do not shift centred or
        // right-aligned lines.
        var width = 0f;
        for (var i = start; i < trimmed; i++)
        {
            width += _advances[i];
        }

        _lines.Add(new LineSpan(start, trimmed, width, false));
    }

    private bool Fits(float size, float width, float height, IFontMetrics metrics)
    {
        if (_lines.Count * metrics.LineHeight(size) > height + Slack)
        {
            return false;
        }

        // Lines can still be too wide here when wrapping is off or a single glyph exceeds the box.
        foreach (var line in _lines)
        {
            if (line.Width > width + Slack)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Drops lines below the box and shortens lines wider than it; true when anything was cut.</summary>
    private bool Cut(float size, float width, float height, IFontMetrics metrics)
    {
        var cut = false;
        // Counts whole lines only: a height of 50 with lines of 24 keeps 2. A box lower than one
        // line keeps none, and then nothing is drawn.
        var keep = Math.Max(0, (int)MathF.Floor((height + Slack) / metrics.LineHeight(size)));
        if (keep < _lines.Count)
        {
            _lines.RemoveRange(keep, _lines.Count - keep);
            if (keep > 0)
            {
                // Marks the last kept line so that the loop below gives it an ellipsis even if it
                // fits the width.
                _lines[^1] = _lines[^1] with { Ellipsis = true };
            }

            cut = true;
        }

        for (var l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            if (line.Width <= width + Slack && !line.Ellipsis)
            {
                continue;
            }

            var style = line.End > line.Start ? _glyphs[line.End - 1] : new StyledGlyph(Ellipsis, Color.White, false);
            var ellipsis = metrics.Advance(Ellipsis, size, style.Bold);
            var end = line.End;
            var w = line.Width;
            // Makes room for the ellipsis: at width 100, a marked line of 95 with an ellipsis of
            // 10 loses a last glyph of 12 and ends at 93.
            while (end > line.Start && w + ellipsis > width + Slack)
            {
                end--;
                w -= _advances[end];
            }

            // If the ellipsis alone is wider than the box it is left out, and the flag tells Emit
            // so.
            _lines[l] = new LineSpan(line.Start, end, w + (ellipsis <= width ? ellipsis : 0f), ellipsis <= width);
            cut = true;
        }

        return cut;
    }

    private void Emit(TextAlignment alignment, float size, float width, float height, IFontMetrics metrics)
    {
        _runs.Clear();
        var lineHeight = metrics.LineHeight(size);
        var block = _lines.Count * lineHeight;
        var top = alignment switch
        {
            TextAlignment.Left or TextAlignment.Center or TextAlignment.Right => (height - block) * 0.5f,
            TextAlignment.BottomLeft or TextAlignment.Bottom or TextAlignment.BottomRight => height - block,
            _ => 0f,
        };
        // Share of the spare width placed left of the line: a line of 60 in a box of 100 starts at
        // 20 when centred.
        var across = alignment switch
        {
            TextAlignment.Top or TextAlignment.Center or TextAlignment.Bottom => 0.5f,
            TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight => 1f,
            _ => 0f,
        };
        var widest = 0f;
        for (var l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            widest = MathF.Max(widest, line.Width);
            var x = (width - line.Width) * across;
            // Centres a band of the font size within the line height, then goes down by the ascent
            // to the baseline.
            var baseline = top + (l * lineHeight) + ((lineHeight - size) * 0.5f) + metrics.Ascent(size);
            var i = line.Start;
            while (i < line.End)
            {
                var style = _glyphs[i];
                var runWidth = 0f;
                _builder.Clear();
                // Neighbours of equal colour and weight share one run; any change of style starts
                // the next one where this ended.
                while (i < line.End && _glyphs[i].Color == style.Color && _glyphs[i].Bold == style.Bold)
                {
                    _builder.Append(char.ConvertFromUtf32(_glyphs[i].Codepoint));
                    runWidth += _advances[i];
                    i++;
                }

                // Only the last run of the line reaches line.End, so the ellipsis is added once
                // and takes that run's style.
                if (line.Ellipsis && i == line.End)
                {
                    _builder.Append('…');
                    runWidth += metrics.Advance(Ellipsis, size, style.Bold);
                }

                _runs.Add(new TextRun(_builder.ToString(), x, baseline, runWidth, l, style.Color, style.Bold));
                x += runWidth;
            }

            // When every glyph was cut, the loop above made no run, so the ellipsis gets its own,
            // styled like the glyph before the line.
            if (line.Ellipsis && line.End == line.Start)
            {
                var style = line.Start > 0 ? _glyphs[line.Start - 1] : new StyledGlyph(Ellipsis, Color.White, false);
                _runs.Add(new TextRun("…", x, baseline, metrics.Advance(Ellipsis, size, style.Bold), l, style.Color, style.Bold));
            }
        }

        Extent = new System.Numerics.Vector2(widest, block);
    }

    private enum TagKind
    {
        ColorOpen,
        ColorClose,
        BoldOpen,
        BoldClose,
        Size,
    }

    private readonly record struct StyledGlyph(int Codepoint, Color Color, bool Bold);

    /// <summary>
    /// Start is inclusive and End exclusive, both indexes into _glyphs. After Cut, Width includes
    /// the ellipsis if there is one.
    /// </summary>
    private readonly record struct LineSpan(int Start, int End, float Width, bool Ellipsis);
}
