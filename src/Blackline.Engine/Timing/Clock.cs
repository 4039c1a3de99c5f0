namespace Blackline.Engine.Timing;

/// <summary>
/// The world's time. Game time is real frame time, capped on a hitch, times the time scale; real time is never
/// scaled. Totals are kept in double so very small time scales still add up exactly.
/// </summary>
public sealed class Clock
{
    private float _timeScale = 1f;
    private float _fixedDeltaTime = 0.02f;
    private double _levelLoadTime;

    /// <summary>Scaled seconds of this frame; during a physics step, the fixed step.</summary>
    public float DeltaTime => InFixedStep ? _fixedDeltaTime : (float)ScaledDelta;

    public float UnscaledDeltaTime => (float)UnscaledDelta;

    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The physics step must be positive.");
    }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale cannot be negative.");
    }

    /// <summary>Longest frame the game time takes in one step; a longer hitch is cut to this.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public double GameTimeAsDouble { get; private set; }

    public float GameTime => (float)GameTimeAsDouble;

    public double UnscaledTimeAsDouble { get; private set; }

    public float UnscaledTime => (float)UnscaledTimeAsDouble;

    /// <summary>Real seconds since the world started, uncapped: what real-time waits count.</summary>
    public double RealtimeSinceStartup { get; private set; }

    public float TimeSinceLevelLoad => (float)(GameTimeAsDouble - _levelLoadTime);

    public int FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    /// <summary>Game time at the current physics step while stepping.</summary>
    public double FixedTimeAsDouble { get; internal set; }

    internal double ScaledDelta { get; private set; }

    internal double UnscaledDelta { get; private set; }

    internal void Advance(double realDelta)
    {
        if (!double.IsFinite(realDelta) || realDelta < 0)
        {
            realDelta = 0;
        }

        RealtimeSinceStartup += realDelta;
        UnscaledDelta = Math.Min(realDelta, MaximumDeltaTime);
        ScaledDelta = UnscaledDelta * _timeScale;
        UnscaledTimeAsDouble += UnscaledDelta;
        GameTimeAsDouble += ScaledDelta;
        FrameCount++;
    }

    internal void MarkLevelLoaded() => _levelLoadTime = GameTimeAsDouble;
}
