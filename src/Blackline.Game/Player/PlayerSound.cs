using Blackline.Engine.Audio;
using Blackline.Game.AudioUi;

namespace Blackline.Game.Player;

/// <summary>Sound for the player rig: every effect plays only while the sound manager has sound on.</summary>
public static class PlayerSound
{
    /// <summary>False while the sound manager has sound switched off; with no sound manager the rig stays audible.</summary>
    public static bool Enabled => SoundManagerScript.Instance?.isSound ?? true;

    public static void OneShot(AudioSource? source, AudioClip? clip, float volume)
    {
        if (source is not null && clip is not null && Enabled)
        {
            source.PlayOneShot(clip, volume);
        }
    }

    /// <summary>Puts <paramref name="clip"/> on the source and plays it once from the start.</summary>
    public static void Play(AudioSource? source, AudioClip? clip, float volume)
    {
        if (source is null || clip is null || !Enabled)
        {
            return;
        }

        source.Clip = clip;
        source.Loop = false;
        source.Volume = volume;
        source.Play();
    }

    public static void ReloadingLine() => SoundManagerScript.Instance?.TriggerAtReloadingVO();

    public static void GrenadeLine() => SoundManagerScript.Instance?.TriggerAtGrenadeThrowVO();
}
