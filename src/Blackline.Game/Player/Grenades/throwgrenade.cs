using System.Collections;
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

    /// <summary>Event of the "throwAnim" clip: the grenade leaves the hand.</summary>
    public void ThrowGrenade() => StartCoroutine(Release());

    /// <summary>Grenades in flight at most: each burns three seconds and the weapons allow one a second.</summary>
    private const int GrenadesAlive = 4;

    protected override void Awake() => myanimation = GetComponent<Animation>();

    protected override void Start()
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

    private IEnumerator Release()
    {
        if (projectile is null)
        {
            SetInvincible(false);
            yield break;
        }

        var from = grenadeThrowPosition ?? Transform;
        var grenade = Pool.Take(projectile, from.Position, from.Rotation);
        yield return null;
        grenade.GetComponent<Rigidbody>()?.AddRelativeForce(new Vector3(0, throwforce * 0.25f, throwforce));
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
