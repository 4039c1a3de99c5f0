namespace Blackline.Game;

/// <summary>The numbered effects of the sound manager: button sounds, screen stingers and other effects.</summary>
public static class SoundIds
{
    public const int ButtonForward = 0;

    public const int ButtonBack = 1;

    public const int ButtonStorePick = 2;

    public const int ButtonRewardClaim = 4;

    public const int StingerEndless = 0;

    public const int StingerMissionComplete = 1;

    public const int StingerMissionFailed = 2;

    /// <summary>The other effect played with every lethal hit on a soldier.</summary>
    public const int OtherEnemyDeath = 0;
}
