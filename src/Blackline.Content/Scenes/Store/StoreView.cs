/*
 * Lays out the weapon store's interface in code and hands the controls the store script works with
 * over to it. Build is the way in: it runs once per canvas, calls the private panel builders in
 * turn, and each creates its widgets and stores references to them in fields of the given
 * WeaponSelectionScript. Clicks travel the other way, since buttons are bound to that script's
 * methods by name, with a category or weapon id as argument where one is needed. Nothing is kept
 * here between calls; the scene builder calls Build while the canvas is inactive and activates it
 * afterwards, so the script's fields are filled first.
 */
using System.Globalization;
using System.Numerics;
using Blackline.Content.Scenes.Menus;
using Blackline.Content.Templates.Player;
using Blackline.Content.Ui;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game.Store;
using static Blackline.Content.Scenes.Menus.MenuUi;
using static Blackline.Content.Ui.UiStyle;

namespace Blackline.Content.Scenes.Store;

/// <summary>
/// The store's panels over the stand: the top bar with the way back and the coins, the category tabs and the
/// weapon buttons on the left, the equipped weapons under them, and on the right the name, the four bars and the
/// price with its buy button or the owned and equipped marks. The window tests find its buttons by these names.
/// </summary>
public static class StoreView
{
    public const string BackName = "Store back";
    public const string BuyName = "Buy button";
    public const string CoinsName = "Store coins";
    public const string NotEnoughName = "Not enough coins";

    /// <summary>
    /// Cells step by 146 across and 88 down, so index 5 is column 1, row 1, at (170, 248). Four
    /// columns end at x 602, short of the details card at 644. Five rows end at y 594, just above
    /// the equipped plate at 612; a sixth row, reached by the 21st weapon of one category, would
    /// run into it.
    /// </summary>
    public const float GridLeft = 24f;
    public const float GridTop = 160f;
    public const float CellWidth = 140f;
    public const float CellHeight = 82f;
    public const float CellGap = 6f;
    public const int Columns = 4;

    /// <summary>
    /// The buy button and the equipped mark both use this rectangle, and the price, lock mark,
    /// owned mark and warning take their heights from BuyTop, so moving it moves that whole row.
    /// </summary>
    public const float BuyLeft = 1016f;
    public const float BuyTop = 628f;
    public const float BuyWidth = 240f;
    public const float BuyHeight = 64f;

    /// <summary>
    /// Left edge of the text in the details column; the card behind starts 16 units further left.
    /// </summary>
    public const float DetailsLeft = 660f;

    /// <summary>
    /// Tabs end at y 148, which leaves 12 units before the grid at GridTop.
    /// </summary>
    public const float TabTop = 100f;
    public const float TabWidth = 190f;
    public const float TabHeight = 48f;

    private static readonly Color Steel = new(0.16f, 0.20f, 0.27f, 0.95f);
    private static readonly Color Gold = Color.FromHex("#F2B233");
    private static readonly Color Green = Color.FromHex("#3FAE5A");
    private static readonly Color Panel = new(0.06f, 0.08f, 0.11f, 0.82f);
    /// <summary>
    /// The order is fixed: Details makes one bar and one percentage per entry, then hands them out
    /// by index as power, damage, range and grip. Fewer than four entries would fail there with an
    /// index error, and a fifth would be drawn but never given to the store.
    /// </summary>
    private static readonly string[] StatNames = ["POWER", "DAMAGE", "RANGE", "GRIP"];

    /// <summary>Name of a weapon's button in the grid.</summary>
    public static string WeaponButtonName(int id) => "Weapon " + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>Name of a category tab.</summary>
    public static string TabName(int category) => category == WeaponSelectionScript.Primary ? "Primary tab" : "Secondary tab";

    /// <summary>Top-left corner of a grid cell, in canvas units from the canvas's top left.</summary>
    public static Vector2 Cell(int index) =>
        new(GridLeft + ((index % Columns) * (CellWidth + CellGap)), GridTop + ((index / Columns) * (CellHeight + CellGap)));

