namespace Blackline.Engine.Tests.Animation;

/// <summary>Receives animation events by name and notes each with the game time it came at.</summary>
internal sealed class EventJournal : Component
{
    public List<(string Name, float At)> Calls { get; } = [];

    /// <summary>Run when the "Get" clip's event calls <see cref="TriggerThrowAnimation"/>.</summary>
    public Action? OnTrigger { get; set; }

    public void TriggerThrowAnimation()
    {
        Calls.Add((nameof(TriggerThrowAnimation), World.Time.GameTime));
        OnTrigger?.Invoke();
    }

    public void ThrowGrenade() => Calls.Add((nameof(ThrowGrenade), World.Time.GameTime));

    public void Step(int foot) => Calls.Add(($"Step{foot}", World.Time.GameTime));

    public int Count(string name) => Calls.Count(c => c.Name == name);
}
