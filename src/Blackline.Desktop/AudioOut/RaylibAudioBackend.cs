/*
 * Plays clips through Raylib and gives each started sound a number by which the caller can steer
 * it. Open has to succeed in starting the device before an instance exists. Play then files a
 * voice under a new handle, the setters reach it through With, and Update, run each frame, feeds
 * the voices and drops those that have ended. Uploaded clips stay in memory until Dispose, which
 * tears things down in the reverse order.
 */
using Blackline.Desktop.Platform;
using Blackline.Engine;
using Blackline.Engine.Audio;
using Raylib_cs;

namespace Blackline.Desktop.AudioOut;

/// <summary>Sound through the audio device. Clips are uploaded once, the first time they play; one-shots use
/// device sounds (with aliases so a clip can overlap itself), loops and clips started part-way use streams
/// fed each frame.</summary>
internal sealed class RaylibAudioBackend : IAudioBackend
{
    /// <summary>
    /// Counts the uploaded sound itself: a ninth overlapping start of one clip takes over the voice
    /// that started longest ago.
    /// </summary>
    private const int AliasesPerClip = 8;

    /// <summary>
    /// Keyed by the clip object, not its content, so two clips with equal samples are uploaded
    /// separately.
    /// </summary>
    private readonly Dictionary<AudioClip, ClipSounds> _uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, RaylibVoice> _voices = [];
    private int _nextHandle = 1;
    private bool _disposed;

    private RaylibAudioBackend()
    {
        Raylib.SetAudioStreamBufferSizeDefault(StreamVoice.BlockFrames);
    }

    public bool IsAudible => true;

    /// <summary>
    /// Includes paused voices, and voices that ended since the last Update.
    /// </summary>
    public int Voices => _voices.Count;

    /// <summary>Opens the default device. Without one (no sound card, no sound server) it says so in one line
    /// and hands back the silent backend: the game plays on without sound.</summary>
    public static IAudioBackend Open(ILog log)
    {
        try
        {
            // The ready check runs inside the same call, so a device that fails to open gives
            // false and falls through to the silent backend. A missing or unsuitable native
            // library throws instead and is caught below; other exceptions pass on to the caller.
            if (QuietNative.Run(() =>
            {
                Raylib.InitAudioDevice();
                return Raylib.IsAudioDeviceReady();
            }))
            {
                return new RaylibAudioBackend();
            }

            log.Line("No audio device: playing without sound");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            log.Line($"No audio library ({e.Message}): playing without sound");
        }

        return new SilentAudioBackend();
    }

    public int Play(AudioClip clip, float volume, float pitch, float pan, bool loop, float startTime)
    {
        // An empty clip uses up a handle too. No voice is filed under it, so later calls with it
        // do nothing.
        var handle = _nextHandle++;
        if (clip.Samples == 0)
        {
            return handle;
        }

        // A one-shot from the beginning takes an uploaded sound; loop = false with startTime = 1.5
        // takes a stream, as does any loop.
        _voices[handle] = loop || startTime > 0f
            ? new StreamVoice(clip, volume, pitch, pan, loop, startTime)
            : new SoundVoice(Upload(clip), volume, pitch, pan);
        return handle;
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var v))
        {
            v.Stop();
        }
    }

    public void Pause(int voice) => With(voice, v => v.Pause());

    public void Resume(int voice) => With(voice, v => v.Resume());

    public void SetVolume(int voice, float volume) => With(voice, v => v.SetVolume(volume));

    public void SetPitch(int voice, float pitch) => With(voice, v => v.SetPitch(pitch));

    public void SetPan(int voice, float pan) => With(voice, v => v.SetPan(pan));

    public void Update()
    {
        // Walks over a copy, since ended voices are removed from the dictionary along the way.
        foreach (var (handle, voice) in _voices.ToArray())
        {
            voice.Update();
            if (!voice.Live)
            {
                _voices.Remove(handle);
            }
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        // Voices stop before the sounds they play are unloaded, and the device closes last because
        // unloading still needs it.
        foreach (var voice in _voices.Values)
        {
            voice.Stop();
        }

        _voices.Clear();
        foreach (var sounds in _uploaded.Values)
        {
            sounds.Dispose();
        }

        _uploaded.Clear();
        Raylib.CloseAudioDevice();
    }

    private ClipSounds Upload(AudioClip clip)
    {
        if (!_uploaded.TryGetValue(clip, out var sounds))
        {
            sounds = new ClipSounds(clip, AliasesPerClip);
            _uploaded[clip] = sounds;
        }

        return sounds;
    }

    /// <summary>
    /// An unknown handle is ignored, so a caller may go on using one after its sound has ended.
    /// </summary>
    private void With(int voice, Action<RaylibVoice> change)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            change(v);
        }
    }
}
