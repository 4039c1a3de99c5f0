using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Audio;

namespace Blackline.Game.Player;

/// <summary>
/// The rotary gun: its barrels run up while it fires or reloads and run down when the trigger is let go, and its
/// servo whines with them; running does not stop it firing.
/// </summary>
public sealed class minigun : genericShooter
{
    /// <summary>Barrel speed, in degrees per second, while the gun fires or reloads.</summary>
    public const float SpinSpeed = 600;

    public AudioSource? servoAudioSource;
    public AudioClip? servosound;
    public Transform? barrels;
    public Vector3 barrelrotatedirection = Vector3.UnitZ;
    public float barrelsrotatespeed;
    public float wantedspeed;
    public float wantedpitch;
    public float pitchspeed;
    public int ammoToReload;
    public float smoothdamping;
    public float nextshot;
    public float shotinterval;
    public bool canfire2;

    public void SetBarrelsRotateSpeed(int rotateSpeed) => barrelsrotatespeed = rotateSpeed;

    public override void fire()
    {
        if (!AnimationIdle)
        {
            head?.SetBool("isFiring", false);
            return;
        }

        Kick();
        StartCoroutine(flashthemuzzle());
        if (weaponfirer is not null)
        {
            weaponfirer.currentmuzzle = muzzle;
            for (var i = 0; i < projectilecount; i++)
            {
                weaponfirer.firebullet();
            }
        }

        PlayShot(fireAudioSource);
        PlayClip(fireAnim, fireAnimSpeed);
        SpendRound();
        StartCoroutine(ejectshell(shellejectdelay));
        if (currentammo <= 0)
        {
            reload();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (servoAudioSource is not null && servosound is not null && PlayerSound.Enabled)
        {
            servoAudioSource.Clip = servosound;
            servoAudioSource.Loop = true;
            servoAudioSource.Pitch = 0.01f;
            servoAudioSource.Play();
        }
    }

    protected override void OnDisable()
    {
        servoAudioSource?.Stop();
        wantedspeed = 0;
        base.OnDisable();
    }

    protected override void Update()
    {
        base.Update();
        var dt = Time.DeltaTime;
        var t = Math.Clamp(2 * dt, 0, 1);
        wantedspeed += (barrelsrotatespeed - wantedspeed) * t;
        pitchspeed = Aiming ? 1 : 0.3f;
        wantedpitch += (pitchspeed - wantedpitch) * t;
        if (barrels is not null)
        {
            barrels.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.Normalize(barrelrotatedirection), wantedspeed * dt * EulerMath.DegToRad);
        }

        if (servoAudioSource is not null)
        {
            servoAudioSource.Pitch = Math.Max(0.01f, wantedpitch);
        }
    }

    // Posed, the gun may always fire and its barrels keep turning; the trigger then decides.
    protected override void AfterPose()
    {
        barrelsrotatespeed = SpinSpeed;
        canfire = true;
    }

    protected override void AfterShooting(bool firing)
    {
        if (!ReloadRunning)
        {
            barrelsrotatespeed = firing ? SpinSpeed : 0;
        }
    }
}
