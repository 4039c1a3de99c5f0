namespace Blackline.Game.Player;

/// <summary>The grenade button handler of the HUD, found in the scene when a gun hands over to the grenade arm.</summary>
public interface IGrenadeButton
{
    void OnGrenadeClick();
}
