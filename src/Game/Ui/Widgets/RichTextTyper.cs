using Quadrangle.Engine.Tweens;
using Quadrangle.Engine.Ui;

namespace Quadrangle.Game.Ui.Widgets;

/// <summary>
/// Types rich text into a label letter by letter: colour and bold tags are kept whole and count as no letter,
/// and the letters still to come are laid out invisibly, so lines and size stay put while the text grows.
/// </summary>
public static class RichTextTyper
{
    private const string HiddenOpen = "<color=#00000000>";
    private const string HiddenClose = "</color>";

    /// <summary>Empties the label, then types <paramref name="text"/> into it over <paramref name="seconds"/> of game time.</summary>
    public static Tween Type(Label label, string text, float seconds)
    {
        var frames = Frames(text);
        label.Text = "";
        var last = frames.Length - 1;
        return Tween.Number(0f, last, seconds, v =>
        {
            var frame = frames[Math.Clamp((int)MathF.Floor(v + 1e-4f), 0, last)];
            if (!ReferenceEquals(label.Text, frame))
            {
                label.Text = frame;
            }
        }).SetEase(Engine.Tweens.Ease.Linear).SetTarget(label.Node);
    }

    /// <summary>What the label shows after 0, 1, 2 … letters; the last one is the whole text.</summary>
    public static string[] Frames(string text)
    {
        var ends = new List<int>();
        var plain = new System.Text.StringBuilder();
        var plainEnds = new List<int>();
        var i = 0;
        while (i < text.Length)
        {
            var tag = TagLength(text, i);
            if (tag > 0)
            {
                i += tag;
                continue;
            }

            var step = char.IsSurrogatePair(text, i) ? 2 : 1;
            plain.Append(text, i, step);
            i += step;
            ends.Add(i);
            plainEnds.Add(plain.Length);
        }

        var rest = plain.ToString();
        var frames = new string[ends.Count + 1];
        frames[0] = ends.Count == 0 ? text : string.Concat(HiddenOpen, rest, HiddenClose);
        for (var k = 1; k <= ends.Count; k++)
        {
            var shown = text[..ends[k - 1]];
            frames[k] = k == ends.Count ? text : string.Concat(shown, HiddenOpen, rest[plainEnds[k - 1]..], HiddenClose);
        }

        return frames;
    }

    /// <summary>Length of the colour or bold tag that starts at <paramref name="start"/>, 0 when none does.</summary>
    internal static int TagLength(string text, int start)
    {
        if (text[start] != '<')
        {
            return 0;
        }

        var end = text.IndexOf('>', start);
        if (end < 0)
        {
            return 0;
        }

        var tag = text.AsSpan(start + 1, end - start - 1);
        var known = tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase)
            || tag.Equals("/color", StringComparison.OrdinalIgnoreCase)
            || tag.Equals("b", StringComparison.OrdinalIgnoreCase)
            || tag.Equals("/b", StringComparison.OrdinalIgnoreCase);
        return known ? end - start + 1 : 0;
    }
}
