namespace Quadrangle.Engine.Tweens;

/// <summary>Types a text into a target letter by letter over the duration.</summary>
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

    protected override void Begin()
    {
        // Every prefix is made once here, so typing allocates nothing while it runs.
        _prefixes = new string[_text.Length + 1];
        for (var i = 0; i <= _text.Length; i++)
        {
            _prefixes[i] = _text[..i];
        }

        _target.Text = "";
        _shown = 0;
    }

    protected override void Apply(float progress)
    {
        var count = Math.Clamp((int)MathF.Round(Easing.Evaluate(Ease, progress) * _text.Length), 0, _text.Length);
        if (count == _shown)
        {
            return;
        }

        _shown = count;
        _target.Text = _prefixes![count];
    }
}
