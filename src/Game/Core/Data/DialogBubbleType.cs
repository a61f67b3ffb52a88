/*
 * Numbers the bubbles by severity and need, then by situation.
 */
namespace Quadrangle.Game.Core.Data;

/// <summary>The kinds of student speech bubbles.</summary>
public enum DialogBubbleType
{
    None = 0,
    CleanBad = 1,
    SatietyBad = 2,
    MoodBad = 3,
    HealthBad = 4,
    CleanWorse = 5,
    SatietyWorse = 6,
    MoodWorse = 7,
    HealthWorse = 8,
    /// <summary>
    /// The step of 4 from Bad to Worse ends here: MoodWorse 7 leads to 9, not 11.
    /// </summary>
    MoodWorst = 9,
    HealthWorst = 10,
    QueueTooLong = 11,
    SomethingTodo = 12,
    LeaveSchool = 13,
    FinishSchool = 14,
    OtherState = 15,
}
