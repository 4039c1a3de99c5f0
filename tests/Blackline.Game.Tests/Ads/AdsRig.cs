using Blackline.Engine;
using Blackline.Game.Ads;
using Blackline.Game.Platform;

namespace Blackline.Game.Tests.Ads;

/// <summary>
/// A sequencer in a headless world over three fake networks (none ready unless told), on the phone profile with
/// every network switched on in its configuration unless told otherwise, and no frequency cap.
/// </summary>
internal sealed class AdsRig : IDisposable
{
    private readonly WorldScope _scope;

    public AdsRig(RuntimePlatform platform = RuntimePlatform.Android, Action<MapConfig>? config = null)
    {
        _scope = T.Enter();
        PlatformIdentity.Current = platform;
        Config.Values[RemoteKeys.AdmobStatus] = true;
        Config.Values[RemoteKeys.AppLovinStatus] = true;
        Config.Values[RemoteKeys.UnityStatus] = true;
        config?.Invoke(Config);
        RemoteConfigLinks.Config = Config;
        Networks = [new FakeNetwork(0, Asked), new FakeNetwork(1, Asked), new FakeNetwork(2, Asked)];
        var go = new GameObject("Ads");
        Loader = go.AddComponent<AdsLoader>();
        Loader.networks = [.. Networks];
        Loader.interstitialInterval = 0f;
        Loader.debugText = go.CreateChild("Debug").AddComponent<Blackline.Engine.UI.Text>();
        Loader.DebugPackage = true;
        T.Step();
        Loader.ReadNetworkFlags();
    }

    public TestWorld T { get; } = new();

    public MapConfig Config { get; } = new();

    public AdsLoader Loader { get; }

    public FakeNetwork[] Networks { get; }

    /// <summary>Every show asked of a network, in order.</summary>
    public List<(int Id, AdKind Kind)> Asked { get; } = [];

    public string DebugText => Loader.debugText!.Value;

    /// <summary>The ids asked by one request.</summary>
    public int[] Request(Action request)
    {
        Asked.Clear();
        request();
        return [.. Asked.Select(a => a.Id)];
    }

    public void Dispose() => _scope.Dispose();
}
