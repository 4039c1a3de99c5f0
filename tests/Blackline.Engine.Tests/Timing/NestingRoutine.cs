using Blackline.Engine.Timing;

namespace Blackline.Engine.Tests.Timing;

/// <summary>A reusable routine that waits a frame on an inner one taken from the same pool, down to a given depth.</summary>
internal sealed class NestingRoutine : ReusableRoutine
{
    private RoutinePool<NestingRoutine> _pool = null!;
    private int _depth;

    public NestingRoutine For(RoutinePool<NestingRoutine> from, int levels)
    {
        _pool = from;
        _depth = levels;
        return this;
    }

    protected override bool Step(int step) => step switch
    {
        0 => Then(_depth > 0 ? _pool.Take().For(_pool, _depth - 1) : null),
        _ => false,
    };
}
