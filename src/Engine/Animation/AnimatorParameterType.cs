namespace Quadrangle.Engine.Animation;

/// <summary>The kind of a named animator parameter.</summary>
public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,

    /// <summary>A flag that stays set until a transition that tests it fires.</summary>
    Trigger,
}
