/*
 * Drives a one-charge-at-a-time explosive through a place-then-detonate cycle, with one button
 * serving both halves. Awake and Start cache components and warm the pools, and onstart readies
 * the weapon each time doNormal is called. Update then eases the cameras, copies the ammunition
 * count to the weapon selector, hands over to the grenade or melee arm, moves the pose and reads
 * the fire button. PlacedBomb decides what fire does, while canfire and a playing animation hold
 * new actions back. The selector carries the reserve count between uses, so the local ammo field
 * and the selector must be kept in step.
 */
using System.Collections;
using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Audio;
using Blackline.Engine.Input;
using Blackline.Engine.Physics;
using Blackline.Engine.Rendering;
using Blackline.Engine.Timing;

namespace Blackline.Game.Player;

/// <summary>
/// The remote bomb: the fire button sets a charge down where the player looks, and pressed again sets it off with
/// the detonator in hand. It follows the rest and run poses and passes the grenade and "Melee" buttons (held) to
/// the arms.
/// </summary>
public sealed class remoter : Component
{
    /// <summary>Forward push of a charge as it leaves the hand, so it lands a step ahead.</summary>
    private const float PlaceThrow = 60;

    public Vector3 normalposition;
    public Vector3 retractPos;
    public Vector3 runposition;
    public float runXrotation = 20;
    public float runYrotation;
    public float speed = 1;
    public float normalFOV = 65;
    public float weaponnormalFOV = 32;
    public Camera? weaponcamera;
    public AudioSource? myAudioSource;
    public AudioSource? fireAudioSource;
    public AudioClip? readySound;
    public AudioClip? emptySound;
    public AudioClip? fireSound;
    public AudioClip? placeSound;
    public AnimationClip? readyAnim;
    public AnimationClip? hideAnim;
    public AnimationClip? fireAnim;
    public AnimationClip? placeAnim;
    public Transform? handbomb;
    public int ammo = 200;
    public int currentammo = 20;
    public int clipSize;
    public GameObject? bombprefab;
    public Transform? bombposition;

    /// <summary>What a charge leaves when it is set off.</summary>
    public GameObject? blast;

    public Transform? grenadethrower;
    public Transform? meleeweapon;
    public Transform? player;
    public bool canfire = true;
    public bool canreload = true;

    /// <summary>
    /// True while an arm is up; Pose then pulls the bomb to retractPos, ahead of the run and rest
    /// poses.
    /// </summary>
    private bool retract;
    private Vector3 wantedrotation;
    private float nextField;
    private float weaponnextfield;
    private playercontroller? playercontrol;
    private weaponselector? inventory;
    private Animation? myanimation;
    /// <summary>
    /// May still point at a charge that was destroyed or switched off elsewhere, so read it through
    /// PlacedBomb.
    /// </summary>
    private GameObject? bombInstance;
    private bool isOnce;

    /// <summary>The charge set down and waiting for the detonator; null when none is.</summary>
    public GameObject? PlacedBomb => bombInstance is { IsDestroyed: false, ActiveSelf: true } ? bombInstance : null;

    public void doNormal() => onstart();

    /// <summary>
    /// Only plays the hide clip; the rack's stow routine switches the object off after its own
    /// delay.
    /// </summary>
    public void doRetract()
    {
        if (hideAnim is not null)
        {
            myanimation?.Play(hideAnim.Name);
        }
    }

    /// <summary>
    /// Replaces the count rather than adding to it; currentammo follows at the next Update.
    /// </summary>
    public void pickAmmo(int inventoryAmmo) => ammo = inventoryAmmo;

