/*
 * Exercises AdsLoader through AdsRig, whose fake networks record each show they are asked for. A
 * placement holds a Sequence of four network ids and a Counter: a request starts at the counter's
 * position, tries up to three positions until a network shows, and moves the counter on by one,
 * round the four. Id 3 has no network behind it, so that try fails without an ask. Request clears
 * the record first, so the ids it returns belong to that one call. Other tests cover the parsing
 * of the remote sequence, the network flags, logging, failures and the minimum gap between
 * interstitials.
 */
using Blackline.Engine;
using Blackline.Game.Ads;
using Blackline.Game.Platform;
using Blackline.Game.State;

namespace Blackline.Game.Tests.Ads;

public class AdsLoaderTests
{
    [Fact]
    public void Four_main_menu_requests_with_only_network_2_ready_walk_the_counter_through_the_default_sequence()
    {
        using var rig = new AdsRig();
        rig.Networks[2].Ready = true;
        var placement = rig.Loader.Placement(AdPlacements.MainMenu);
        // Position and network id are the same number in this sequence, which is why the expected
        // ids below can be read as positions.
        Assert.Equal([0, 1, 2, 3], placement.Sequence);

        // 1st: 0, 1, then 2 shows; 2nd: 1, then 2; 3rd: 2 at once; 4th: 3 (no network), 0, 1 and nothing.
        Assert.Equal([0, 1, 2], rig.Request(rig.Loader.MainMenu_Ads));
        Assert.Equal([1, 2], rig.Request(rig.Loader.MainMenu_Ads));
        Assert.Equal([2], rig.Request(rig.Loader.MainMenu_Ads));
        // Network 2 is ready but is not reached: starting at position 3, the three tries are spent
        // on 3, 0 and 1.
        Assert.Equal([0, 1], rig.Request(rig.Loader.MainMenu_Ads));
        // Asked holds just the fourth request here, because Request empties it before each call.
        Assert.All(rig.Asked, a => Assert.Equal(AdKind.Interstitial, a.Kind));
        Assert.Equal(1, rig.T.Log.Lines.Count(l => l == AdsLoader.NoAdLine));
        // Four requests bring the counter round from 3 to 0, and the one without an ad counts like
        // the others.
        Assert.Equal(0, placement.Counter);
    }

    [Fact]
    public void The_video_runner_walks_back_from_counter_3_and_asks_for_rewarded_videos()
    {
        using var rig = new AdsRig();
        var placement = rig.Loader.Placement(AdPlacements.GameOverRestart);
        Assert.Equal([2, 0, 1, 3], placement.Sequence);
        // Nothing is ready, so these three requests show no ad but still move the counter from 0
        // to 3.
        for (var i = 0; i < 3; i++)
        {
            rig.Loader.GameOver_RestartAds();
        }

        // Counter 3 tries s[3] = 3 (no network, fails without asking), s[2] = 1, s[1] = 0.
        Assert.Equal([1, 0], rig.Request(rig.Loader.GameOver_RestartAds));
        Assert.All(rig.Asked, a => Assert.Equal(AdKind.Rewarded, a.Kind));
        Assert.Equal(0, placement.Counter);
    }

    /// <summary>
    /// Position gives an index into the sequence, not a network id. It adds the attempt to the
    /// counter and wraps at four: counter 3 gives 3, then 4 and 5, which wrap to 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 3, 0, 1 })]
    [InlineData(2, new[] { 2, 3, 0 })]
    public void The_interstitial_runner_goes_round_the_four_from_its_counter(int counter, int[] positions)
    {
        Assert.Equal(positions, Enumerable.Range(0, 3).Select(a => AdRunOrder.Position(AdRunner.Interstitial, counter, a)));
    }

