using Blackline.Engine;

namespace Blackline.Game.Ads;

/// <summary>The analytics service of the running world: kept in memory unless the host gave a file.</summary>
public static class AnalyticsLinks
{
    private static readonly WorldLocal<IAnalytics> ServiceSlot = new(() => new AnalyticsMemory());

    public static IAnalytics Service
    {
        get => ServiceSlot.Value;
        set => ServiceSlot.Value = value;
    }
}