    /// <summary>Makes the bomb ready: the charge shows in the hand, the ready sound plays whatever the sound setting.</summary>
    public void onstart()
    {
        myAudioSource?.Stop();
        fireAudioSource?.Stop();
        handbomb?.GameObject.SetActive(PlacedBomb is null);
        // The starting ammo is registered with the selector once only. Later calls take the
        // selector's reserve instead, so drawing the weapon again does not refill it.
        if (!isOnce)
        {
            isOnce = true;
            inventory = player?.GetComponent<weaponselector>() ?? GetComponentInParent<weaponselector>();
            inventory?.InitCurrentWeaponAmmo(ammo);
        }

        if (inventory is not null)
        {
            ammo = inventory.CurrentReserve;
        }

        inventory?.showAIM(false);
        myanimation?.Stop();
        if (myAudioSource is not null && readySound is not null)
        {
            myAudioSource.Clip = readySound;
            myAudioSource.Loop = false;
            myAudioSource.Volume = 1;
            myAudioSource.Play();
        }

        // Firing and hand-over wait for an idle animation, so the ready clip also delays the first
        // action.
        Play(readyAnim);
    }

    /// <summary>Sets a charge down, or sets off the one already down.</summary>
    public void fire()
    {
        // Checked before the ammo, so the last charge can still be set off when the count is 0.
        if (PlacedBomb is { } bomb)
        {
            Detonate(bomb);
            return;
        }

        if (ammo <= 0 || bombprefab is null)
        {
            return;
        }

        var from = bombposition ?? Transform;
        bombInstance = Pool.Take(bombprefab, from.Position, from.Rotation);
        StartCoroutine(Throw(bombInstance));
        ammo -= 1;
        // onstart reads the count back from the selector, so a charge not reported here could
        // reappear at the next draw.
        inventory?.UpdateCurrentWeaponAmmo(ammo);
        handbomb?.GameObject.SetActive(false);
        PlayerSound.OneShot(fireAudioSource, placeSound, 1);
        Play(placeAnim);
    }

    protected override void Awake()
    {
        playercontrol = player?.GetComponent<playercontroller>();
        myanimation = GetComponent<Animation>();
    }

    protected override void Start()
    {
        // Must run before the first Update, which overwrites currentammo with ammo.
        clipSize = currentammo;
        // The two view targets are set only here, so changing normalFOV or weaponnormalFOV
        // afterwards has no effect.
        nextField = normalFOV;
        weaponnextfield = weaponnormalFOV;
        myanimation?.Stop();
        if (bombprefab is not null)
        {
            // One is enough, because a second charge cannot be placed while the first is still
            // down.
            Pool.Prewarm(bombprefab, 1);
        }

        if (blast is not null)
        {
            Pool.Prewarm(blast, 1);
        }

        onstart();
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        // Share of the remaining gap closed this frame: 0.04 at a 0.02 s frame. The clamp stops a
        // frame longer than 0.5 s from overshooting the target.
        var t = Math.Clamp(2 * dt, 0, 1);
        if (Camera.Main is { } main)
        {
            main.FieldOfView += (nextField - main.FieldOfView) * t;
        }

        if (weaponcamera is not null)
        {
            weaponcamera.FieldOfView += (weaponnextfield - weaponcamera.FieldOfView) * t;
        }

        currentammo = ammo;
        if (inventory is not null)
        {
            inventory.currentammo = currentammo;
        }

        HandOver();
        Pose(speed * dt);
        // Without an Animation component this is always true, so clips then hold nothing back.
        var idle = myanimation is null || !myanimation.IsPlaying();
        if (Input.GetButtonDown(InputNames.Fire1) && idle && canfire)
        {
            fire();
        }

        // With the last charge still down the button has work to do, so the empty sound waits
        // until that charge is gone. Holding fire repeats the sound, each time after the source
        // falls silent.
        if (ammo <= 0 && PlacedBomb is null)
        {
            canreload = false;
            var fireHeld = Input.GetButton(InputNames.Fire1) || Input.GetAxis(InputNames.Fire1) > 0.1f;
            if (fireHeld && myAudioSource is { IsPlaying: false } && emptySound is not null)
            {
                myAudioSource.Clip = emptySound;
                myAudioSource.Loop = false;
                myAudioSource.Play();
            }
        }
    }

