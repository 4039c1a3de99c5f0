/*
 * Plays the first mission with scripted controls to check that the explosives case is taken only
 * by holding the pick-up control beside it. The control is first held far away, then released, and
 * the player is moved onto the case and holds it again. The hold button, filler, bomb icon and
 * pop-up message show each stage.
 */
using Blackline.Content.Scenes.Hud;
using Blackline.Content.Templates.Pickups;
using Blackline.Engine;
using Blackline.Engine.Input;
using Blackline.Game.Launch;
using Blackline.Game.Mission;
using Blackline.Game.Tests.Content;

namespace Blackline.Game.Tests.Pickups;

public sealed class HeldItemInPlayTests
{
    [Fact]
    public void The_mission_s_explosives_case_is_taken_by_holding_the_pick_up_control_while_standing_at_it()
    {
        var run = new GameRun("Episode_1", new LaunchOptions { Mode = 0, Episode = 0, Mission = 0 }, seed: 1);
        var input = new ScriptedInput();
        // The scripted source replaces the run's input, so the control stays down from one
        // SetButton call until the next.
        run.World.GetSystem<InputSystem>().Source = input;
        run.Host.RunSeconds(2);
        PlayerPickUpItemScript item;
        GameObject button;
        using (run.Enter())
        {
            item = EngineObject.FindObjectsOfType<PlayerPickUpItemScript>().Single();
            button = GameObject.Find(ObjectiveItemView.ButtonName) ?? item.btnPressButton!;
            Assert.False(button.ActiveSelf);
            Assert.Equal(0f, item.filler!.FillAmount);

            // Far from it, a held control fills nothing.
            input.SetButton(InputNames.Reload, true);
        }

        run.Host.RunSeconds(1);
        input.SetButton(InputNames.Reload, false);
        // Two frames let the release be noticed before the player is moved; otherwise the earlier
        // hold could carry over to the case.
        run.Host.RunFrames(2);
        using (run.Enter())
        {
            Assert.Equal(0f, item.filler!.FillAmount);
            var player = GameObject.FindWithTag(Tags.Player)!;
            player.Transform.Position = item.Transform.Position;
        }

        run.Host.RunUntil(() => button.ActiveSelf, 60);
        Assert.True(button.ActiveSelf, "standing at the case shows the hold button");
        input.SetButton(InputNames.Reload, true);
        // The wait may also end at its limit, so completion is asserted again below together with
        // what taking the case changes.
        run.Host.RunUntil(() => item.IsComplete, 60 * 6);
        using (run.Enter())
        {
            Assert.True(item.IsComplete);
            Assert.False(item.GameObject.ActiveSelf);
            Assert.False(button.ActiveSelf);
            Assert.True(item.bombIcon!.ActiveInHierarchy);
            Assert.Equal(PickUpTemplates.HeldItemMessage, GP_UIManagerScript.instance!.PopUp.popupText!.Value);
        }

        run.AssertNoFailures();
    }
}
