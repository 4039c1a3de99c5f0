/*
 * Checks small menu parts by switching them on and off and reading what they do to other objects.
 * The first two tests build a bare panel in a test world and wire the component's fields while its
 * object is inactive, so that activation runs it fully set up. The last one goes through the full
 * menu rig instead.
 */
using Blackline.Engine;
using Blackline.Engine.Navigation;
using Blackline.Engine.UI;
using Blackline.Game.Menus;
using Blackline.Game.State;

namespace Blackline.Game.Tests.Menus;

/// <summary>The menu's small panel parts: the modal overlay and the key-gated hider.</summary>
public class PanelPartsTests
{
    [Fact]
    public void A_modal_overlay_greys_out_what_lies_under_it_stops_the_walker_and_gives_everything_back_when_it_goes()
    {
        var t = new TestWorld();
        using var scope = t.Enter();
        var under = new GameObject("Under");
        var button = new GameObject("Button").AddComponent<Button>();
        var walker = new GameObject("Walker").AddComponent<NavMeshAgent>();
        var overlay = new GameObject("Overlay");
        overlay.SetActive(false);
        var modal = overlay.AddComponent<ToEnableOrDisableInteractionScript>();
        modal.objToDisable = [under];
        modal.btnToDisable = [button];
        modal.agent = walker;

        overlay.SetActive(true);
        // A speed of 0 is how the walker is stopped; once the overlay goes, it gets the fixed
        // WalkSpeed.
        Assert.Equal((false, false, 0f), (under.ActiveSelf, button.Interactable, walker.Speed));
        overlay.SetActive(false);
        Assert.Equal((true, true, ToEnableOrDisableInteractionScript.WalkSpeed), (under.ActiveSelf, button.Interactable, walker.Speed));
    }

    /// <summary>
    /// Any of the tested values above zero hides the hint, so 3 counts as set just as 1 does.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(3, false)]
    public void The_hider_hides_its_objects_once_its_key_is_set(int stored, bool shown)
    {
        var t = new TestWorld();
        t.Prefs.SetInt(PrefKeys.MMTutorial, stored);
        using var scope = t.Enter();
        var panel = new GameObject("Panel");
        panel.SetActive(false);
        var hint = panel.CreateChild("Hint");
        var hider = panel.AddComponent<PrefKeyHider>();
        hider.prefKey = PrefKeys.MMTutorial;
        hider.objToDisable = [hint];
        panel.SetActive(true);
        Assert.Equal(shown, hint.ActiveSelf);
    }

    [Fact]
    public void The_profile_card_holds_back_the_top_bar_while_it_is_up()
    {
        var rig = new MenuRig();
        // The gear button stands for the top bar: blocked while the card is up, usable again after
        // the generic back click.
        var gear = rig.Find<Button>("Settings button");
        rig.Do(m => m.BtnOnPlayerProfileIconClick());
        Assert.False(gear.Interactable);
        rig.Do(m => m.BtnOnBackClickGeneric());
        Assert.True(gear.Interactable);
    }
}
