/*
 * Serves network id 0's interstitials, rewarded videos and banners. Start requests one ad of each
 * full-screen kind; the sequencer's calls and the direct ones then meet in ShowAndLoad. Finished
 * hears how each ad ended and pays only for a rewarded video watched to its end.
 */
using Blackline.Engine;

namespace Blackline.Game.Ads;

/// <summary>Network 0's adapter: loads the next ad on every show call, shown or not; banners at seven places.</summary>
public sealed class AdMobAds : SimulatedNetworkAdapter
{
    private static readonly WorldLocal<AdMobAds?> InstanceSlot = new();

    public static AdMobAds? instance => InstanceSlot.Value;

    protected override string ConfigPrefix => "admob";

    protected override string DisplayName => "Network 1";

    protected override float DefaultFillRate => 0.9f;

    protected override float DefaultLoadSeconds => 1f;

    protected override ulong SeedSalt => 0xA0D5_0000_0000_0001UL;

    public bool ShowInterstitial() => ShowAndLoad(AdKind.Interstitial);

    public bool ShowRewardBasedVideo() => ShowAndLoad(AdKind.Rewarded);

    public override bool ShowInterstitialAd() => ShowInterstitial();

    public override bool ShowRewardedAd() => ShowRewardBasedVideo();

    public void ShowBanner(BannerPosition position) => screen?.ShowBanner(position, DisplayName);

    public void HideBanner() => screen?.HideBanner();

    protected override void Awake()
    {
        // The first instance keeps the slot; a later one stays alive but unregistered.
        InstanceSlot.Value ??= this;
    }

    protected override void Start()
    {
        Network.Load(AdKind.Interstitial, Now);
        Network.Load(AdKind.Rewarded, Now);
    }

    protected override void OnDestroy()
    {
        // A duplicate's destruction must not clear the registered instance's slot.
        if (ReferenceEquals(InstanceSlot.Value, this))
        {
            InstanceSlot.Value = null;
        }
    }

    private bool ShowAndLoad(AdKind kind)
    {
        // Taken before the new load, so the result speaks for this call alone; false makes
        // AdsLoader try its next position.
        var shown = Network.Show(kind, Finished);
        Network.Load(kind, Now);
        return shown;
    }

    private static void Finished(AdKind kind, AdOutcome outcome)
    {
        if (kind == AdKind.Rewarded && outcome == AdOutcome.Watched)
        {
            PayReward();
        }
    }
}
