/*
 * Plays a whole clip once through a sound acquired from a ClipSounds, which gets the voice back on
 * release. The base class decides when the voice runs and calls Feed from Update; this class turns
 * that into device calls, with _running filtering out repeated requests.
 */
using Raylib_cs;

namespace Blackline.Desktop.AudioOut;

/// <summary>A clip played once from the start through a device sound (an alias of the uploaded clip).</summary>
internal sealed class SoundVoice : RaylibVoice
{
    private readonly ClipSounds _clip;
    private readonly Sound _sound;
    private bool _running = true;

    public SoundVoice(ClipSounds clip, float volume, float pitch, float pan)
    {
        _clip = clip;
        _sound = clip.Acquire(this);
        Raylib.StopSound(_sound);
        Raylib.SetSoundVolume(_sound, volume);
        Raylib.SetSoundPan(_sound, DevicePan(pan));
        Raylib.PlaySound(_sound);
        // Comes after PlaySound because a pitch below the still threshold pauses at once, and only
        // a playing sound can be paused.
        SetPitch(pitch);
    }

    public override void SetVolume(float volume) => Raylib.SetSoundVolume(_sound, volume);

    public override void SetPan(float pan) => Raylib.SetSoundPan(_sound, DevicePan(pan));

    protected override void ApplyPitch(float pitch) => Raylib.SetSoundPitch(_sound, pitch);

    protected override void SetRunning(bool value)
    {
        if (value != _running)
        {
            _running = value;
            if (value)
            {
                Raylib.ResumeSound(_sound);
            }
            else
            {
                Raylib.PauseSound(_sound);
            }
        }
    }

    protected override bool Feed() => !Raylib.IsSoundPlaying(_sound);

    protected override void Release()
    {
        Raylib.StopSound(_sound);
        _clip.Release(this);
    }
}
