using System.Globalization;
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.State;

namespace Blackline.Game.Ads;

/// <summary>The rewarded videos' earnings ("TotalEarning"), shown when the label is and again after each watched video.</summary>
public sealed class VideoEarningsLabel : Component, IRewardedVideoListener
{
    public Text? label;

    public string prefix = string.Empty;

    public void OnRewardedVideoWatched() => Refresh();

    protected override void OnEnable()
    {
        RewardedVideoListeners.Add(this);
        Refresh();
    }

    protected override void OnDisable() => RewardedVideoListeners.Remove(this);

    private void Refresh()
    {
        if (Alive(label))
        {
            label!.Value = prefix + Math.Max(0, Prefs.GetInt(PrefKeys.TotalEarning)).ToString(CultureInfo.InvariantCulture);
        }
    }
}
