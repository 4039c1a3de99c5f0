namespace Blackline.Engine.Timing;

/// <summary>The machine's local calendar: the one place the game reads the time of day.</summary>
public sealed class SystemCalendar : ICalendar
{
    public static SystemCalendar Instance { get; } = new();

#pragma warning disable RS0030 // The daily reward counts the player's local calendar days; nothing else reads the wall clock.
    public DateOnly Today => DateOnly.FromDateTime(DateTime.Now);
#pragma warning restore RS0030
}
