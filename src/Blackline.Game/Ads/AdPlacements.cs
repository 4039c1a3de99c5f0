namespace Blackline.Game.Ads;

/// <summary>The nine placements' type names, in the order their sequences stand in the sequence string.</summary>
public static class AdPlacements
{
    public const string MainMenu = "MainMenu_Ads";
    public const string PauseMenu = "PauseMenuAds";
    public const string PauseRestart = "Pause_RestartAds";
    public const string PauseHome = "Pause_HomeAds";
    public const string GameOverHome = "GameOver_HomeAds";
    public const string GameOverNext = "GameOver_NextAds";
    public const string GameOverRestart = "GameOver_RestartAds";
    public const string Rewarded = "Rewarded";
    public const string GameOverStartScreen = "GameOver_StartScreenAds";

    /// <summary>The rewarded placement logs under this name.</summary>
    public const string RewardedLogName = "Free Cash";

    /// <summary>A fresh set of the nine, sequences all zeros and counters at 0.</summary>
    public static AdPlacement[] Create() =>
    [
        new(MainMenu, AdRunner.Interstitial),
        new(PauseMenu, AdRunner.Interstitial),
        new(PauseRestart, AdRunner.Video),
        new(PauseHome, AdRunner.Interstitial),
        new(GameOverHome, AdRunner.Interstitial),
        new(GameOverNext, AdRunner.Interstitial),
        new(GameOverRestart, AdRunner.Video),
        new(Rewarded, AdRunner.Video),
        new(GameOverStartScreen, AdRunner.Interstitial),
    ];
}
