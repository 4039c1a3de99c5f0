using Blackline.Engine.Timing;

namespace Blackline.Game.Player;

/// <summary>
/// A gun's timed sequence (a shot and its pump, a reload stage by stage) as steps of the gun's own: each step
/// does its part and gives back the wait before the next, or <see cref="Done"/>. Reused run after run, so shots
/// and reloads make no routine objects; the gun keeps its waits made once.
/// </summary>
public sealed class GunSequence : ReusableRoutine
{
    /// <summary>What a step gives back to end the sequence.</summary>
    public static readonly object Done = new();

    private Func<int, object?> _steps = null!;

    public GunSequence For(Func<int, object?> steps)
    {
        _steps = steps;
        return this;
    }

    protected override bool Step(int step)
    {
        var next = _steps(step);
        return !ReferenceEquals(next, Done) && Then(next);
    }

    protected override void OnEnded() => _steps = null!;
}