    private void HandOver()
    {
        var idle = myanimation is null || !myanimation.IsPlaying();
        var now = Time.TimeSinceLevelLoad;
        // The time of the last throw lives in the selector, not here. A throw at 10 s blocks the
        // next until after 11 s.
        if (Input.GetButton(InputNames.ThrowGrenade) && idle && inventory is { grenade: > 0 } && canfire && now > inventory.lastGrenade + 1)
        {
            inventory.lastGrenade = now;
            StartCoroutine(Arm(grenadethrower, Messages.ThrowStuff));
        }

        if (Input.GetButton(InputNames.Melee) && idle && canfire && meleeweapon is { GameObject.ActiveSelf: false })
        {
            StartCoroutine(Arm(meleeweapon, Messages.Melee));
        }
    }

    /// <summary>An arm comes up over the bomb for the length of its clip.</summary>
    private IEnumerator Arm(Transform? arm, string message)
    {
        if (arm is null)
        {
            yield break;
        }

        // Clearing canfire blocks both fire and another hand-over until the arm is done. An arm
        // without an Animation gives a wait of 0 s.
        retract = true;
        canfire = false;
        arm.GameObject.SetActive(true);
        arm.GameObject.BroadcastMessage(message);
        yield return new WaitForSeconds(ArmTime(arm));
        canfire = true;
        retract = false;
        arm.GameObject.SetActive(false);
    }

    // The grenade arm plays two clips in turn; the health-kit arm its default one.
    private static float ArmTime(Transform arm) =>
        arm.GetComponent<Animation>() is { } animation ? animation.States.Sum(s => s.Clip.Length) : 0;

    private void Pose(float step)
    {
        // This branch leaves wantedrotation alone, so an arm raised during a run keeps the run
        // tilt. With speed 1 and a 0.02 s frame the bomb moves 0.04 units here, against 0.02 in
        // the other poses.
        if (retract)
        {
            MoveTowards(retractPos, 2 * step);
        }
        else if (playercontrol is { running: true })
        {
            MoveTowards(runposition, step);
            wantedrotation = new Vector3(runXrotation, runYrotation, 0);
        }
        else
        {
            wantedrotation = Vector3.Zero;
            MoveTowards(normalposition, step);
        }

        Transform.LocalRotation = Quaternion.Lerp(Transform.LocalRotation, EulerMath.FromEuler(wantedrotation), Math.Clamp(step * 3, 0, 1));
    }

    private void MoveTowards(Vector3 target, float maxStep)
    {
        var current = Transform.LocalPosition;
        var delta = target - current;
        var distance = delta.Length();
        // Snaps to the target once it is within one step, which prevents overshoot and jitter:
        // 0.01 away with a step of 0.02 lands exactly on it.
        Transform.LocalPosition = distance <= maxStep || distance == 0 ? target : current + (delta / distance * maxStep);
    }

    private void Detonate(GameObject bomb)
    {
        PlayerSound.OneShot(fireAudioSource, fireSound, 1);
        Play(fireAnim);
        // The blast takes its position from the charge, so it is spawned before the charge is
        // given back.
        if (blast is not null)
        {
            Pool.Take(blast, bomb.Transform.Position, Quaternion.Identity);
        }

        // A charge the pool does not accept is destroyed, so it leaves the scene either way.
        if (!Pool.GiveBack(bomb))
        {
            Destroy(bomb);
        }

        bombInstance = null;
        if (ammo > 0)
        {
            handbomb?.GameObject.SetActive(true);
        }
    }

    private static IEnumerator Throw(GameObject bomb)
    {
        // The push comes one frame after the charge is taken out, along the charge's own forward
        // axis; without a Rigidbody it stays where it was put.
        yield return null;
        bomb.GetComponent<Rigidbody>()?.AddRelativeForce(new Vector3(0, 0, PlaceThrow));
    }

    private void Play(AnimationClip? clip)
    {
        if (clip is not null && myanimation is not null)
        {
            myanimation.Play(clip.Name);
        }
    }
}
