namespace Blackline.Game.Ads;

/// <summary>The ad sequencer's placements as the screens request them; each request picks a network by itself.</summary>
public interface IAdsLoader
{
    void MainMenu_Ads();

    void PauseMenuAds();

    void Pause_RestartAds();

    void Pause_HomeAds();

    void GameOver_HomeAds();

    void GameOver_NextAds();

    void GameOver_RestartAds();

    void GameOver_StartScreenAds();

    /// <summary>The free-coins video: the next finished rewarded video pays the free-cash reward.</summary>
    void FreeCash();

    /// <summary>A rewarded video; what it pays is told by the reward flags stored before it.</summary>
    void ShowRwardedVideoAd();

    /// <summary>The video that doubles the daily reward.</summary>
    void DoubleDailyReward();
}
