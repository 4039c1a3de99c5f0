/*
 * Fires two pistols from one shared clip by repointing the inherited muzzle, smoke and shell
 * fields at the pistol whose turn it is, then running the same shot steps for either. The turn is
 * held in fireleft, which changes only when a shot goes off, so a refused call keeps the hand.
 */
using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Audio;
using Blackline.Engine.Rendering;

namespace Blackline.Game.Player;

/// <summary>A pistol in each hand, firing in turn: the first pistol, then the second, and so on.</summary>
public sealed class akimboShooter : genericShooter
{
    public AudioSource? fireAudioSource1;
    public AudioSource? fireAudioSource2;
    public AnimationClip? fireAnim1;
    public AnimationClip? fireAnim2;
    public Transform? shellPos1;
    public Transform? shellPos2;
    public Transform? muzzle1;
    public Transform? muzzle2;
    public ParticleSystem? muzzlesmoke1;
    public ParticleSystem? muzzlesmoke2;
    public bool fireleft;
    public float smoothdamping;

    public override void fire()
    {
        if (!AtRest)
        {
            head?.SetBool("isFiring", false);
            return;
        }

        // Only the first pistol's shots count towards the low-ammunition warning.
        var first = !fireleft;
        // Set before the flash, the projectile and the shell ejection below are started, so that
        // they work from this shot's pistol.
        muzzle = first ? muzzle1 : muzzle2;
        muzzlesmoke = first ? muzzlesmoke1 : muzzlesmoke2;
        shellPos = first ? shellPos1 : shellPos2;
        StartCoroutine(flashthemuzzle());
        if (weaponfirer is not null)
        {
            weaponfirer.currentmuzzle = muzzle;
            weaponfirer.fire();
        }

        Kick();
        PlayShot(first ? fireAudioSource1 : fireAudioSource2);
        PlayClip(first ? fireAnim1 : fireAnim2, fireAnimSpeed);
        SpendRound(warnLow: first);
        StartCoroutine(ejectshell(shellejectdelay));
        // Passes the turn on: false makes first true, which is stored here, so the next shot takes
        // the second pistol and stores false again.
        fireleft = first;
        if (currentammo <= 0)
        {
            reload();
        }
    }
}
