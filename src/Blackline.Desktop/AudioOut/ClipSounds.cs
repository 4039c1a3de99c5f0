using System.Runtime.InteropServices;
using Blackline.Engine.Audio;
using Raylib_cs;

namespace Blackline.Desktop.AudioOut;

/// <summary>One clip uploaded to the device once, with aliases that share its samples so the same shot can
/// overlap itself. When every alias is busy the one started longest ago is taken over.</summary>
internal sealed class ClipSounds : IDisposable
{
    private readonly Sound source;
    private readonly List<Sound> aliases = [];
    private readonly List<SoundVoice?> owners = [];
    private readonly List<long> startedAt = [];
    private readonly int limit;
    private long starts;

    public unsafe ClipSounds(AudioClip clip, int limit)
    {
        this.limit = limit;
        var samples = clip.Data.ToArray();
        var handle = GCHandle.Alloc(samples, GCHandleType.Pinned);
        try
        {
            // Raylib converts the float samples to the device format and keeps its own copy.
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = (void*)handle.AddrOfPinnedObject(),
            };
            source = Raylib.LoadSoundFromWave(wave);
        }
        finally
        {
            handle.Free();
        }
    }

    /// <summary>A free alias for <paramref name="voice"/>, taking over the oldest when all are busy.</summary>
    public Sound Acquire(SoundVoice voice)
    {
        var index = owners.FindIndex(owner => owner is null);
        if (index < 0 && aliases.Count < limit)
        {
            aliases.Add(aliases.Count == 0 ? source : Raylib.LoadSoundAlias(source));
            owners.Add(null);
            startedAt.Add(0);
            index = aliases.Count - 1;
        }

        if (index < 0)
        {
            index = startedAt.IndexOf(startedAt.Min());
            owners[index]?.Stop();
        }

        owners[index] = voice;
        startedAt[index] = ++starts;
        return aliases[index];
    }

    public void Release(SoundVoice voice)
    {
        var index = owners.IndexOf(voice);
        if (index >= 0)
        {
            owners[index] = null;
        }
    }

    public void Dispose()
    {
        foreach (var owner in owners.ToArray())
        {
            owner?.Stop();
        }

        // Aliases first: they borrow the source's samples.
        for (var i = 1; i < aliases.Count; i++)
        {
            Raylib.UnloadSoundAlias(aliases[i]);
        }

        Raylib.UnloadSound(source);
    }
}
