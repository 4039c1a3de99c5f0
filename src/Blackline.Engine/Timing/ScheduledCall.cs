namespace Blackline.Engine.Timing;

/// <summary>One call waiting in the scheduler; the scheduler reuses the record once the call has ended.</summary>
internal sealed class ScheduledCall
{
    public Component Owner { get; private set; } = null!;

    public string Method { get; private set; } = "";

    /// <summary>The operation, compiled once per type and name, so a call goes through no reflection.</summary>
    public Action<Component, object?> Target { get; private set; } = null!;

    public double Due { get; set; }

    /// <summary>Seconds between calls; negative for a single call.</summary>
    public double Rate { get; private set; }

    public bool Cancelled { get; set; }

    public ScheduledCall Arm(Component owner, string method, Action<Component, object?> target, double due, double rate)
    {
        Owner = owner;
        Method = method;
        Target = target;
        Due = due;
        Rate = rate;
        Cancelled = false;
        return this;
    }

    /// <summary>Lets go of the owner, so a record waiting for reuse keeps no destroyed object alive.</summary>
    public void Clear()
    {
        Owner = null!;
        Target = null!;
        Method = "";
    }
}
