namespace Blackline.Engine.Physics;

/// <summary>
/// Keeps the set of overlapping (trigger, collider) pairs from step to step and raises enter on the first step of
/// an overlap, stay on each later one and exit when it ends or either side leaves the simulation. Events are
/// queued and delivered in order, so a handler that switches objects off only adds exits behind the current event.
/// </summary>
internal sealed class TriggerTracker(PhysicsSystem system)
{
    // Room for a level's overlaps from the start (a mission keeps a few dozen), so play does not grow these.
    private const int ExpectedPairs = 64;

    private readonly Dictionary<long, int> _pairs = new(ExpectedPairs);
    private readonly Dictionary<long, (Collider A, Collider B)> _members = new(ExpectedPairs);
    private readonly List<long> _lost = new(ExpectedPairs);
    private readonly List<int> _found = new(ExpectedPairs);
    private readonly List<Collider> _scan = new(ExpectedPairs);
    private readonly List<TriggerEvent> _queue = new(ExpectedPairs);
    private readonly List<TriggerEvent> _enters = new(ExpectedPairs);
    private readonly List<TriggerEvent> _stays = new(ExpectedPairs);
    private int _step;
    private bool _delivering;

    public int PairCount => _pairs.Count;

    public void Step()
    {
        _step++;
        _scan.Clear();
        _scan.AddRange(system.TriggerColliders);
        var entries = system.Index.Entries;
        _enters.Clear();
        _stays.Clear();
        foreach (var trigger in _scan)
        {
            ref readonly var shape = ref entries[trigger._proxy].Shape;
            _found.Clear();
            var collector = new BoxCollector(_found);
            system.Index.Query(shape.Bounds, ref collector);
            foreach (var id in _found)
            {
                var other = entries[id].Collider!;
                if (other == trigger || !Counts(trigger, other) || !ShapeOverlap.Shapes(shape, entries[id].Shape))
                {
                    continue;
                }

                var key = Key(trigger, other);
                if (_pairs.TryGetValue(key, out var seen))
                {
                    if (seen != _step)
                    {
                        _pairs[key] = _step;
                        _stays.Add(Event(TriggerPhase.Stay, key, trigger, other));
                    }

                    continue;
                }

                _pairs[key] = _step;
                _members[key] = (trigger, other);
                _enters.Add(Event(TriggerPhase.Enter, key, trigger, other));
            }
        }

        _lost.Clear();
        foreach (var (key, seen) in _pairs)
        {
            if (seen != _step)
            {
                _lost.Add(key);
            }
        }

        foreach (var key in _lost)
        {
            var (a, b) = _members[key];
            Drop(key);
            _queue.Add(Event(TriggerPhase.Exit, key, a, b));
        }

        _queue.AddRange(_enters);
        _queue.AddRange(_stays);
        Deliver();
    }

    /// <summary>Ends every overlap of a collider leaving the simulation; <paramref name="body"/> is what it moved with.</summary>
    public void Forget(Collider collider, Rigidbody? body)
    {
        _lost.Clear();
        foreach (var (key, pair) in _members)
        {
            if (pair.A == collider || pair.B == collider)
            {
                _lost.Add(key);
            }
        }

        foreach (var key in _lost)
        {
            var (a, b) = _members[key];
            Drop(key);
            _queue.Add(new TriggerEvent(TriggerPhase.Exit, key, a, a == collider ? body : a._body, b, b == collider ? body : b._body));
        }

        Deliver();
    }

    private static long Key(Collider a, Collider b) =>
        a._id < b._id ? ((long)a._id << 32) | (uint)b._id : ((long)b._id << 32) | (uint)a._id;

    /// <summary>
    /// Parts of one rigidbody never trigger each other, and two triggers meet only when one of them moves with a
    /// body or is a character controller, so zones placed over each other stay quiet.
    /// </summary>
    private static bool Counts(Collider trigger, Collider other)
    {
        if (trigger._body is not null && trigger._body == other._body)
        {
            return false;
        }

        return !other.IsTrigger || trigger._body is not null || other._body is not null || trigger.IsController || other.IsController;
    }

    private static TriggerEvent Event(TriggerPhase phase, long key, Collider a, Collider b) => new(phase, key, a, a._body, b, b._body);

    private static void Send(TriggerPhase phase, Collider self, Rigidbody? body, Collider other)
    {
        SendTo(phase, self.GameObject, other);
        if (body is not null && body.GameObject != self.GameObject)
        {
            SendTo(phase, body.GameObject, other);
        }
    }

    private static void SendTo(TriggerPhase phase, GameObject target, Collider other)
    {
        // An object being switched off or torn down hears nothing, even from components not yet reached.
        if (target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return;
        }

        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsLive)
            {
                continue;
            }

            var hooks = c.Hooks;
            try
            {
                switch (phase)
                {
                    case TriggerPhase.Enter when hooks.OnTriggerEnter:
                        c.RunTriggerEnter(other);
                        break;
                    case TriggerPhase.Stay when hooks.OnTriggerStay:
                        c.RunTriggerStay(other);
                        break;
                    case TriggerPhase.Exit when hooks.OnTriggerExit:
                        c.RunTriggerExit(other);
                        break;
                }
            }
            catch (Exception e)
            {
                target.World.ReportException(c, $"OnTrigger{phase}", e);
            }
        }
    }

    private void Drop(long key)
    {
        _pairs.Remove(key);
        _members.Remove(key);
    }

    private void Deliver()
    {
        if (_delivering)
        {
            return;
        }

        _delivering = true;
        try
        {
            for (var i = 0; i < _queue.Count; i++)
            {
                var e = _queue[i];
                // An enter or stay whose pair ended in an earlier handler of this pass is stale.
                if (e.Phase != TriggerPhase.Exit && !_pairs.ContainsKey(e.Key))
                {
                    continue;
                }

                Send(e.Phase, e.A, e.BodyA, e.B);
                Send(e.Phase, e.B, e.BodyB, e.A);
            }
        }
        finally
        {
            _queue.Clear();
            _delivering = false;
        }
    }
}