    /// <summary>
    /// Weapon ids must be unique and run from 0 to roster.Count - 1, because the per-weapon arrays
    /// have roster.Count places and are indexed by id. The scene fills the store's names, prices
    /// and stats by roster position, so the two sets match only while a weapon's id equals its
    /// position.
    /// </summary>
    internal static void Build(Canvas canvas, WeaponSelectionScript store, IReadOnlyList<FirearmStats> roster)
    {
        TopBar(canvas, store);
        var categories = new GameObject?[2];
        for (var category = 0; category < categories.Length; category++)
        {
            // The loop index is both the position and the click argument: category 1 lands at 24 +
            // 200 = 224 and passes 1 to OnWeaponsTypeClick.
            var tab = MenuKit.Action(canvas, TabName(category), category == 0 ? "PRIMARY" : "SECONDARY", GridLeft + (category * (TabWidth + 10f)), TabTop, TabWidth, TabHeight, Steel, store, nameof(WeaponSelectionScript.OnWeaponsTypeClick), category, size: 20);
            tab.Colors = MenuKit.Focus;
            // The group starts at the canvas's corner and has the full reference size, so the
            // canvas positions from Cell also hold inside it.
            categories[category] = UiKit.Place(canvas, category == 0 ? "Primary weapons" : "Secondary weapons", 0f, 0f, ReferenceWidth, ReferenceHeight).GameObject;
            // Both groups start hidden; no weapon button shows until one of them is switched on.
            categories[category]!.SetActive(false);
        }

        store.weaponsCatagories = categories;
        var count = roster.Count;
        // These arrays must exist before the loop over the roster, as WeaponButton writes into
        // them.
        store.weaponNamesTM = new Text?[count];
        store.weaponsAmountTM = new Text?[count];
        store.isWeaponLocked = new GameObject?[count];
        store.isWeaponUnLocked = new GameObject?[count];
        store.selectedWeaopnHighlighter = new GameObject?[count];
        // Next free cell per category, so each group packs from its own first cell. A roster of
        // primary, secondary, primary gives cells 0 and 1 in the first group and cell 0 in the
        // second.
        var filled = new int[2];
        foreach (var stats in roster)
        {
            // Any category other than Secondary goes to the first group.
            var category = stats.Category == WeaponCategory.Secondary ? 1 : 0;
            WeaponButton(categories[category]!, store, stats, Cell(filled[category]++));
        }

        Equipped(canvas, store);
        Details(canvas, store);
        Loading(canvas, store);
    }

    private static void TopBar(Canvas canvas, WeaponSelectionScript store)
    {
        var bar = UiKit.Place(canvas, "Store top bar", 0f, 0f, ReferenceWidth, 84f);
        Picture(bar, new Color(0.03f, 0.04f, 0.06f, 0.9f));
        MenuKit.IconButton(bar, BackName, 24f, 16f, 52f, "icon_back", store, nameof(WeaponSelectionScript.MMSceneTrigger)).Colors = MenuKit.Focus;
        MenuKit.Text(bar, "Title", "ARMOURY", 96f, 12f, 400f, 40f, 32, Ink, bold: true);
        MenuKit.Text(bar, "Subtitle", "Buy with coins, equip what you own.", 98f, 50f, 500f, 24f, 15, Muted);
        // 240 wide and starting 264 from the right edge, the plate leaves a 24 unit margin, the
        // same as the back button has on the left.
        var coins = UiKit.Place(bar, "Coin plate", ReferenceWidth - 264f, 16f, 240f, 52f);
        Picture(coins, Steel, "pill", ImageType.Sliced);
        Picture(UiKit.Place(coins, "Coin", 10f, 8f, 36f, 36f), Color.White, "coin");
        var label = MenuKit.Text(coins, CoinsName, "0", 56f, 6f, 170f, 40f, 26, Gold, TextAnchor.MiddleRight, bold: true);
        store.coinsCounter = label;
    }

