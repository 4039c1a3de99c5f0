namespace Blackline.Engine.Tests;

/// <summary>
/// Measures what a piece of work allocates on this thread. The runtime's own tiered recompilation can allocate
/// here now and then, while a real cost shows every time, so tests run a few rounds and ask for one clean one.
/// </summary>
internal static class Allocation
{
    public const int Rounds = 3;

    /// <summary>The least that <paramref name="round"/> measures over <see cref="Rounds"/> rounds, each set up afresh.</summary>
    public static long Least(Func<long> round)
    {
        var least = long.MaxValue;
        for (var i = 0; i < Rounds; i++)
        {
            least = Math.Min(least, round());
        }

        return least;
    }

    public static long Of(Action work)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
