/*
 * Checks how ad results turn into cash and how the simulated ad networks share one house-ad
 * screen. Each test builds its own NetworkRig, arms a reward by setting a flag such as FreeCash in
 * Prefs, raises a network event or steps the rig's clock, and reads TotalEarning back. An ad can
 * be shown only after its load delay, so tests that need one step past NetworkRig.LoadSeconds
 * first. The flag has to be set before the video ends, because only flags set at that moment pay.
 */
using Blackline.Engine;
using Blackline.Game.Ads;
using Blackline.Game.State;

namespace Blackline.Game.Tests.Ads;

public class RewardTests
{
    /// <summary>
    /// Each set flag adds 100: with both set, 50 becomes 250, and with FreeCash alone 150. The last
    /// row would pass the top of int (int.MaxValue - 10 + 200), so the total must stop at
    /// int.MaxValue and not wrap to a negative number.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 50, 250)]
    [InlineData(1, 0, 50, 150)]
    [InlineData(0, 1, 0, 100)]
    [InlineData(0, 0, 70, 70)]
    [InlineData(1, 1, int.MaxValue - 10, int.MaxValue)]
    public void A_finished_video_pays_each_flag_that_is_set_and_clears_it(int freeCash, int doubleDaily, int before, int after)
    {
        using var rig = new NetworkRig();
        Prefs.SetInt(PrefKeys.FreeCash, freeCash);
        Prefs.SetInt(PrefKeys.DoubleDailyReward, doubleDaily);
        Prefs.SetInt(PrefKeys.TotalEarning, before);
        OnRewardedComplete.instance!.GiveReward();
        // The flags are read after the payment because one left at 1 would pay again at the next
        // GiveReward call.
        Assert.Equal((after, 0, 0), (Prefs.GetInt(PrefKeys.TotalEarning), Prefs.GetInt(PrefKeys.FreeCash), Prefs.GetInt(PrefKeys.DoubleDailyReward)));
    }

    /// <summary>
    /// Placement and completion state must both match. FreeCash is 1 in every row, so a total of 0
    /// means the payment was withheld, not that no reward was armed.
    /// </summary>
    [Theory]
    [InlineData("video", UnityAdsShowCompletionState.Completed, 0)]
    [InlineData("rewardedVideo", UnityAdsShowCompletionState.Completed, 100)]
    [InlineData("rewardedVideo", UnityAdsShowCompletionState.Skipped, 0)]
    [InlineData("rewardedVideo", UnityAdsShowCompletionState.Unknown, 0)]
    public void Network_2_pays_only_a_completed_rewardedVideo(string placement, UnityAdsShowCompletionState state, int paid)
    {
        using var rig = new NetworkRig();
        Prefs.SetInt(PrefKeys.FreeCash, 1);
        rig.Unity.OnUnityAdsShowComplete(placement, state);
        Assert.Equal(paid, Prefs.GetInt(PrefKeys.TotalEarning));
    }

