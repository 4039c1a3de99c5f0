/*
 * Stands in for the ad sequencer by adding the name of each called method to one list, which tests
 * compare with the expected placements. No ad is shown and nothing is reported back, so a test
 * that needs a watched video must report it itself.
 */
using Blackline.Game.Ads;

namespace Blackline.Game.Tests.Hud;

/// <summary>An ad sequencer that only writes down the placements asked for.</summary>
internal sealed class RecordingAds : IAdsLoader
{
    /// <summary>
    /// Kept in call order with duplicates, so a placement asked for twice shows up as two entries.
    /// </summary>
    public List<string> Requests { get; } = [];

    public void MainMenu_Ads() => Requests.Add(nameof(MainMenu_Ads));

    public void PauseMenuAds() => Requests.Add(nameof(PauseMenuAds));

    public void Pause_RestartAds() => Requests.Add(nameof(Pause_RestartAds));

    public void Pause_HomeAds() => Requests.Add(nameof(Pause_HomeAds));

    public void GameOver_HomeAds() => Requests.Add(nameof(GameOver_HomeAds));

    public void GameOver_NextAds() => Requests.Add(nameof(GameOver_NextAds));

    public void GameOver_RestartAds() => Requests.Add(nameof(GameOver_RestartAds));

    public void GameOver_StartScreenAds() => Requests.Add(nameof(GameOver_StartScreenAds));

    public void FreeCash() => Requests.Add(nameof(FreeCash));

    public void ShowRwardedVideoAd() => Requests.Add(nameof(ShowRwardedVideoAd));

    public void DoubleDailyReward() => Requests.Add(nameof(DoubleDailyReward));
}
