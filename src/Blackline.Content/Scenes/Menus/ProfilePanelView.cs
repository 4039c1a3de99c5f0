/*
 * Builds the profile card and connects it to a PlayerProfileCustomizationScreen on the same panel.
 * Build takes the name tag, flag and icons from the menu handler, gives the handler the new avatar
 * picture in return, and calls NameField, Privacy and FlagGrid for the larger parts. Those helpers
 * bind their controls to the screen and return the rectangle or field that Build then needs to
 * place the hints. The menu's references must therefore be set before Build runs, and the hints
 * must come after the parts they surround.
 */
using System.Globalization;
using System.Numerics;
using Blackline.Content.Tables;
using Blackline.Content.Ui;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game;
using Blackline.Game.Menus;
using Blackline.Game.Profile;
using static Blackline.Content.Scenes.Menus.MenuKit;
using static Blackline.Content.Scenes.Menus.MenuUi;
using static Blackline.Content.Ui.UiStyle;

namespace Blackline.Content.Scenes.Menus;

/// <summary>The profile card over whatever panel is shown: name, avatar, the flag grid, the privacy box and done.</summary>
internal static class ProfilePanelView
{
    public const string NameFieldName = "Name field";
    public const string DoneButtonName = "Done button";
    public const string FlagCellPrefix = "Flag ";

    /// <summary>
    /// 140 on either side of 1000 centres the card across the 1280 reference width.
    /// </summary>
    public const float CardX = 140f;
    public const float CardY = 12f;
    public const float CardWidth = 1000f;
    public const float CardHeight = 600f;

    private const int FlagColumns = 5;
    private const float CellWidth = 112f;
    private const float CellHeight = 84f;
    private const float CellGap = 6f;
    /// <summary>
    /// Grid position within the card. The grid is 596 wide, so it ends at 372 + 596 = 968, leaving
    /// 32 units to the card's right edge.
    /// </summary>
    private const float GridX = 372f;
    private const float GridY = 76f;

    private static readonly Color Warning = Color.FromHex("#FF6B4A");

