namespace Blackline.Game.Player;

/// <summary>The health-kit button handler of the HUD, found in the scene when a gun hands over to the kit arm.</summary>
public interface IHealthKitButton
{
    void OnHealthKitClick();
}
