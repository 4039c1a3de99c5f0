namespace Blackline.Game.Mission;

/// <summary>A way out of a scene that has no result screen: walking in leaves for the main menu as the pause menu does.</summary>
public sealed class MenuDoorScript : PlayerTriggerOnce
{
    protected override void OnPlayerEntered()
    {
        var ui = GP_UIManagerScript.instance;
        if (Alive(ui))
        {
            ui!.MissionExit.btnOnMMClick();
        }
    }
}
