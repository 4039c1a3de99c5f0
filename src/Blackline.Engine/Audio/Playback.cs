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

    /// <summary>
    /// Seconds into the clip. A loop whose clip nothing has made yet (a silent run needs no samples) is not
    /// wrapped while it plays, so its samples are not synthesised just to count its length; it wraps here, when
    /// its position is asked for.
    /// </summary>
    public double Position
    {
        get
        {
            if (Loop && Time > 0 && !Clip.IsMade)
            {
                var length = (double)Clip.Samples / Clip.SampleRate;
                Time = length > 0 ? Time % length : 0;
            }

            return Time;
        }
    }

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

        if (Loop && !Clip.IsMade)
        {
            Time += realSeconds * pitch;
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
