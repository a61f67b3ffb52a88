using System.Numerics;

namespace Quadrangle.Content.Screens.Trial;

/// <summary>The content of a two-choice trial window: its texts, its picture's icons and the second answer's icon.</summary>
public sealed record TrialChoice(
    string Name,
    string TitleKey,
    string LineKey,
    Vector2 Size,
    (string Name, string Icon, Vector2 At, float Size)[] Pictures,
    string FirstKey,
    string SecondKey,
    string RightIcon);
