namespace Quadrangle.Game.Characters.Students;

public sealed partial class Student
{
    /// <summary>The five needs of a student, each on a scale of 0 to 200: clean, fed, mood, health and study.</summary>
    public struct Property(float clean, float satiety, float mood, float health, float study)
    {
        public const int Count = 5;

        public float Clean = clean;
        public float Satiety = satiety;
        public float Mood = mood;
        public float Health = health;
        public float Study = study;

        /// <summary>A newcomer's needs.</summary>
        public static Property Default => new(Core.Data.Config.STUDENT_PORPERTY_INIT, Core.Data.Config.STUDENT_PORPERTY_INIT,
            Core.Data.Config.STUDENT_PORPERTY_INIT, Core.Data.Config.STUDENT_PORPERTY_INIT, 0f);

        /// <summary>The need of id 0 to 4; 0 for any other id.</summary>
        public readonly float GetPropertyValue(int id) => id switch
        {
            0 => Clean,
            1 => Satiety,
            2 => Mood,
            3 => Health,
            4 => Study,
            _ => 0f,
        };

        /// <summary>Element i goes to need i; missing elements leave a need as it is, extra ones are ignored.</summary>
        public void SetProperty(IReadOnlyList<float> values)
        {
            for (var i = 0; i < values.Count && i < Count; i++)
            {
                switch (i)
                {
                    case 0: Clean = values[i]; break;
                    case 1: Satiety = values[i]; break;
                    case 2: Mood = values[i]; break;
                    case 3: Health = values[i]; break;
                    default: Study = values[i]; break;
                }
            }
        }

        public readonly List<float> ToArray() => [Clean, Satiety, Mood, Health, Study];
    }
}
