namespace Quadrangle.Game.Core.Data;

/// <summary>One active task slot of a campus: the task's config id (-1 none) and the progress toward its target.</summary>
public sealed class TaskData
{
    public int id = -1;

    public int value = -1;

    /// <summary>Completes this record from the initial save's task slot at the same position.</summary>
    public void CheckProperty(TaskData template)
    {
        if (id == -1)
        {
            id = template.id;
        }

        if (value == -1)
        {
            value = template.value;
        }
    }
}
