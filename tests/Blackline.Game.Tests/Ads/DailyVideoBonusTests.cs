/*
 * Plays the daily reward panel in a complete GameRun, with buttons pressed through BotPress and
 * time moved by ticking the world. OpenDailyPanel does the shared set-up: it writes a remote
 * configuration, fixes the calendar, opens the panel and closes any entry ad. The tests then claim
 * the day and look at the video offer, the house-ad screen and the saved values. The claim pays
 * into HaveCoins and the video into TotalEarning, so the two payments can be checked apart. The
 * run has to be entered before its scene objects are looked up.
 */
using Blackline.Content.Scenes.Menus;
using Blackline.Engine;
using Blackline.Engine.Timing;
using Blackline.Game.Ads;
using Blackline.Game.Autoplay;
using Blackline.Game.Launch;
using Blackline.Game.Menus;
using Blackline.Game.Platform;
using Blackline.Game.State;
using Blackline.Game.Tests.Content;

namespace Blackline.Game.Tests.Ads;

/// <summary>
/// The whole main menu, headless: the daily reward is claimed through its button, and on a phone the offer of a
/// video comes up beside it; a watched video pays the daily bonus once for that claim, a skipped one pays nothing.
/// Off a phone the offer never shows.
/// </summary>
public sealed class DailyVideoBonusTests : IDisposable
{
    /// <summary>
    /// A fixed first day keeps claims independent of the clock of the machine; the day changes only
    /// when a test sets the calendar.
    /// </summary>
    private static readonly DateOnly Monday = new(2026, 3, 2);

    private readonly string _folder = Directory.CreateTempSubdirectory("blackline-daily-video-").FullName;

    [Fact]
    public void On_a_phone_a_watched_video_after_the_claim_pays_the_daily_bonus_once_and_the_offer_goes_until_the_next_claim()
    {
        var (run, calendar) = OpenDailyPanel(RuntimePlatform.Android);
        using var scope = run.Enter();
        var panel = MainMenuHandler.instance!.screen[MenuPanels.DailyReward]!.GetComponent<DailyRewardPanel>()!;
        var offer = panel.videoOffer!;
        var ads = EngineObject.FindObjectOfType<HouseAdScreen>()!;
        Assert.False(offer.button!.ActiveInHierarchy, "nothing to add to before the claim");

        Assert.True(BotPress.Press(panel.GameObject, nameof(DailyRewardPanel.BtnOnClaimClick)));
        Assert.Equal(DailyRewardHandler.Coins[0], run.Prefs.GetInt(PrefKeys.HaveCoins));
        Assert.True(offer.button.ActiveInHierarchy, "the video is offered once the day is claimed");

        // A skipped video pays nothing and leaves the offer up.
        Assert.True(BotPress.Press(panel.GameObject, nameof(DailyRewardVideoOffer.BtnOnWatchClick)));
        Assert.True(ads.IsShowing);
        Assert.Equal(AdKind.Rewarded, ads.Kind);
        // Pressing the button stores this flag before the video has been watched. It is back at 0
        // once the bonus is paid.
        Assert.Equal(1, run.Prefs.GetInt(PrefKeys.DoubleDailyReward));
        ads.Skip();
        // Two further seconds give a wrongly delayed payment time to turn up before the total is
        // checked.
        Step(run, 2f);
        Assert.False(ads.IsShowing);
        Assert.Equal(0, run.Prefs.GetInt(PrefKeys.TotalEarning));
        Assert.True(offer.button.ActiveInHierarchy);

        Assert.True(BotPress.Press(panel.GameObject, nameof(DailyRewardVideoOffer.BtnOnWatchClick)));
        Assert.True(ads.IsShowing);
        Assert.Equal(AdKind.Rewarded, ads.Kind);
        // Runs just past the countdown. The screen goes away by itself, with no call to Close.
        Step(run, HouseAdScreen.RewardedSeconds + 0.2f);
        Assert.False(ads.IsShowing);
        Assert.Equal(OnRewardedComplete.DoubleDailyRewardBonus, run.Prefs.GetInt(PrefKeys.TotalEarning));
        Assert.Equal(0, run.Prefs.GetInt(PrefKeys.DoubleDailyReward));
        // The claim's coins are unchanged, as the bonus went to TotalEarning.
        Assert.Equal(DailyRewardHandler.Coins[0], run.Prefs.GetInt(PrefKeys.HaveCoins));
        Assert.False(offer.button.ActiveInHierarchy, "one bonus a claim");
        Assert.True(offer.paidText!.GameObject.ActiveInHierarchy);

        // Back on the panel the same day: still paid; the next day's claim brings the offer back.
        MainMenuHandler.instance.BtnHomeClick();
        MainMenuHandler.instance.TriggerScreenByID(MenuPanels.DailyReward);
        Assert.False(offer.button.ActiveInHierarchy);
        calendar.Today = Monday.AddDays(1);
        // A new day alone does not restore the offer, even after a refresh; it takes the new day's
        // claim.
        panel.Refresh();
        Assert.False(offer.button.ActiveInHierarchy);
        Assert.True(BotPress.Press(panel.GameObject, nameof(DailyRewardPanel.BtnOnClaimClick)));
        Assert.True(offer.button.ActiveInHierarchy);
        run.AssertNoFailures();
    }

