using Blackline.Engine;
using Blackline.Engine.Animation;

namespace Blackline.Game.Mission;

/// <summary>Operations for animation events: stop its own animator at the end of a one-off, or hide its object.</summary>
public sealed class AnimatorGenericEventScript : Component
{
    public void ToDisabledAnimator()
    {
        if (GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = false;
        }
    }

    public void DisableObj() => GameObject.SetActive(false);
}
