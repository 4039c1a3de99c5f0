/*
 * Drives the settings' controls panel through the built menu: choosing an action starts a wait,
 * and the next input reported becomes its binding, shown on the label and stored as a preference.
 * Open puts a BindingScript in place as the input source, shows the panel by its screen id and
 * hands back all three parts. A test then chooses an action, sets PressBinding, steps the rig and
 * enters the scope again to read the outcome.
 */
using Blackline.Engine;
using Blackline.Engine.Input;
using Blackline.Game.Desktop;
using Blackline.Game.Menus;
using Blackline.Game.State;
using Blackline.Game.Tests.Menus;

namespace Blackline.Game.Tests.Desktop;

/// <summary>The settings' controls panel of the built menu, with a scripted source standing in for the pressed inputs.</summary>
public class ControlsPanelTests
{
    /// <summary>
    /// These index the panel's label arrays and BtnOnBindClick alike, so they must follow the order
    /// of the action list.
    /// </summary>
    private const int Jump = 6;
    private const int Crouch = 7;

    [Fact]
    public void The_panel_lists_every_action_with_its_key_and_pad_button()
    {
        var (rig, _, panel) = Open();
        using var scope = rig.T.Enter();
        Assert.Equal(ControlBindings.Actions.Count, panel.keyLabels.Length);
        Assert.Equal("SPACE", panel.keyLabels[Jump]!.Value);
        Assert.Equal("A", panel.padLabels[Jump]!.Value);
        Assert.Equal("W", panel.keyLabels[0]!.Value);
        Assert.Equal("LMB", panel.keyLabels[4]!.Value);
        Assert.Equal(["HOLD", "TOGGLE", "HOLD"], panel.modeLabels.Select(l => l!.Value));
    }

    [Fact]
    public void Pressing_an_input_after_choosing_an_action_binds_it_and_Esc_keeps_the_old_one()
    {
        var (rig, keys, panel) = Open();
        using (rig.T.Enter())
        {
            panel.BtnOnBindClick(Jump);
            Assert.True(Input.ListeningForBinding);
        }

        // The whole token is stored, while the label shows what follows the colon: "key:J" reads
        // as "J".
        keys.PressBinding = "key:J";
        rig.T.Step(2);
        using (rig.T.Enter())
        {
            Assert.False(Input.ListeningForBinding);
            Assert.Equal("J", panel.keyLabels[Jump]!.Value);
            Assert.Equal("key:J", Prefs.GetString(DesktopPrefKeys.KeyBinding("jump")));
            panel.BtnOnBindClick(Jump);
        }

        // Escape is reported like any other input, so it is the panel that must take it as giving
        // up. The label still reads J from the first binding, not SPACE, which shows that the old
        // key was kept and not reset.
        keys.PressBinding = "key:Escape";
        rig.T.Step(2);
        using (rig.T.Enter())
        {
            Assert.Equal("J", panel.keyLabels[Jump]!.Value);
            Assert.False(Input.ListeningForBinding);

            // Leaving the panel while it waits gives up the wait.
            panel.BtnOnBindClick(Crouch);
            panel.GameObject.SetActive(false);
            Assert.False(Input.ListeningForBinding);
        }
    }

    [Fact]
    public void A_shared_input_is_marked_on_both_actions_until_a_reset()
    {
        var (rig, keys, panel) = Open();
        using (rig.T.Enter())
        {
            panel.BtnOnBindClick(Jump);
        }

        // C is the key crouch already has by default, so binding it to jump makes the two share it
        // without crouch being touched.
        keys.PressBinding = "key:C";
        rig.T.Step(2);
        using (rig.T.Enter())
        {
            Assert.Equal(ControlsPanel.ConflictColor, panel.keyLabels[Jump]!.Color);
            Assert.Equal(ControlsPanel.ConflictColor, panel.keyLabels[Crouch]!.Color);
            // Keys and pad buttons are compared apart: a shared key leaves the pad label of the
            // same action unmarked.
            Assert.NotEqual(ControlsPanel.ConflictColor, panel.padLabels[Jump]!.Color);
            Assert.Contains("SHARE", panel.status!.Value, StringComparison.Ordinal);

            // The mode is moved off its default so that the reset below has more than a key to
            // undo.
            panel.BtnOnModeClick(0);
            Assert.Equal("TOGGLE", panel.modeLabels[0]!.Value);
            panel.BtnOnResetBindingsClick();
            Assert.Equal("SPACE", panel.keyLabels[Jump]!.Value);
            Assert.NotEqual(ControlsPanel.ConflictColor, panel.keyLabels[Crouch]!.Color);
            Assert.Equal("HOLD", panel.modeLabels[0]!.Value);
            // A reset removes the stored binding instead of writing the default over it.
            Assert.False(Prefs.HasKey(DesktopPrefKeys.KeyBinding("jump")));
        }
    }

    private static (MenuRig Rig, BindingScript Keys, ControlsPanel Panel) Open()
    {
        var rig = new MenuRig();
        var keys = new BindingScript();
        using (rig.T.Enter())
        {
            rig.T.World.GetSystem<InputSystem>().Source = keys;
        }

        rig.Do(m => m.TriggerScreenByID(MenuPanels.Controls));
        using var scope = rig.T.Enter();
        var panel = rig.Menu.screen[MenuPanels.Controls]!.GetComponent<ControlsPanel>()!;
        Assert.True(panel.GameObject.ActiveInHierarchy);
        return (rig, keys, panel);
    }

    /// <summary>A source that presses one input for binding on its next frame, as the window's source reports it.</summary>
    private sealed class BindingScript : IInputSource
    {
        public string? PressBinding { get; set; }

        public void Sample(InputFrame frame)
        {
            // The token waits until a frame is listening, and is cleared once reported, so one
            // assignment gives one press. After J is bound, a later wait hears nothing until
            // PressBinding is set again.
            if (frame.ListenForBinding && PressBinding is { } token)
            {
                frame.ReportBinding(token);
                PressBinding = null;
            }
        }
    }
}