    public static RectTransform Build(Canvas canvas, MainMenuHandler menu)
    {
        // Empty heading texts, as the card draws its own heading.
        var panel = Panel(canvas, MenuPanels.Profile, string.Empty, string.Empty);
        Shade(panel);
        var card = Card(panel, "Profile card", CardX, CardY, CardWidth, CardHeight, new Color(0.07f, 0.09f, 0.13f, 0.98f));
        var screen = panel.GameObject.AddComponent<PlayerProfileCustomizationScreen>();
        // These references are copied once, so a later assignment on the menu handler would not
        // reach the screen.
        screen.PlayerNameTag = menu.playerNameTag;
        screen.mSelectedFlag = menu.selectedPlayerFlag;
        screen.playerIcon = menu.playerIcons;
        screen.countryNames = Countries.Names;
        Text(card, "Heading", "PROFILE", 28f, 20f, 300f, 34f, 26, Ink, bold: true);

        // The avatar between its previous and next buttons.
        screen.pPlayerIcon = Picture(UiKit.Place(card, "Avatar", 96f, 70f, 170f, 170f), Color.White, "avatar_0");
        // The reverse link: the menu handler gets the avatar picture made here, so both work on
        // the same image.
        menu.playerProfileIcon = screen.pPlayerIcon;
        // The 48 unit buttons stand 20 units clear of the avatar on each side, and y 131 = 70 +
        // (170 - 48) / 2 puts them level with its middle.
        var previous = IconButton(card, "Previous avatar", 28f, 131f, 48f, "icon_back", screen, nameof(PlayerProfileCustomizationScreen.SetPlayerAvatar), PlayerProfileCustomizationScreen.Previous);
        var next = IconButton(card, "Next avatar", 286f, 131f, 48f, "icon_play", screen, nameof(PlayerProfileCustomizationScreen.SetPlayerAvatar), PlayerProfileCustomizationScreen.Next);
        // A second binding on both buttons, after the one that steps the avatar, so a single click
        // picks the neighbouring avatar and also confirms it; no separate confirm button is
        // placed.
        next.OnClick.AddBinding(screen, nameof(PlayerProfileCustomizationScreen.OnBtnPlayerIconSureClick));
        previous.OnClick.AddBinding(screen, nameof(PlayerProfileCustomizationScreen.OnBtnPlayerIconSureClick));
        screen.profileBtnHandlers = [previous, next];

        Text(card, "Name heading", "CALL SIGN", 28f, 262f, 300f, 22f, 14, Muted, bold: true);
        var field = NameField(card, screen);
        screen.playerNameIF = field;

        var box = Privacy(card, screen, menu);
        screen.warningTM = Text(card, "Warning", string.Empty, 28f, 476f, 320f, 26f, 16, Warning, bold: true);
        // Created empty and inactive; the screen keeps the reference so that it can show a message
        // later.
        screen.warningTM.GameObject.SetActive(false);
        Action(card, DoneButtonName, "DONE", 28f, 520f, 170f, 56f, Accent, screen, nameof(PlayerProfileCustomizationScreen.BtnOnDoneClick), size: 22);
        Action(card, "Close button", "CLOSE", 210f, 520f, 130f, 56f, Steel, menu, nameof(MainMenuHandler.BtnOnBackClickGeneric), size: 18);

        Text(card, "Flags heading", "CHOOSE YOUR FLAG", GridX, 26f, 400f, 30f, 18, Ink, bold: true);
        // Repeats FlagGrid's width sum, inset of 12 included: 372 + 590 - 6 + 12 = 968. The chosen
        // flag ends exactly there, so change both sums together.
        var gridRight = GridX + (FlagColumns * (CellWidth + CellGap)) - CellGap + 12f;
        Text(card, "Flag heading", "YOUR FLAG", gridRight - 190f, 30f, 110f, 22f, 14, Muted, TextAnchor.MiddleRight, bold: true);
        screen.pSelectedFlag = Picture(UiKit.Place(card, "Chosen flag", gridRight - 66f, 19f, 66f, 44f), Color.White, "flag_0");
        var grid = FlagGrid(card, screen);
        // One hint for each thing to fill in, in the order flag, name, privacy. The name and
        // privacy sizes repeat those given in NameField and Privacy and must follow them.
        screen.handsT =
        [
            Hint(grid, grid.SizeDelta.X, grid.SizeDelta.Y, new Vector2(0.5f, 1f), new Vector2(0f, 30f)),
            Hint(field, 306f, 52f, new Vector2(1f, 1f), new Vector2(0f, 26f)),
            Hint(box, 44f, 44f, Vector2.Zero, new Vector2(0f, -30f)),
        ];
        panel.GameObject.AddComponent<ToEnableOrDisableInteractionScript>();
        return panel;
    }

    /// <summary>
    /// Creates the call sign box and returns its input field, which Build stores on the screen and
    /// also uses as the parent of a hint.
    /// </summary>
    private static InputField NameField(RectTransform card, PlayerProfileCustomizationScreen screen)
    {
        var rt = UiKit.Place(card, NameFieldName, 28f, 288f, 306f, 52f);
        var back = Picture(rt, UiStyle.Field, "panel", ImageType.Sliced, blocksPointer: true);
        var placeholder = UiKit.Caption(rt, "Type your call sign", 18, Muted, TextAnchor.MiddleLeft, bold: false);
        // The placeholder and the typed text get the same 14 unit side insets, so the text starts
        // at the same left edge when typing replaces the prompt.
        placeholder.RectTransform.Stretch(14f, 0f, 14f, 0f);
        var typed = UiKit.Caption(rt, string.Empty, 22, Ink, TextAnchor.MiddleLeft, bold: true);
        typed.RectTransform.Stretch(14f, 0f, 14f, 0f);
        var field = rt.GameObject.AddComponent<InputField>();
        field.TargetGraphic = back;
        field.TextComponent = typed;
        field.Placeholder = placeholder;
        // Takes the limit from the shared name rule, so the field and that rule agree on the
        // longest name.
        field.CharacterLimit = PlayerNameRule.MaxLength;
        // The new text is dropped because UpdateTextLength takes no argument. Build sets
        // playerNameIF as soon as this method returns, before the player can type.
        field.OnValueChanged.AddListener(_ => screen.UpdateTextLength());
        return field;
    }

