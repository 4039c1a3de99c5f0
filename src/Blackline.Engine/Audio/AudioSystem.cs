using System.Numerics;

namespace Blackline.Engine.Audio;

/// <summary>Keeps the world's sounds going: at the start of each frame every playing clip moves on by the real
/// time that passed (pitch applied, loops wrapped, finished clips stopped), so game logic in the frame reads an
/// up-to-date playing state; after the frame's movement, placed sounds get their distance volume and pan, and
/// the backend is given its turn.</summary>
public sealed class AudioSystem : WorldSystem
{
    /// <summary>Clips the world has records for from its start: more than a busy fight sounds at once.</summary>
    public const int VoicesReady = 96;

    private readonly List<AudioSource> _sounding = new(VoicesReady);
    private readonly List<AudioListener> _listeners = [];

    // Finished playbacks of every source, for the next clips: guns and impacts play one per shot.
    private readonly Stack<Playback> _spare = MakeSpares();
    private IAudioBackend _backend = new SilentAudioBackend();
    private double _lastRealtime;
    private float _masterVolume = 1f;
    private readonly float[] _groupVolumes = [1f, 1f, 1f];

    /// <summary>Where sound goes; silent until a host sets a device backend. Setting it moves every playing
    /// voice over at its current position; the system owns the backend and disposes it at shutdown or when
    /// replaced.</summary>
    public IAudioBackend Backend
    {
        get => _backend;
        set
        {
            if (ReferenceEquals(_backend, value))
            {
                return;
            }

            var old = _backend;
            _backend = value;
            foreach (var source in _sounding)
            {
                source.MoveTo(value);
            }

            old.Dispose();
        }
    }

    /// <summary>Scales every source, 0 to 1.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            var volume = Math.Clamp(value, 0f, 1f);
            if (volume != _masterVolume)
            {
                _masterVolume = volume;
                PushAll();
            }
        }
    }

    /// <summary>Raised when a source starts a clip (its main clip or a one-shot): captions listen here.</summary>
    public event Action<AudioSource, AudioClip>? ClipStarted;

    /// <summary>The volume of a kind of sound, 0 to 1, under the master volume.</summary>
    public float GroupVolume(AudioGroup group) => _groupVolumes[(int)group];

    public void SetGroupVolume(AudioGroup group, float volume)
    {
        volume = Math.Clamp(volume, 0f, 1f);
        if (volume != _groupVolumes[(int)group])
        {
            _groupVolumes[(int)group] = volume;
            PushAll();
        }
    }

    /// <summary>What a clip of this kind is played at: the master volume times its group's.</summary>
    public float VolumeOf(AudioGroup group) => _masterVolume * _groupVolumes[(int)group];

    internal void ReportStarted(AudioSource source, AudioClip clip) => ClipStarted?.Invoke(source, clip);

    private void PushAll()
    {
        foreach (var source in _sounding)
        {
            source.PushVolumes();
        }
    }

    /// <summary>The listener placed sounds are heard from: the first enabled one.</summary>
    public AudioListener? Listener => _listeners.Count > 0 ? _listeners[0] : null;

    /// <summary>Sources with a clip or one-shot sounding.</summary>
    public int SoundingSources => _sounding.Count;

    public override void Initialize() => _lastRealtime = World.Time.RealtimeSinceStartup;

    public override void BeginFrame()
    {
        // Real time, uncapped: a device keeps playing through a hitch and through any time scale.
        var now = World.Time.RealtimeSinceStartup;
        var elapsed = now - _lastRealtime;
        _lastRealtime = now;
        for (var i = _sounding.Count - 1; i >= 0; i--)
        {
            if (!_sounding[i].Advance(elapsed))
            {
                _sounding.RemoveAt(i);
            }
        }
    }

    public override void AfterLateUpdate()
    {
        var listener = Listener;
        foreach (var source in _sounding)
        {
            if (source.IsDestroyed)
            {
                continue;
            }

            if (listener is null || source.SpatialBlend <= 0f)
            {
                source.Place(1f, 0f);
                continue;
            }

            var (gain, pan) = Spatialise(source, listener.Transform);
            source.Place(1f + ((gain - 1f) * source.SpatialBlend), pan * source.SpatialBlend);
        }

        _backend.Update();
    }

    public override void Shutdown()
    {
        foreach (var source in _sounding.ToArray())
        {
            source.Stop();
        }

        _sounding.Clear();
        _backend.Dispose();
    }

    internal void Track(AudioSource source)
    {
        if (!_sounding.Contains(source))
        {
            _sounding.Add(source);
        }
    }

    internal Playback TakePlayback() => _spare.Count > 0 ? _spare.Pop() : new Playback();

    internal void GiveBack(Playback playback) => _spare.Push(playback);

    private static Stack<Playback> MakeSpares()
    {
        var made = new Stack<Playback>(VoicesReady);
        for (var i = 0; i < VoicesReady; i++)
        {
            made.Push(new Playback());
        }

        return made;
    }

    internal void AddListener(AudioListener listener)
    {
        if (!_listeners.Contains(listener))
        {
            _listeners.Add(listener);
        }
    }

    internal void RemoveListener(AudioListener listener) => _listeners.Remove(listener);

    // Inverse-distance fall-off between the near and far distances; pan from the side the sound is on.
    private static (float Gain, float Pan) Spatialise(AudioSource source, Transform listener)
    {
        var offset = source.Transform.Position - listener.Position;
        var distance = offset.Length();
        var near = Math.Max(source.MinDistance, 1e-3f);
        var far = Math.Max(source.MaxDistance, near);
        var gain = near / Math.Clamp(distance, near, far);
        var pan = distance > 1e-4f ? Vector3.Dot(offset / distance, listener.Right) : 0f;
        return (gain, Math.Clamp(pan, -1f, 1f));
    }
}
