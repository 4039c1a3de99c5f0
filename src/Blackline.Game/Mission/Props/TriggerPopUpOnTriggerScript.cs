using Blackline.Engine;

namespace Blackline.Game.Mission;

/// <summary>On the player's first entry, shows a pop-up message on the HUD and switches objects on and off.</summary>
public sealed class TriggerPopUpOnTriggerScript : PlayerTriggerOnce
{
    public string message = string.Empty;

    public GameObject?[] objToEnable = [];

    public GameObject?[] objToDisable = [];

    protected override void OnPlayerEntered()
    {
        var ui = GP_UIManagerScript.instance;
        if (Alive(ui))
        {
            ui!.TriggerPopUpMessage(message);
        }

        SceneObjectSwitch.SetAll(objToEnable, true);
        SceneObjectSwitch.SetAll(objToDisable, false);
    }
}
