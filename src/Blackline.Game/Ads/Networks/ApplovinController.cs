using System.Globalization;
using Blackline.Engine;
using Blackline.Game.Platform;

namespace Blackline.Game.Ads;

/// <summary>
/// Network 1's adapter: preloads an interstitial and a rewarded interstitial, loads one again only when none was
/// ready, and pays a reward when the network's event text approves one ("REWARDAPPROVEDINFO|amount"). Events
/// are ignored while the device is offline.
/// </summary>
public sealed class ApplovinController : SimulatedNetworkAdapter
{
    public const string RewardedUserName = "demo_user";

    private static readonly WorldLocal<ApplovinController?> InstanceSlot = new();

    /// <summary>The network's key (configuration, not code).</summary>
    public string sdkKey = string.Empty;

    public static ApplovinController? instance => InstanceSlot.Value;

    protected override string ConfigPrefix => "applovin";

    protected override string DisplayName => "Network 2";

    protected override float DefaultFillRate => 0.8f;

    protected override float DefaultLoadSeconds => 1.5f;

    protected override ulong SeedSalt => 0xA0D5_0000_0000_0002UL;

    public bool _ShowInterstitial() => ShowOrLoad(AdKind.Interstitial);

    public bool _ShowRewardedInterstitial() => ShowOrLoad(AdKind.Rewarded);

    public override bool ShowInterstitialAd() => _ShowInterstitial();

    public override bool ShowRewardedAd() => _ShowRewardedInterstitial();

    public void ShowBanner(BannerPosition position) => screen?.ShowBanner(position, DisplayName);

    /// <summary>An event of the network, as text.</summary>
    public void OnNetworkEvent(string text)
    {
        AdsLoader.instance?.Log(text);
        if (!Device.IsNetworkReachable || !text.Contains(NetworkEventTexts.RewardApproved, StringComparison.Ordinal))
        {
            return;
        }

        var fields = text.Split(NetworkEventTexts.Separator);
        var amount = fields.Length > 1 && double.TryParse(fields[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0d;
        AdsLoader.instance?.Log("Reward amount: " + amount.ToString(CultureInfo.InvariantCulture));
        PayReward();
        Network.Load(AdKind.Rewarded, Now);
    }

    protected override void Start()
    {
        if (InstanceSlot.Value is not null && Alive(InstanceSlot.Value) && !ReferenceEquals(InstanceSlot.Value, this))
        {
            Destroy(GameObject);
            return;
        }

        InstanceSlot.Value = this;
        Network.EventReceiver = OnNetworkEvent;
        Network.UserName = RewardedUserName;
        Network.Load(AdKind.Interstitial, Now);
        Network.Load(AdKind.Rewarded, Now);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(InstanceSlot.Value, this))
        {
            InstanceSlot.Value = null;
        }
    }

    private bool ShowOrLoad(AdKind kind)
    {
        // The reward comes with the approval event; the end of the show itself pays nothing.
        if (Network.Show(kind, static (_, _) => { }))
        {
            return true;
        }

        Network.Load(kind, Now);
        return false;
    }
}
