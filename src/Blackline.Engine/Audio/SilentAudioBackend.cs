namespace Blackline.Engine.Audio;

/// <summary>Plays nothing but remembers what it was asked to sound, so headless runs and tests can see it.
/// Timing is the engine's (see <see cref="AudioSystem"/>), so a source stays playing for its clip's length over
/// its pitch here exactly as it does on a device.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, SilentVoice> _voices = new(AudioSystem.VoicesReady);

    // Stopped voices' records, for the next one-shots: a headless game plays thousands. Made with the backend,
    // so the first fight of a world makes none.
    private readonly Stack<SilentVoice> _spare = new(AudioSystem.VoicesReady);
    private int _nextHandle = 1;

    public SilentAudioBackend()
    {
        for (var i = 0; i < AudioSystem.VoicesReady; i++)
        {
            _spare.Push(new SilentVoice());
        }
    }

    public bool IsAudible => false;

    /// <summary>Voices started and not yet stopped.</summary>
    public IReadOnlyCollection<SilentVoice> Voices => _voices.Values;

    public int Play(AudioClip clip, float volume, float pitch, float pan, bool loop, float startTime)
    {
        var handle = _nextHandle++;
        var record = _spare.Count > 0 ? _spare.Pop() : new SilentVoice();
        record.Start(handle, clip, loop, startTime);
        record.Volume = volume;
        record.Pitch = pitch;
        record.Pan = pan;
        _voices[handle] = record;
        return handle;
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var record))
        {
            _spare.Push(record);
        }
    }

    public void Pause(int voice)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            v.Paused = true;
        }
    }

    public void Resume(int voice)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            v.Paused = false;
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            v.Volume = volume;
        }
    }

    public void SetPitch(int voice, float pitch)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            v.Pitch = pitch;
        }
    }

    public void SetPan(int voice, float pan)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            v.Pan = pan;
        }
    }

    public void Update()
    {
    }

    public void Dispose()
    {
        _voices.Clear();
        _spare.Clear();
    }
}
