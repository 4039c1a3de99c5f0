using Blackline.Content.Templates.Soldiers;
using Blackline.Game.Soldiers;

namespace Blackline.Content.Tables.Soldiers;

/// <summary>The soldiers' numbers the game plays with, read from soldiers.json and checked.</summary>
public sealed class SoldierTuning(
    SoldierDifficultyTable difficulty,
    SoldierTactics tactics,
    int lastEnemies,
    float lastEnemiesComeAfter,
    IReadOnlyDictionary<string, KindData> kinds,
    IReadOnlyDictionary<SoldierGunKind, SoldierGunStats> guns,
    MatchBotTuning matchBots,
    CompanionTuning companions)
{
    public SoldierDifficultyTable Difficulty { get; } = difficulty;

    public SoldierTactics Tactics { get; } = tactics;

    /// <summary>Enemies left (none still to come) at which the last of a mission come to the player.</summary>
    public int LastEnemies { get; } = lastEnemies;

    public float LastEnemiesComeAfter { get; } = lastEnemiesComeAfter;

    /// <summary>A team match's red bots.</summary>
    public MatchBotTuning MatchBots { get; } = matchBots;

    /// <summary>How a companion's stats become the soldier, in a team match and in a mission alike.</summary>
    public CompanionTuning Companions { get; } = companions;

    public KindData Kind(string name) => kinds[name];

    public SoldierGunStats Gun(SoldierGunKind kind) => guns[kind];
}