    /// <summary>
    /// Builds one weapon's button inside its category group and files its parts under the weapon's
    /// id; child positions are relative to the cell.
    /// </summary>
    private static void WeaponButton(GameObject group, WeaponSelectionScript store, FirearmStats stats, Vector2 at)
    {
        var id = stats.Id;
        var cell = UiKit.Place(group.Transform, WeaponButtonName(id), at.X, at.Y, CellWidth, CellHeight);
        var face = Picture(cell, Steel, "panel", ImageType.Sliced, blocksPointer: true);
        var button = cell.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Colors = MenuKit.Focus;
        // The weapon's id, not its cell, is the click argument, because cell numbers repeat
        // between the two categories.
        button.OnClick.AddBinding(store, nameof(WeaponSelectionScript.BtnOnWeaponClick), id);
        var picture = Picture(UiKit.Place(cell, "Picture", 10f, 6f, CellWidth - 20f, 42f), Color.White, stats.Picture);
        picture.PreserveAspect = true;
        store.weaponNamesTM[id] = MenuKit.Text(cell, "Name", stats.Name, 8f, 48f, CellWidth - 16f, 16f, 12, Ink, bold: true);
        // Starts at x 26 to leave room for the lock, which covers 8 to 22, and stays empty until
        // the text is set.
        store.weaponsAmountTM[id] = MenuKit.Text(cell, "Price", string.Empty, 26f, 62f, CellWidth - 34f, 16f, 12, Gold, bold: true);
        var locked = UiKit.Place(cell, "Locked", 8f, 63f, 14f, 14f);
        Picture(locked, Gold, "icon_lock");
        store.isWeaponLocked[id] = locked.GameObject;
        var owned = UiKit.Place(cell, "Owned", CellWidth - 24f, 6f, 16f, 16f);
        Picture(owned, Green, "icon_check");
        store.isWeaponUnLocked[id] = owned.GameObject;
        // Sticks out 3 units on each side, half of CellGap, so the frames of neighbouring cells
        // touch without overlapping. Widen it only together with the gap.
        var frame = UiKit.Place(cell, "Selected", -3f, -3f, CellWidth + 6f, CellHeight + 6f);
        Picture(frame, Accent, "panel_outline", ImageType.Sliced);
        frame.GameObject.SetActive(false);
        store.selectedWeaopnHighlighter[id] = frame.GameObject;
    }

    private static void Equipped(Canvas canvas, WeaponSelectionScript store)
    {
        var plate = UiKit.Place(canvas, "Equipped", GridLeft, 612f, 580f, 92f);
        Picture(plate, Panel, "panel", ImageType.Sliced);
        store.equpedPrimaryEquipWeapon = Slot(plate, "Primary", 12f);
        store.equpedSecondaryEquipWeapon = Slot(plate, "Secondary", 300f);
        // Index 0 surrounds the primary slot and index 1 the secondary: the glows start at 8 and
        // 296, 4 units left of the slots at 12 and 300.
        var effects = new GameObject[2];
        for (var i = 0; i < effects.Length; i++)
        {
            var glow = UiKit.Place(plate, "Equip glow " + i.ToString(CultureInfo.InvariantCulture), 8f + (i * 288f), 6f, 272f, 80f);
            Picture(glow, Gold.WithAlpha(0.8f), "panel_outline", ImageType.Sliced);
            effects[i] = glow.GameObject;
        }

        store.weaponEquipEffect = effects;
    }

    /// <summary>
    /// Returns the picture so that the caller can hand it to the store; both slots start with the
    /// same rifle picture.
    /// </summary>
    private static Image Slot(RectTransform plate, string name, float x)
    {
        MenuKit.Text(plate, name + " heading", name.ToUpperInvariant(), x, 10f, 120f, 20f, 13, Muted, bold: true);
        var picture = Picture(UiKit.Place(plate, name + " weapon", x + 100f, 10f, 160f, 70f), Color.White, "weapon_rifle");
        picture.PreserveAspect = true;
        return picture;
    }

