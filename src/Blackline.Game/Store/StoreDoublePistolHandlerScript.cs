using System.Collections;
using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Timing;

namespace Blackline.Game.Store;

/// <summary>On the store's pair of pistols: the second pistol fires a moment after the first, with its own flash.</summary>
public sealed class StoreDoublePistolHandlerScript : Component
{
    public float delay = 0.6f;

    public AnimationClip? secondPistolFire;

    public GameObject? VFXPistol;

    /// <summary>The animation that plays the second pistol's clip; the object's own when unset.</summary>
    public Animation? pistolAnimation;

    protected override void OnEnable() => StartCoroutine(SecondShot());

    protected override void OnDisable() => VFXPistol?.SetActive(false);

    private IEnumerator SecondShot()
    {
        yield return new WaitForSeconds(delay);
        var animation = pistolAnimation ?? GetComponent<Animation>();
        if (secondPistolFire is not null)
        {
            animation?.Play(secondPistolFire.Name);
        }

        VFXPistol?.SetActive(true);
    }
}
