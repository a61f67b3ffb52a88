namespace Quadrangle.Game.Core.Data;

/// <summary>One registered student: the bed point it registered on, its five needs and its sex.</summary>
public sealed class StudentData
{
    /// <summary>The packed id of the bed point the student registered on.</summary>
    public uint registerUid;

    /// <summary>The needs in the order Clean, Satiety, Mood, Health, Study.</summary>
    public List<float> property = [];

    /// <summary>0 or 1.</summary>
    public int sex;
}
