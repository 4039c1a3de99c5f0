namespace Blackline.Engine.Audio;

/// <summary>Plays clips from its object: one main clip (play, pause, stop, loop, seek) and any number of
/// fire-and-forget one-shots on top. Playback runs on real time, so sounds go on while the game is slowed or
/// frozen, and the playing state is the engine's own: it is the same headless and on a device.</summary>
public sealed class AudioSource : Component, IPlannedRoom
{
    /// <summary>One-shots a source has room for from its making; more still play, growing its list.</summary>
    public const int OneShotsReady = 4;

    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;
    private bool _mute;
    private float _spatialBlend;
    // What is sounding right now belongs to this source alone: copies start silent.
    [NonSerialized]
    private float _distanceGain = 1f;
    [NonSerialized]
    private float _pan;
    [NonSerialized]
    private Playback? _main;
    // Room made with the source for a few one-shots at once; a gun declares what its rate needs to the capacity plan.
    [NonSerialized]
    private readonly List<Playback> _oneShots = new(OneShotsReady);
    [NonSerialized]
    private readonly List<Playback> _allPlaybacks = new(OneShotsReady + 1);

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (!ReferenceEquals(_clip, value))
            {
                // A new clip replaces the one playing, as a tape change would.
                StopMain();
                _clip = value;
            }
        }
    }

    /// <summary>0 to 1; also scales the one-shots already playing.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
            PushVolumes();
        }
    }

    /// <summary>Playback rate: 2 is an octave up and twice as fast; 0 holds the sound still. From 0 to 3.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 3f);
            foreach (var playback in Playbacks())
            {
                Backend?.SetPitch(playback.Voice, _pitch);
            }
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            if (_loop == value)
            {
                return;
            }

            _loop = value;
            if (_main is not null)
            {
                // The voice was started looping or not; restart it where it is with the new mode.
                _main.Loop = _loop;
                Restart(_main);
            }
        }
    }

    /// <summary>Silences the source and its one-shots without stopping them: they keep time.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            PushVolumes();
        }
    }

    /// <summary>Starts the clip each time the source is enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>0 plays flat (music, interface), 1 fully placed in the world: quieter with distance from the
    /// listener and panned to its side.</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Within this distance a placed sound is at full volume; beyond it falls off as 1/distance.</summary>
    public float MinDistance { get; set; } = 1f;

    /// <summary>Beyond this distance a placed sound gets no quieter.</summary>
    public float MaxDistance { get; set; } = 500f;

    /// <summary>True while the main clip plays; false when stopped, paused or played out. One-shots do not
    /// count.</summary>
    public bool IsPlaying => _main is { Paused: false };

    /// <summary>Seconds into the main clip, at the clip's own rate. Setting it seeks a playing or paused clip.
    /// </summary>
    public float Time
    {
        get => (float)(_main?.Position ?? 0d);
        set
        {
            if (_main is null)
            {
                return;
            }

            _main.Time = Math.Clamp(value, 0f, Math.Max(0f, _main.Clip.Length - (1f / _main.Clip.SampleRate)));
            Restart(_main);
        }
    }

    /// <summary>The one-shots still sounding.</summary>
    public int OneShotsPlaying => _oneShots.Count;

    [field: NonSerialized]
    private AudioSystem? System { get; set; }

    private IAudioBackend? Backend => System?.Backend;

    /// <summary>
    /// Plays the clip from its start, restarting it if it was playing or paused. One-shots held by a pause are let
    /// go: a source restarted without being unpaused would otherwise keep them, silent, for ever.
    /// </summary>
    public void Play()
    {
        StopMain();
        DropPausedOneShots();
        if (_clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        var system = Join();
        _main = NewPlayback(_clip, _loop, 1f);
        _main.Voice = system.Backend.Play(_clip, VoiceVolume(1f, _clip), _pitch, _pan, _loop, 0f);
        system.ReportStarted(this, _clip);
    }

    /// <summary>Holds the main clip and the one-shots where they are.</summary>
    public void Pause()
    {
        foreach (var playback in Playbacks())
        {
            if (!playback.Paused)
            {
                playback.Paused = true;
                Backend?.Pause(playback.Voice);
            }
        }
    }

    public void UnPause()
    {
        foreach (var playback in Playbacks())
        {
            if (playback.Paused)
            {
                playback.Paused = false;
                Backend?.Resume(playback.Voice);
            }
        }
    }

    /// <summary>Stops the main clip and the one-shots; the time goes back to 0.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var shot in _oneShots)
        {
            LetGo(shot);
        }

        _oneShots.Clear();
    }

    private void DropPausedOneShots()
    {
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (_oneShots[i].Paused)
            {
                LetGo(_oneShots[i]);
                _oneShots.RemoveAt(i);
            }
        }
    }

    /// <summary>Plays <paramref name="shot"/> once over whatever else this source plays, at the source's volume
    /// times <paramref name="volumeScale"/>. Does not change <see cref="IsPlaying"/>; a missing clip plays
    /// nothing.</summary>
    public void PlayOneShot(AudioClip? shot, float volumeScale = 1f)
    {
        if (shot is null || !IsActiveAndEnabled)
        {
            return;
        }

        var system = Join();
        var scale = Math.Max(0f, float.IsFinite(volumeScale) ? volumeScale : 0f);
        var playback = NewPlayback(shot, false, scale);
        playback.Voice = system.Backend.Play(shot, VoiceVolume(scale, shot), _pitch, _pan, false, 0f);
        _oneShots.Add(playback);
        system.ReportStarted(this, shot);

        // The list the per-frame loops walk grows with the one-shots, not later in a pause or a fade.
        _allPlaybacks.EnsureCapacity(_oneShots.Count + 1);
    }

    // Room for one-shots sounding at once, declared to the capacity plan by an owner that knows how fast it fires.
    void IPlannedRoom.MakeRoom(int more)
    {
        _oneShots.EnsureCapacity(_oneShots.Count + more);
        _allPlaybacks.EnsureCapacity(_oneShots.Count + more + 1);
    }

    /// <summary>Moves every clip on by <paramref name="realSeconds"/>; false once nothing is left sounding.
    /// </summary>
    internal bool Advance(double realSeconds)
    {
        if (_main is not null && !_main.Advance(realSeconds, _pitch))
        {
            StopMain();
        }

        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (!_oneShots[i].Advance(realSeconds, _pitch))
            {
                LetGo(_oneShots[i]);
                _oneShots.RemoveAt(i);
            }
        }

        return _main is not null || _oneShots.Count > 0;
    }

    /// <summary>Called by the audio system after the frame's movement with this frame's distance gain and pan.
    /// </summary>
    internal void Place(float gain, float newPan)
    {
        if (gain == _distanceGain && newPan == _pan)
        {
            return;
        }

        _distanceGain = gain;
        _pan = newPan;
        PushVolumes();
        foreach (var playback in Playbacks())
        {
            Backend?.SetPan(playback.Voice, _pan);
        }
    }

    /// <summary>Restarts every voice on a new backend at the position it had reached.</summary>
    internal void MoveTo(IAudioBackend backend)
    {
        foreach (var playback in Playbacks())
        {
            Start(backend, playback);
        }
    }

    /// <summary>Sends the current volume of each voice again, after the master volume changed.</summary>
    internal void PushVolumes()
    {
        foreach (var playback in Playbacks())
        {
            Backend?.SetVolume(playback.Voice, VoiceVolume(playback.VolumeScale, playback.Clip));
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake && _clip is not null)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    private float VoiceVolume(float scale, AudioClip clip) =>
        _mute ? 0f : Math.Clamp(_volume * scale * _distanceGain * (System?.VolumeOf(clip.Group) ?? 1f), 0f, 1f);

    private AudioSystem Join()
    {
        System ??= World.GetSystem<AudioSystem>();
        System.Track(this);
        return System;
    }

    private void Restart(Playback playback)
    {
        if (Backend is { } backend)
        {
            backend.Stop(playback.Voice);
            Start(backend, playback);
        }
    }

    private void Start(IAudioBackend backend, Playback playback)
    {
        playback.Voice = backend.Play(playback.Clip, VoiceVolume(playback.VolumeScale, playback.Clip), _pitch, _pan, playback.Loop,
            (float)playback.Position);
        if (playback.Paused)
        {
            backend.Pause(playback.Voice);
        }
    }

    private void StopMain()
    {
        if (_main is not null)
        {
            LetGo(_main);
            _main = null;
        }
    }

    /// <summary>Silences a playback's voice and gives its record back to the world's stock.</summary>
    private void LetGo(Playback playback)
    {
        Backend?.Stop(playback.Voice);
        System?.GiveBack(playback);
    }

    private Playback NewPlayback(AudioClip playing, bool looping, float volumeScale) =>
        System!.TakePlayback().Begin(playing, looping, volumeScale);

    /// <summary>The main clip and the one-shots, in a list kept for it so the per-frame loops allocate nothing.</summary>
    private List<Playback> Playbacks()
    {
        _allPlaybacks.Clear();
        if (_main is not null)
        {
            _allPlaybacks.Add(_main);
        }

        _allPlaybacks.AddRange(_oneShots);
        return _allPlaybacks;
    }
}
