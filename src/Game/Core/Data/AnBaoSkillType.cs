namespace Quadrangle.Game.Core.Data;

/// <summary>The special skill of a security guard.</summary>
public enum AnBaoSkillType
{
    NoSkill = 1,
    MoveUp = 2,
    AwardUp = 3,
    AbilityUp = 4,
    TimeLeft = 5,
    SuccessUp = 6,
    NoCD = 7,
}
