/*
 * Keeps floors in parallel lists with a start index per column; callers must run BeginColumn and
 * its Adds in column order, then EndColumns, before Column gives valid ranges.
 */
namespace Blackline.Engine.Navigation;

/// <summary>Build-time floors, column by column in order, lowest first within a column.</summary>
internal sealed class NavFloorSet
{
    /// <summary>
    /// The extra last slot holds the total, so the last column also ends at the next entry.
    /// </summary>
    private readonly int[] _columnStart;

    public NavFloorSet(int width, int depth)
    {
        _columnStart = new int[(width * depth) + 1];
    }

    public List<float> Height { get; } = [];

    public List<float> Ceiling { get; } = [];

    public List<float> GradientX { get; } = [];

    public List<float> GradientZ { get; } = [];

    public int Count => Height.Count;

    public void BeginColumn(int column) => _columnStart[column] = Count;

    public void EndColumns() => _columnStart[^1] = Count;

    public void Add(float height, float ceiling, float gradientX, float gradientZ)
    {
        Height.Add(height);
        Ceiling.Add(ceiling);
        GradientX.Add(gradientX);
        GradientZ.Add(gradientZ);
    }

    /// <summary>
    /// An empty column gives first equal to end.
    /// </summary>
    public void Column(int column, out int first, out int end)
    {
        first = _columnStart[column];
        end = _columnStart[column + 1];
    }
}
