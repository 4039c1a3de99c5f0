namespace Blackline.Engine.Animation;

/// <summary>
/// A named stretch of animation: its length, how it wraps, the events it raises and, optionally, a procedural
/// pose over its normalised time. Clips are shared data; playback state lives in <see cref="AnimationClipState"/>.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationEvent> _events = [];

    public AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Once)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Name = name;
        Length = length;
        WrapMode = wrapMode;
    }

    public string Name { get; }

    /// <summary>Seconds at speed 1.</summary>
    public float Length { get; }

    public WrapMode WrapMode { get; set; }

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Local offset of the pose target at a normalised time (0 to 1); none when null.</summary>
    public Func<float, PoseOffset>? Pose { get; set; }

    /// <summary>Readies <paramref name="target"/> for the calls this clip's events make on it.</summary>
    internal void PrepareEventsOn(GameObject target)
    {
        foreach (var e in _events)
        {
            target.PrepareMessage(e.FunctionName, e.Argument?.GetType());
        }
    }

    /// <summary>Calls <paramref name="functionName"/> on the object when playback reaches <paramref name="time"/> seconds.</summary>
    public AnimationClip AddEvent(float time, string functionName, object? argument = null)
    {
        var e = new AnimationEvent(Math.Clamp(time, 0f, Length), functionName, argument);
        var index = _events.FindIndex(x => x.Time > e.Time);
        _events.Insert(index < 0 ? _events.Count : index, e);
        return this;
    }
}
