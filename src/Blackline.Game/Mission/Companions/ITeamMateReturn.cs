namespace Blackline.Game.Mission;

/// <summary>The team match as a fallen team-mate reaches it; it registers itself in <see cref="CompanionLinks"/>.</summary>
public interface ITeamMateReturn
{
    /// <summary>The team-mate's body went: its death counts and it comes back.</summary>
    void SpawnTeamACompanion(int companionID);
}
