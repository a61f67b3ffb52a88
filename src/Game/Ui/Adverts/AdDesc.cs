namespace Quadrangle.Game.Ui.Adverts;

/// <summary>One wording of an offer page: its tip, its description and its watch-button text, as text keys.</summary>
public sealed record AdDesc(string tip, string desc, string watchAdDesc);
