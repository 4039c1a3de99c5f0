namespace Blackline.Content.Tables.Soldiers;

/// <summary>Rows of soldier difficulty every <see cref="MissionsPerRow"/> missions.</summary>
public sealed class DifficultyData
{
    public required int MissionsPerRow { get; init; }

    public required DifficultyRowData[] Rows { get; init; }
}
