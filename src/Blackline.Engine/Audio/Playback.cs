namespace Blackline.Engine.Audio;

/// <summary>One clip playing on a source: its position and the backend voice sounding it.</summary>
internal sealed class Playback(AudioClip clip, bool loop, float volumeScale, int voice)
{
    public AudioClip Clip { get; } = clip;

    public bool Loop { get; } = loop;

    public float VolumeScale { get; } = volumeScale;

    public int Voice { get; set; } = voice;

    public double Time { get; set; }

    public bool Paused { get; set; }

    /// <summary>Moves on by <paramref name="realSeconds"/> at <paramref name="pitch"/>; false once a clip
    /// that does not loop has played out.</summary>
    public bool Advance(double realSeconds, float pitch)
    {
        if (Paused)
        {
            return true;
        }

        var length = (double)Clip.Samples / Clip.SampleRate;
        Time += realSeconds * pitch;
        if (Time < length)
        {
            return true;
        }

        if (!Loop || length <= 0)
        {
            Time = length;
            return false;
        }

        Time %= length;
        return true;
    }
}
