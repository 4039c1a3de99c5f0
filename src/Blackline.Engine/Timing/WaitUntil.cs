namespace Blackline.Engine.Timing;

/// <summary>Waits until the condition holds; checked once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    internal Func<bool> Condition { get; } = condition;

    internal override WaitKind Kind => WaitKind.Condition;
}
