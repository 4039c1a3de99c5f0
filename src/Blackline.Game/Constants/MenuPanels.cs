namespace Blackline.Game;

/// <summary>The main menu's panels by index (<c>MainMenuHandler.screen</c>).</summary>
public static class MenuPanels
{
    public const int Home = 0;
    public const int Map = 1;

    /// <summary>The environment level grid; Play does nothing here, its level buttons start the game.</summary>
    public const int EnvironmentLevels = 2;

    /// <summary>The daily reward; back returns home.</summary>
    public const int DailyReward = 3;

    public const int WeaponStore = 4;

    /// <summary>Opened over the panel shown.</summary>
    public const int Profile = 5;

    public const int FreeCoins = 6;

    /// <summary>The team's companions: Play opens the lobby, back the weapon store.</summary>
    public const int Companions = 7;

    public const int Lobby = 8;
    public const int Rank = 9;
    public const int ExitConfirmation = 10;

    /// <summary>The episode missions and battlegrounds; Play starts the selected episode.</summary>
    public const int Missions = 11;

    /// <summary>Links and credits; the panel tables of the menu do not name it.</summary>
    public const int About = 12;

    public const int Settings = 13;

    /// <summary>How to play; the panel tables of the menu do not name it.</summary>
    public const int Controls = 14;

    public const int DeathmatchTeam = 15;
    public const int ModeChoice = 16;
    public const int Story = 17;

    public const int Count = 18;
}
