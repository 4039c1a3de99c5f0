namespace Blackline.Engine.Timing;

/// <summary>Something a routine can wait on.</summary>
public abstract class YieldInstruction
{
    internal abstract WaitKind Kind { get; }
}
