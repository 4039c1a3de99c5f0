/*
 * Walks the road from the main menu's loadout panel to the store scene and back, through the
 * buttons a player would use. Click presses a button by name and lets a frame pass, and InScene is
 * polled between clicks because a scene change takes a number of frames.
 */
using Blackline.Content.Scenes.Menus;
using Blackline.Content.Scenes.Store;
using Blackline.Engine;
using Blackline.Engine.Scenes;
using Blackline.Engine.UI;
using Blackline.Game.Menus;
using Blackline.Game.Tests.Content;

namespace Blackline.Game.Tests.Store;

public sealed class StoreRoadTests
{
    private static void Click(GameRun run, string name)
    {
        using (run.Enter())
        {
            var button = GameObject.Find(name)?.GetComponent<Button>();
            // Checked before invoking, since calling OnClick directly would otherwise press a
            // button that a pointer could not.
            Assert.True(button is { Interactable: true, IsActiveAndEnabled: true }, $"the button {name} can be clicked");
            button!.OnClick.Invoke();
        }

        run.Host.RunFrames(1);
    }

    private static bool InScene(GameRun run, string scene)
    {
        using var scope = run.Enter();
        return SceneManager.ActiveScene.Name == scene;
    }

    [Fact]
    public void The_loadout_panel_s_armoury_button_opens_the_store_and_its_back_button_returns_to_the_loadout()
    {
        var run = new GameRun(SceneNames.MainMenu);
        run.Host.RunFrames(30);
        using (run.Enter())
        {
            MainMenuHandler.instance!.BtnOnWeaponStoreClick();
        }

        run.Host.RunFrames(5);
        Click(run, InfoPanelsView.StoreArmouryName);
        // Gives the scene up to 600 frames to arrive and fails with a message rather than waiting
        // on.
        Assert.True(run.Host.RunUntil(() => InScene(run, WeaponSelectionScene.Name), 600), "the store scene never came");
        run.Host.RunFrames(60);
        Click(run, StoreView.BackName);
        Assert.True(run.Host.RunUntil(() => InScene(run, SceneNames.MainMenu), 600), "the main menu never came back");
        run.Host.RunFrames(30);
        using (run.Enter())
        {
            // Reaching the menu scene is not enough: the panel the player left from must be open
            // again.
            Assert.True(MainMenuHandler.instance!.IsShown(MenuPanels.WeaponStore));
        }

        run.AssertNoFailures();
    }
}
