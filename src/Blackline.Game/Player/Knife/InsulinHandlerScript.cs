using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Audio;

namespace Blackline.Game.Player;

/// <summary>
/// The health-kit arm: on "melee" it plays an attack clip and its sound and, a moment in, strikes what stands
/// ahead like the knife does.
/// </summary>
public sealed class InsulinHandlerScript : Component
{
    public AudioClip? attackSound;
    public AudioSource? myAudioSource;
    public AnimationClip?[] attackAnims = [];
    public Transform? rayfirer;
    public float firedelay = 0.2f;

    private raycastfire? weaponfirer;
    private Animation? myanimation;

    /// <summary>The arm's attack; its sound plays whatever the sound setting.</summary>
    public void melee()
    {
        if (myanimation is not null && myanimation.IsPlaying())
        {
            return;
        }

        if (myAudioSource is not null && attackSound is not null)
        {
            myAudioSource.Pitch = 0.9f + (Rng.Value * 0.1f);
            myAudioSource.Clip = attackSound;
            myAudioSource.Loop = false;
            myAudioSource.Play();
        }

        if (attackAnims.Length > 0 && attackAnims[Rng.Below(attackAnims.Length)] is { } clip && myanimation is not null)
        {
            myanimation.Play(clip.Name);
        }

        Invoke(nameof(Strike), firedelay);
    }

    public void Strike() => weaponfirer?.fireMelee();

    protected override void Awake()
    {
        weaponfirer = rayfirer?.GetComponent<raycastfire>();
        myanimation = GetComponent<Animation>();
        if (myanimation is null)
        {
            return;
        }

        foreach (var clip in attackAnims)
        {
            if (clip is not null && !myanimation.States.Any(s => s.Clip == clip))
            {
                myanimation.AddClip(clip);
            }
        }
    }

    protected override void OnDisable() => CancelInvoke(nameof(Strike));
}
