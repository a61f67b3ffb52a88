using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Time;

namespace Quadrangle.Game.Ui.Schedule;

/// <summary>One business period of one activity of the daily timetable, as a row of the timetable pop-up shows it.</summary>
public readonly record struct ItemDomain(ScheduleType id, string name, string des, Timeline timeline);
