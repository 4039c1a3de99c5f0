namespace Blackline.Desktop.Tests.Audio;

/// <summary>A test that plays through a private PulseAudio null sink; skipped (not passed) where PulseAudio
/// is not installed (apt-get install --no-install-recommends pulseaudio pulseaudio-utils).</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class PulseFactAttribute : FactAttribute
{
    public PulseFactAttribute()
    {
        if (!NullSink.Available)
        {
            Skip = "PulseAudio (pulseaudio, parec) is not installed.";
        }
    }
}
