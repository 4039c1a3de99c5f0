using Blackline.Engine.Timing;

namespace Blackline.Engine.Storage;

/// <summary>
/// When a world writes its lasting store: a change is written at once when the last write is a second of play or
/// more behind, else with the frame that completes that second, so a frame-by-frame counter costs one write a
/// second instead of sixty. A scene change, a pause (the time scale falling to a standstill) and the world's
/// shutdown write what changed at once. A write that failed leaves the store changed, so it is tried again.
/// </summary>
internal sealed class PreferenceWrites
{
    /// <summary>Real seconds of play between two writes of changes that came in between.</summary>
    public const double Interval = 1.0;

    /// <summary>Below this time scale the game stands still: its pauses and result screens.</summary>
    public const float PausedScale = 0.01f;

    private double _writtenAt = double.NegativeInfinity;
    private bool _due;
    private bool _paused;

    /// <summary>The next frame's end writes what changed, however recent the last write.</summary>
    public void WriteSoon() => _due = true;

    public void FrameEnded(IPreferenceStore prefs, Clock time, ILog log)
    {
        var paused = time.TimeScale < PausedScale;
        _due |= paused && !_paused;
        _paused = paused;
        var now = time.RealtimeSinceStartup;
        if (_due || now - _writtenAt >= Interval)
        {
            Write(prefs, now, log);
        }
    }

    public void Final(IPreferenceStore prefs, Clock time, ILog log) => Write(prefs, time.RealtimeSinceStartup, log);

    private void Write(IPreferenceStore prefs, double now, ILog log)
    {
        _due = false;
        if (prefs is IDurablePreferenceStore durable && durable.FlushIfChanged(log))
        {
            _writtenAt = now;
        }
    }
}
