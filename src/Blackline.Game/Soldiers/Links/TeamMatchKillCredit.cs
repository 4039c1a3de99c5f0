using Blackline.Game.Combat;
using Blackline.Game.State;

namespace Blackline.Game.Soldiers;

/// <summary>Hands each kill to the team match: the killer's team is credited, and in a match the kill slide shows.</summary>
internal sealed class TeamMatchKillCredit(ITeamMatchKills match)
{
    public ITeamMatchKills Match { get; } = match;

    public void OnKill(in Kill kill)
    {
        if (kill.KillerTeam == Teams.Opponents)
        {
            Match.IncreamntInTeamBKillsCounter(kill.KillerId);
        }
        else if (kill.KillerTeam == Teams.Player)
        {
            Match.IncreamntInTeamAKillsCounter(kill.KillerId);
        }

        if (MMDataPersistenceHolderScript.Instance?.selectedMode == PlayModes.TeamMatch && kill.Victim.GetComponent<SoldierHealth>() is { } dying)
        {
            Match.ShowKillSlide(dying);
        }
    }
}
