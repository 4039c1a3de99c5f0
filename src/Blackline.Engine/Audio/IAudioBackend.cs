namespace Blackline.Engine.Audio;

/// <summary>Where sound goes out: a device, or nowhere. The engine keeps playback state (time, playing) itself
/// and tells the backend what to sound; a voice is one playing clip, named by the handle that
/// <see cref="Play"/> returns. Handles of voices that have ended stay valid to stop, as no-ops.</summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>True when sound really reaches a device.</summary>
    bool IsAudible { get; }

    /// <param name="volume">0 to 1, everything applied (source, one-shot scale, mute, distance).</param>
    /// <param name="pitch">Playback rate, 1 normal.</param>
    /// <param name="pan">-1 left to 1 right.</param>
    /// <param name="loop">Repeat seamlessly until stopped.</param>
    /// <param name="startTime">Seconds into the clip to start from.</param>
    int Play(AudioClip clip, float volume, float pitch, float pan, bool loop, float startTime);

    void Stop(int voice);

    void Pause(int voice);

    void Resume(int voice);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    void SetPan(int voice, float pan);

    /// <summary>Once per frame after the engine's changes, for backends that feed streams.</summary>
    void Update();
}
