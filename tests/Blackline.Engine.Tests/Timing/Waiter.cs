using System.Collections;

namespace Blackline.Engine.Tests.Timing;

/// <summary>Runs one wait and notes the frame it resumed on.</summary>
internal sealed class Waiter : Component
{
    public int ResumedFrame { get; private set; } = -1;

    public int Calls { get; private set; }

    public void Ping() => Calls++;

    public IEnumerator WaitOn(object? instruction)
    {
        yield return instruction;
        ResumedFrame = World.Time.FrameCount;
    }
}
