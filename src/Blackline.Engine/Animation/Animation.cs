namespace Blackline.Engine.Animation;

/// <summary>
/// Plays clips by name on its object: one at a time or cross-faded, raising each clip's events on the object
/// and laying the clips' procedural poses over <see cref="PoseTarget"/>.
/// </summary>
public sealed class Animation : Component, IAnimated
{
    private readonly List<AnimationClipState> _states = [];
    private PoseLayer _pose;
    private AnimationClip? _defaultClip;

    [NonSerialized]
    private readonly Action<AnimationEvent> _fire;

    [NonSerialized]
    private bool _advancing;

    // The events' handler is made with the component (a copy gets its own), not at its first step in play: an arm
    // shown for the first time mid-fight would allocate it then.
    public Animation() => _fire = Fire;

    /// <summary>
    /// The default clip, played by <see cref="Play()"/> and on enable when <see cref="PlayAutomatically"/>;
    /// setting it adds it under its name if it is not there yet.
    /// </summary>
    public AnimationClip? Clip
    {
        get => _defaultClip;
        set
        {
            _defaultClip = value;
            if (value is not null && Find(value.Name) is null)
            {
                AddClip(value);
            }
        }
    }

    public bool PlayAutomatically { get; set; } = true;

    /// <summary>Transform the clips' poses move; the object's own when unset.</summary>
    public Transform? PoseTarget { get; set; }

    public AnimatorUpdateMode UpdateMode { get; set; }

    public IReadOnlyList<AnimationClipState> States => _states;

    /// <summary>The state of the clip added under <paramref name="name"/>.</summary>
    public AnimationClipState this[string name] =>
        Find(name) ?? throw new KeyNotFoundException($"'{Name}' has no animation clip named '{name}'.");

    public int GetClipCount() => _states.Count;

    /// <summary>Adds a clip under its own name or <paramref name="name"/>, replacing one of that name.</summary>
    public AnimationClipState AddClip(AnimationClip clip, string? name = null)
    {
        name ??= clip.Name;
        var existing = Find(name);
        if (existing is not null)
        {
            _states.Remove(existing);
        }

        var state = new AnimationClipState(clip, name);
        _states.Add(state);
        return state;
    }

    /// <summary>True while any clip plays.</summary>
    public bool IsPlaying() => _states.Exists(s => s.Enabled);

    public bool IsPlaying(string name) => Find(name) is { Enabled: true };

    /// <summary>Plays the default clip.</summary>
    public bool Play() => Clip is not null && Play(Clip.Name);

    /// <summary>
    /// Plays the clip at full weight and stops every other. A clip already playing carries on from where it is;
    /// one that had stopped starts from its beginning.
    /// </summary>
    public bool Play(string name)
    {
        var state = Lookup(name);
        if (state is null)
        {
            return false;
        }

        foreach (var other in _states)
        {
            if (other != state && other.Enabled)
            {
                other.Halt();
            }
        }

        if (!state.Enabled)
        {
            Begin(state);
        }

        state.Weight = 1f;
        state.FadeRate = 0f;
        return true;
    }

    /// <summary>Fades the clip in over <paramref name="fadeLength"/> seconds while every other playing clip fades out.</summary>
    public bool CrossFade(string name, float fadeLength = 0.3f)
    {
        if (fadeLength <= 0f)
        {
            return Play(name);
        }

        var state = Lookup(name);
        if (state is null)
        {
            return false;
        }

        if (!state.Enabled)
        {
            Begin(state);
            state.Weight = 0f;
        }

        Fade(state, 1f, fadeLength);
        foreach (var other in _states)
        {
            if (other != state && other.Enabled)
            {
                Fade(other, 0f, fadeLength);
            }
        }

        return true;
    }

    /// <summary>Stops and rewinds every clip.</summary>
    public void Stop()
    {
        foreach (var state in _states)
        {
            state.Halt();
        }
    }

    public void Stop(string name) => Find(name)?.Halt();

    void IAnimated.Advance(float dt)
    {
        var mix = default(PoseMix);
        _advancing = true;
        for (var i = 0; i < _states.Count; i++)
        {
            var state = _states[i];
            if (!state.Enabled || state.BegunInPass)
            {
                continue;
            }

            if (state.FadeRate > 0f)
            {
                state.Weight = MoveTowards(state.Weight, state.FadeTarget, state.FadeRate * dt);
                if (state.Weight == state.FadeTarget)
                {
                    state.FadeRate = 0f;
                    if (state.FadeTarget <= 0f)
                    {
                        state.Halt();
                        continue;
                    }
                }
            }

            // A clip on its way out moves on but raises no more events.
            if (state.Advance(dt, state.FadingOut ? null : _fire))
            {
                state.Halt();
            }
        }

        _advancing = false;
        foreach (var state in _states)
        {
            state.BegunInPass = false;
            if (state.Enabled)
            {
                if (state.Clip.Pose is { } sample)
                {
                    mix.Add(sample(state.NormalizedTime), state.Weight);
                }
                else
                {
                    mix.AddRest(state.Weight);
                }
            }
        }

        _pose.Apply(PoseTarget ?? Transform, mix.Result());
    }

    protected override void OnEnable()
    {
        foreach (var state in _states)
        {
            state.Clip.PrepareEventsOn(GameObject);
        }

        World.GetSystem<AnimationSystem>().Register(this);
        if (PlayAutomatically)
        {
            Play();
        }
    }

    protected override void OnDisable() => World.GetSystem<AnimationSystem>().Unregister(this);

    private void Fire(AnimationEvent e) => GameObject.SendMessage(e.FunctionName, e.Argument);

    /// <summary>A clip started by an event of this pass begins to move in the next one, from its start.</summary>
    private void Begin(AnimationClipState state)
    {
        state.Begin();
        state.BegunInPass = _advancing;
    }

    // A plain loop: a predicate capturing the name would cost an allocation on every play.
    private AnimationClipState? Find(string name)
    {
        foreach (var state in _states)
        {
            if (state.Name == name)
            {
                return state;
            }
        }

        return null;
    }

    private AnimationClipState? Lookup(string name)
    {
        var state = Find(name);
        if (state is null)
        {
            World.Log.Line($"Animation on '{Name}': no clip named '{name}'");
        }

        return state;
    }

    private static void Fade(AnimationClipState state, float target, float length)
    {
        state.FadeTarget = target;
        state.FadeRate = MathF.Max(MathF.Abs(target - state.Weight), 1e-3f) / length;
    }

    private static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + (MathF.Sign(target - current) * maxDelta);
}
