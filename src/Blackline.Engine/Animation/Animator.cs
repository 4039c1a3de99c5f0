namespace Blackline.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: holds the parameters game code sets, takes the
/// transitions they open, raises the current state's clip events on the object and lays its pose over
/// <see cref="PoseTarget"/>.
/// </summary>
public sealed class Animator : Component, IAnimated
{
    private AnimatorController? _controller;
    private PoseLayer _pose;

    [NonSerialized]
    private Dictionary<string, AnimatorParameterValue>? _values;

    [NonSerialized]
    private AnimatorStatePlayback? _current;

    [NonSerialized]
    private AnimatorStatePlayback? _next;

    // Runs through the states not playing, made before play and taken up again when their state is entered, so
    // switching states allocates nothing.
    [NonSerialized]
    private List<AnimatorStatePlayback>? _spare;

    [NonSerialized]
    private float _blend;

    [NonSerialized]
    private float _blendLength;

    [NonSerialized]
    private readonly Action<AnimationEvent> _fire;

    // Bumps whenever the state changes, so an event handler that changes it ends the step that called it.
    [NonSerialized]
    private int _entries;

    // The events' handler is made with the component (a copy gets its own), not at its first step in play.
    public Animator() => _fire = Fire;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _values = DeclaredValues();
            _current = null;
            _next = null;
            _spare = null;
            PrepareRuns();
        }
    }

    /// <summary>Playback speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; }

    /// <summary>Transform the states' poses move; the object's own when unset.</summary>
    public Transform? PoseTarget { get; set; }

    /// <summary>Keep the current state when disabled; otherwise the animator starts over at its entry state when enabled again.</summary>
    public bool KeepStateOnDisable { get; set; }

    public bool IsInTransition => _next is not null;

    /// <summary>Normalised time of the current state; past 1 as a looping state turns.</summary>
    public float CurrentStateNormalizedTime => _current?.NormalizedTime ?? 0f;

    private Dictionary<string, AnimatorParameterValue> Values => _values ??= DeclaredValues();

    /// <summary>The current state's name (during a transition, the state being left); empty without a controller.</summary>
    public string GetCurrentStateName() => Current?.State.Name ?? string.Empty;

    public bool IsInState(string stateName) => Current?.State.Name == stateName;

    public bool GetBool(string name) => Get(name) != 0f;

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    public float GetFloat(string name) => Get(name);

    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);

    /// <summary>
    /// Moves the parameter towards <paramref name="value"/> as a critically damped spring reaching it in about
    /// <paramref name="dampTime"/> seconds, by one step of <paramref name="deltaTime"/>.
    /// </summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime)
    {
        if (dampTime <= 0f)
        {
            SetFloat(name, value);
            return;
        }

        var p = Parameter(name, AnimatorParameterType.Float);
        var velocity = p.Velocity;
        p.Value = SmoothDamp(p.Value, value, ref velocity, dampTime, deltaTime);
        p.Velocity = velocity;
    }

    public int GetInteger(string name) => (int)Get(name);

    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);

    /// <summary>Sets a trigger; it stays set until a transition that tests it fires, or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1f);

    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0f);

    /// <summary>Switches to the state at once; if it is already the current state, it carries on.</summary>
    public void Play(string stateName)
    {
        if (!IsInState(stateName) || _next is not null)
        {
            Play(stateName, 0f);
        }
    }

    /// <summary>Switches to the state at once, at <paramref name="normalizedTime"/>.</summary>
    public void Play(string stateName, float normalizedTime)
    {
        if (Lookup(stateName) is { } state)
        {
            Enter(state, normalizedTime);
        }
    }

    /// <summary>Blends from the current state into <paramref name="stateName"/> over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string stateName, float duration)
    {
        if (Lookup(stateName) is { } state)
        {
            Begin(state, duration);
        }
    }

    void IAnimated.Advance(float dt)
    {
        if (Current is not { } playing)
        {
            return;
        }

        var entered = _entries;
        var step = dt * Speed;
        var before = playing.NormalizedTime;

        // The state being left plays on under the blend but raises no more events.
        playing.Advance(step, _next is null ? _fire : null);
        if (_next is { } arriving && _entries == entered)
        {
            arriving.Advance(step, _fire);
            _blend += step;
            if (_entries == entered && _blend >= _blendLength)
            {
                Release(_current);
                _current = arriving;
                _next = null;
            }
        }
        else if (_entries == entered)
        {
            TakeTransition(playing, before);
        }

        ApplyPose();
    }

    protected override void OnEnable()
    {
        // The parameter table is made here rather than by the first hit or step that sets one in play.
        _values ??= DeclaredValues();
        PrepareRuns();
        PrepareEvents();
        World.GetSystem<AnimationSystem>().Register(this);
        if (!KeepStateOnDisable)
        {
            Release(_current);
            Release(_next);
            _current = null;
            _next = null;
        }
    }

    protected override void OnDisable() => World.GetSystem<AnimationSystem>().Unregister(this);

    /// <summary>The state playing, entering the controller's entry state on first use.</summary>
    private AnimatorStatePlayback? Current
    {
        get
        {
            if (_current is null && _controller?.EntryState is { } entry)
            {
                _current = Playback(entry, 0f);
            }

            return _current;
        }
    }

    private void TakeTransition(AnimatorStatePlayback playing, float before)
    {
        // Indexed loops: enumerating the read-only lists would allocate on every step.
        var source = playing.State;
        var any = _controller!.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if ((t.CanTransitionToSelf || t.Destination != source.Name) && Ready(t, playing, before))
            {
                Take(t);
                return;
            }
        }

        var own = source.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            var t = own[i];
            if (Ready(t, playing, before))
            {
                Take(t);
                return;
            }
        }
    }

    private bool Ready(AnimatorTransition t, AnimatorStatePlayback playing, float before)
    {
        if (t.HasExitTime && !ExitReached(t.ExitTime, playing, before))
        {
            return false;
        }

        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            if (!c.Holds(Get(c.Parameter)))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A looping state reaches its exit time once per turn; any other once it is past it.</summary>
    private static bool ExitReached(float exitTime, AnimatorStatePlayback playing, float before)
    {
        var now = playing.NormalizedTime;
        if (!playing.State.Loops || exitTime > 1f)
        {
            return now >= exitTime;
        }

        return now >= exitTime && MathF.Floor(now - exitTime) > MathF.Floor(before - exitTime);
    }

    private void Take(AnimatorTransition t)
    {
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            if (Values.TryGetValue(c.Parameter, out var p) && p.Type == AnimatorParameterType.Trigger)
            {
                p.Value = 0f;
            }
        }

        if (Lookup(t.Destination) is { } destination)
        {
            Begin(destination, t.Duration);
        }
    }

    private void Begin(AnimatorState state, float duration)
    {
        if (duration <= 0f || Current is null)
        {
            Enter(state, 0f);
            return;
        }

        _entries++;
        Release(_next);
        _next = Playback(state, 0f);
        _blend = 0f;
        _blendLength = duration;
    }

    private void Enter(AnimatorState state, float normalizedTime)
    {
        _entries++;
        Release(_current);
        Release(_next);
        _current = Playback(state, normalizedTime);
        _next = null;
    }

    // A run for every state, and a second for each one a transition can restart while it plays, made before play
    // so that the first entry into a state in play allocates nothing.
    private void PrepareRuns()
    {
        if (_spare is not null || _controller is null)
        {
            return;
        }

        _spare = new List<AnimatorStatePlayback>(_controller.States.Count + _controller.AnyStateTransitions.Count);
        foreach (var state in _controller.States)
        {
            _spare.Add(new AnimatorStatePlayback(state, 0f));
        }

        foreach (var t in _controller.AnyStateTransitions)
        {
            if (t.CanTransitionToSelf && _controller.FindState(t.Destination) is { } restarted)
            {
                _spare.Add(new AnimatorStatePlayback(restarted, 0f));
            }
        }
    }

    private void PrepareEvents()
    {
        if (_controller is null)
        {
            return;
        }

        var states = _controller.States;
        for (var i = 0; i < states.Count; i++)
        {
            states[i].Motion?.PrepareEventsOn(GameObject);
        }
    }

    private AnimatorStatePlayback Playback(AnimatorState state, float normalizedTime)
    {
        if (_spare is not null)
        {
            for (var i = 0; i < _spare.Count; i++)
            {
                var kept = _spare[i];
                if (kept.State == state)
                {
                    _spare[i] = _spare[^1];
                    _spare.RemoveAt(_spare.Count - 1);
                    kept.Restart(normalizedTime);
                    return kept;
                }
            }
        }

        return new AnimatorStatePlayback(state, normalizedTime);
    }

    private void Release(AnimatorStatePlayback? playback)
    {
        if (playback is not null)
        {
            (_spare ??= []).Add(playback);
        }
    }

    private void ApplyPose()
    {
        var mix = default(PoseMix);
        var w = _next is null ? 0f : Math.Clamp(_blend / _blendLength, 0f, 1f);
        AddPose(ref mix, _current, 1f - w);
        AddPose(ref mix, _next, w);
        _pose.Apply(PoseTarget ?? Transform, mix.Result());
    }

    private static void AddPose(ref PoseMix mix, AnimatorStatePlayback? playback, float weight)
    {
        if (playback is null)
        {
            return;
        }

        if (playback.Pose is { } offset)
        {
            mix.Add(offset, weight);
        }
        else
        {
            mix.AddRest(weight);
        }
    }

    private AnimatorState? Lookup(string stateName)
    {
        var state = _controller?.FindState(stateName);
        if (state is null)
        {
            World.Log.Line($"Animator on '{Name}': no state named '{stateName}'");
        }

        return state;
    }

    private float Get(string name) => Values.TryGetValue(name, out var p) ? p.Value : 0f;

    private void Set(string name, AnimatorParameterType type, float value) => Parameter(name, type).Value = value;

    private AnimatorParameterValue Parameter(string name, AnimatorParameterType type)
    {
        if (!Values.TryGetValue(name, out var p))
        {
            p = new AnimatorParameterValue(type, 0f);
            Values.Add(name, p);
        }

        return p;
    }

    private Dictionary<string, AnimatorParameterValue> DeclaredValues()
    {
        var made = new Dictionary<string, AnimatorParameterValue>();
        foreach (var p in _controller?.Parameters ?? [])
        {
            made[p.Name] = new AnimatorParameterValue(p.Type, p.DefaultValue);
        }

        return made;
    }

    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        if (dt <= 0f)
        {
            return current;
        }

        var omega = 2f / smoothTime;
        var x = omega * dt;
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * dt;
        velocity = (velocity - (omega * temp)) * decay;
        var output = target + ((change + temp) * decay);
        if ((target - current > 0f) == (output > target))
        {
            velocity = 0f;
            return target;
        }

        return output;
    }

    private void Fire(AnimationEvent e) => GameObject.SendMessage(e.FunctionName, e.Argument);
}
