namespace Quadrangle.Game.Core.Data;

/// <summary>One campus in the save: unlock state, its building copies in scene order, tasks, students and its clock hour.</summary>
public sealed class MapData
{
    /// <summary>A <see cref="MapID"/> value.</summary>
    public int id = -1;

    /// <summary>Old per-campus money; every load moves it into <see cref="SaveData.money"/> and leaves 0 here.</summary>
    public float money = -1;

    /// <summary>1 = unlocked; -1 and 0 both read as locked.</summary>
    public int isUnLocked = -1;

    public int graduationNum = -1;

    public List<BuildingData> buildings = [];

    public List<TaskData> tasks = [];

    public List<int> taskCompletedIds = [];

    /// <summary>Seconds of double income left.</summary>
    public int doubleIncomeTime = -1;

    /// <summary>Double-income adverts watched on the day of <see cref="doubleIncomeDate"/>.</summary>
    public int doubleIncomeAdTimes;

    /// <summary>Short date (see <see cref="SaveDates"/>).</summary>
    public string doubleIncomeDate = "";

    /// <summary>Old per-campus save time, read only at load.</summary>
    public string offLineTime = "";

    /// <summary>This campus's clock hour, 0 to 23; -1 not yet kept.</summary>
    public int offLineHour = -1;

    public List<StudentData> students = [];

    /// <summary>Reserved: kept with the document and read by nothing.</summary>
    public long offLineSecond;

    /// <summary>Rubbish lying in the dormitories, keyed by building name and building index ("Dormitory0").</summary>
    public Dictionary<string, List<RubbishData>> rubbishPointsDic = [];

    /// <summary>Completes this record from the initial save's campus at the same position.</summary>
    public void CheckProperty(MapData template)
    {
        if (id == -1)
        {
            id = template.id;
        }

        if (isUnLocked == -1)
        {
            isUnLocked = template.isUnLocked;
        }

        if (graduationNum == -1)
        {
            graduationNum = template.graduationNum;
        }

        if (doubleIncomeTime == -1)
        {
            doubleIncomeTime = template.doubleIncomeTime;
        }

        if (money < 0)
        {
            money = template.money;
        }

        SaveMerge.MergeList(buildings, template.buildings, static (loaded, t) => loaded.CheckProperty(t));
        for (var i = 0; i < tasks.Count && i < template.tasks.Count; i++)
        {
            tasks[i].CheckProperty(template.tasks[i]);
        }

        SaveMerge.FillZeros(taskCompletedIds, template.taskCompletedIds);
    }
}
