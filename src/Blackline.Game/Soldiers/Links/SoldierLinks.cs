using Blackline.Engine;
using Blackline.Game.Combat;

namespace Blackline.Game.Soldiers;

/// <summary>
/// The team match as the soldiers' deaths reach it, per world: setting it subscribes the match to every kill,
/// clearing it (when the match is destroyed) lets go.
/// </summary>
public static class SoldierLinks
{
    private static readonly WorldLocal<TeamMatchKillCredit?> TeamMatchSlot = new();

    public static ITeamMatchKills? TeamMatch
    {
        get => TeamMatchSlot.Value?.Match;
        set
        {
            var events = CombatEvents.Current;
            if (TeamMatchSlot.Value is { } old)
            {
                events.Unsubscribe(old.OnKill);
            }

            var credit = value is null ? null : new TeamMatchKillCredit(value);
            TeamMatchSlot.Value = credit;
            if (credit is not null)
            {
                events.Subscribe(KillStage.TeamMatch, credit.OnKill);
            }
        }
    }
}