    [Fact]
    public void An_eight_piece_string_fills_the_first_two_placements_and_leaves_the_rest_at_network_0()
    {
        // The string is put in place before the loader is created. Its pieces go to the placements
        // four at a time, in order, and spaces and a leading sign are accepted: " 1 " reads as 1,
        // "+2" as 2 and "-1" as -1.
        using var rig = new AdsRig(config: c => c.Values[RemoteKeys.AdsSequence] = "2,1,0,3, 1 ,+2,-1,0");
        var sequences = rig.Loader.Placements.Select(p => p.Sequence).ToArray();
        Assert.Equal([2, 1, 0, 3], sequences[0]);
        Assert.Equal([1, 2, -1, 0], sequences[1]);
        // Placements beyond the end of a short string get zeros, not their part of the default
        // template.
        Assert.All(sequences.Skip(2), s => Assert.Equal([0, 0, 0, 0], s));
        Assert.Equal(8, rig.Loader.intSequence.Length);
    }

    [Fact]
    public void A_piece_that_is_not_a_whole_number_stops_the_parse_there_and_the_delayed_flag_read_is_not_scheduled()
    {
        using var rig = new AdsRig(config: c => c.Values[RemoteKeys.AdsSequence] = "1,2,0,3,2,x,0,3,1,1,1,1");
        // The rig has already read this flag as true, so setting it to false makes a later read
        // visible. Sixty frames are one second, past the moment at which the delayed read would
        // otherwise run.
        rig.Loader.AdmobStatus = false;
        rig.T.Step(60);

        Assert.Equal([1, 2, 0, 3], rig.Loader.Placement(AdPlacements.MainMenu).Sequence);
        // The fifth piece was read before the bad one, so it stays as this placement's first entry
        // and the other three are 0.
        Assert.Equal([2, 0, 0, 0], rig.Loader.Placement(AdPlacements.PauseMenu).Sequence);
        Assert.Equal([0, 0, 0, 0], rig.Loader.Placement(AdPlacements.PauseRestart).Sequence);
        Assert.Equal([1, 2, 0, 3, 2], rig.Loader.intSequence);
        Assert.Contains(rig.T.Log.Lines, l => l.Contains("piece 6 \"x\"", StringComparison.Ordinal));
        Assert.False(rig.Loader.AdmobStatus, "the flags come from the remote values only");
    }

    [Fact]
    public void With_every_network_switched_off_each_request_logs_No_Ad_asks_nobody_and_still_advances()
    {
        // This callback runs after the rig has switched the networks on, so clearing the values
        // takes the three flags away again and they read as false.
        using var rig = new AdsRig(config: c => c.Values.Clear());
        foreach (var n in rig.Networks)
        {
            n.Ready = true;
        }

        for (var i = 1; i <= 5; i++)
        {
            Assert.Empty(rig.Request(rig.Loader.PauseMenuAds));
            // The counter wraps at four, so the five requests leave it at 1, 2, 3, 0 and 1.
            Assert.Equal(i % 4, rig.Loader.Placement(AdPlacements.PauseMenu).Counter);
        }

        Assert.Equal(5, rig.T.Log.Lines.Count(l => l == AdsLoader.NoAdLine));
    }

    [Fact]
    public void Off_a_phone_nothing_is_asked_logged_or_counted()
    {
        using var rig = new AdsRig(RuntimePlatform.Desktop);
        // A ready network shows that the platform alone stops the request.
        rig.Networks[0].Ready = true;
        Assert.Empty(rig.Request(rig.Loader.GameOver_StartScreenAds));
        Assert.Empty(rig.Request(rig.Loader.FreeCash));
        Assert.All(rig.Loader.Placements, p => Assert.Equal(0, p.Counter));
        Assert.DoesNotContain(rig.T.Log.Lines, l => l == AdsLoader.NoAdLine);
        Assert.Equal(string.Empty, rig.DebugText);
    }

    [Fact]
    public void Requests_log_their_type_and_counter_and_the_rewarded_row_logs_as_free_cash()
    {
        using var rig = new AdsRig();
        rig.Loader.MainMenu_Ads();
        rig.Loader.MainMenu_Ads();
        rig.Loader.ShowRwardedVideoAd();
        // Each entry starts with a line break and gives the counter as it was before the request
        // moved it, hence 0 and then 1 for the menu. The rewarded placement has its own counter,
        // still at 0.
        Assert.Equal("\nMainMenu_Ads counter: 0\nMainMenu_Ads counter: 1\nFree Cash counter: 0", rig.DebugText);
    }

