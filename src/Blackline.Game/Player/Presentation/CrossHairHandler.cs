using Blackline.Engine;

namespace Blackline.Game.Player;

/// <summary>The cross-hair's assisted-targeting settings, kept with the HUD for tuning.</summary>
public sealed class CrossHairHandler : Component
{
    public bool AssistedTargeting = true;
    public float AssistedTargetingSpeed = 20;
    public float AssistedTargetingRadius = 1;
    public float AssistedTargetingTrackingRadius = 2;
}
