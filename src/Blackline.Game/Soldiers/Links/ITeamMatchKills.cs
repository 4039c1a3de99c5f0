namespace Blackline.Game.Soldiers;

/// <summary>The team-match manager as the kill report sees it; it registers itself in <see cref="SoldierLinks"/>.</summary>
public interface ITeamMatchKills
{
    void IncreamntInTeamAKillsCounter(int id);

    void IncreamntInTeamBKillsCounter(int id);

    /// <summary>The kill slide of the dying character: feed line, team score, the player's popup and kill count.</summary>
    void ShowKillSlide(SoldierHealth dying);
}