    [Fact]
    public void Free_cash_and_the_daily_doubling_store_their_flags_and_share_the_rewarded_counter()
    {
        using var rig = new AdsRig();
        rig.Networks[1].Ready = true;
        Assert.Equal([0, 1], rig.Request(rig.Loader.FreeCash));
        Assert.Equal(("Yes", 1), (Prefs.GetString(PrefKeys.IsFreeCash), Prefs.GetInt(PrefKeys.FreeCash)));
        // The free cash request moved the shared counter to 1, so this one starts at network 1,
        // which is ready, and network 0 is not asked again.
        Assert.Equal([1], rig.Request(rig.Loader.DoubleDailyReward));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.DoubleDailyReward));
        Assert.Equal(2, rig.Loader.Placement(AdPlacements.Rewarded).Counter);
    }

    [Fact]
    public void A_failing_network_is_logged_by_the_placements_but_raised_by_the_plain_rewarded_video()
    {
        using var rig = new AdsRig();
        // The fake records the ask first and then throws, with the message looked for in the log
        // below.
        rig.Networks[0].Throws = true;
        rig.Loader.MainMenu_Ads();
        rig.Loader.FreeCash();
        Assert.Equal(2, rig.T.Log.Lines.Count(l => l == "network 0 broke"));
        Assert.Throws<InvalidOperationException>(rig.Loader.ShowRwardedVideoAd);
    }

    [Fact]
    public void An_interstitial_shows_at_most_once_a_minute_and_a_held_back_request_keeps_its_counter()
    {
        using var rig = new AdsRig();
        // The rig sets the interval to 0, so the default has to be put back for the gap to apply.
        rig.Loader.interstitialInterval = AdsLoader.DefaultInterstitialInterval;
        rig.Networks[0].Ready = true;
        Assert.Equal([0], rig.Request(rig.Loader.GameOver_StartScreenAds));

        rig.T.Step(30 * 60);
        // The gap is shared between placements: the ad on the start screen 30 seconds ago holds
        // back the main menu too.
        Assert.Empty(rig.Request(rig.Loader.MainMenu_Ads));
        Assert.Equal(0, rig.Loader.Placement(AdPlacements.MainMenu).Counter);
        // Rewarded videos are the player's own choice and never held back.
        Assert.Equal([0], rig.Request(rig.Loader.ShowRwardedVideoAd));

        rig.T.Step(31 * 60);
        // Now 61 seconds after the first interstitial. The rewarded video shown 31 seconds ago did
        // not restart the gap, and the kept counter makes network 0 the first one asked.
        Assert.Equal([0], rig.Request(rig.Loader.MainMenu_Ads));
        Assert.Equal(1, rig.Loader.Placement(AdPlacements.MainMenu).Counter);
    }

    [Fact]
    public void Without_remote_configuration_the_flags_end_false_and_the_sequence_is_the_default_template()
    {
        // Built without AdsRig, because the rig would supply a remote configuration.
        var t = new TestWorld();
        using var scope = t.Enter();
        var go = new Blackline.Engine.GameObject("Ads");
        var loader = go.AddComponent<AdsLoader>();
        var values = go.AddComponent<RemoteValues>();
        values.AdManager = loader;
        // The flags start as true so that false at the end proves they were written and not merely
        // left alone.
        loader.AdmobStatus = loader.AppLovinStatus = loader.UnityStatus = true;
        t.Step(60);
        Assert.Equal((false, false, false), (loader.AdmobStatus, loader.AppLovinStatus, loader.UnityStatus));
        Assert.Equal(AdsLoader.DefaultAdsSequenceTemplete, loader.RemoteSettingSequence);
        // Thirty-six pieces make nine groups of four.
        Assert.Equal(36, loader.intSequence.Length);
        Assert.Equal([0, 2, 1, 3], loader.Placement(AdPlacements.GameOverStartScreen).Sequence);
    }
}
