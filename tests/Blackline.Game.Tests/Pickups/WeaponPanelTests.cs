/*
 * Checks the in-game weapon panel inside a player scene: it shows the stored weapons' icons,
 * ignores taps at first, then acts on one and closes. Make builds the panel switched off and wires
 * it to the scene's selector, so its opening wait starts only when the test activates it. The test
 * then taps twice, before and after the 1.5 second mark, and compares the panel, the selector and
 * the marks.
 */
using Blackline.Engine;
using Blackline.Game.Mission;
using Blackline.Game.Player;
using Blackline.Game.State;
using Blackline.Game.Tests.Player;

namespace Blackline.Game.Tests.Pickups;

public sealed class WeaponPanelTests
{
    private static (PlayerScene Scene, InGameInventoryHandlerScript Panel) Make()
    {
        InGameInventoryHandlerScript? panel = null;
        var s = PlayerScene.Create(
            sc =>
            {
                var obj = new GameObject("Weapon panel");
                // Switched off before the component goes on, so enabling cannot run while the
                // selector and the arrays are still unset.
                obj.SetActive(false);
                panel = obj.AddComponent<InGameInventoryHandlerScript>();
                panel.wSelector = sc.Selector;
                panel.weaponHighlighter = [new GameObject("Primary mark"), new GameObject("Secondary mark"), new GameObject("Knife mark")];
                panel.weaponIcons = [.. Enumerable.Range(0, WeaponSlots.Count).Select(i => new GameObject("Icon " + i))];
                foreach (var o in panel.weaponHighlighter.Concat(panel.weaponIcons))
                {
                    o!.SetActive(false);
                }
            },
            prefs: p =>
            {
                p.SetInt(PrefKeys.PrimaryWeaponID, 5);
                p.SetInt(PrefKeys.SecondaryWeaponID, 13);
            });
        return (s, panel!);
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 13)]
    [InlineData(2, WeaponSlots.Knife)]
    public void The_panel_ignores_taps_for_its_first_one_and_a_half_seconds_then_switches_marks_and_closes(int choice, int weapon)
    {
        var (s, panel) = Make();
        using var scope = s.Enter();
        s.Settle();
        panel.GameObject.SetActive(true);
        Assert.True(panel.weaponIcons[5]!.ActiveSelf);
        Assert.True(panel.weaponIcons[13]!.ActiveSelf);
        Action[] choices = [panel.OnPrimaryWeaponClick, panel.OnSecondaryWeaponClick, panel.OnKnif];

        s.Seconds(1.4f);
        choices[choice]();
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(1000, s.Selector.EquippedBySwitch);

        // The total is now 1.6 s, just past the wait, so the same tap that was ignored at 1.4 s
        // has to work.
        s.Seconds(0.2f);
        choices[choice]();
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.Equal(weapon, panel.selectedWeaponID);
        Assert.Equal(s.Selector.SlotOf(weapon), s.Selector.EquippedBySwitch);
        // Collects the index of each lit mark, so a second lit mark fails as surely as a dark one:
        // choice 1 must give exactly [1].
        Assert.Equal([choice], panel.weaponHighlighter.Select((h, i) => (h, i)).Where(p => p.h!.ActiveSelf).Select(p => p.i));
    }
}
