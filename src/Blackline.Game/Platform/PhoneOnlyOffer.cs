using Blackline.Engine;

namespace Blackline.Game.Platform;

/// <summary>
/// An offer that only a rewarded video can pay (double reward, free coins, trial videos, the companion call-in):
/// hidden on a platform where no ad network serves, rather than shown as a button that does nothing.
/// </summary>
public sealed class PhoneOnlyOffer : Component
{
    protected override void OnEnable()
    {
        if (!PlatformIdentity.IsPhone)
        {
            GameObject.SetActive(false);
        }
    }
}
