using System.Runtime.InteropServices;
using Blackline.Engine.Audio;
using Raylib_cs;

namespace Blackline.Desktop.AudioOut;

/// <summary>One clip uploaded to the device once, with aliases that share its samples so the same shot can
/// overlap itself. When every alias is busy the one started longest ago is taken over.</summary>
internal sealed class ClipSounds : IDisposable
{
    private readonly Sound _source;
    private readonly List<Sound> _aliases = [];
    private readonly List<SoundVoice?> _owners = [];
    private readonly List<long> _startedAt = [];
    private readonly int _limit;
    private long _starts;

    public unsafe ClipSounds(AudioClip clip, int limit)
    {
        _limit = limit;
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
            _source = Raylib.LoadSoundFromWave(wave);
        }
        finally
        {
            handle.Free();
        }
    }

    /// <summary>A free alias for <paramref name="voice"/>, taking over the oldest when all are busy.</summary>
    public Sound Acquire(SoundVoice voice)
    {
        var index = _owners.FindIndex(owner => owner is null);
        if (index < 0 && _aliases.Count < _limit)
        {
            _aliases.Add(_aliases.Count == 0 ? _source : Raylib.LoadSoundAlias(_source));
            _owners.Add(null);
            _startedAt.Add(0);
            index = _aliases.Count - 1;
        }

        if (index < 0)
        {
            index = _startedAt.IndexOf(_startedAt.Min());
            _owners[index]?.Stop();
        }

        _owners[index] = voice;
        _startedAt[index] = ++_starts;
        return _aliases[index];
    }

    public void Release(SoundVoice voice)
    {
        var index = _owners.IndexOf(voice);
        if (index >= 0)
        {
            _owners[index] = null;
        }
    }

    public void Dispose()
    {
        foreach (var owner in _owners.ToArray())
        {
            owner?.Stop();
        }

        // Aliases first: they borrow the source's samples.
        for (var i = 1; i < _aliases.Count; i++)
        {
            Raylib.UnloadSoundAlias(_aliases[i]);
        }

        Raylib.UnloadSound(_source);
    }
}
