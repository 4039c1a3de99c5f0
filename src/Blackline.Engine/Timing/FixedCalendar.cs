namespace Blackline.Engine.Timing;

/// <summary>A calendar that shows the day it is set to, for tests and replays; it moves only when told.</summary>
public sealed class FixedCalendar(DateOnly today) : ICalendar
{
    public DateOnly Today { get; set; } = today;
}
