namespace Blackline.Game.Combat;

/// <summary>
/// The fixed order in which a kill's subscribers run: what a later stage reads (the mission's count) must not yet
/// include this kill when an earlier stage looks at it.
/// </summary>
public enum KillStage
{
    /// <summary>The announcer's kill line and the death cry.</summary>
    Voice = 0,

    /// <summary>What marks the mission's last enemy.</summary>
    Objective = 1,

    /// <summary>The team match's credits and kill slide.</summary>
    TeamMatch = 2,

    /// <summary>The player's stored kills, drops, streaks and coin bursts.</summary>
    Rewards = 3,

    /// <summary>The mission's count, its waves and its victory.</summary>
    Tally = 4,
}
