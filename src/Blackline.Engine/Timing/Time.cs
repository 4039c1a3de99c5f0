/*
 * Forwards every read to the world that is current at that moment and keeps no value of its own,
 * so results follow a change of world. Setting TimeScale or FixedDeltaTime writes through to that
 * world's clock, which its other readers share.
 */
namespace Blackline.Engine;

/// <summary>The running world's clock, for components.</summary>
public static class Time
{
    public static float DeltaTime => World.Current.Time.DeltaTime;

    public static float UnscaledDeltaTime => World.Current.Time.UnscaledDeltaTime;

    public static float GameTime => World.Current.Time.GameTime;

    public static float UnscaledTime => World.Current.Time.UnscaledTime;

    /// <summary>
    /// Narrowed from a double, so long sessions lose fine steps: past 65,536 seconds neighbouring
    /// floats lie about 0.008 seconds apart.
    /// </summary>
    public static float RealtimeSinceStartup => (float)World.Current.Time.RealtimeSinceStartup;

    public static float TimeSinceLevelLoad => World.Current.Time.TimeSinceLevelLoad;

    public static int FrameCount => World.Current.Time.FrameCount;

    /// <summary>The local calendar day (not game time).</summary>
    public static DateOnly Today => World.Current.Calendar.Today;

    public static float TimeScale
    {
        get => World.Current.Time.TimeScale;
        set => World.Current.Time.TimeScale = value;
    }

    public static float FixedDeltaTime
    {
        get => World.Current.Time.FixedDeltaTime;
        set => World.Current.Time.FixedDeltaTime = value;
    }
}
