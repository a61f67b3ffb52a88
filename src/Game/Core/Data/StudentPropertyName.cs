namespace Quadrangle.Game.Core.Data;

/// <summary>The five student needs, each valued 0 to 200.</summary>
public enum StudentPropertyName
{
    Default = -1,
    Clean = 0,
    Satiety = 1,
    Mood = 2,
    Health = 3,
    Study = 4,
}
