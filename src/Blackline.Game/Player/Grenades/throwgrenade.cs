using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Audio;
using Blackline.Engine.Physics;

namespace Blackline.Game.Player;

/// <summary>
/// The grenade arm: on "throwstuff" it spends one of the rack's grenades and plays the throw; the clips' events
/// let the grenade go from its throw point. The player is unharmed from the pull of the pin until the grenade leaves the hand.
/// </summary>
public sealed class throwgrenade : Component
{
    public const string GetClip = "Get";
    public const string ThrowClip = "throwAnim";

    public float throwforce = 200;
    public GameObject? projectile;
    public AudioClip? throwSound;
    public AudioSource? myAudioSource;
    public GameObject? player;
    public Transform? grenadeThrowPosition;

    private weaponselector? inventory;
    private Animation? myanimation;

    [NonSerialized]
    private GameObject? _leaving;

    [NonSerialized]
    private int _pushAt;

    public void throwstuff()
    {
        inventory ??= player?.GetComponent<weaponselector>() ?? GetComponentInParent<weaponselector>();
        if ((myanimation is not null && myanimation.IsPlaying()) || inventory is not { grenade: > 0 })
        {
            return;
        }

        inventory.grenade -= 1;
        SetInvincible(true);
        if (myAudioSource is not null)
        {
            myAudioSource.Pitch = 0.9f + (Rng.Value * 0.1f);
        }

        PlayerSound.OneShot(myAudioSource, throwSound, 1);
        myanimation?.Play(GetClip);
    }

    /// <summary>Event of the "Get" clip.</summary>
    public void TriggerThrowAnimation() => myanimation?.Play(ThrowClip);

    /// <summary>Event of the "throwAnim" clip: the grenade leaves the hand; it is pushed on the next frame.</summary>
    public void ThrowGrenade()
    {
        if (projectile is null)
        {
            SetInvincible(false);
            return;
        }

        var from = grenadeThrowPosition ?? Transform;
        _leaving = Pool.Take(projectile, from.Position, from.Rotation);
        _pushAt = Time.FrameCount + 1;
    }

    /// <summary>Makes the grenades and their blasts while the level loads, before the arm first comes up.</summary>
    public void Prewarm()
    {
        if (projectile is null)
        {
            return;
        }

        Pool.Prewarm(projectile, GrenadesAlive);
        if (projectile.GetComponent<GrenadeFuse>()?.blast is { } blast)
        {
            Pool.Prewarm(blast, GrenadesAlive);
        }
    }

    /// <summary>Grenades in flight at most: each burns three seconds and the weapons allow one a second.</summary>
    private const int GrenadesAlive = 4;

    protected override void Awake() => myanimation = GetComponent<Animation>();

    protected override void Start() => Prewarm();

    protected override void Update() => PushLeaving();

    // Deactivated in the frame after the release, the arm still sends its grenade off.
    protected override void OnDisable() => PushLeaving(force: true);

    private void PushLeaving(bool force = false)
    {
        if (_leaving is null || (!force && Time.FrameCount < _pushAt))
        {
            return;
        }

        if (!_leaving.IsDestroyed)
        {
            _leaving.GetComponent<Rigidbody>()?.AddRelativeForce(new Vector3(0, throwforce * 0.25f, throwforce));
        }

        _leaving = null;
        SetInvincible(false);
    }

    private static void SetInvincible(bool invincible)
    {
        if (PlayerLinks.Mission is { } mission)
        {
            mission.isInvincible = invincible;
        }
    }
}
