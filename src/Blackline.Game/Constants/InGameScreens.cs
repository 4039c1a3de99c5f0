namespace Blackline.Game;

/// <summary>The in-game screens the HUD opens by number.</summary>
public static class InGameScreens
{
    public const int Pause = 0;

    public const int MissionComplete = 1;

    public const int MissionFailed = 2;
}
