namespace Blackline.Engine.Timing;

/// <summary>
/// Calls operations by name after a delay of game time, once or repeating. A call keeps its schedule while its
/// object is inactive and ends with its component's destruction or a cancel.
/// </summary>
internal sealed class CallScheduler(World world)
{
    private const double Epsilon = 1e-9;
    private readonly List<ScheduledCall> _calls = [];

    // Records of ended calls, for the next ones: a banner or a health bar schedules its hiding every time it shows.
    private readonly Stack<ScheduledCall> _spare = [];
    private bool _anyCancelled;

    public void Add(Component owner, string method, float delay, float rate)
    {
        var type = owner.GetType();
        var target = (world.Messages.FindParameterless(type, method) is null ? null : MessageCall<object?>.For(type, method, null))
            ?? throw new InvalidOperationException($"{type.Name} has no operation '{method}' to schedule.");
        var call = _spare.Count > 0 ? _spare.Pop() : new ScheduledCall();
        _calls.Add(call.Arm(owner, method, target, world.Time.GameTimeAsDouble + Math.Max(0f, delay), rate));
    }

    public void Cancel(Component owner, string? method)
    {
        foreach (var call in _calls)
        {
            if (call.Owner == owner && (method is null || call.Method == method))
            {
                call.Cancelled = true;
                _anyCancelled = true;
            }
        }
    }

    public bool IsScheduled(Component owner, string? method)
    {
        foreach (var call in _calls)
        {
            if (!call.Cancelled && call.Owner == owner && (method is null || call.Method == method))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Makes every call that is due; a repeating call fires at most once per frame.</summary>
    public void Run()
    {
        var now = world.Time.GameTimeAsDouble;
        var count = _calls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = _calls[i];
            if (call.Cancelled)
            {
                continue;
            }

            if (call.Owner.IsDestroyed)
            {
                call.Cancelled = true;
                _anyCancelled = true;
                continue;
            }

            if (now + Epsilon < call.Due)
            {
                continue;
            }

            if (call.Rate > 0)
            {
                call.Due += call.Rate;
            }
            else
            {
                call.Cancelled = true;
                _anyCancelled = true;
            }

            try
            {
                call.Target(call.Owner, null);
            }
            catch (Exception e)
            {
                world.ReportException(call.Owner, call.Method, e);
            }
        }

        if (_anyCancelled)
        {
            RemoveCancelled();
            _anyCancelled = false;
        }
    }

    private void RemoveCancelled()
    {
        var write = 0;
        for (var read = 0; read < _calls.Count; read++)
        {
            var call = _calls[read];
            if (call.Cancelled)
            {
                call.Clear();
                _spare.Push(call);
            }
            else
            {
                _calls[write++] = call;
            }
        }

        _calls.RemoveRange(write, _calls.Count - write);
    }
}
