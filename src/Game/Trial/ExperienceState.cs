namespace Quadrangle.Game.Trial;

/// <summary>The trial trip's state: idle, offer timer running, offer out, on the trial campus, back home with a settlement due, done for the day.</summary>
public enum ExperienceState
{
    None = 0,
    Start = 1,
    Wait = 2,
    Running = 3,
    End = 4,
    Success = 5,
}
