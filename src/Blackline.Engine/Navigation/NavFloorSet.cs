/*
 * Collects floors in parallel lists that share one index, with columnStart marking where each
 * column begins. The writer calls BeginColumn for the columns in ascending order, each before its
 * Add calls, then EndColumns once; only then does Column give valid ranges.
 */
namespace Blackline.Engine.Navigation;

/// <summary>Build-time floors, column by column in order, lowest first within a column.</summary>
internal sealed class NavFloorSet
{
    private readonly int[] columnStart;

    public NavFloorSet(int width, int depth)
    {
        // The extra last entry closes the final column, so Column can read column + 1 without a
        // special case.
        columnStart = new int[(width * depth) + 1];
    }

    public List<float> Height { get; } = [];

    public List<float> Ceiling { get; } = [];

    public List<float> GradientX { get; } = [];

    public List<float> GradientZ { get; } = [];

    public int Count => Height.Count;

    public void BeginColumn(int column) => columnStart[column] = Count;

    public void EndColumns() => columnStart[^1] = Count;

    public void Add(float height, float ceiling, float gradientX, float gradientZ)
    {
        Height.Add(height);
        Ceiling.Add(ceiling);
        GradientX.Add(gradientX);
        GradientZ.Add(gradientZ);
    }

    public void Column(int column, out int first, out int end)
    {
        first = columnStart[column];
        end = columnStart[column + 1];
    }
}
