namespace Blackline.Engine.Tweening;

/// <summary>
/// One running tween: moves a value from where it stands when the tween starts (after its delay) to an end value
/// over a duration. Settings return the tween so they chain.
/// </summary>
public abstract class Tweener
{
    private Action? _onComplete;
    private float _delayLeft;
    private bool _started;

    protected Tweener(float duration, Ease ease)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(duration);
        Duration = duration;
        Ease = ease;
    }

    /// <summary>The object the tween belongs to: killing its tweens finds it, and the tween ends when it is destroyed.</summary>
    public object? Target { get; private set; }

    public float Duration { get; private set; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; }

    /// <summary>Runs on real time, so it also plays while the game is frozen by the time scale.</summary>
    public bool IsRealTime { get; private set; }

    /// <summary>Number of runs; -1 repeats until killed.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    /// <summary>Still waiting or playing: neither finished nor killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Reached its end (or was killed with completion).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Time played inside the current loop.</summary>
    public float Elapsed { get; private set; }

    public int CompletedLoops { get; private set; }

    /// <summary>Counts the runs of a reused record, so a handle on an earlier run reads it as over.</summary>
    internal int Generation { get; private set; }

    public Tweener SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tweener SetDelay(float delay)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(delay);
        Delay = _delayLeft = delay;
        return this;
    }

    public Tweener SetUpdate(bool realTime)
    {
        IsRealTime = realTime;
        return this;
    }

    public Tweener SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        if (loops == 0 || loops < -1)
        {
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops must be positive, or -1 to repeat.");
        }

        Loops = loops;
        LoopType = loopType;
        return this;
    }

    public Tweener SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    /// <summary>Called once, when the last loop ends; never for a tween killed without completion.</summary>
    public Tweener OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>Stops the tween where it is, or with <paramref name="complete"/> jumps to its end and completes it.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete)
        {
            StartIfNeeded();
            CompletedLoops = Loops < 0 ? CompletedLoops : Loops - 1;
            Elapsed = Duration;
            Finish();
            return;
        }

        IsActive = false;
    }

    /// <summary>Advances by this tween's kind of time; false once it no longer runs.</summary>
    internal bool Step(float deltaTime)
    {
        if (!IsActive)
        {
            return false;
        }

        if (Target is EngineObject { IsDestroyed: true })
        {
            // The object is gone; writing into it would only keep it alive.
            IsActive = false;
            return false;
        }

        if (_delayLeft > 0)
        {
            _delayLeft -= deltaTime;
            if (_delayLeft > 0)
            {
                return true;
            }

            deltaTime = -_delayLeft;
            _delayLeft = 0;
        }

        StartIfNeeded();
        if (Duration <= 0)
        {
            Finish();
            return false;
        }

        Elapsed += deltaTime;
        if (Elapsed >= Duration)
        {
            AdvanceLoops();
        }

        if (Elapsed >= Duration)
        {
            Finish();
            return false;
        }

        Apply(Easing.Evaluate(Ease, Progress(Elapsed / Duration)));
        return true;
    }

    /// <summary>Readies a reused record for a new run, with every setting back at its default.</summary>
    protected void Restart(float duration, Ease ease)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(duration);
        Duration = duration;
        Ease = ease;
        Target = null;
        Delay = _delayLeft = 0;
        IsRealTime = false;
        Loops = 1;
        LoopType = LoopType.Restart;
        IsActive = true;
        IsComplete = false;
        Elapsed = 0;
        CompletedLoops = 0;
        _onComplete = null;
        _started = false;
    }

    /// <summary>Lets go of the last run's target and callbacks and ends every handle on it.</summary>
    protected void Retire()
    {
        Target = null;
        _onComplete = null;
        Generation++;
    }

    /// <summary>Reads the start value; called once, when the delay is over.</summary>
    protected abstract void Begin();

    /// <summary>Writes the value at an eased progress (0 start, 1 end; may overshoot).</summary>
    protected abstract void Apply(float easedProgress);

    /// <summary>Writes exactly the end value, or the start value when the last loop ran backwards.</summary>
    protected abstract void ApplyEnd(bool atStart);

    /// <summary>True when the tween belongs to <paramref name="target"/> or to a component of that object.</summary>
    internal bool BelongsTo(object target) =>
        ReferenceEquals(Target, target) || (Target is Component component && ReferenceEquals(component.GameObject, target));

    private void StartIfNeeded()
    {
        if (!_started)
        {
            _started = true;
            Begin();
        }
    }

    private void AdvanceLoops()
    {
        var passed = (int)(Elapsed / Duration);
        if (Loops >= 0)
        {
            passed = Math.Min(passed, Loops - 1 - CompletedLoops);
        }

        CompletedLoops += passed;
        Elapsed -= passed * Duration;
    }

    private float Progress(float t) => LoopType == LoopType.Yoyo && CompletedLoops % 2 == 1 ? 1 - t : t;

    private void Finish()
    {
        ApplyEnd(atStart: Progress(1) == 0);
        CompletedLoops = Loops < 0 ? CompletedLoops + 1 : Loops;
        IsActive = false;
        IsComplete = true;
        _onComplete?.Invoke();
    }
}
