using System.Collections;
using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Audio;
using Blackline.Engine.Timing;

namespace Blackline.Game.Player;

/// <summary>A pump or drum shotgun: one shot of pellets, a pump between shots, and a reload shell by shell.</summary>
public sealed class shotgun : genericShooter
{
    public Transform? handshell;
    public AudioClip? pumpSound;
    public AudioClip? reloadonceSound;
    public AudioClip? reloadlastSound;
    public AnimationClip? toreloadAnim;
    public AnimationClip? reloadonceAnim;
    public AnimationClip? reloadlastAnim;
    public AnimationClip? pumpAnim;

    [NonSerialized]
    private bool _shotRunning;

    public override void fire()
    {
        if (_shotRunning || !AtRest)
        {
            head?.SetBool("isFiring", false);
            return;
        }

        Kick();
        head?.SetBool("isFiring", true);
        _shotRunning = true;
        StartCoroutine(setfire());
    }

    public override void reload()
    {
        if (CanStartReload)
        {
            StartCoroutine(ShellByShell());
        }

        ShowClipLabels();
    }

    /// <summary>The shot, then, unless it was the clip's last round, the pump.</summary>
    public IEnumerator setfire()
    {
        StartCoroutine(flashthemuzzle());
        if (weaponfirer is not null)
        {
            weaponfirer.currentmuzzle = muzzle;
            weaponfirer.fire();
        }

        PlayShot(fireAudioSource);
        PlayClip(fireAnim, fireAnimSpeed);
        SpendRound(warnLow: false);
        yield return new WaitForSeconds(LengthOf(fireAnim) / fireAnimSpeed);
        if (currentammo > 0)
        {
            WarnIfLow();
            PlayClip(pumpAnim, 1);
            PlayerSound.OneShot(myAudioSource, pumpSound, 1);
            StartCoroutine(ejectshell(shellejectdelay));
            yield return new WaitForSeconds(LengthOf(pumpAnim));
        }

        _shotRunning = false;
    }

    protected override void OnDisable()
    {
        _shotRunning = false;
        handshell?.GameObject.SetActive(false);
        base.OnDisable();
    }

    private IEnumerator ShellByShell()
    {
        if (currentammo != clipSize)
        {
            PlayerSound.ReloadingLine();
        }

        BeginReload();
        PlayClip(toreloadAnim, 1);
        yield return new WaitForSeconds(LengthOf(toreloadAnim));
        while (currentammo < clipSize && ammo > 0)
        {
            PlayClip(reloadonceAnim, 1);
            PlayerSound.OneShot(myAudioSource, reloadonceSound, 1);
            handshell?.GameObject.SetActive(true);
            yield return new WaitForSeconds(0.4f * LengthOf(reloadonceAnim));
            ammo -= 1;
            currentammo += 1;
            handshell?.GameObject.SetActive(false);
            ReportReserve();
            yield return new WaitForSeconds(0.6f * LengthOf(reloadonceAnim));
        }

        PlayClip(reloadlastAnim, 1);
        PlayerSound.OneShot(myAudioSource, reloadlastSound, 1);
        StartCoroutine(ejectshell(1.5f * shellejectdelay));
        yield return new WaitForSeconds(LengthOf(reloadlastAnim));
        FinishReload();
    }
}
