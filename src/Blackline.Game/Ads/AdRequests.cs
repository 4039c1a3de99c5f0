using Blackline.Engine;

namespace Blackline.Game.Ads;

/// <summary>
/// The scenes' rewarded-video buttons: they ask the live sequencer, which lives in a scene of its own and may be
/// missing (no request then).
/// </summary>
public sealed class AdRequests : Component
{
    public void ShowRwardedVideo() => AdsLinks.Loader?.ShowRwardedVideoAd();

    public void FreeCash() => AdsLinks.Loader?.FreeCash();

    public void DoubleDailyReward() => AdsLinks.Loader?.DoubleDailyReward();
}
