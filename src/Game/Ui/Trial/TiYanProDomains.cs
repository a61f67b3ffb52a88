using Quadrangle.Engine.Rendering;

namespace Quadrangle.Game.Ui.Trial;

/// <summary>A need as the offer shows it: the text key of its label and its icon.</summary>
public sealed record TiYanProDomains(string name, Sprite? icon);
