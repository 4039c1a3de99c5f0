namespace Blackline.Engine.Timing;

/// <summary>
/// The local calendar day, for what the game does once a day (the daily reward). Kept apart from the world's clock:
/// game time replays with a seed, the calendar is the player's.
/// </summary>
public interface ICalendar
{
    DateOnly Today { get; }
}
