namespace Quadrangle.Game.Core.Data;

/// <summary>What a special event or security incident awards.</summary>
public enum SpecialAwardType
{
    Default = 0,
    Money = 1,
    Student = 2,
    Diamond = 3,
    MoneyBuff = 4,
    TimeBuff = 5,
    CleanBuff = 6,
    SatietyBuff = 7,
    MoodBuff = 8,
    HealthBuff = 9,
    StudyBuff = 10,
}