    /// <summary>
    /// Builds the consent box with its tick and, beside it, the policy link. Only the box is
    /// returned, because the hint goes around that alone.
    /// </summary>
    private static RectTransform Privacy(RectTransform card, PlayerProfileCustomizationScreen screen, MainMenuHandler menu)
    {
        var box = UiKit.Place(card, "Privacy box", 28f, 372f, 44f, 44f);
        var face = Picture(box, UiStyle.Field, "panel", ImageType.Sliced, blocksPointer: true);
        var button = box.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddBinding(screen, nameof(PlayerProfileCustomizationScreen.BtnOnPrivacyPolicyAccept));
        var tick = UiKit.Place(box, "Tick", 8f, 8f, 28f, 28f);
        Picture(tick, Green, "icon_check");
        // The screen holds the tick as an object, separate from the button's face, so it can be
        // switched without touching the clickable box.
        screen.tick = tick.GameObject;
        Text(card, "Privacy line", "I accept the", 84f, 372f, 110f, 44f, 16, Ink);
        var link = Button(UiKit.Place(card, "Privacy link", 190f, 378f, 150f, 32f), "PRIVACY POLICY", 14, Steel);
        // The link goes to the menu handler while the box goes to the screen, so opening the
        // policy does not count as accepting it.
        link.OnClick.AddBinding(menu, nameof(MainMenuHandler.BtnOnPrivacyPolicyLink));
        return box;
    }

    // One cell per flag id, in a scroll view: child 0 the selection mark, 1 the flag, 2 the country's name.
    private static RectTransform FlagGrid(RectTransform card, PlayerProfileCustomizationScreen screen)
    {
        // 5 * 118 - 6 = 584 units of cells; the view adds 12, a margin of 6 on each side.
        var width = (FlagColumns * (CellWidth + CellGap)) - CellGap;
        var view = UiKit.Place(card, "Flags", GridX, GridY, width + 12f, 500f);
        Picture(view, new Color(0f, 0f, 0f, 0.25f), "panel", ImageType.Sliced, blocksPointer: true);
        // Clips cells that are scrolled outside the view, which is also why a hint inside it would
        // be cut off.
        view.GameObject.AddComponent<RectMask2D>();
        var content = view.GameObject.CreateChild("Content").AddComponent<RectTransform>();
        // Anchored along the view's top edge with its pivot at the top, so the content takes the
        // view's width and extra rows extend downwards from the first.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        // Rounds up so that a part-filled last row still counts: 12 flags give (12 + 4) / 5 = 3
        // rows and a height of 3 * 90 + 6 = 276.
        var rows = (Countries.Count + FlagColumns - 1) / FlagColumns;
        content.SizeDelta = new Vector2(0f, (rows * (CellHeight + CellGap)) + CellGap);
        content.AnchoredPosition = Vector2.Zero;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        // The content is exactly as wide as the view, so it only needs to scroll up and down.
        scroll.Horizontal = false;

        screen.flagHolder = new GameObject?[Countries.Count];
        for (var id = 0; id < Countries.Count; id++)
        {
            // Id 7 falls in column 2, row 1, at x = 6 + 2 * 118 = 242 and y = 6 + 90 = 96. The
            // same id names the cell, picks the flag picture, fills the holder slot and is passed
            // by the click.
            var cell = UiKit.Place(content, FlagCellPrefix + id.ToString(CultureInfo.InvariantCulture), 6f + ((id % FlagColumns) * (CellWidth + CellGap)), CellGap + ((id / FlagColumns) * (CellHeight + CellGap)), CellWidth, CellHeight);
            var face = Picture(cell, Steel, "panel", ImageType.Sliced, blocksPointer: true);
            var button = cell.GameObject.AddComponent<Button>();
            button.TargetGraphic = face;
            button.OnClick.AddBinding(screen, nameof(PlayerProfileCustomizationScreen.BtnOnSelectCountry), id);
            var mark = UiKit.Place(cell, "Selected", 0f, 0f, CellWidth, CellHeight);
            Picture(mark, Gold, "panel_outline", ImageType.Sliced);
            // No flag is marked at first; the mark still exists as child 0, so the flag and name
            // keep their places.
            mark.GameObject.SetActive(false);
            Picture(UiKit.Place(cell, "Flag", (CellWidth - 60f) / 2f, 8f, 60f, 40f), Color.White, "flag_" + id.ToString(CultureInfo.InvariantCulture));
            Text(cell, "Country", string.Empty, 4f, 52f, CellWidth - 8f, 26f, 12, Ink, TextAnchor.MiddleCenter);
            screen.flagHolder[id] = cell.GameObject;
        }

        // The hint goes around the grid from outside its mask.
        return UiKit.Place(card, "Flags frame", GridX, GridY, width + 12f, 500f);
    }
}
