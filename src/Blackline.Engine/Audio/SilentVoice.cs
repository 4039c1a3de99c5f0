namespace Blackline.Engine.Audio;

/// <summary>What a voice of the silent backend would be sounding.</summary>
public sealed record SilentVoice(int Handle, AudioClip Clip, bool Loop, float StartTime)
{
    public float Volume { get; internal set; }

    public float Pitch { get; internal set; }

    public float Pan { get; internal set; }

    public bool Paused { get; internal set; }
}
