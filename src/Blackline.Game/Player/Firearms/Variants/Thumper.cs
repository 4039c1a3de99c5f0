using System.Collections;
using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Audio;
using Blackline.Engine.Rendering;
using Blackline.Engine.Timing;

namespace Blackline.Game.Player;

/// <summary>
/// The two-barrel launcher: the left barrel fires first and the right one last; empty, it loads both barrels in two
/// stages, with one round left only the empty barrel.
/// </summary>
public sealed class Thumper : genericShooter
{
    public AudioClip? reload2Sound;
    public AnimationClip? reload2Anim;
    public int ammoToReload;
    public float smoothdamping;
    public Transform? muzzleLeft;
    public Transform? muzzleRight;
    public ParticleSystem? muzzlesmokeleft;
    public ParticleSystem? muzzlesmokeright;
    public Transform? clipShellLeft;
    public Transform? clipShellRight;

    /// <summary>The barrel the next shot leaves from.</summary>
    public Transform? NextMuzzle => currentammo == 1 ? muzzleRight : muzzleLeft;

    public override void fire()
    {
        if (!AtRest)
        {
            head?.SetBool("isFiring", false);
            return;
        }

        Kick();
        head?.SetBool("isFiring", true);
        var right = currentammo == 1;
        muzzle = right ? muzzleRight : muzzleLeft;
        muzzlesmoke = right ? muzzlesmokeright : muzzlesmokeleft;
        StartCoroutine(flashthemuzzle());
        if (weaponfirer is not null)
        {
            weaponfirer.currentmuzzle = muzzle;
            weaponfirer.fire();
        }

        PlayShot(fireAudioSource);
        PlayClip(fireAnim, fireAnimSpeed);
        SpendRound();
        if (currentammo <= 0)
        {
            reload();
        }
    }

    public override void reload()
    {
        if (CanStartReload)
        {
            if (currentammo != clipSize)
            {
                PlayerSound.ReloadingLine();
            }

            StartCoroutine(ejectshell(shellejectdelay));
            if (currentammo <= 0)
            {
                PlayerSound.Play(myAudioSource, reloadSound, 1);
                PlayClip(reloadAnim, 1);
                StartCoroutine(setreload2Stages(LengthOf(reloadAnim)));
            }
            else
            {
                PlayerSound.Play(myAudioSource, reload2Sound, 1);
                PlayClip(reload2Anim, 1);
                StartCoroutine(setreload2(LengthOf(reload2Anim)));
            }
        }

        ShowClipLabels();
    }

    /// <summary>Both barrels, one stage each.</summary>
    public IEnumerator setreload2Stages(float length)
    {
        BeginReload();
        yield return new WaitForSeconds(0.5f * length);
        Stage();
        yield return new WaitForSeconds(0.2f * length);
        Stage();
        yield return new WaitForSeconds(0.3f * length);
        FinishReload();
    }

    /// <summary>The one empty barrel.</summary>
    public IEnumerator setreload2(float length)
    {
        BeginReload();
        yield return new WaitForSeconds(0.5f * length);
        Stage();
        yield return new WaitForSeconds(0.5f * length);
        FinishReload();
    }

    // A stage loads half the clip from the reserve, never past a full clip, and takes from the reserve what it loaded.
    private void Stage()
    {
        var loaded = Math.Min(Math.Clamp(clipSize / 2, 0, ammo), clipSize - currentammo);
        currentammo += loaded;
        ammo -= loaded;
        ReportReserve();
    }
}
