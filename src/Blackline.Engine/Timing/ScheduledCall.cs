using System.Reflection;

namespace Blackline.Engine.Timing;

internal sealed class ScheduledCall(Component owner, string method, MethodInfo target, double due, double rate)
{
    public Component Owner { get; } = owner;

    public string Method { get; } = method;

    public MethodInfo Target { get; } = target;

    public double Due { get; set; } = due;

    /// <summary>Seconds between calls; negative for a single call.</summary>
    public double Rate { get; } = rate;

    public bool Cancelled { get; set; }
}
