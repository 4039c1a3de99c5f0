using Blackline.Engine.Timing;

namespace Blackline.Engine.Tests.Timing;

/// <summary>
/// Fires every frame as a held trigger does: one routine started and forgotten, one whose handle is kept and
/// which the next frame stops before it ends, and one call scheduled by name.
/// </summary>
internal sealed class SteadyFirer : Component
{
    private readonly RoutinePool<CountingRoutine> _routines = new();
    private Coroutine _last;

    public int Finished { get; set; }

    public int Pings { get; private set; }

    public void Ping() => Pings++;

    protected override void Update()
    {
        StartCoroutine(_routines.Take().For(this));
        StopCoroutine(_last);
        _last = StartCoroutine(_routines.Take().For(this));
        Invoke(nameof(Ping), 0.02f);
    }
}
