namespace Blackline.Engine.Timing;

/// <summary>
/// Calls operations by name after a delay of game time, once or repeating. A call keeps its schedule while its
/// object is inactive and ends with its component's destruction or a cancel. Ended calls leave the list at the
/// end of a run and their records serve later calls, so scheduling a call allocates nothing once warm.
/// </summary>
internal sealed class CallScheduler(World world)
{
    private const double Epsilon = 1e-9;

    // Records ready from the start: a level's delayed calls in play take these instead of making new ones.
    private const int StartRoom = 16;

    private readonly List<ScheduledCall> _calls = new(StartRoom);
    private readonly Stack<ScheduledCall> _spare = Spares(StartRoom);
    private bool _anyCancelled;

    public void Add(Component owner, string method, float delay, float rate)
    {
        // Compiled once per type and name: a call through reflection boxed what the operation returned, each time.
        var target = MessageCall<object?>.For(owner.GetType(), method, null)
            ?? throw new InvalidOperationException($"{owner.GetType().Name} has no operation '{method}' to schedule.");
        var call = _spare.Count > 0 ? _spare.Pop() : new ScheduledCall();
        call.Set(owner, method, target, world.Time.GameTimeAsDouble + Math.Max(0f, delay), rate);
        _calls.Add(call);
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

            if (call.Owner!.IsDestroyed)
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
                call.Target!(call.Owner, null);
            }
            catch (Exception e)
            {
                world.ReportException(call.Owner, call.Method, e);
            }
        }

        if (_anyCancelled)
        {
            Compact();
            _anyCancelled = false;
        }
    }

    /// <summary>Takes ended calls out of the list, keeping the order of the rest, and keeps their records.</summary>
    private static Stack<ScheduledCall> Spares(int count)
    {
        var spare = new Stack<ScheduledCall>(count);
        for (var i = 0; i < count; i++)
        {
            spare.Push(new ScheduledCall());
        }

        return spare;
    }

    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < _calls.Count; i++)
        {
            var call = _calls[i];
            if (call.Cancelled)
            {
                call.Clear();
                _spare.Push(call);
            }
            else
            {
                _calls[kept++] = call;
            }
        }

        _calls.RemoveRange(kept, _calls.Count - kept);
    }
}
