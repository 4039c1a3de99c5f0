using System.Collections;
using Blackline.Engine.Animation;
using Blackline.Engine.Timing;

namespace Blackline.Game.Player;

/// <summary>A scoped rifle: one heavy shot, the bolt worked after it when the rifle has one, and a long reload.</summary>
public sealed class sniper : genericShooter
{
    public int ammoToReload;
    public float smoothdamping;
    public AnimationClip? ejectshellAnim;
    public bool isEjectShell;

    [NonSerialized]
    private bool _shotRunning;

    public override void fire()
    {
        if (_shotRunning || !AtRest)
        {
            head?.SetBool("isFiring", false);
            return;
        }

        if (currentammo <= 0)
        {
            reload();
            return;
        }

        head?.SetBool("isFiring", true);
        _shotRunning = true;
        StartCoroutine(setfire());
    }

    public override void reload()
    {
        if (CanStartReload)
        {
            StartCoroutine(Reloading(LengthOf(reloadAnim)));
        }

        ShowClipLabels();
    }

    /// <summary>The shot; unless it emptied the clip, the bolt cycle follows.</summary>
    public IEnumerator setfire()
    {
        StartCoroutine(flashthemuzzle());
        if (weaponfirer is not null)
        {
            weaponfirer.currentmuzzle = muzzle;
            weaponfirer.fire();
        }

        Kick();
        PlayShot(fireAudioSource);
        PlayClip(fireAnim, 1);
        SpendRound(warnLow: false);
        yield return new WaitForSeconds(LengthOf(fireAnim));
        if (currentammo > 0)
        {
            WarnIfLow();
            if (isEjectShell)
            {
                PlayClip(ejectshellAnim, 1);
                PlayerSound.Play(myAudioSource, readySound, 1);
                StartCoroutine(ejectshell(shellejectdelay));
                yield return new WaitForSeconds(LengthOf(ejectshellAnim));
            }
        }

        _shotRunning = false;
    }

    protected override void OnDisable()
    {
        _shotRunning = false;
        base.OnDisable();
    }

    private IEnumerator Reloading(float length)
    {
        if (currentammo != clipSize)
        {
            PlayerSound.ReloadingLine();
        }

        PlayerSound.Play(myAudioSource, reloadSound, 1);
        PlayClip(reloadAnim, 1);
        BeginReload();
        yield return new WaitForSeconds(0.5f * length);
        (currentammo, ammo) = ClipMath.Refill(clipSize, currentammo, ammo);
        ReportReserve();
        yield return new WaitForSeconds(0.5f * length);
        PlayerSound.Play(myAudioSource, readySound, 1);
        if (isEjectShell)
        {
            PlayClip(ejectshellAnim, 1);
            yield return new WaitForSeconds(LengthOf(ejectshellAnim));
        }

        FinishReload();
    }
}
