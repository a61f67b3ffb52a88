using Quadrangle.Engine.Rendering;

namespace Quadrangle.Game.Ui.Manage;

/// <summary>What one need row of the management panel shows: the need's name, the words at both ends of its bar, its button and its pictures.</summary>
public sealed record StudentPropertyDomain(string mainProperty, string leftDesc, string rightDesc, string BtnDesc, Sprite? propertyIcon, Sprite? progressIcon);
