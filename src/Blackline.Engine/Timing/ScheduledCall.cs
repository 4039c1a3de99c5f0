namespace Blackline.Engine.Timing;

/// <summary>One call by name; the scheduler keeps ended ones for later calls.</summary>
internal sealed class ScheduledCall
{
    public Component? Owner { get; private set; }

    public string Method { get; private set; } = "";

    public Action<Component, object?>? Target { get; private set; }

    public double Due { get; set; }

    /// <summary>Seconds between calls; negative for a single call.</summary>
    public double Rate { get; private set; }

    public bool Cancelled { get; set; }

    public void Set(Component owner, string method, Action<Component, object?> target, double due, double rate)
    {
        Owner = owner;
        Method = method;
        Target = target;
        Due = due;
        Rate = rate;
        Cancelled = false;
    }

    /// <summary>Forgets the owner and the operation, so a kept record holds no destroyed object alive.</summary>
    public void Clear()
    {
        Owner = null;
        Target = null;
        Method = "";
    }
}
