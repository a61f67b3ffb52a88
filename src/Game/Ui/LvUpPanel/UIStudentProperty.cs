using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.Ui.LvUpPanel;

/// <summary>The value rows of the upgrade drawer: money, use time and the five needs.</summary>
public enum UIStudentProperty
{
    Default = 0,
    Money = 1,
    Time = 2,
    Clean = 3,
    Mood = 4,
    Food = 5,
    Study = 6,
    Health = 7,
}

/// <summary>Between the drawer's rows and the students' needs; money, time and the default row are no need.</summary>
public static class UIStudentPropertyNeeds
{
    public static StudentPropertyName ToNeed(this UIStudentProperty row) => row switch
    {
        UIStudentProperty.Clean => StudentPropertyName.Clean,
        UIStudentProperty.Food => StudentPropertyName.Satiety,
        UIStudentProperty.Mood => StudentPropertyName.Mood,
        UIStudentProperty.Health => StudentPropertyName.Health,
        UIStudentProperty.Study => StudentPropertyName.Study,
        _ => StudentPropertyName.Default,
    };

    /// <summary>The row of a need; Default for -1 and for any id that is no need.</summary>
    public static UIStudentProperty ToRow(int need) => need switch
    {
        (int)StudentPropertyName.Clean => UIStudentProperty.Clean,
        (int)StudentPropertyName.Satiety => UIStudentProperty.Food,
        (int)StudentPropertyName.Mood => UIStudentProperty.Mood,
        (int)StudentPropertyName.Health => UIStudentProperty.Health,
        (int)StudentPropertyName.Study => UIStudentProperty.Study,
        _ => UIStudentProperty.Default,
    };
}
