namespace Blackline.Engine.Timing;

/// <summary>Waits while the condition holds; checked once per frame.</summary>
public sealed class WaitWhile : YieldInstruction
{
    public WaitWhile(Func<bool> condition) => Condition = () => !condition();

    internal Func<bool> Condition { get; }

    internal override WaitKind Kind => WaitKind.Condition;
}
