using Blackline.Engine.Timing;

namespace Blackline.Engine.Tests.Timing;

/// <summary>A shot's shell in miniature: waits a kept delay, then one frame, then counts itself done.</summary>
internal sealed class CountingRoutine : ReusableRoutine
{
    private static readonly WaitForSeconds Delay = new(0.05f);
    private SteadyFirer _owner = null!;

    public CountingRoutine For(SteadyFirer firer)
    {
        _owner = firer;
        return this;
    }

    protected override bool Step(int step)
    {
        switch (step)
        {
            case 0:
                return Then(Delay);
            case 1:
                return Then(null);
            default:
                _owner.Finished++;
                return false;
        }
    }
}
