namespace Blackline.Game.Ads;

/// <summary>The analytics service: initialised once, then handed events. It never reports a failure to the game.</summary>
public interface IAnalytics
{
    void Initialize();

    void Send(AnalyticsEvent e);
}
