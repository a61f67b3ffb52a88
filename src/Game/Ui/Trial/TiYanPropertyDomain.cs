namespace Quadrangle.Game.Ui.Trial;

/// <summary>The text keys at the two ends of a settlement bar: the need's name and what it measures.</summary>
public readonly record struct TiYanPropertyDomain(string leftDesc, string rightDesc);
