/*
 * Builds a full-canvas holder carrying one ForceFullyBuyNewWeaponHandler, with two hidden gift
 * cards under it. Build adds the handler first because each card's button binds to it, then hands
 * it the finished cards through its CQ16 and Spectre fields. Card returns the dimmed overlay
 * rather than the inner box, so activating that one object brings up shade and box together.
 */
using System.Numerics;
using Blackline.Content.Templates.Player;
using Blackline.Content.Ui;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game.Mission;
using Blackline.Game.Store;
using static Blackline.Content.Scenes.Menus.MenuKit;
using static Blackline.Content.Scenes.Menus.MenuUi;
using static Blackline.Content.Ui.UiStyle;

namespace Blackline.Content.Scenes.Menus;

/// <summary>The gift weapons' cards over the whole menu; each shows once, on the menu entry its gift is due at.</summary>
internal static class GiftView
{
    public const string PanelName = "Gift weapons";

    /// <summary>Store ids of the two gifts' weapons: the CQ-16 rifle and the Spectre M4.</summary>
    public const int Cq16 = 8;
    public const int Spectre = 5;

    public static void Build(Canvas canvas)
    {
        var holder = Fill(canvas, PanelName);
        var gift = holder.GameObject.AddComponent<ForceFullyBuyNewWeaponHandler>();
        gift.CQ16 = Card(holder, gift, FirearmTable.ById(Cq16));
        gift.Spectre = Card(holder, gift, FirearmTable.ById(Spectre));
    }

    /// <summary>
    /// Name and picture are read from the weapon's FirearmStats, so a change to its entry in the
    /// table shows here without an edit.
    /// </summary>
    private static GameObject Card(RectTransform holder, ForceFullyBuyNewWeaponHandler gift, FirearmStats weapon)
    {
        var display = Fill(holder, "Gift " + weapon.Name);
        // The shade takes the pointer, so clicks beside the box don't land on the menu underneath.
        Picture(display, new Color(0f, 0f, 0f, 0.72f), blocksPointer: true);
        var card = Pin(display, "Card", Centre, Vector2.Zero, new Vector2(560f, 380f));
        Picture(card, new Color(0.07f, 0.09f, 0.13f, 0.98f), "panel", ImageType.Sliced);
        Text(card, "Heading", "A GIFT FOR YOU", 0f, 24f, 560f, 40f, 30, Gold, TextAnchor.MiddleCenter, bold: true);
        Picture(UiKit.Place(card, "Weapon", 130f, 80f, 300f, 130f), Color.White, weapon.Picture).PreserveAspect = true;
        Text(card, "Name", weapon.Name.ToUpperInvariant(), 0f, 220f, 560f, 36f, 26, Ink, TextAnchor.MiddleCenter, bold: true);
        Text(card, "Line", "It is yours: equip it in the armoury.", 0f, 258f, 560f, 24f, 16, Muted, TextAnchor.MiddleCenter);
        var close = display.GameObject.AddComponent<AnimatorGenericEventScript>();
        var ok = Action(card, "Gift close", "GREAT", 180f, 300f, 200f, 56f, Accent, gift, nameof(ForceFullyBuyNewWeaponHandler.SwitchToMM), size: 22);
        // A second binding on the same button: Action has already bound SwitchToMM on the shared
        // handler. This one targets the component on the overlay's root, not on the button.
        ok.OnClick.AddBinding(close, nameof(AnimatorGenericEventScript.DisableObj));
        // Starts hidden; the handler holds the returned object and needs it to show the card.
        display.GameObject.SetActive(false);
        return display.GameObject;
    }
}
