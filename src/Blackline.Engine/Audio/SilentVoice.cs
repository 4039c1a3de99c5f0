namespace Blackline.Engine.Audio;

/// <summary>What a voice of the silent backend would be sounding. The backend reuses the record of a stopped
/// voice for a later one, so read it while the voice plays.</summary>
public sealed class SilentVoice
{
    internal SilentVoice()
    {
    }

    public int Handle { get; private set; }

    public AudioClip Clip { get; private set; } = null!;

    public bool Loop { get; private set; }

    public float StartTime { get; private set; }

    public float Volume { get; internal set; }

    public float Pitch { get; internal set; }

    public float Pan { get; internal set; }

    public bool Paused { get; internal set; }

    internal void Start(int handle, AudioClip clip, bool loop, float startTime)
    {
        Handle = handle;
        Clip = clip;
        Loop = loop;
        StartTime = startTime;
        Paused = false;
    }
}
