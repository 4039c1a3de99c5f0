/*
 * Builds two panels about what the player owns: the weapon store and the free coins offer. Labels
 * for stored numbers are left empty here and filled by a component that reads a preference key, so
 * the builders never read the player's data themselves. Buttons are bound by method name to the
 * menu handler, and some carry a second binding to a helper component. Two controls share one spot
 * in each panel, and a component decides which of them is seen.
 */
using System.Globalization;
using Blackline.Content.Ui;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game;
using Blackline.Game.Ads;
using Blackline.Game.Menus;
using Blackline.Game.Platform;
using Blackline.Game.State;
using static Blackline.Content.Scenes.Menus.MenuKit;
using static Blackline.Content.Scenes.Menus.MenuUi;
using static Blackline.Content.Ui.UiStyle;

namespace Blackline.Content.Scenes.Menus;

/// <summary>The panels about the player's kit: weapon store, free coins.</summary>
internal static class InfoPanelsView
{
    public const string StoreContinueName = "Store continue";
    public const string StoreNextName = "Store next";
    public const string StoreArmouryName = "Store armoury";

    /// <summary>
    /// Top of the first row of cards in both panels, measured from the panel's top, below the
    /// heading lines.
    /// </summary>
    private const float CardTop = 110f;

    /// <summary>The weapon store panel, and the forward button the menu walk offers there instead of Continue.</summary>
    public static (RectTransform Panel, Button Next) WeaponStore(Canvas canvas, MainMenuHandler menu)
    {
        var panel = Panel(canvas, MenuPanels.WeaponStore, "WEAPON STORE", "Your loadout. Coins buy more in the armoury.");
        var primary = Card(panel, "Primary", Margin, CardTop, 560f, 220f);
        Text(primary, "Heading", "PRIMARY", 24f, 16f, 300f, 24f, 14, Muted, bold: true);
        Picture(UiKit.Place(primary, "Weapon", 24f, 50f, 300f, 150f), Ink, "weapon_rifle");
        var slot = Text(primary, "Slot", string.Empty, 340f, 90f, 200f, 30f, 18, Ink, bold: true);
        // The label starts empty; Stored attaches a PrefLabel that writes the prefix and the
        // number kept under this key.
        Stored(slot, PrefKeys.PrimaryWeaponID, "Weapon #");
        var secondary = Card(panel, "Secondary", Margin + 580f, CardTop, 400f, 220f);
        Text(secondary, "Heading", "SECONDARY", 24f, 16f, 300f, 24f, 14, Muted, bold: true);
        Picture(UiKit.Place(secondary, "Weapon", 24f, 60f, 200f, 120f), Ink, "weapon_pistol");
        var second = Text(secondary, "Slot", string.Empty, 240f, 100f, 150f, 30f, 18, Ink, bold: true);
        Stored(second, PrefKeys.SecondaryWeaponID, "Weapon #");
        // One row down: the cards above are 220 high, so 240 leaves a gap of 20, the same as
        // between the two weapon cards.
        var kit = Card(panel, "Kit", Margin, CardTop + 240f, 560f, 110f);
        Picture(UiKit.Place(kit, "Grenade", 24f, 24f, 60f, 60f), Ink, "weapon_grenade");
        Stored(Text(kit, "Grenades", string.Empty, 96f, 34f, 160f, 40f, 20, Ink, bold: true), PrefKeys.HaveGrenades, "x ");
        Picture(UiKit.Place(kit, "Kit icon", 290f, 24f, 60f, 60f), Color.White, "healthkit");
        Stored(Text(kit, "Kits", string.Empty, 362f, 34f, 160f, 40f, 20, Ink, bold: true), PrefKeys.HaveHealthKit, "x ");
        // Taking both the margin and the button's own width from the reference width puts its
        // right edge on the right margin; the buttons below use the same sum.
        Action(panel, StoreArmouryName, "ARMOURY", ReferenceWidth - Margin - 320f, 400f, 320f, 72f, Steel, menu, nameof(MainMenuHandler.BtnOnStoreClick), size: 24);
        // The walk's component must exist before the forward button, which binds to it. It is
        // given both buttons so it can swap one for the other.
        var walk = panel.GameObject.AddComponent<MMWeaponSelectionTutorialHandler>();
        walk.btnBack = Action(panel, StoreContinueName, "CONTINUE", ReferenceWidth - Margin - 320f, 490f, 320f, 72f, Accent, menu, nameof(MainMenuHandler.OnBtnPlayClick), size: 26).GameObject;
        // Same position and size as Continue, so the two must not be visible together.
        var next = Action(panel, StoreNextName, "TRAINING YARD", ReferenceWidth - Margin - 320f, 490f, 320f, 72f, Accent, walk, nameof(MMWeaponSelectionTutorialHandler.ChangeSceneIDFOrTutorial), size: 24);
        // One click runs two operations on different targets: the walk's through Action, and this
        // one on the menu.
        next.OnClick.AddBinding(menu, nameof(MainMenuHandler.BtnOnDemoEnvSelection));
        // Hidden from the start, so an ordinary visit shows Continue; the walk reaches this button
        // through btnNext.
        next.GameObject.SetActive(false);
        walk.btnNext = next.GameObject;
        return (panel, next);
    }

    public static RectTransform FreeCoins(Canvas canvas, MainMenuHandler menu)
    {
        var panel = Panel(canvas, MenuPanels.FreeCoins, "FREE COINS", "Watch a short video for coins, when one is available.");
        var card = Card(panel, "Offer", Margin, CardTop, 620f, 260f);
        Picture(UiKit.Place(card, "Coins", 24f, 40f, 180f, 180f), Color.White, "coins");
        // The amount is read from the constant or field the reward itself exposes, so the offer
        // follows it; the invariant culture keeps the digits the same on every system.
        Text(card, "Amount", "+" + OnRewardedComplete.FreeCashReward.ToString(CultureInfo.InvariantCulture), 230f, 50f, 360f, 60f, 48, Gold, bold: true);
        var earnings = card.GameObject.AddComponent<VideoEarningsLabel>();
        earnings.label = Text(card, "Earnings", string.Empty, 230f, 120f, 360f, 30f, 16, Muted);
        earnings.prefix = "Earned from videos so far  ";
        var watch = Action(card, "Watch button", "WATCH VIDEO", 230f, 170f, 300f, 64f, Steel, menu, nameof(MainMenuHandler.TriggerNormalBtnSFX));
        // Action has bound the click sound; this adds the request itself. AdRequests is placed on
        // the button's own object, so it lives and dies with the button.
        watch.OnClick.AddBinding(watch.GameObject.AddComponent<AdRequests>(), nameof(AdRequests.FreeCash));
        watch.GameObject.AddComponent<PhoneOnlyOffer>();
        var note = Text(card, "Desktop note", "Videos play on phones; this edition shows no ads.", 230f, 190f, 380f, 30f, 16, Muted);
        // The note overlaps the watch button's area. Both carry PhoneOnlyOffer, and standIn marks
        // this one as the replacement, so that only one of the two is meant to show.
        note.GameObject.AddComponent<PhoneOnlyOffer>().standIn = true;
        Action(panel, "Home button", "BACK HOME", Margin, 400f, 300f, 64f, Accent, menu, nameof(MainMenuHandler.BtnHomeClick));
        return panel;
    }
}
