using Blackline.Engine.Timing;

namespace Blackline.Engine.Tests.Timing;

/// <summary>A reusable routine that waits a frame on an inner one taken from the same pool, down to a given depth.</summary>
internal sealed class NestingRoutine : ReusableRoutine
{
    private RoutinePool<NestingRoutine> pool = null!;
    private int depth;

    public NestingRoutine For(RoutinePool<NestingRoutine> from, int levels)
    {
        pool = from;
        depth = levels;
        return this;
    }

    protected override bool Step(int step) => step switch
    {
        0 => Then(depth > 0 ? pool.Take().For(pool, depth - 1) : null),
        _ => false,
    };
}