    /// <summary>
    /// The row with "lots" still pays 100, so the payment does not depend on the amount written in
    /// the event. An approval that arrives offline pays nothing, and neither does an event of
    /// another kind.
    /// </summary>
    [Theory]
    [InlineData("REWARDAPPROVEDINFO|100|Coins", true, 100)]
    [InlineData("REWARDAPPROVEDINFO|100|Coins", false, 0)]
    [InlineData("REWARDAPPROVEDINFO|lots", true, 100)]
    [InlineData("HIDDENREWARDED", true, 0)]
    public void Network_1_pays_on_an_approval_event_while_online(string text, bool online, int paid)
    {
        using var rig = new NetworkRig();
        rig.Phone.IsNetworkReachable = online;
        Prefs.SetInt(PrefKeys.FreeCash, 1);
        rig.AppLovin.OnNetworkEvent(text);
        Assert.Equal(paid, Prefs.GetInt(PrefKeys.TotalEarning));
        // The event text is logged in the rows that pay nothing too, so logging must not depend on
        // the payment.
        Assert.Contains(text, rig.Loader.debugText!.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void Network_1s_simulator_approves_a_watched_video_by_event_text_and_loads_the_next()
    {
        using var rig = new NetworkRig();
        // The extra 0.1 s carries the clock clearly past the load delay, so the ad is ready
        // whatever the frame rounding.
        rig.Seconds(NetworkRig.LoadSeconds + 0.1f);
        Prefs.SetInt(PrefKeys.FreeCash, 1);
        Assert.True(rig.AppLovin._ShowRewardedInterstitial());
        // Nobody presses a button here: the ad runs out its full time, closes itself and reports
        // the approval.
        rig.Seconds(HouseAdScreen.RewardedSeconds + 0.1f);
        Assert.False(rig.Screen.IsShowing);
        Assert.Equal(100, Prefs.GetInt(PrefKeys.TotalEarning));
        Assert.Contains("REWARDAPPROVEDINFO|100|Coins", rig.Loader.debugText!.Value, StringComparison.Ordinal);
        Assert.Contains("Reward amount: 100", rig.Loader.debugText.Value, StringComparison.Ordinal);
        // The used slot is loading again without the test asking for it.
        Assert.Equal(AdSlotState.Loading, rig.AppLovin.Network.State(AdKind.Rewarded));
    }

    [Theory]
    [InlineData(false, 100)]
    [InlineData(true, 0)]
    public void A_rewarded_house_ad_counts_down_five_seconds_and_pays_when_watched_never_when_skipped(bool skip, int paid)
    {
        using var rig = new NetworkRig();
        rig.Seconds(NetworkRig.LoadSeconds + 0.1f);
        Prefs.SetInt(PrefKeys.FreeCash, 1);
        Assert.True(rig.AdMob.ShowRewardBasedVideo());
        // From the first moment the player may skip, but cannot close.
        Assert.Equal(("Reward in 5", true, false), (rig.Screen.CountDown!.Value, rig.Screen.SkipButton!.ActiveSelf, rig.Screen.CloseButton!.ActiveSelf));
        Assert.Equal("NETWORK 1 · REWARDED VIDEO", rig.Screen.NetworkLabel!.Value);
        rig.Seconds(2f);
        Assert.Equal("Reward in 3", rig.Screen.CountDown.Value);
        if (skip)
        {
            rig.Screen.Skip();
        }

        // 2 + 3.1 s is past the five-second countdown, so a watched ad has ended by itself; a
        // skipped one was already over.
        rig.Seconds(3.1f);
        Assert.False(rig.Screen.IsShowing);
        Assert.False(rig.Screen.Panel!.ActiveSelf);
        Assert.Equal(paid, Prefs.GetInt(PrefKeys.TotalEarning));
        // Ended is ended: nothing pays twice.
        rig.Screen.Skip();
        // Six seconds is longer than a whole countdown. In the skipped row FreeCash is still 1, so
        // a countdown left running would show up here as 100.
        rig.Seconds(6f);
        Assert.Equal(paid, Prefs.GetInt(PrefKeys.TotalEarning));
    }

    [Fact]
    public void An_interstitial_can_be_closed_only_after_three_seconds_and_pays_nothing()
    {
        using var rig = new NetworkRig();
        rig.Seconds(NetworkRig.LoadSeconds + 0.1f);
        Prefs.SetInt(PrefKeys.FreeCash, 1);
        Assert.True(rig.Unity.ShowInterstitial());
        Assert.Equal("NETWORK 3 · AD · TEST", rig.Screen.NetworkLabel!.Value);
        rig.Seconds(1f);
        // One second in, closing is refused and the ad stays up.
        rig.Screen.Close();
        Assert.True(rig.Screen.IsShowing);
        Assert.False(rig.Screen.CloseButton!.ActiveSelf);
        // 1 + 2.1 s passes the three-second mark: the close button appears, but the ad does not go
        // away by itself.
        rig.Seconds(2.1f);
        Assert.True(rig.Screen.CloseButton.ActiveSelf);
        Assert.True(rig.Screen.IsShowing, "an interstitial waits for the player to close it");
        rig.Screen.Close();
        Assert.False(rig.Screen.IsShowing);
        // FreeCash was set to 1, so a total of 0 shows that closing an interstitial does not run
        // the reward.
        Assert.Equal(0, Prefs.GetInt(PrefKeys.TotalEarning));
    }

    [Fact]
    public void A_network_is_ready_only_after_its_load_delay_and_one_ad_at_a_time_is_on_screen()
    {
        using var rig = new NetworkRig();
        Assert.False(rig.AdMob.ShowInterstitial());
        rig.Seconds(NetworkRig.LoadSeconds + 0.1f);
        Assert.True(rig.AdMob.ShowInterstitial());
        // The first ad is still on screen while the network's next one loads. The refusals below
        // therefore come from the occupied screen and not from a missing ad.
        rig.Seconds(NetworkRig.LoadSeconds + 0.1f);
        Assert.True(rig.AdMob.Network.IsReady(AdKind.Interstitial));
        Assert.False(rig.AppLovin._ShowInterstitial());
        Assert.False(rig.AdMob.ShowInterstitial());
    }

    [Fact]
    public void A_video_the_player_asked_for_that_no_network_can_show_is_told_for_a_few_seconds_an_interstitial_is_not()
    {
        using var rig = new NetworkRig();
        // The status flags are set but no time has passed, so no network has an ad loaded and both
        // requests below find nothing to show.
        rig.Loader.AdmobStatus = rig.Loader.AppLovinStatus = rig.Loader.UnityStatus = true;
        rig.Loader.MainMenu_Ads();
        Assert.False(rig.Screen.NoticePanel!.ActiveSelf);

        rig.Loader.ShowRwardedVideoAd();
        Assert.True(rig.Screen.NoticePanel.ActiveSelf);
        Assert.Equal(HouseAdScreen.NoVideoNotice, rig.Screen.NoticeText!.Value);
        rig.Seconds(HouseAdScreen.NoticeSeconds + 0.1f);
        Assert.False(rig.Screen.NoticePanel.ActiveSelf);
    }

    [Fact]
    public void Offline_no_network_fills_and_once_online_the_next_load_does()
    {
        using var rig = new NetworkRig();
        rig.Phone.IsNetworkReachable = false;
        rig.Seconds(NetworkRig.LoadSeconds + 0.1f);
        Assert.False(rig.AdMob.ShowInterstitial());
        rig.Phone.IsNetworkReachable = true;
        // Going online does not fill the slot at once; another full load delay has to pass.
        rig.Seconds(NetworkRig.LoadSeconds + 0.1f);
        Assert.True(rig.AdMob.ShowInterstitial());
    }

    [Fact]
    public void An_empty_network_never_fills_and_the_sequencer_falls_through_to_No_Ad()
    {
        // A fill rate of 0 makes every load fail, however long the rig runs.
        using var rig = new NetworkRig(fillRate: 0f);
        rig.Seconds(3f);
        rig.Loader.AdmobStatus = rig.Loader.AppLovinStatus = rig.Loader.UnityStatus = true;
        rig.Loader.MainMenu_Ads();
        Assert.False(rig.Screen.IsShowing);
        // The log line shows the sequencer got to its end, and the debug text shows that the
        // networks reported their failed loads.
        Assert.Contains(AdsLoader.NoAdLine, rig.T.Log.Lines);
        Assert.Contains(NetworkEventTexts.InterstitialFailed, rig.Loader.debugText!.Value, StringComparison.Ordinal);
    }
}
