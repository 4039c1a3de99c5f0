using System.Collections;
using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Audio;
using Blackline.Engine.Timing;

namespace Blackline.Game.Player;

/// <summary>The revolver: the cylinder swings out and is loaded round by round, each chamber with its own clip.</summary>
public sealed class revolver : genericShooter
{
    /// <summary>Chambers in the cylinder.</summary>
    public const int Chambers = 6;

    public AudioClip? toreloadSound;
    public AudioClip? reloadonceSound;
    public AudioClip? reloadlastSound;
    public Transform? bullet1;
    public Transform? bullet2;
    public Transform? bullet3;
    public Transform? bullet4;
    public Transform? bullet5;
    public Transform? bullet6;
    public int bulletactivator;
    public AnimationClip? toreloadAnim;
    public AnimationClip? reloadonceAnim;
    public AnimationClip? reloadlastAnim;
    public AnimationClip? reloadB1Anim;
    public AnimationClip? reloadB2Anim;
    public AnimationClip? reloadB3Anim;
    public AnimationClip? reloadB4Anim;
    public AnimationClip? reloadB5Anim;
    public AnimationClip? reloadB6Anim;

    [NonSerialized]
    private Transform?[] _cylinder = [];

    public override void fire()
    {
        if (fireAudioSource is not null)
        {
            fireAudioSource.Pitch = 0.9f + (Rng.Value * 0.1f);
        }

        base.fire();
    }

    public override void reload()
    {
        if (CanStartReload)
        {
            StartCoroutine(RoundByRound());
        }

        ShowClipLabels();
    }

    /// <summary>
    /// The chamber clip for a value of the round counter; a cylinder fuller than six chambers loads its further
    /// rounds with the last chamber's clip, so its reload still ends.
    /// </summary>
    public AnimationClip? ChamberClip(int activator) => activator switch
    {
        0 => reloadB5Anim,
        1 => reloadB6Anim,
        2 => reloadB3Anim,
        3 => reloadB4Anim,
        4 => reloadB2Anim,
        _ => reloadB1Anim,
    };

    protected override void Awake()
    {
        base.Awake();
        _cylinder = [bullet1, bullet2, bullet3, bullet4, bullet5, bullet6];
    }

    protected override void AfterPose()
    {
        for (var i = 0; i < _cylinder.Length; i++)
        {
            if (_cylinder[i] is { } round && round.GameObject.ActiveSelf != i < currentammo)
            {
                round.GameObject.SetActive(i < currentammo);
            }
        }
    }

    private IEnumerator RoundByRound()
    {
        if (currentammo != clipSize)
        {
            PlayerSound.ReloadingLine();
        }

        BeginReload();
        PlayerSound.Play(myAudioSource, toreloadSound, 1);
        PlayClip(toreloadAnim, 1);
        yield return new WaitForSeconds(0.6f * LengthOf(toreloadAnim));
        StartCoroutine(ejectshell(shellejectdelay));
        bulletactivator = currentammo;
        yield return new WaitForSeconds(0.4f * LengthOf(toreloadAnim));
        while (currentammo < clipSize && ammo > 0)
        {
            var chamber = ChamberClip(bulletactivator);
            PlayClip(chamber, 1);
            PlayerSound.OneShot(myAudioSource, reloadonceSound, 1);
            bulletactivator += 1;
            yield return new WaitForSeconds(LengthOf(chamber));
            ammo -= 1;
            currentammo += 1;
            ReportReserve();
        }

        PlayerSound.Play(myAudioSource, reloadlastSound, 1);
        PlayClip(reloadlastAnim, 1);
        yield return new WaitForSeconds(LengthOf(reloadlastAnim));
        FinishReload();
    }
}
