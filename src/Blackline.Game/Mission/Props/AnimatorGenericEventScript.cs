using Blackline.Engine;
using Blackline.Engine.Animation;

namespace Blackline.Game.Mission;

/// <summary>Operations for animation events: stop its own animator at the end of a one-off, or hide its object.</summary>
public sealed class AnimatorGenericEventScript : Component
{
    /// <summary>On the weapon store's stand: each weapon fires once when its entrance ends.</summary>
    public bool isWeaponHolder;

    public void ToDisabledAnimator()
    {
        if (GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = false;
        }

        if (isWeaponHolder)
        {
            FindObjectOfType<IWeaponShowcase>()?.WeaponFireTesterClick();
        }
    }

    public void DisableObj() => GameObject.SetActive(false);
}
