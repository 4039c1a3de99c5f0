using System.Collections;
using Blackline.Engine;
using Blackline.Engine.Timing;

namespace Blackline.Game.Player;

/// <summary>The rocket launcher: each shot sends off a rocket, a real projectile; the warhead shows while loaded.</summary>
public sealed class RPG : genericShooter
{
    /// <summary>Rockets and blasts at once at most: one shot per reload, a blast lasting a few seconds.</summary>
    private const int RocketsAlive = 3;

    public int ammoToReload;
    public Transform? rocket;
    public GameObject? projectile;
    public Transform? projectilePos;

    public override void fire()
    {
        if (!AtRest)
        {
            head?.SetBool("isFiring", false);
            return;
        }

        StartCoroutine(flashthemuzzle());
        Kick();
        rocket?.GameObject.SetActive(false);
        if (projectile is not null)
        {
            var from = projectilePos ?? Transform;
            var fired = Pool.Take(projectile, from.Position, from.Rotation);
            if (fired.GetComponent<Rocket>() is { } flight)
            {
                flight.shooter = player;
            }
        }

        head?.SetBool("isFiring", true);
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
            PlayerSound.Play(myAudioSource, reloadSound, 1);
            PlayClip(reloadAnim, 1);
            if (currentammo != clipSize)
            {
                PlayerSound.ReloadingLine();
            }

            StartCoroutine(Reloading(LengthOf(reloadAnim)));
        }

        ShowClipLabels();
    }

    protected override void Start()
    {
        base.Start();
        if (projectile is not null)
        {
            Pool.Prewarm(projectile, RocketsAlive);
            if (projectile.GetComponent<Rocket>()?.blast is { } blast)
            {
                Pool.Prewarm(blast, RocketsAlive);
            }
        }
    }

    private IEnumerator Reloading(float length)
    {
        BeginReload();
        yield return new WaitForSeconds(0.2f * length);
        (currentammo, ammo) = ClipMath.Refill(clipSize, currentammo, ammo);
        ReportReserve();
        if (currentammo > 0)
        {
            rocket?.GameObject.SetActive(true);
        }

        yield return new WaitForSeconds(0.8f * length);
        FinishReload();
    }
}
