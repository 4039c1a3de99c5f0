using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Blackline.Bench.Game;

/// <summary>
/// Listens to the runtime's allocation ticks (one event per ~100 KB allocated, naming the type that crossed the
/// mark) while switched on, so that a run can say which types its steady-state garbage is made of.
/// </summary>
internal sealed class AllocationTicks : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;

    private readonly ConcurrentDictionary<string, int> _counts = new(StringComparer.Ordinal);
    private volatile bool _on;

    public void Start() => _on = true;

    public void Stop() => _on = false;

    public IEnumerable<(string Type, int Samples)> Top(int n) =>
        _counts.OrderByDescending(p => p.Value).Take(n).Select(p => (p.Key, p.Value));

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_on || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null)
        {
            return;
        }

        var index = e.PayloadNames?.IndexOf("TypeName") ?? -1;
        if (index >= 0 && e.Payload[index] is string type)
        {
            _counts.AddOrUpdate(type, 1, (_, c) => c + 1);
        }
    }
}
