using Blackline.Engine;

namespace Blackline.Game.Player;

/// <summary>While the health-kit arm is out the player takes no damage.</summary>
public sealed class InsulinTHandlerScript : Component
{
    protected override void OnEnable() => SetInvincible(true);

    protected override void OnDisable() => SetInvincible(false);

    private static void SetInvincible(bool invincible)
    {
        if (PlayerLinks.Mission is { } mission)
        {
            mission.isInvincible = invincible;
        }
    }
}
