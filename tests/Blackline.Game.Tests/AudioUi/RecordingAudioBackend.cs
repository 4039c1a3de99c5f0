using Blackline.Engine;
using Blackline.Engine.Audio;

namespace Blackline.Game.Tests.AudioUi;

/// <summary>A backend that plays nothing and keeps a journal of every voice started, with its world's times.</summary>
internal sealed class RecordingAudioBackend(World world) : IAudioBackend
{
    public List<Played> Plays { get; } = [];

    public bool IsAudible => false;

    public IEnumerable<Played> Of(string clipName) => Plays.Where(p => p.Clip == clipName);

    public int Play(AudioClip clip, float volume, float pitch, float pan, bool loop, float startTime)
    {
        Plays.Add(new Played(clip.Name, volume, loop, world.Time.RealtimeSinceStartup, world.Time.GameTimeAsDouble));
        return Plays.Count;
    }

    public void Stop(int voice)
    {
    }

    public void Pause(int voice)
    {
    }

    public void Resume(int voice)
    {
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public void SetPitch(int voice, float pitch)
    {
    }

    public void SetPan(int voice, float pan)
    {
    }

    public void Update()
    {
    }

    public void Dispose()
    {
    }

    /// <summary>One voice: its clip, volume after mute, loop flag and when it started in real and game time.</summary>
    internal sealed record Played(string Clip, float Volume, bool Loop, double RealTime, double GameTime);
}
