namespace Blackline.Game;

/// <summary>The music the sound manager plays by number.</summary>
public static class MusicIds
{
    public const int MainMenu = 0;

    public const int Gameplay = 1;

    public const int MissionComplete = 2;

    public const int MissionFailed = 3;
}
