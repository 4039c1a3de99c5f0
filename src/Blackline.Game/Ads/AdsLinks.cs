using Blackline.Engine;

namespace Blackline.Game.Ads;

/// <summary>
/// The live ad sequencer, per world. The sequencer puts itself here when it is created; while the slot is empty
/// there is no sequencer and the screens request no ads.
/// </summary>
public static class AdsLinks
{
    private static readonly WorldLocal<IAdsLoader?> LoaderSlot = new();

    public static IAdsLoader? Loader
    {
        get => LoaderSlot.Value;
        set => LoaderSlot.Value = value;
    }
}
