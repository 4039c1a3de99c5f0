using Blackline.Engine.Audio;
using Blackline.Engine.Tweening;

namespace Blackline.Engine;

/// <summary>
/// How much the world's lists may have to hold at once, so that play never grows one. Made once a level has loaded
/// and the start hooks of its first frames have run (they make the copies the level keeps for later): the plan
/// counts every component the loaded scenes hold, switched on or off, live objects and the copies pools keep alike;
/// then each component that knows of more declares it (<see cref="ICapacityNeeds"/>), and each of the world's
/// systems sizes its lists from the counts (<see cref="WorldSystem.PlanCapacity"/>). Copies made switched off for
/// later after that (a gun readied in play prewarming its shells) are counted in as they are made, when making them
/// allocates anyway. Hosts and tests that set a world up by hand make the plan with <see cref="World.PlanCapacity"/>.
/// </summary>
public sealed class CapacityPlan
{
    // A level that keeps switching new things on is planned for after this many frames all the same.
    private const int PlanWithinFrames = 30;

    private readonly World _world;
    private readonly Dictionary<Type, int> _counts = [];
    private readonly List<Component> _declarers = [];
    private readonly Dictionary<object, (IPlannedRoom Room, int More)> _declared = new(ReferenceEqualityComparer.Instance);
    private bool _due;
    private int _framesWaited;

    // A declaration may make copies for later itself (a pool prewarmed on being asked); they join the pass under way.
    private bool _applying;

    internal CapacityPlan(World world) => _world = world;

    /// <summary>True once the world has been counted; copies made for later are counted in from then on.</summary>
    public bool IsMade { get; private set; }

    /// <summary>
    /// Changes each time the plan is made or counts copies in: a host that keeps its own records of what the world
    /// holds (a renderer's draw lists and glyphs) readies them again then, rather than in the first frames that show them.
    /// </summary>
    public int Version { get; private set; }

    /// <summary>Counted components that have not had their first frame: the most that may queue for it at once.</summary>
    internal int Unstarted { get; private set; }

    /// <summary>Components of <typeparamref name="T"/> (or of a type derived from it) the world holds.</summary>
    public int Count<T>()
        where T : class
    {
        var total = 0;
        foreach (var (type, count) in _counts)
        {
            if (typeof(T).IsAssignableFrom(type))
            {
                total += count;
            }
        }

        return total;
    }

    /// <summary>Room in a component's own list for <paramref name="more"/> entries beyond those it holds now.</summary>
    public void Room<T>(List<T> list, int more) =>
        Declare(list, _declared.TryGetValue(list, out var held) ? held.Room : new ListRoom<T>(list), more);

    /// <summary>Room under <paramref name="parent"/> for <paramref name="more"/> children beyond those it has (effects parented to what they hit).</summary>
    public void Children(Transform parent, int more) => Declare(parent, parent, more);

    /// <summary>Room for <paramref name="more"/> one-shots sounding at once on <paramref name="source"/>.</summary>
    public void OneShots(AudioSource source, int more) => Declare(source, source, more);

    /// <summary>Room for <paramref name="more"/> tweens of known properties running at once (screens that start many together).</summary>
    public void Tweens(int more)
    {
        var runner = _world.GetSystem<TweenSystem>().Runner;
        Declare(runner, runner, more);
    }

    /// <summary>Counts the world afresh and sizes its lists.</summary>
    internal void Make()
    {
        _due = false;
        _counts.Clear();
        Unstarted = 0;
        var loaded = _world.Scenes.Loaded;
        for (var i = 0; i < loaded.Count; i++)
        {
            CountRoots(loaded[i].RootObjects);
        }

        CountRoots(_world.Scenes.Persistent.RootObjects);
        IsMade = true;
        Apply();
    }

    /// <summary>A scene came in: the world is counted again once the start hooks of its first frames have run.</summary>
    internal void SceneLoaded()
    {
        _due = true;
        _framesWaited = 0;
    }

    /// <summary>At the end of each frame: makes the plan a load has made due once nothing waits for its first frame.</summary>
    internal void FrameEnded(int waitingToStart)
    {
        if (_due && (waitingToStart == 0 || ++_framesWaited > PlanWithinFrames))
        {
            Make();
        }
    }

    /// <summary>A copy made switched off for later: counted in at once when the plan is made, else by the coming count.</summary>
    internal void CopyMadeForLater(GameObject copy)
    {
        if (IsMade && !_due)
        {
            Count(copy);
            if (!_applying)
            {
                Apply();
            }
        }
    }

    private void CountRoots(IReadOnlyList<GameObject> roots)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            Count(roots[i]);
        }
    }

    private void Count(GameObject go)
    {
        if (go.IsDestroyed)
        {
            return;
        }

        foreach (var c in go._componentList)
        {
            if (c.IsDestroyed)
            {
                continue;
            }

            var type = c.GetType();
            _counts[type] = _counts.GetValueOrDefault(type) + 1;
            if (!c.IsStarted)
            {
                Unstarted++;
            }

            if (c is ICapacityNeeds)
            {
                _declarers.Add(c);
            }
        }

        foreach (var child in go.Transform._childList)
        {
            Count(child.GameObject);
        }
    }

    private void Declare(object key, IPlannedRoom room, int more)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(more);
        _declared[key] = (room, _declared.TryGetValue(key, out var held) ? held.More + more : more);
    }

    // Declarations are asked once everything is counted, so they can read the counts; each is applied once.
    private void Apply()
    {
        _applying = true;
        try
        {
            for (var i = 0; i < _declarers.Count; i++)
            {
                try
                {
                    ((ICapacityNeeds)_declarers[i]).DeclareNeeds(this);
                }
                catch (Exception e)
                {
                    _world.ReportException(_declarers[i], nameof(ICapacityNeeds.DeclareNeeds), e);
                }
            }
        }
        finally
        {
            _applying = false;
        }

        _declarers.Clear();
        foreach (var (room, more) in _declared.Values)
        {
            room.MakeRoom(more);
        }

        _declared.Clear();
        _world.SizeLists(this);
        Version++;
    }
}
