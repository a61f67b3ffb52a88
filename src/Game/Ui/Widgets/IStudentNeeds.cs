using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.Ui.Widgets;

/// <summary>What the mood icon reads of a student: the current value of one of its five needs.</summary>
public interface IStudentNeeds
{
    /// <summary>The need's value, 0 to 200.</summary>
    float GetPropertyValue(StudentPropertyName name);
}
