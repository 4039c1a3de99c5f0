using Blackline.Engine;

namespace Blackline.Game.Player;

/// <summary>The grenade button handler of the HUD, found in the scene when a gun hands over to the grenade arm.</summary>
public interface IGrenadeButton
{
    /// <summary>The button could be pressed now: grenades on it and not refilling.</summary>
    bool CanThrow { get; }

    void OnGrenadeClick();

    /// <summary>
    /// The button in the scene, and whether it lets a throw through: the throw key is the button's own key, so it
    /// throws only when the button could be pressed. A scene without the button does not hold the arm back.
    /// </summary>
    static bool Allows(out IGrenadeButton? button)
    {
        button = EngineObject.FindObjectOfType<IGrenadeButton>();
        return button is not { CanThrow: false };
    }
}
