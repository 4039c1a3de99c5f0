using Blackline.Engine;

namespace Blackline.Game.Ads;

/// <summary>The networks' identifiers, set in the scene; the code holds none. The first one created wins.</summary>
public sealed class AdIds : Component
{
    private static readonly WorldLocal<AdIds?> InstanceSlot = new();

    public string AdmobAppId = string.Empty;

    public string AdmobBannerId = string.Empty;

    public string AdmobInterstitialId = string.Empty;

    public string AdmobRewardedVideoId = string.Empty;

    public string AdmobNativeId = string.Empty;

    /// <summary>Network 2's game identifier.</summary>
    public string UnityAdId = string.Empty;

    public static AdIds? _instance => InstanceSlot.Value;

    protected override void Awake()
    {
        if (InstanceSlot.Value is not null && Alive(InstanceSlot.Value))
        {
            Destroy(this);
            return;
        }

        InstanceSlot.Value = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(InstanceSlot.Value, this))
        {
            InstanceSlot.Value = null;
        }
    }
}
