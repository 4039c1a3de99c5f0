namespace Blackline.Game.Ads;

/// <summary>Analytics kept in memory (runs that name no file, and tests): the latest events, a bounded number of them.</summary>
public sealed class AnalyticsMemory : IAnalytics
{
    public const int MaxEvents = 4096;

    private readonly Queue<AnalyticsEvent> _events = new();

    public bool Initialized { get; private set; }

    public IReadOnlyCollection<AnalyticsEvent> Events => _events;

    public void Initialize() => Initialized = true;

    public void Send(AnalyticsEvent e)
    {
        if (_events.Count == MaxEvents)
        {
            _events.Dequeue();
        }

        _events.Enqueue(e);
    }
}
