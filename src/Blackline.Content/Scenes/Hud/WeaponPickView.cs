/*
 * Builds the in-mission weapon shop as a tree of UI objects and wires it to an
 * InventoryWeaponSelectionScript, which receives the clicks. Build looks the offered ids up in
 * FirearmTable.All and fills the script's arrays, so one position means the same weapon in all of
 * them. Offer draws the cell for one position and binds its click to that position. A PanelSwitch
 * on the cart button opens and closes the card, which starts hidden.
 */
using System.Globalization;
using System.Numerics;
using Blackline.Content.Scenes.Results;
using Blackline.Content.Templates.Player;
using Blackline.Content.Ui;
using Blackline.Engine;
using Blackline.Engine.Input;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game.Store;
using static Blackline.Content.Scenes.Hud.HudStyle;
using static Blackline.Content.Scenes.Menus.MenuUi;
using static Blackline.Content.Ui.UiStyle;

namespace Blackline.Content.Scenes.Hud;

/// <summary>
/// The weapon pick of a mission: a cart button beside the pause button opens a card of weapons to switch to or
/// buy, and play stands still while the card is up.
/// </summary>
public static class WeaponPickView
{
    public const string OpenButtonName = "Weapon pick button";
    public const string PanelName = "Weapon pick";

    /// <summary>Store weapon ids offered, in order.</summary>
    public static readonly int[] Offers = [0, 2, 3, 7, 9, 12, 15, 21];

    /// <summary>
    /// Eight offers make two rows, the second ending at y = 80 + 132 + 120 = 332. A ninth would
    /// start a third row at 344, which runs into the note and past the card's height of 420.
    /// </summary>
    private const int Columns = 4;
    private const float CellWidth = 180f;
    private const float CellHeight = 120f;
    private const float Gap = 12f;

    internal static InventoryWeaponSelectionScript Build(Component canvas, params GameObject[] indicators)
    {
        var screen = ResultUi.Screen(canvas, PanelName, 0.72f);
        var pick = screen.GameObject.AddComponent<InventoryWeaponSelectionScript>();
        // Four steps of 192 plus 12 and 40 give 820. The last cell ends at 32 + 3 * 192 + 180 =
        // 788, which leaves the same margin of 32 as on the left.
        var width = (Columns * (CellWidth + Gap)) + Gap + 40f;
        var card = Pin(screen, "Card", Centre, Vector2.Zero, new Vector2(width, 420f));
        Picture(card, UiStyle.ScreenFill, "panel", ImageType.Sliced, blocksPointer: true);
        UiKit.Label(card, "Heading", "WEAPONS", 32f, 20f, 400f, 40f, 30, Ink, bold: true);
        var coins = UiKit.Place(card, "Coins", width - 232f, 24f, 200f, 36f);
        Picture(UiKit.Place(coins, "Coin", 0f, 2f, 32f, 32f), Color.White, "coin");
        pick.haveCashTM = UiKit.Label(coins, "Count", "0", 40f, 0f, 160f, 36f, 24, UiStyle.RewardGold, TextAnchor.MiddleRight, bold: true);

        var roster = FirearmTable.All;
        // These arrays run parallel to Offers: position 3 is store weapon 7 in each. The id is
        // used as an index into the roster, so one past its end fails here.
        pick.weaponsTag = [.. Offers.Select(id => roster[id].Key)];
        pick.weaponsName = [.. Offers.Select(id => roster[id].Name)];
        pick.weaponsAmount = [.. Offers.Select(id => roster[id].Price)];
        pick.weaponsOrgID = Offers;
        pick.weaponsButtons = [.. Offers.Select((id, i) => Offer(card, pick, roster[id], i))];

        var note = UiKit.Place(card, "Not enough coins", 32f, 370f, width - 64f, 30f);
        UiKit.Caption(note, "Not enough coins for that one.", 18, UiStyle.RewardGold);
        note.GameObject.SetActive(false);
        pick.dontEnoughCash = note.GameObject;
        pick.Indicator = indicators;

        var open = Round(canvas, OpenButtonName, TopRight, new Vector2(-290f, -41f), 52f, "icon_cart", 0.46f).Button;
        // The switch sits on the cart button, outside the screen it hides, so hiding the card does
        // not switch it off too.
        var toggle = open.GameObject.AddComponent<PanelSwitch>();
        toggle.panel = screen.GameObject;
        toggle.toggleButton = InputNames.WeaponPick;
        Hint(open, "B", 52f);
        open.OnClick.AddBinding(toggle, nameof(PanelSwitch.Open));
        var close = UiKit.Button(card, "Close", "CLOSE", width - 172f, 360f, 140f, 46f, UiStyle.SecondaryFill);
        close.OnClick.AddBinding(toggle, nameof(PanelSwitch.Close));
        screen.GameObject.SetActive(false);
        return pick;
    }

    /// <summary>An offer: its picture, then name, price and lock mark as the pick's children 2, 3 and 4.</summary>
    private static GameObject Offer(RectTransform card, InventoryWeaponSelectionScript pick, FirearmStats stats, int i)
    {
        // Offer 5 falls in column 1 of row 1: x = 32 + 192 = 224 and y = 80 + 132 = 212.
        var x = 32f + ((i % Columns) * (CellWidth + Gap));
        var y = 80f + ((i / Columns) * (CellHeight + Gap));
        var cell = UiKit.Place(card, "Offer " + i.ToString(CultureInfo.InvariantCulture), x, y, CellWidth, CellHeight);
        var face = Picture(cell, UiStyle.SecondaryFill, "panel", ImageType.Sliced, blocksPointer: true);
        var button = cell.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        // The argument is the position in the offer arrays, not the store id.
        button.OnClick.AddBinding(pick, nameof(InventoryWeaponSelectionScript.OnBtnGunSelect), i);
        Picture(UiKit.Place(cell, "Picture", 14f, 8f, CellWidth - 28f, 54f), Color.White, stats.Picture).PreserveAspect = true;
        // Takes child index 1, so that name, price and lock fall on 2, 3 and 4. Removing it or
        // reordering these calls would shift them.
        UiKit.Place(cell, "Spacer", 0f, 0f, 1f, 1f);
        UiKit.Label(cell, "Name", string.Empty, 12f, 64f, CellWidth - 24f, 24f, 16, Ink, bold: true).RaycastTarget = false;
        UiKit.Label(cell, "Price", string.Empty, 34f, 90f, CellWidth - 46f, 22f, 16, UiStyle.RewardGold, bold: true).RaycastTarget = false;
        Picture(UiKit.Place(cell, "Lock", 12f, 93f, 16f, 16f), UiStyle.RewardGold, "icon_lock");
        return cell.GameObject;
    }
}
