namespace Blackline.Game.Mission;

/// <summary>Which of the mission's counts changed.</summary>
[Flags]
public enum TallyChange
{
    None = 0,
    Kills = 1,
    Total = 2,
    Alive = 4,
    Coins = 8,
}
