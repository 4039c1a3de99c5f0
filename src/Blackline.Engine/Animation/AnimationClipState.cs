namespace Blackline.Engine.Animation;

/// <summary>
/// One clip's playback: time, speed, wrap mode and blend weight. Its events fire once each time playback
/// passes them: once per play, or once per turn of a loop.
/// </summary>
[Serializable]
public sealed class AnimationClipState
{
    // Whole turns of a loop played out, events and all, in one step; beyond that the clock just wraps.
    private const int MaxTurnsPerStep = 64;

    private float _time;

    // Events at the current time are still due: the clip has just started or wrapped.
    private bool _atStart = true;

    // Bumps whenever the clip starts or stops, so a handler that does either ends the pass that called it.
    private int _playCount;

    internal AnimationClipState(AnimationClip clip, string name)
    {
        Clip = clip;
        Name = name;
        WrapMode = clip.WrapMode;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    public float Length => Clip.Length;

    public float Speed { get; set; } = 1f;

    public WrapMode WrapMode { get; set; }

    /// <summary>Seconds into the clip. Setting it skips the events before that point.</summary>
    public float Time
    {
        get => _time;
        set
        {
            _time = Math.Clamp(value, 0f, Length);
            _atStart = _time <= 0f;
        }
    }

    public float NormalizedTime
    {
        get => Length > 0f ? _time / Length : 0f;
        set => Time = value * Length;
    }

    public float Weight { get; set; }

    /// <summary>True while the clip plays (a fading-out clip plays until its weight reaches 0).</summary>
    public bool Enabled { get; private set; }

    internal float FadeTarget { get; set; }

    /// <summary>Weight change per second while fading; 0 when not fading.</summary>
    internal float FadeRate { get; set; }

    /// <summary>Started by an event while its animation was stepping; it waits for the next step.</summary>
    internal bool BegunInPass { get; set; }

    internal bool FadingOut => FadeRate > 0f && FadeTarget <= 0f;

    internal void Begin()
    {
        _time = 0f;
        _atStart = true;
        Enabled = true;
        _playCount++;
    }

    internal void Halt()
    {
        Enabled = false;
        _time = 0f;
        _atStart = true;
        Weight = 0f;
        FadeRate = 0f;
        _playCount++;
    }

    /// <summary>
    /// Plays <paramref name="dt"/> seconds (times <see cref="Speed"/>), raising the events passed through
    /// <paramref name="fire"/> when given. True when a clip that plays once has reached its end.
    /// </summary>
    internal bool Advance(float dt, Action<AnimationEvent>? fire)
    {
        var delta = dt * Speed;
        if (delta <= 0f)
        {
            if (delta < 0f)
            {
                _time = WrapMode == WrapMode.Loop && Length > 0f ? Wrap(_time + delta, Length) : MathF.Max(0f, _time + delta);
            }

            return false;
        }

        var length = Length;
        var play = _playCount;
        var end = _time + delta;
        if (WrapMode == WrapMode.Loop && length > 0f)
        {
            for (var turn = 0; end >= length; turn++)
            {
                if (!Pass(length, fire, play))
                {
                    return false;
                }

                end -= length;
                if (turn >= MaxTurnsPerStep)
                {
                    end = Wrap(end, length);
                }

                _time = 0f;
                _atStart = true;
            }

            Pass(end, fire, play);
            return false;
        }

        var stop = MathF.Min(end, length);
        return Pass(stop, fire, play) && WrapMode == WrapMode.Once && end >= length;
    }

    /// <summary>Moves the clock to <paramref name="to"/>, raising events on the way; false if a handler restarted or stopped the clip.</summary>
    private bool Pass(float to, Action<AnimationEvent>? fire, int play)
    {
        if (fire is not null)
        {
            var from = _time;
            var inclusive = _atStart;
            var events = Clip.Events;
            for (var i = 0; i < events.Count; i++)
            {
                var e = events[i];
                var due = inclusive ? e.Time >= from : e.Time > from;
                if (!due || e.Time > to)
                {
                    continue;
                }

                _time = e.Time;
                _atStart = false;
                fire(e);
                if (_playCount != play)
                {
                    return false;
                }
            }
        }

        _time = to;
        _atStart = false;
        return true;
    }

    private static float Wrap(float t, float length) => ((t % length) + length) % length;
}
