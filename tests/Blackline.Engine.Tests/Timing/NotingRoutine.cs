using Blackline.Engine.Timing;

namespace Blackline.Engine.Tests.Timing;

/// <summary>A reusable routine that notes the frame of each step it runs and waits on the given instructions in turn.</summary>
internal sealed class NotingRoutine : ReusableRoutine
{
    private List<string> _notes = [];
    private object?[] _waits = [];
    private int _throwAt = -1;

    public NotingRoutine For(List<string> log, object?[] instructions, int throwAtStep = -1)
    {
        _notes = log;
        _waits = instructions;
        _throwAt = throwAtStep;
        return this;
    }

    protected override bool Step(int step)
    {
        _notes.Add($"{step}@{Time.FrameCount}");
        if (step == _throwAt)
        {
            throw new InvalidOperationException("the step failed");
        }

        return step < _waits.Length && Then(_waits[step]);
    }
}
