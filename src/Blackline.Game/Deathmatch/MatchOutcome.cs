namespace Blackline.Game.Deathmatch;

/// <summary>How a team match ended for team A.</summary>
public enum MatchOutcome
{
    Victory,
    Defeat,
    Draw,
}
