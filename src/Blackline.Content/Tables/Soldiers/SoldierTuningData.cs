namespace Blackline.Content.Tables.Soldiers;

/// <summary>The soldiers' data file as written: the difficulty table, the tactics, the kinds and their guns, and a team match's soldiers.</summary>
public sealed class SoldierTuningData
{
    public required DifficultyData Difficulty { get; init; }

    public required TacticsData Tactics { get; init; }

    public required StragglerData LastEnemies { get; init; }

    /// <summary>By kind name: "Pistolero", "Breacher", ...</summary>
    public required Dictionary<string, KindData> Kinds { get; init; }

    /// <summary>By gun kind: "pistol", "shotgun", ...</summary>
    public required Dictionary<string, GunData> Guns { get; init; }

    public required TeamMatchData TeamMatch { get; init; }
}
