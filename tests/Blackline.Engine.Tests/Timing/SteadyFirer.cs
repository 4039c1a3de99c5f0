using Blackline.Engine.Timing;

namespace Blackline.Engine.Tests.Timing;

/// <summary>
/// Fires every frame as a held trigger does: one routine started and forgotten, one whose handle is kept and
/// which the next frame stops before it ends, and one call scheduled by name.
/// </summary>
internal sealed class SteadyFirer : Component
{
    private readonly RoutinePool<CountingRoutine> routines = new();
    private Coroutine last;

    public int Finished { get; set; }

    public int Pings { get; private set; }

    public void Ping() => Pings++;

    protected override void Update()
    {
        StartCoroutine(routines.Take().For(this));
        StopCoroutine(last);
        last = StartCoroutine(routines.Take().For(this));
        Invoke(nameof(Ping), 0.02f);
    }
}
