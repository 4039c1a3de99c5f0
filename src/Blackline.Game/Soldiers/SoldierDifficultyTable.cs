namespace Blackline.Game.Soldiers;

/// <summary>
/// The soldiers' difficulty mission by mission: rows every <see cref="MissionsPerRow"/> missions, the missions in
/// between interpolated, the missions past the last row keeping it. The game's table is data (soldiers.json).
/// </summary>
public sealed class SoldierDifficultyTable
{
    private readonly SoldierDifficulty[] _rows;

    public SoldierDifficultyTable(IReadOnlyList<SoldierDifficulty> rows, int missionsPerRow)
    {
        ArgumentOutOfRangeException.ThrowIfZero(rows.Count);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(missionsPerRow);
        _rows = [.. rows];
        MissionsPerRow = missionsPerRow;
    }

    public int MissionsPerRow { get; }

    public IReadOnlyList<SoldierDifficulty> Rows => _rows;

    /// <summary>The difficulty of a zero-based mission.</summary>
    public SoldierDifficulty ForMission(int mission)
    {
        if (_rows.Length == 1)
        {
            return _rows[0];
        }

        var at = Math.Clamp(mission, 0, (_rows.Length - 1) * MissionsPerRow) / (float)MissionsPerRow;
        var row = Math.Min((int)at, _rows.Length - 2);
        return SoldierDifficulty.Lerp(_rows[row], _rows[row + 1], at - row);
    }
}
