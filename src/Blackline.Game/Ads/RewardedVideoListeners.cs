using Blackline.Engine;

namespace Blackline.Game.Ads;

/// <summary>The listeners told of each watched rewarded video, per world; they add themselves while enabled.</summary>
public static class RewardedVideoListeners
{
    private static readonly WorldLocal<List<IRewardedVideoListener>> ListSlot = new(() => []);

    public static void Add(IRewardedVideoListener listener)
    {
        if (!ListSlot.Value.Contains(listener))
        {
            ListSlot.Value.Add(listener);
        }
    }

    public static void Remove(IRewardedVideoListener listener) => ListSlot.Value.Remove(listener);

    public static void Tell()
    {
        // A copy: a listener may go away while it pays.
        foreach (var listener in ListSlot.Value.ToArray())
        {
            listener.OnRewardedVideoWatched();
        }
    }
}
