using Blackline.Game.Ads;

namespace Blackline.Game.Tests.Ads;

/// <summary>A network adapter that is ready or not as told, and writes down every show it was asked for.</summary>
internal sealed class FakeNetwork : IAdNetwork
{
    private readonly int _id;
    private readonly List<(int Id, AdKind Kind)> _asked;

    public FakeNetwork(int id, List<(int Id, AdKind Kind)> asked)
    {
        _id = id;
        _asked = asked;
    }

    public bool Ready { get; set; }

    public bool Throws { get; set; }

    public bool ShowInterstitialAd() => Ask(AdKind.Interstitial);

    public bool ShowRewardedAd() => Ask(AdKind.Rewarded);

    private bool Ask(AdKind kind)
    {
        _asked.Add((_id, kind));
        return Throws ? throw new InvalidOperationException($"network {_id} broke") : Ready;
    }
}
