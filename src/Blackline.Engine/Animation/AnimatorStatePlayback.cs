namespace Blackline.Engine.Animation;

/// <summary>An animator's run through one state: its clock and the playback of its clip. Reused each time the state is entered again.</summary>
internal sealed class AnimatorStatePlayback
{
    private readonly AnimationClipState? _clip;

    public AnimatorStatePlayback(AnimatorState state, float normalizedTime)
    {
        State = state;
        if (state.Motion is { } motion)
        {
            _clip = new AnimationClipState(motion, motion.Name);
        }

        Restart(normalizedTime);
    }

    public AnimatorState State { get; }

    /// <summary>Seconds of the state played, at its speed.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Counts on past 1 for every turn of a looping state; holds at 1 and beyond for others.</summary>
    public float NormalizedTime => Elapsed / State.Length;

    /// <summary>Starts the state over at <paramref name="normalizedTime"/>, its clip's events due again.</summary>
    public void Restart(float normalizedTime)
    {
        Elapsed = normalizedTime * State.Length;
        if (_clip is not null)
        {
            _clip.WrapMode = State.Loops ? WrapMode.Loop : WrapMode.ClampForever;
            _clip.Begin();
            _clip.NormalizedTime = State.Loops ? normalizedTime % 1f : normalizedTime;
        }
    }

    public void Advance(float dt, Action<AnimationEvent>? fire)
    {
        var step = dt * State.Speed;
        Elapsed += step;
        _clip?.Advance(step, fire);
    }

    public PoseOffset? Pose => _clip is not null && State.Motion?.Pose is { } sample ? sample(_clip.NormalizedTime) : null;
}
