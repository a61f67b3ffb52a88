using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Ui.Trial;

namespace Quadrangle.Content.Screens.Trial;

/// <summary>What a trial pop-up's layout starts from: the pop-up, its window, its component, its title and line.</summary>
public sealed record TrialWindowParts<T>(Popup Popup, Node Window, T Parts, Label Title, Label Line)
    where T : TrialWindow;
