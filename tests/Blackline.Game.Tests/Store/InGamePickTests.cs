/*
 * Checks the weapon pick that opens during play, using a hand-built player scene with an owned
 * rifle offered at 0 and a second offer at 3000. Make fills the panel while it is inactive and
 * stores coins and ownership; a test then enters the scene's scope, settles it and activates the
 * panel, because activation is the opening being checked. Picking goes through OnBtnGunSelect with
 * an offer index. Results are read back from the stored preferences, the selector and the captions
 * under the offer buttons.
 */
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Mission;
using Blackline.Game.State;
using Blackline.Game.Store;
using Blackline.Game.Tests.Player;

namespace Blackline.Game.Tests.Store;

public sealed class InGamePickTests
{
    /// <summary>
    /// Serves both as the second offer's price and as the edge the tests probe: 2999 coins must be
    /// refused, and exactly 3000 must buy and leave 0.
    /// </summary>
    private const int Price = 3000;

    private static (PlayerScene Scene, InventoryWeaponSelectionScript Panel, CanvasGroup Marker) Make(int coins, bool owned = false)
    {
        InventoryWeaponSelectionScript? panel = null;
        CanvasGroup? marker = null;
        var s = PlayerScene.Create(
            sc =>
            {
                var obj = new GameObject("Weapon pick");
                // Switched off before the component is added, so the panel's opening code cannot
                // run until its fields are filled and a test activates it.
                obj.SetActive(false);
                panel = obj.AddComponent<InventoryWeaponSelectionScript>();
                panel.weaponsTag = ["tommyrifle", "ITHACA"];
                panel.weaponsName = ["Tommy rifle", "Ithaca pump"];
                panel.weaponsAmount = [0, Price];
                // Offer index and weapon ID differ on purpose for the second offer: index 1 stands
                // for weapon 2, so code that stored the index instead of the ID would fail the
                // checks for 2.
                panel.weaponsOrgID = [0, 2];
                panel.wSelector = sc.Selector;
                panel.weaponsButtons = [Offer(obj, 0), Offer(obj, 1)];
                panel.haveCashTM = new GameObject("Coins").AddComponent<Text>();
                panel.dontEnoughCash = new GameObject("Not enough coins");
                panel.dontEnoughCash.SetActive(false);
                var hud = new GameObject("Minimap");
                marker = hud.AddComponent<CanvasGroup>();
                panel.Indicator = [hud];
            },
            prefs: p =>
            {
                p.SetInt(PrefKeys.HaveCoins, coins);
                p.SetInt("tommyrifle", 1);
                p.SetInt("ITHACA", owned ? 1 : 0);
            });
        return (s, panel!, marker!);
    }

    private static GameObject Offer(GameObject panel, int i)
    {
        var button = panel.CreateChild("Offer " + i);
        // The panel's NameChild, PriceChild and LockChild constants index into these children, so
        // the count has to stay above the highest of them.
        for (var c = 0; c < 5; c++)
        {
            var child = button.CreateChild("Part " + c);
            child.AddComponent<Text>();
        }

        return button;
    }

    private static string Caption(InventoryWeaponSelectionScript panel, int offer, int child) =>
        panel.weaponsButtons[offer]!.Transform.GetChild(child).GameObject.GetComponent<Text>()!.Value;

    [Fact]
    public void Too_few_coins_show_the_note_while_play_stands_still_and_buy_store_and_switch_nothing()
    {
        var (s, panel, marker) = Make(coins: Price - 1);
        using var scope = s.Enter();
        s.Settle();
        panel.GameObject.SetActive(true);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(0f, marker.Alpha);
        Assert.False(SlomoTimeManagerScript.isTime);
        panel.OnBtnGunSelect(1);
        // The steps pass with the time scale at 0; after them the note must be up and the panel
        // still open.
        s.Step(120);
        Assert.True(panel.dontEnoughCash!.ActiveSelf);
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(Price - 1, s.Prefs.GetInt(PrefKeys.HaveCoins));
        Assert.Equal(0, s.Prefs.GetInt("ITHACA"));
        Assert.Equal(1000, s.Selector.EquippedBySwitch);
        Assert.Equal("3000", Caption(panel, 1, InventoryWeaponSelectionScript.PriceChild));

        // Deactivating the panel is what has to undo the opening: time scale and marker alpha
        // return to 1 and isTime to true.
        panel.GameObject.SetActive(false);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1f, marker.Alpha);
        Assert.True(SlomoTimeManagerScript.isTime);
    }

    /// <summary>
    /// The first row buys with 3000 coins and keeps 0. The second owns the offer already and keeps
    /// its 1234, which would be too little to buy it.
    /// </summary>
    [Theory]
    [InlineData(Price, false, 0)]
    [InlineData(1234, true, 1234)]
    public void Buying_with_the_exact_price_or_picking_an_owned_offer_switches_at_once_and_relabels_it(int coins, bool owned, int coinsLeft)
    {
        var (s, panel, _) = Make(coins, owned);
        using var scope = s.Enter();
        s.Settle();
        panel.GameObject.SetActive(true);
        Assert.Equal(owned ? InventoryWeaponSelectionScript.OwnedCaption : "3000", Caption(panel, 1, InventoryWeaponSelectionScript.PriceChild));
        Assert.Equal("Ithaca pump", Caption(panel, 1, InventoryWeaponSelectionScript.NameChild));
        panel.OnBtnGunSelect(1);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.Equal(coinsLeft, s.Prefs.GetInt(PrefKeys.HaveCoins));
        Assert.Equal(1, s.Prefs.GetInt("ITHACA"));
        Assert.Equal(2, s.Prefs.GetInt(PrefKeys.PrimaryWeaponID));
        Assert.Equal(2, s.Selector.EquippedBySwitch);
        Assert.Equal(InventoryWeaponSelectionScript.OwnedCaption, Caption(panel, 1, InventoryWeaponSelectionScript.PriceChild));
        Assert.False(panel.weaponsButtons[1]!.Transform.GetChild(InventoryWeaponSelectionScript.LockChild).GameObject.ActiveSelf);
        // EquippedBySwitch must change within the pick call itself, while currentweapon is given a
        // second of running time to follow.
        s.Seconds(1f);
        Assert.Equal(2, s.Selector.currentweapon);
    }
}
