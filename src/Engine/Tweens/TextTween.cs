namespace Quadrangle.Engine.Tweens;

/// <summary>
/// Types a text into a target letter by letter over the duration. Markup tags such as colour and bold appear
/// whole together with the letter after them, so only visible letters take time and no half tag is ever shown.
/// </summary>
public sealed class TextTween : Tween
{
    private readonly ITextTarget _target;
    private readonly string _text;
    private string[]? _prefixes;
    private int _shown = -1;

    internal TextTween(ITextTarget target, string text, float duration)
    {
        _target = target;
        _text = text;
        Duration = Math.Max(0f, duration);
        Ease = Ease.Linear;
        Target = target;
    }

    public string Text => _text;

    /// <summary>How many letters of <paramref name="text"/> show once its markup tags are taken out.</summary>
    public static int VisibleLength(string text)
    {
        var count = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var tagEnd = TagEnd(text, i);
            if (tagEnd >= 0)
            {
                i = tagEnd;
                continue;
            }

            count++;
        }

        return count;
    }

    protected override void Begin()
    {
        // Every prefix is made once here, so typing allocates nothing while it runs.
        var prefixes = new List<string> { "" };
        for (var i = 0; i < _text.Length; i++)
        {
            var tagEnd = TagEnd(_text, i);
            if (tagEnd >= 0)
            {
                i = tagEnd;
                continue;
            }

            prefixes.Add(_text[..(i + 1)]);
        }

        // Closing tags after the last letter belong to the finished text.
        prefixes[^1] = _text;
        _prefixes = [.. prefixes];
        _target.Text = "";
        _shown = 0;
    }

    protected override void Apply(float progress)
    {
        var letters = _prefixes!.Length - 1;
        var count = Math.Clamp((int)MathF.Round(Easing.Evaluate(Ease, progress) * letters), 0, letters);
        if (count == _shown)
        {
            return;
        }

        _shown = count;
        _target.Text = _prefixes[count];
    }

    /// <summary>The index of the '>' closing a tag that opens at <paramref name="start"/>, or -1 when none opens there.</summary>
    private static int TagEnd(string text, int start)
    {
        if (text[start] != '<')
        {
            return -1;
        }

        var end = text.IndexOf('>', start + 1);
        return end > start + 1 ? end : -1;
    }
}
