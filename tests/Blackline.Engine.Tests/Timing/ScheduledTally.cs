namespace Blackline.Engine.Tests.Timing;

/// <summary>Operations called by name: one that returns a number, one that fails on its second call.</summary>
internal sealed class ScheduledTally : Component
{
    public int Count { get; private set; }

    public int Failing { get; private set; }

    public int Tally() => ++Count;

    public void FailSecond()
    {
        if (++Failing == 2)
        {
            throw new InvalidOperationException("second call");
        }
    }
}
