using Blackline.Game.Player;

namespace Blackline.Game.Tests.Player;

/// <summary>A team-match manager that records the player's deaths and respawn requests.</summary>
internal sealed class RecordingTeamMatch : ITeamMatchRespawn
{
    public List<int> Deaths { get; } = [];

    public int Respawns { get; private set; }

    public void IncreamntInTeamADeathsCounter(int playerID) => Deaths.Add(playerID);

    public void RespawnPlayer() => Respawns++;
}
