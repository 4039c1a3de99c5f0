namespace Blackline.Engine.Timing;

/// <summary>Waits seconds of game time: it does not advance while the time scale is 0.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;

    internal override WaitKind Kind => WaitKind.GameSeconds;
}
