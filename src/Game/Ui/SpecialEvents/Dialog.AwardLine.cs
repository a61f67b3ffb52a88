/*
 * Turns a request's award text into a centred row of text, icon and text. FillAwardLine is the
 * entry: it hides or shows the line, fits the window's height, puts the amount in and then takes
 * either the plain path, using Text1 alone, or ShowWithIcon. Both set the widths of the parts
 * first and end in Arrange, which places whatever is active. The active flags thus carry the state
 * between the steps, and _fullHeight remembers the window's height across requests.
 */
using System.Numerics;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Ui;

namespace Quadrangle.Game.Ui.SpecialEvents;

/// <content>The award line: words, the amount and the award's icon, in one row at most 450 units wide.</content>
public sealed partial class Dialog
{
    /// <summary>Fills the award line; an empty line is hidden, a line with two icons is a data fault and shows empty.</summary>
    private void FillAwardLine(DialogInfoDomain domain)
    {
        if (AwardLine == null)
        {
            return;
        }

        var shown = domain.awardDes.Length > 0;
        AwardLine.Node.SetActive(shown);
        FitWindow(shown);
        if (!shown)
        {
            return;
        }

        // The dialog is reused, so parts left over from the last request are hidden first; Shrink
        // and Arrange then count only what this request shows.
        Text1?.Node.SetActive(false);
        Img?.Node.SetActive(false);
        Text2?.Node.SetActive(false);
        var text = domain.awardDes;
        // The amount goes in before the split, so it may stand on either side of the icon. For
        // 2.25, "+{value}{img}" becomes "+2.2{img}", as halves go to the even digit.
        if (text.Contains(ValueToken, StringComparison.Ordinal))
        {
            text = text.Replace(ValueToken, FormatValue(domain.awardValue), StringComparison.Ordinal);
        }

        if (text.Contains(ImageToken, StringComparison.OrdinalIgnoreCase))
        {
            var parts = SplitIgnoringCase(text);
            if (parts.Length != 2)
            {
                Log.Warning(BadAwardTextLog + domain.awardDes);
                return;
            }

            ShowWithIcon(domain, parts[0], parts[1]);
            return;
        }

        if (Text1 != null)
        {
            Text1.Node.SetActive(true);
            Text1.Text = text;
            SetWidth(Text1.RectTransform, MathF.Min(PreferredWidth(Text1), AwardLineWidth));
        }

        Arrange();
    }

    /// <summary>Without its award line the window closes up, so no empty band sits between the story and the buttons.</summary>
    private void FitWindow(bool awardShown)
    {
        if (Window == null)
        {
            return;
        }

        // Taken once, before the first change. Subtracting from the current height instead would
        // shrink the window again at each request without an award: a 600 high window with 80 of
        // room must go to 520 and stay there.
        if (_fullHeight <= 0f)
        {
            _fullHeight = Window.SizeDelta.Y;
        }

        Window.SizeDelta = Window.SizeDelta with { Y = awardShown ? _fullHeight : _fullHeight - AwardLineRoom };
    }

    private void ShowWithIcon(DialogInfoDomain domain, string before, string after)
    {
        var w = 0f;
        if (Img != null)
        {
            Img.Node.SetActive(true);
            Img.Sprite = _sprites.GetValueOrDefault(domain.awardType);
            Img.PreserveAspect = true;
            // An award kind without an icon still holds a 50 by 50 place in the row.
            var size = Img.Sprite == null ? new Vector2(IconFitHeight, IconFitHeight) : new Vector2(Img.Sprite.Width, Img.Sprite.Height);
            // A 120 by 80 icon becomes 75 by 50, while one exactly 60 high keeps its size.
            if (size.Y > IconMaxHeight)
            {
                size = new Vector2(size.X * IconFitHeight / size.Y, IconFitHeight);
            }

            Img.RectTransform.SizeDelta = size;
            w += size.X;
        }

        w += ShowPart(Text1, before) + ShowPart(Text2, after);
        // Icon 50 and texts 300 and 250 make 600, so shrink is 0.75 and the widths become 37.5,
        // 225 and 187.5, together 450. Only widths are scaled; heights and font sizes stay.
        var shrink = w > AwardLineWidth ? AwardLineWidth / w : 1f;
        if (Img != null)
        {
            var size = Img.RectTransform.SizeDelta;
            SetWidth(Img.RectTransform, size.X * shrink);
        }

        Shrink(Text1, shrink);
        Shrink(Text2, shrink);
        Arrange();
    }

