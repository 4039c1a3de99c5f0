namespace Blackline.Engine.Audio;

/// <summary>One clip playing on a source: its position and the backend voice sounding it. Sources reuse
/// finished playbacks, so <see cref="Begin"/> sets every field.</summary>
internal sealed class Playback
{
    public AudioClip Clip { get; private set; } = null!;

    public bool Loop { get; set; }

    public float VolumeScale { get; private set; }

    public int Voice { get; set; }

    public double Time { get; set; }

    public bool Paused { get; set; }

    public Playback Begin(AudioClip clip, bool loop, float volumeScale)
    {
        Clip = clip;
        Loop = loop;
        VolumeScale = volumeScale;
        Voice = 0;
        Time = 0;
        Paused = false;
        return this;
    }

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
