using System.Globalization;
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Ads;
using Blackline.Game.State;

namespace Blackline.Game.Menus;

/// <summary>
/// The daily reward's video offer: once today's reward is claimed, a button asks the ad sequencer for a rewarded
/// video that adds the daily bonus (<see cref="OnRewardedComplete.DoubleDailyRewardBonus"/>, paid by the reward
/// handler); once a watched video has paid it, the offer is gone until the next claim. Only a phone serves videos:
/// the holder carries a <see cref="Platform.PhoneOnlyOffer"/>.
/// </summary>
public sealed class DailyRewardVideoOffer : Component, IRewardedVideoListener
{
    private const int Never = -1;

    public GameObject? button;

    /// <summary>Shown instead of the button once the bonus is paid for today's claim.</summary>
    public Text? paidText;

    // A video asked for from this offer: its watch marks today's claim as paid.
    [NonSerialized]
    private bool _asked;

    /// <summary>The button: sets the daily bonus up for the next watched video and asks for one.</summary>
    public void BtnOnWatchClick()
    {
        if (!Offered(Time.Today))
        {
            return;
        }

        _asked = true;
        AdsLinks.Loader?.DoubleDailyReward();
    }

    public void OnRewardedVideoWatched()
    {
        if (!_asked)
        {
            return;
        }

        _asked = false;
        Prefs.SetInt(PrefKeys.DailyRewardVideoDay, DailyRewardCycle.LastClaimDay);
        Prefs.Save();
        Refresh();
    }

    /// <summary>The button while today's claim is taken and its bonus not yet paid; the note once it is.</summary>
    public void Refresh()
    {
        var today = Time.Today;
        if (Alive(button))
        {
            button!.SetActive(Offered(today));
        }

        if (Alive(paidText))
        {
            paidText!.GameObject.SetActive(Paid(today));
            paidText.Value = "Video bonus +" + OnRewardedComplete.DoubleDailyRewardBonus.ToString(CultureInfo.InvariantCulture) + " earned for today.";
        }
    }

    protected override void OnEnable()
    {
        RewardedVideoListeners.Add(this);
        Refresh();
    }

    protected override void OnDisable()
    {
        RewardedVideoListeners.Remove(this);
        _asked = false;
    }

    private static bool ClaimedToday(DateOnly today) => DailyRewardCycle.LastClaimDay == today.DayNumber;

    private static bool Paid(DateOnly today) => ClaimedToday(today) && Prefs.GetInt(PrefKeys.DailyRewardVideoDay, Never) == today.DayNumber;

    private static bool Offered(DateOnly today) => ClaimedToday(today) && !Paid(today);
}
