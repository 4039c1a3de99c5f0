namespace Blackline.Engine.Tests;

/// <summary>
/// Measures what a piece of work allocates on this thread. The runtime's own tiered recompilation can allocate
/// here now and then, while a real cost shows every time, so tests run a few rounds and ask for one clean one.
/// </summary>
internal static class Allocation
{
    public const int Rounds = 3;

    public static long Of(Action work)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
