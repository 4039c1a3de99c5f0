/*
 * Follows the training yard from the mode panel's button to the scene change. The button opens the
 * loading window, the load runs while the menu stays active, and the load button appears once
 * there is something to enter. The test then presses either that button or cancel and checks which
 * scene is left.
 */
using Blackline.Content.Scenes.Menus;
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Menus;

namespace Blackline.Game.Tests.Menus;

/// <summary>The mode panel's training yard comes in behind the loading window, only when the player says.</summary>
public class TrainingYardLoadTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_window_shows_the_real_load_and_lets_the_yard_in_on_the_button_or_stays_in_the_menu_on_cancel(bool goIn)
    {
        var rig = new MenuRig();
        rig.T.Step();
        rig.ShowOnly(MenuPanels.ModeChoice);
        // Starts from a value other than 0, so the later check proves that the training button
        // resets the mission.
        rig.Holder.selectedMission = 7;
        Button load;
        Button cancel;
        Slider bar;
        using (rig.T.Enter())
        {
            Named<Button>(PlayPanelsView.TrainingButtonName).OnClick.Invoke();
            var manager = LoadingManager.instance!;
            Assert.True(manager.LoadingWindow!.ActiveInHierarchy);
            load = manager.LoadButton!;
            bar = manager.loadingBar!;
            cancel = Named<Button>(LoadingWindowView.CancelButtonName);
            Assert.False(load.GameObject.ActiveSelf, "nothing to go into before the load is under way");
        }

        rig.T.StepUntil(() => load.GameObject.ActiveSelf, 300);
        using (rig.T.Enter())
        {
            Assert.True(load.Interactable);
            // The bar is full while the main menu is still the active scene: the load is held
            // until the player presses the button.
            Assert.Equal(1f, bar.Value);
            Assert.Equal(Game.SceneNames.MainMenu, rig.T.World.Scenes.ActiveScene.Name);
            Assert.Equal(0, rig.Holder.selectedMission);
            (goIn ? load : cancel).OnClick.Invoke();
        }

        var expected = goIn ? MainMenuHandler.TutorialScene : Game.SceneNames.MainMenu;
        // After a cancel the scene name alone proves nothing, as it is the main menu's already; a
        // new handler instance shows that the menu was loaded afresh.
        rig.T.StepUntil(() => rig.T.World.Scenes.ActiveScene.Name == expected && (goIn || MainMenuHandler.instance != rig.Menu), 600);
        rig.T.Step(3);
        Assert.Equal(expected, rig.T.World.Scenes.ActiveScene.Name);
        Assert.Equal(goIn, rig.T.World.Scenes.GetSceneByName(MainMenuHandler.TutorialScene) is not null);
    }

    private static T Named<T>(string name)
        where T : Component =>
        EngineObject.FindObjectsOfType<Transform>(includeInactive: true).Single(t => t.Name == name).GameObject.GetComponent<T>()!;
}
