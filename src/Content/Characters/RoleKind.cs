namespace Quadrangle.Content.Characters;

/// <summary>The kinds of character that share a clip list and an animator controller.</summary>
public enum RoleKind
{
    Student,
    Staff,
    Keeper,
    Guard,
    Intruder,
    Visitor,
    Fish,
}
