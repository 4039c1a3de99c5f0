namespace Blackline.Engine.Timing;

/// <summary>Waits seconds of game time: it does not advance while the time scale is 0.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;

    internal override WaitKind Kind => WaitKind.GameSeconds;

    /// <summary>
    /// The wait kept in <paramref name="kept"/> when it lasts <paramref name="seconds"/>, else a new one kept
    /// there instead: a wait is a plain value, so code that waits the same time again and again makes it once.
    /// </summary>
    public static WaitForSeconds Reuse(ref WaitForSeconds? kept, float seconds)
    {
        if (kept is null || kept.Seconds != seconds)
        {
            kept = new WaitForSeconds(seconds);
        }

        return kept;
    }
}
