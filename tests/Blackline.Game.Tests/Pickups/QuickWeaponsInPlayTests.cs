/*
 * Drives the quick weapon panel of the mission HUD from opening it to holding the knife, then back
 * to the primary weapon. Click presses buttons by name and runs one frame, so the test waits
 * explicitly wherever the panel or the weapon change needs longer. The panel's choice and the
 * selector's current weapon are checked separately, since the second follows the first.
 */
using Blackline.Content.Scenes.Hud;
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Launch;
using Blackline.Game.Mission;
using Blackline.Game.Player;
using Blackline.Game.Tests.Content;

namespace Blackline.Game.Tests.Pickups;

public sealed class QuickWeaponsInPlayTests
{
    /// <summary>
    /// Enters the run itself, so callers use it outside their own scopes. The click handlers are
    /// invoked directly, without a pointer, so the check for an active, interactable button stands
    /// in for what a real tap would need.
    /// </summary>
    private static void Click(GameRun run, string name)
    {
        using (run.Enter())
        {
            var button = GameObject.Find(name)?.GetComponent<Button>();
            Assert.True(button is { Interactable: true, IsActiveAndEnabled: true }, $"the button {name} can be clicked");
            button!.OnClick.Invoke();
        }

        run.Host.RunFrames(1);
    }

    [Fact]
    public void The_mission_hud_s_quick_weapons_take_the_knife_in_hand_after_their_first_moment_and_the_ammunition_labels_empty()
    {
        var run = new GameRun("Episode_1", new LaunchOptions { Mode = 0, Episode = 0, Mission = 0 }, seed: 1);
        run.Host.RunSeconds(3);
        InGameInventoryHandlerScript panel;
        weaponselector selector;
        using (run.Enter())
        {
            selector = EngineObject.FindObjectOfType<weaponselector>()!;
            // The selector holds its inventory under a more general type; the checks below make
            // sure that selector, panel and UI manager all refer to one another's live instances.
            panel = (InGameInventoryHandlerScript)selector.inventory!;
            Assert.Same(selector, panel.wSelector);
            Assert.Same(panel, GP_UIManagerScript.instance!.inventoryHandler);
            Assert.False(panel.GameObject.ActiveSelf);
        }

        Click(run, QuickWeaponsView.OpenButtonName);
        using (run.Enter())
        {
            Assert.True(panel.GameObject.ActiveInHierarchy);

            // The equipped rifle's picture is the one the primary card shows.
            Assert.True(panel.weaponIcons[0]!.ActiveInHierarchy);
        }

        // Taps in the first moment are ignored.
        Click(run, QuickWeaponsView.KnifeName);
        Assert.True(panel.GameObject.ActiveSelf);
        // Waiting 1.6 seconds passes the period in which the newly opened panel ignores taps.
        run.Host.RunSeconds(1.6);
        Click(run, QuickWeaponsView.KnifeName);
        Assert.False(panel.GameObject.ActiveSelf);
        // The panel records the choice at once, but the selector is given two seconds to finish
        // the change before its slot is read.
        Assert.Equal(WeaponSlots.Knife, panel.selectedWeaponID);
        run.Host.RunSeconds(2);
        using (run.Enter())
        {
            Assert.Equal(WeaponSlots.Knife, selector.currentweapon);
            Assert.Equal(string.Empty, selector.ammotext!.Value);
        }

        // And back to the primary the same way.
        Click(run, QuickWeaponsView.OpenButtonName);
        // The panel has just been opened again, so the same wait is needed before the tap counts.
        run.Host.RunSeconds(1.6);
        Click(run, QuickWeaponsView.PrimaryName);
        run.Host.RunSeconds(2);
        using (run.Enter())
        {
            Assert.Equal(0, selector.currentweapon);
            // The label was empty for the knife, so text here shows that the ammunition display
            // has come back with the primary weapon.
            Assert.NotEqual(string.Empty, selector.ammotext!.Value);
        }

        run.AssertNoFailures();
    }
}