    [Fact]
    public void Off_a_phone_the_claimed_day_offers_no_video()
    {
        var (run, _) = OpenDailyPanel(RuntimePlatform.Desktop);
        using var scope = run.Enter();
        var panel = MainMenuHandler.instance!.screen[MenuPanels.DailyReward]!.GetComponent<DailyRewardPanel>()!;
        Assert.True(BotPress.Press(panel.GameObject, nameof(DailyRewardPanel.BtnOnClaimClick)));
        // An offer that cannot be found counts as not shown, just like one that is inactive.
        Assert.False(GameObject.Find(DailyRewardView.VideoOfferName)?.ActiveInHierarchy ?? false);
        // Press returns false when it finds no button it can press for that method.
        Assert.False(BotPress.Press(panel.GameObject, nameof(DailyRewardVideoOffer.BtnOnWatchClick)));
        Assert.False(EngineObject.FindObjectOfType<HouseAdScreen>()!.IsShowing);
        Assert.Equal(0, run.Prefs.GetInt(PrefKeys.DoubleDailyReward));
        run.AssertNoFailures();
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static void Step(GameRun run, float seconds)
    {
        // Ticks at 60 a second, and a part of a tick counts as a whole one: 2 seconds are 120
        // ticks.
        for (var i = 0; i < seconds * 60f; i++)
        {
            run.World.Tick(1.0 / 60.0);
        }
    }

    /// <summary>The main menu with every network filling at once; the daily tile clicked, and the panel's entry ad closed.</summary>
    private (GameRun Run, FixedCalendar Calendar) OpenDailyPanel(RuntimePlatform platform)
    {
        var config = Path.Combine(_folder, "remote-config.json");
        // A fill rate of 1 with no load time gives each network an ad at once, so the tests depend
        // on neither chance nor waiting.
        File.WriteAllText(config, """
            { "admobStatus": true, "applovinStatus": true, "unityStatus": true,
              "admobFillRate": 1, "applovinFillRate": 1, "unityFillRate": 1,
              "admobLoadSeconds": 0, "applovinLoadSeconds": 0, "unityLoadSeconds": 0 }
            """);
        var launch = new LaunchOptions { Platform = platform, RemoteConfigPath = config };
        var run = new GameRun(SceneNames.MainMenu, launch, prefs: p => p.SetInt(PrefKeys.FirstRunMarker, 1));
        var calendar = new FixedCalendar(Monday);
        // Set before the frames below run, so that the menu comes up on the fixed day.
        run.World.Calendar = calendar;
        run.Host.RunFrames(30);
        using (run.Enter())
        {
            Assert.True(BotPress.Press(MainMenuHandler.instance!.screen[MenuPanels.Home], nameof(MainMenuHandler.TriggerScreenByID), MenuPanels.DailyReward));
        }

        run.Host.RunFrames(10);
        using (run.Enter())
        {
            var ads = EngineObject.FindObjectOfType<HouseAdScreen>()!;
            // The entry ad comes up on the phone profile but not on the desktop one, and both use
            // this method.
            if (ads.IsShowing)
            {
                // An interstitial can be closed only after 3 seconds.
                Step(run, 3.1f);
                ads.Close();
            }

            Assert.False(ads.IsShowing);
            Assert.True(MainMenuHandler.instance!.IsShown(MenuPanels.DailyReward));
        }

        return (run, calendar);
    }
}
