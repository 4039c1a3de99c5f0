namespace Blackline.Game.Player;

/// <summary>The team-match manager's side of the player's death; it registers itself in <see cref="PlayerLinks"/>.</summary>
public interface ITeamMatchRespawn
{
    void IncreamntInTeamADeathsCounter(int playerID);

    void RespawnPlayer();
}