    private static void Details(Canvas canvas, WeaponSelectionScript store)
    {
        // Only a backdrop: the texts and bars that follow are placed on the canvas, not in the
        // card, so moving the card does not carry them along.
        var card = UiKit.Place(canvas, "Weapon details", DetailsLeft - 16f, 410f, 628f, 290f);
        Picture(card, Panel, "panel", ImageType.Sliced);
        store.SelectedWeaponName = MenuKit.Text(canvas, "Weapon name", string.Empty, DetailsLeft, 420f, 420f, 40f, 30, Ink, bold: true);
        store.txt_GunInfo = MenuKit.Text(canvas, "Weapon info", string.Empty, DetailsLeft, 456f, 600f, 20f, 13, Muted);
        var bars = new Image[StatNames.Length];
        var percents = new Text[StatNames.Length];
        for (var i = 0; i < StatNames.Length; i++)
        {
            // Rows fall at 488, 518, 548 and 578.
            var y = 488f + (i * 30f);
            MenuKit.Text(canvas, StatNames[i] + " label", StatNames[i], DetailsLeft, y, 110f, 22f, 14, Muted, bold: true);
            var track = UiKit.Place(canvas, StatNames[i] + " bar", DetailsLeft + 116f, y + 5f, 380f, 12f);
            Picture(track, Track, "pill", ImageType.Sliced);
            // The fill is as wide as its track, 380 units, and is cut from the left by its fill
            // amount rather than resized.
            bars[i] = FillBar(UiKit.Place(track, "Fill", 0f, 0f, 380f, 12f), i == 1 ? Accent : Gold, "white", FillMethod.Horizontal, FillOrigin.Left);
            percents[i] = MenuKit.Text(canvas, StatNames[i] + " percent", "0%", DetailsLeft + 508f, y, 90f, 22f, 16, Ink, TextAnchor.MiddleRight, bold: true);
        }

        (store.powerBar, store.damageBar, store.rangeBar, store.gripBar) = (bars[0], bars[1], bars[2], bars[3]);
        (store.powerPercentageText, store.damagePercentageText, store.rangePercentageText, store.gripPercentageText) = (percents[0], percents[1], percents[2], percents[3]);

        var price = UiKit.Place(canvas, "Price", DetailsLeft, BuyTop + 8f, 300f, 48f);
        Picture(UiKit.Place(price, "Coin", 0f, 6f, 36f, 36f), Color.White, "coin");
        store.weaponInGameAmountTM = MenuKit.Text(price, "Amount", "0", 46f, 0f, 240f, 48f, 30, Gold, bold: true);
        var lockMark = UiKit.Place(canvas, "Locked mark", DetailsLeft + 290f, BuyTop + 16f, 32f, 32f);
        Picture(lockMark, Gold, "icon_lock");
        // Price and lock mark go to the store as one set, and the equipped and owned marks as
        // another. The two sets overlap on screen, so they must not be shown together.
        store.lockedData = [price.GameObject, lockMark.GameObject];

        var buy = MenuKit.Action(canvas, BuyName, "BUY", BuyLeft, BuyTop, BuyWidth, BuyHeight, Accent, store, nameof(WeaponSelectionScript.BtnOnBuyClick), size: 26);
        buy.Colors = MenuKit.Focus;
        store.btnBuyInGame = buy.GameObject;

        // Although it reads as a mark, this is a button that calls BtnOnEquipClick. It covers the
        // same rectangle as the buy button, so only one of the two should be active at a time.
        var equipped = MenuKit.Action(canvas, "Equipped mark", "EQUIPPED", BuyLeft, BuyTop, BuyWidth, BuyHeight, Green, store, nameof(WeaponSelectionScript.BtnOnEquipClick), size: 24);
        var owned = UiKit.Place(canvas, "Owned mark", DetailsLeft, BuyTop + 8f, 300f, 48f);
        Picture(UiKit.Place(owned, "Check", 0f, 8f, 32f, 32f), Green, "icon_check");
        MenuKit.Text(owned, "Owned", "OWNED", 44f, 0f, 240f, 48f, 26, Green, bold: true);
        store.unlockData = [equipped.GameObject, owned.GameObject];

        // Starts both empty and hidden, so showing it takes a text as well as switching the object
        // on.
        var warning = MenuKit.Text(canvas, NotEnoughName, string.Empty, DetailsLeft + 330f, BuyTop - 30f, 290f, 24f, 15, Gold, TextAnchor.MiddleRight, bold: true);
        warning.GameObject.SetActive(false);
        store.dialogueNotEnoughCash = warning;
    }

    private static void Loading(Canvas canvas, WeaponSelectionScript store)
    {
        var cover = Fill(canvas, "Store loading");
        // Blocks the pointer so that clicks do not reach the store's buttons beneath while the
        // cover is up.
        Picture(cover, Night, blocksPointer: true);
        Label(Fill(cover, "Caption"), "LOADING", 28, Ink, bold: true);
        cover.GameObject.SetActive(false);
        store.loadingScreen = cover.GameObject;
        // The same cover is given to the store twice, as the loading screen and as the sole entry
        // of objToDisable, so a change to either use affects the same object.
        store.objToDisable = [cover.GameObject];
    }
}
