namespace Blackline.Engine.Timing;

/// <summary>
/// A handle on a started routine, for stopping it or waiting on it. Run records are reused, so the handle keeps
/// the generation of its own run: once that run ends the handle reads done for good and stopping it does
/// nothing, whatever the record runs later. A default handle is a routine that never ran.
/// </summary>
public readonly struct Coroutine
{
    private readonly RoutineRun? _run;
    private readonly int _generation;

    internal Coroutine(RoutineRun run)
    {
        _run = run;
        _generation = run.Generation;
    }

    public bool IsDone => _run is null || _run.Generation != _generation;

    /// <summary>The record while this handle's run is still going.</summary>
    internal RoutineRun? Live => IsDone ? null : _run;
}
