/*
 * Plays one clip through a device sound borrowed from ClipSounds. The constructor acquires the
 * sound and starts it, the base class decides when it pauses or ends, and Release gives the sound
 * back for the next voice.
 */
using Raylib_cs;

namespace Blackline.Desktop.AudioOut;

/// <summary>A clip played once from the start through a device sound (an alias of the uploaded clip).</summary>
internal sealed class SoundVoice : RaylibVoice
{
    private readonly ClipSounds clip;
    private readonly Sound sound;
    private bool running = true;

    public SoundVoice(ClipSounds clip, float volume, float pitch, float pan)
    {
        this.clip = clip;
        sound = clip.Acquire(this);
        // A reused alias may carry an earlier playback, so it is stopped before it starts again.
        Raylib.StopSound(sound);
        Raylib.SetSoundVolume(sound, volume);
        Raylib.SetSoundPan(sound, DevicePan(pan));
        Raylib.PlaySound(sound);
        // Comes after PlaySound, because a pitch near zero pauses the sound and playing it
        // afterwards would undo that.
        SetPitch(pitch);
    }

    public override void SetVolume(float volume) => Raylib.SetSoundVolume(sound, volume);

    public override void SetPan(float pan) => Raylib.SetSoundPan(sound, DevicePan(pan));

    protected override void ApplyPitch(float pitch) => Raylib.SetSoundPitch(sound, pitch);

    protected override void SetRunning(bool value)
    {
        if (value != running)
        {
            running = value;
            if (value)
            {
                Raylib.ResumeSound(sound);
            }
            else
            {
                Raylib.PauseSound(sound);
            }
        }
    }

    /// <summary>
    /// A paused sound also reports as not playing; the base Update skips this check while paused or
    /// held, so a pause is not taken for the end.
    /// </summary>
    protected override bool Feed() => !Raylib.IsSoundPlaying(sound);

    protected override void Release()
    {
        Raylib.StopSound(sound);
        clip.Release(this);
    }
}
