using Blackline.Engine.Randomness;
using Blackline.Engine.Scenes;
using Blackline.Engine.Storage;
using Blackline.Engine.Timing;

namespace Blackline.Engine;

/// <summary>
/// One running game: its objects, clock, random source, scenes, store and services. Everything that would be
/// process-wide hangs off a world, so games can run side by side.
/// </summary>
public sealed partial class World
{
    [ThreadStatic]
    private static World? _current;

    private readonly List<WorldSystem> _systems = [];

    // Systems may be made while the frame walks them; each walk sees the order as it was when it began.
    private WorldSystem[] _systemOrder = [];
    private readonly Dictionary<Type, WorldSystem> _systemsByType = [];
    private readonly Dictionary<object, object?> _locals = [];
    private readonly FrameList _updates = new(0);
    private readonly FrameList _fixedUpdates = new(1);
    private readonly FrameList _lateUpdates = new(2);
    private List<Component> _startQueue = [];
    private List<Component> _startRunning = [];
    private double _fixedAccumulator;
    private readonly PreferenceWrites _prefsWrites = new();

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Log = options.Log ?? new ConsoleLog();
        Prefs = options.Prefs ?? new MemoryPreferenceStore();
        Calendar = options.Calendar ?? SystemCalendar.Instance;
        Random = new RandomSource(options.Seed ?? RandomSource.SeedFromHost());
        Messages = new MessageDispatcher(this);
        Routines = new RoutineRunner(this);
        Schedule = new CallScheduler(this);
        Scenes = new SceneSet(this, options.Catalogue ?? new SceneCatalogue());
        Capacity = new CapacityPlan(this);
        Scenes.SceneLoaded += (_, _) => _prefsWrites.WriteSoon();
        _current = this;
    }

    /// <summary>The world running on this thread: set while it ticks, while it builds, and inside <see cref="Enter"/>.</summary>
    public static World Current => _current ?? throw new InvalidOperationException("No world is current on this thread.");

    public static World? CurrentOrNull => _current;

    public Clock Time { get; } = new();

    public RandomSource Random { get; }

    public SceneSet Scenes { get; }

    public IPreferenceStore Prefs { get; }

    /// <summary>The local calendar day, apart from game time; a test or a replay may set its own.</summary>
    public ICalendar Calendar { get; set; }

    public ILog Log { get; }

    /// <summary>True once <see cref="Quit"/> was asked for; hosts end their loop.</summary>
    public bool QuitRequested { get; private set; }

    internal MessageDispatcher Messages { get; }

    internal RoutineRunner Routines { get; }

    internal CallScheduler Schedule { get; }

    /// <summary>How much the world's lists may have to hold, counted once a level has loaded.</summary>
    public CapacityPlan Capacity { get; }

    /// <summary>Routines still running, for diagnostics and tests.</summary>
    public int RunningRoutines => Routines.Count;

    public WorldScope Enter()
    {
        var previous = _current;
        _current = this;
        return new WorldScope(previous);
    }

    public void Quit() => QuitRequested = true;

    /// <summary>
    /// Counts the world now and sizes its lists for it (see <see cref="CapacityPlan"/>): for hosts and tests that set a
    /// world up by hand. A scene load plans by itself once the start hooks of its first frames have run.
    /// </summary>
    public void PlanCapacity()
    {
        using var scope = Enter();
        Capacity.Make();
    }

    public T GetSystem<T>()
        where T : WorldSystem, new() =>
        _systemsByType.TryGetValue(typeof(T), out var existing) ? (T)existing : AddSystem<T>();

    public T? FindSystem<T>()
        where T : WorldSystem => _systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Kept apart from <see cref="GetSystem{T}"/> so the lookup, called every frame, allocates nothing.</summary>
    private T AddSystem<T>()
        where T : WorldSystem, new()
    {
        var system = new T { World = this };
        _systemsByType.Add(typeof(T), system);
        var order = system.Order;
        var index = _systems.FindIndex(s => s.Order > order);
        _systems.Insert(index < 0 ? _systems.Count : index, system);
        _systemOrder = [.. _systems];
        using (Enter())
        {
            system.Initialize();

            // A system made after the count sizes its lists from it as it comes.
            if (Capacity.IsMade)
            {
                system.PlanCapacity(Capacity);
            }
        }

        return system;
    }

    /// <summary>
    /// Runs one frame of <paramref name="realDelta"/> real seconds, in this order:
    /// 1. the clock advances (game time = capped real time × time scale);
    /// 2. systems' <see cref="WorldSystem.BeginFrame"/> (input);
    /// 3. components enabled since the last frame join the frame; pending Start hooks run;
    /// 4. physics steps while the accumulated game time holds a fixed step: FixedUpdate hooks, the systems'
    ///    <see cref="WorldSystem.FixedStep"/> (physics and triggers), routines waiting for the step;
    /// 5. Update hooks; 6. calls scheduled by name; 7. routines whose wait is over;
    /// 8. systems' <see cref="WorldSystem.AfterUpdate"/>; 9. LateUpdate hooks;
    /// 10. systems' <see cref="WorldSystem.AfterLateUpdate"/>;
    /// 11. objects destroyed this frame or whose delay ran out are torn down;
    /// 12. scene loads and unloads asked for during the frame take place;
    /// 13. systems' <see cref="WorldSystem.EndFrame"/>, then the store is written if the frame changed it;
    /// 14. after a scene load, once nothing waits for its first frame, the capacity plan is made.
    /// </summary>
    public void Tick(double realDelta)
    {
        using var scope = Enter();
        Time.Advance(realDelta);
        foreach (var s in _systemOrder)
        {
            s.BeginFrame();
        }

        _updates.MergePending();
        _fixedUpdates.MergePending();
        _lateUpdates.MergePending();
        RunStarts();
        RunFixedSteps();
        RunList(_updates, Hook.Update);
        Schedule.Run();
        Routines.ResumeFrame();
        foreach (var s in _systemOrder)
        {
            s.AfterUpdate();
        }

        RunList(_lateUpdates, Hook.LateUpdate);
        foreach (var s in _systemOrder)
        {
            s.AfterLateUpdate();
        }

        ProcessDestruction();
        Scenes.ProcessPending();
        foreach (var s in _systemOrder)
        {
            s.EndFrame();
        }

        _updates.Compact();
        _fixedUpdates.Compact();
        _lateUpdates.Compact();
        _prefsWrites.FrameEnded(Prefs, Time, Log);
        Capacity.FrameEnded(_startQueue.Count);
    }

    /// <summary>Writes the store and lets systems release what they hold.</summary>
    public void Shutdown()
    {
        using var scope = Enter();
        foreach (var s in _systemOrder)
        {
            s.Shutdown();
        }

        _prefsWrites.Final(Prefs, Time, Log);
    }

    internal static void SetCurrent(World? world) => _current = world;

    /// <summary>The world's own lists and then every system's, from the plan's counts.</summary>
    internal void SizeLists(CapacityPlan plan)
    {
        // Everything not yet started may be switched on in one frame; the two lists take turns holding them.
        _startQueue.EnsureCapacity(plan.Unstarted);
        _startRunning.EnsureCapacity(plan.Unstarted);
        foreach (var s in _systemOrder)
        {
            s.PlanCapacity(plan);
        }
    }

    internal T GetLocal<T>(WorldLocal<T> key, Func<T> initial)
    {
        if (_locals.TryGetValue(key, out var held))
        {
            return typeof(T).IsValueType ? ((LocalBox<T>)held!).Value : (T)held!;
        }

        var made = initial();
        _locals[key] = Hold(made);
        return made;
    }

    internal void SetLocal<T>(WorldLocal<T> key, T value)
    {
        if (typeof(T).IsValueType && _locals.TryGetValue(key, out var held))
        {
            ((LocalBox<T>)held!).Value = value;
        }
        else
        {
            _locals[key] = Hold(value);
        }
    }

    // A number or a flag lives in a box of its own that is written in place, so setting one boxes nothing.
    private static object? Hold<T>(T value) => typeof(T).IsValueType ? new LocalBox<T>(value) : value;

    internal void ReportException(Component component, string where, Exception e)
    {
        var name = component.IsDestroyed ? component.GetType().Name : component.Name;
        Log.Line($"{where} of {component.GetType().Name} on '{name}' failed: {e.GetType().Name}: {e.Message}");
        var site = e.StackTrace?.Split('\n').FirstOrDefault()?.Trim();
        if (!string.IsNullOrEmpty(site))
        {
            Log.Line($"  {site}");
        }
    }

    internal void CallSafely(Component component, System.Reflection.MethodInfo method, object?[]? arguments, string what)
    {
        try
        {
            method.Invoke(component, arguments);
        }
        catch (System.Reflection.TargetInvocationException e) when (e.InnerException is not null)
        {
            ReportException(component, what, e.InnerException);
        }
    }

    private void RunStarts()
    {
        (_startRunning, _startQueue) = (_startQueue, _startRunning);
        for (var i = 0; i < _startRunning.Count; i++)
        {
            var c = _startRunning[i];
            c.IsQueuedForStart = false;
            if (c.IsLive && !c.IsStarted)
            {
                c.IsStarted = true;
                RunHook(c, Hook.Start);
            }
        }

        _startRunning.Clear();

        // The two lists take turns: the one that waits next gets the room the largest start so far needed (the
        // scene's own), so a wave switched on in play does not grow it.
        if (_startQueue.Capacity < _startRunning.Capacity)
        {
            _startQueue.Capacity = _startRunning.Capacity;
        }
    }

    private void RunFixedSteps()
    {
        var step = Time.FixedDeltaTime;
        _fixedAccumulator = Math.Min(_fixedAccumulator + Time.ScaledDelta, Time.MaximumDeltaTime);
        var stepStart = Time.GameTimeAsDouble - _fixedAccumulator;
        while (_fixedAccumulator + 1e-12 >= step)
        {
            _fixedAccumulator -= step;
            stepStart += step;
            Time.FixedTimeAsDouble = stepStart;
            Time.InFixedStep = true;
            RunList(_fixedUpdates, Hook.FixedUpdate);
            foreach (var s in _systemOrder)
            {
                s.FixedStep();
            }

            Routines.ResumeFixed();
            Time.InFixedStep = false;
            step = Time.FixedDeltaTime;
        }
    }

    private void RunList(FrameList list, Hook hook)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (c is { IsLive: true })
            {
                RunHook(c, hook);
            }
        }
    }

    internal void RunHook(Component c, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Awake:
                    c.RunAwake();
                    break;
                case Hook.OnEnable:
                    c.RunOnEnable();
                    break;
                case Hook.Start:
                    c.RunStart();
                    break;
                case Hook.Update:
                    c.RunUpdate();
                    break;
                case Hook.FixedUpdate:
                    c.RunFixedUpdate();
                    break;
                case Hook.LateUpdate:
                    c.RunLateUpdate();
                    break;
                case Hook.OnDisable:
                    c.RunOnDisable();
                    break;
                case Hook.OnDestroy:
                    c.RunOnDestroy();
                    break;
            }
        }
        catch (Exception e)
        {
            ReportException(c, hook.ToString(), e);
        }
    }
}
