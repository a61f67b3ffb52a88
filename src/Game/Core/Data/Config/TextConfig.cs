namespace Quadrangle.Game.Core.Data;

/// <summary>One text in both languages; row n answers to the key &quot;text_&quot; + n.</summary>
public sealed record TextConfig
{
    public int id { get; init; }

    public string? cn { get; init; }

    public string? en { get; init; }
}
