using Blackline.Engine;

namespace Blackline.Game.Platform;

/// <summary>
/// An offer that only a rewarded video can pay (double reward, free coins, trial videos, the companion call-in):
/// hidden on a platform where no ad network serves, rather than shown as a button that does nothing. With
/// <see cref="standIn"/> set it is the other way round: the line that says so, shown only off a phone.
/// </summary>
public sealed class PhoneOnlyOffer : Component
{
    public bool standIn;

    protected override void OnEnable()
    {
        if (PlatformIdentity.IsPhone == standIn)
        {
            GameObject.SetActive(false);
        }
    }
}
