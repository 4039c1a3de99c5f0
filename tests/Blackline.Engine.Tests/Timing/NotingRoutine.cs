using Blackline.Engine.Timing;

namespace Blackline.Engine.Tests.Timing;

/// <summary>A reusable routine that notes the frame of each step it runs and waits on the given instructions in turn.</summary>
internal sealed class NotingRoutine : ReusableRoutine
{
    private List<string> notes = [];
    private object?[] waits = [];
    private int throwAt = -1;

    public NotingRoutine For(List<string> log, object?[] instructions, int throwAtStep = -1)
    {
        notes = log;
        waits = instructions;
        throwAt = throwAtStep;
        return this;
    }

    protected override bool Step(int step)
    {
        notes.Add($"{step}@{Time.FrameCount}");
        if (step == throwAt)
        {
            throw new InvalidOperationException("the step failed");
        }

        return step < waits.Length && Then(waits[step]);
    }
}
