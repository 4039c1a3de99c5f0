namespace Blackline.Engine.Animation;

/// <summary>An animator's run through one state: its clock and the playback of its clip.</summary>
internal sealed class AnimatorStatePlayback
{
    private readonly AnimationClipState? clip;

    public AnimatorStatePlayback(AnimatorState state, float normalizedTime)
    {
        State = state;
        Elapsed = normalizedTime * state.Length;
        if (state.Motion is { } motion)
        {
            clip = new AnimationClipState(motion, motion.Name) { WrapMode = state.Loops ? WrapMode.Loop : WrapMode.ClampForever };
            clip.Begin();
            clip.NormalizedTime = state.Loops ? normalizedTime % 1f : normalizedTime;
        }
    }

    public AnimatorState State { get; }

    /// <summary>Seconds of the state played, at its speed.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Counts on past 1 for every turn of a looping state; holds at 1 and beyond for others.</summary>
    public float NormalizedTime => Elapsed / State.Length;

    public void Advance(float dt, Action<AnimationEvent>? fire)
    {
        var step = dt * State.Speed;
        Elapsed += step;
        clip?.Advance(step, fire);
    }

    public PoseOffset? Pose => clip is not null && State.Motion?.Pose is { } sample ? sample(clip.NormalizedTime) : null;
}