    /// <summary>
    /// Returns the width used, for the caller's sum; a missing label or empty text adds 0 and stays
    /// hidden.
    /// </summary>
    private static float ShowPart(Label? label, string text)
    {
        if (label == null || text.Length == 0)
        {
            return 0f;
        }

        label.Node.SetActive(true);
        label.Text = text;
        var width = PreferredWidth(label);
        SetWidth(label.RectTransform, width);
        return width;
    }

    private static void Shrink(Label? label, float shrink)
    {
        // A hidden label keeps its old width, which was not part of the sum.
        if (label != null && label.Node.ActiveSelf)
        {
            SetWidth(label.RectTransform, label.RectTransform.SizeDelta.X * shrink);
        }
    }

    /// <summary>Lays the shown parts side by side, the row centred in the line.</summary>
    private void Arrange()
    {
        // The array's order is the order on screen, from left to right.
        RectTransform?[] parts = [Text1?.RectTransform, Img?.RectTransform, Text2?.RectTransform];
        var total = 0f;
        foreach (var part in parts)
        {
            if (part != null && part.Node.ActiveSelf)
            {
                total += part.SizeDelta.X;
            }
        }

        // Widths 100, 50 and 150 make 300, so the left edges fall at -150, -50 and 0.
        var x = -total / 2f;
        foreach (var part in parts)
        {
            if (part == null || !part.Node.ActiveSelf)
            {
                continue;
            }

            part.AnchorMin = new Vector2(0.5f, 0.5f);
            part.AnchorMax = new Vector2(0.5f, 0.5f);
            // With the pivot on the left edge and the anchors in the middle, x is the part's left
            // edge measured from the line's centre.
            part.Pivot = new Vector2(0f, 0.5f);
            part.AnchoredPosition = new Vector2(x, 0f);
            x += part.SizeDelta.X;
        }
    }

    /// <summary>The width the label's text takes on one line at its own size.</summary>
    public static float PreferredWidth(Label label)
    {
        var width = 0f;
        var text = label.Text;
        for (var i = 0; i < text.Length; i++)
        {
            // A surrogate pair is read as one codepoint and its second half skipped, so an emoji
            // is measured once; an unpaired surrogate makes ConvertToUtf32 throw.
            var codepoint = char.ConvertToUtf32(text, i);
            if (char.IsHighSurrogate(text[i]))
            {
                i++;
            }

            width += UiSystem.Metrics.Advance(codepoint, label.FontSize, label.Bold);
        }

        // Rounded up, so the box is not a fraction narrower than its text.
        return MathF.Ceiling(width);
    }

    private static void SetWidth(RectTransform rect, float width) => rect.SizeDelta = rect.SizeDelta with { X = width };

    /// <summary>The text before and after its one "{img}"; empty when it holds more than one.</summary>
    private static string[] SplitIgnoringCase(string text)
    {
        // Needs at least one token, which FillAwardLine checks first. "Win {IMG} now" gives "Win "
        // and " now"; a token at the start gives an empty first part.
        var first = text.IndexOf(ImageToken, StringComparison.OrdinalIgnoreCase);
        var second = text.IndexOf(ImageToken, first + ImageToken.Length, StringComparison.OrdinalIgnoreCase);
        return second >= 0 ? [] : [text[..first], text[(first + ImageToken.Length)..]];
    }
}
