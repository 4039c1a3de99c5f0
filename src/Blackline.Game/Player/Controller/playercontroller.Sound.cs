/*
 * Runs the looping movement sounds on myAudioSource. Walking picks a loop by speed and climbing
 * names its own; both go through SelectLoop and then StartLoop, which may be called every frame
 * without restarting a loop that is already playing.
 */
using Blackline.Engine.Audio;

namespace Blackline.Game.Player;

/// <summary>Footstep loops and the body's one-shot sounds.</summary>
public sealed partial class playercontroller
{
    /// <summary>
    /// While this source plays, Damage skips the hurt sound and ContactEvents skips the landing
    /// sound.
    /// </summary>
    public AudioSource? myAudioSource;
    public AudioSource? myAudioSource2;
    public AudioClip? walkloop;
    public AudioClip? runloop;
    public AudioClip? crouchloop;
    public AudioClip? climbloop;
    public AudioClip? jumpclip;
    public AudioClip? landclip;

    /// <summary>Picks the loop for the speed chosen last frame; run and crouch loops only replace the other step loops.</summary>
    private void ChooseFootstepLoop()
    {
        if (myAudioSource is null)
        {
            return;
        }

        var clip = myAudioSource.Clip;
        // Exact comparison works because Walk copies speed straight from these fields.
        if (speed == runspeed)
        {
            if (clip == walkloop || clip == crouchloop)
            {
                SelectLoop(runloop);
            }
        }
        else if (speed == crouchspeed)
        {
            if (clip == walkloop || clip == runloop)
            {
                SelectLoop(crouchloop);
            }
        }
        else
        {
            SelectLoop(walkloop);
        }

        StartLoop();
    }

    private void StartLoop(AudioClip? clip)
    {
        SelectLoop(clip);
        StartLoop();
    }

    private void SelectLoop(AudioClip? clip)
    {
        // An unchanged clip is left alone; stopping it each frame would cut the loop short.
        if (myAudioSource is not null && myAudioSource.Clip != clip)
        {
            myAudioSource.Stop();
            myAudioSource.Clip = clip;
        }
    }

    private void StartLoop()
    {
        if (myAudioSource is { IsPlaying: false } && PlayerSound.Enabled)
        {
            myAudioSource.Loop = true;
            myAudioSource.Play();
        }
    }
}
