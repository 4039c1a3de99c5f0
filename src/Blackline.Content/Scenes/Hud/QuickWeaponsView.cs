/*
 * Builds the quick weapon panel, the button that opens it and the handler that its cards call.
 * Build creates the panel and handler first, because Card binds each card's button to that
 * handler, then fills the cards with hidden weapon pictures and gives the handler two arrays:
 * pictures by weapon id and highlights by card position. The panel is switched off at the end,
 * while the open button sits on the canvas outside it and stays usable.
 */
using System.Numerics;
using Blackline.Content.Templates.Player;
using Blackline.Content.Ui;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game.Mission;
using Blackline.Game.Store;
using static Blackline.Content.Scenes.Hud.HudStyle;
using static Blackline.Content.Scenes.Menus.MenuUi;
using static Blackline.Content.Ui.UiStyle;

namespace Blackline.Content.Scenes.Hud;

/// <summary>
/// The quick weapon choice of a mission: a button beside the weapon panel opens three cards (the equipped primary,
/// the equipped secondary, the knife); a tap on one takes it in hand and closes them. Play goes on meanwhile.
/// </summary>
public static class QuickWeaponsView
{
    public const string OpenButtonName = "Quick weapons button";
    public const string PanelName = "Quick weapons";
    public const string PrimaryName = "Quick primary";
    public const string SecondaryName = "Quick secondary";
    public const string KnifeName = "Quick knife";

    /// <summary>
    /// Three cards with a gap before, between and after them: 3 * 200 + 4 * 14 = 656 wide, and 110
    /// + 2 * 14 = 138 high.
    /// </summary>
    private const float CardWidth = 200f;
    private const float CardHeight = 110f;
    private const float Gap = 14f;

    internal static InGameInventoryHandlerScript Build(Component canvas)
    {
        var width = (3 * CardWidth) + (4 * Gap);
        var panel = Pin(canvas, PanelName, new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(width, CardHeight + (2 * Gap)));
        Picture(panel, UiStyle.ScreenFill.WithAlpha(0.85f), "panel", ImageType.Sliced, blocksPointer: true);
        var handler = panel.GameObject.AddComponent<InGameInventoryHandlerScript>();

        var roster = FirearmTable.All;
        // Indexed by weapon id, not by place in the roster: ids 0, 1 and 4 would give five slots,
        // with 2 and 3 left null. Ids must not be negative, an empty roster makes Max throw, and a
        // repeated id keeps only the later picture.
        var icons = new GameObject?[roster.Max(w => w.Id) + 1];
        var primary = Card(panel, PrimaryName, 0, "PRIMARY", handler, nameof(InGameInventoryHandlerScript.OnPrimaryWeaponClick));
        var secondary = Card(panel, SecondaryName, 1, "SECONDARY", handler, nameof(InGameInventoryHandlerScript.OnSecondaryWeaponClick));
        var knife = Card(panel, KnifeName, 2, "KNIFE", handler, nameof(InGameInventoryHandlerScript.OnKnif));
        // The knife has one fixed picture that stays visible, so it needs no entry in the icon
        // array.
        Picture(UiKit.Place(knife.Card, "Picture", 24f, 10f, CardWidth - 48f, 60f), Color.White, "weapon_knife").PreserveAspect = true;

        // One picture per weapon in its category's card; the panel shows the equipped two as it opens.
        foreach (var stats in roster)
        {
            // Any category other than Secondary lands in the primary card, so a new category would
            // appear there unless it is handled here.
            var card = stats.Category == WeaponCategory.Secondary ? secondary.Card : primary.Card;
            var picture = Picture(UiKit.Place(card, "Picture " + stats.Name, 24f, 10f, CardWidth - 48f, 60f), Color.White, stats.Picture);
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
            picture.GameObject.SetActive(false);
            icons[stats.Id] = picture.GameObject;
        }

        handler.weaponIcons = icons;
        // Same order as the card indexes 0, 1 and 2.
        handler.weaponHighlighter = [primary.Highlight, secondary.Highlight, knife.Highlight];

        var open = Round(canvas, OpenButtonName, TopRight, new Vector2(-322f, -127f), 48f, "icon_switch", 0.5f).Button;
        // The switch lives on the open button because the panel it opens starts inactive.
        var toggle = open.GameObject.AddComponent<PanelSwitch>();
        toggle.panel = panel.GameObject;
        open.OnClick.AddBinding(toggle, nameof(PanelSwitch.Open));
        panel.GameObject.SetActive(false);
        return handler;
    }

    /// <summary>
    /// Places one card by index, at x = 14, 228 or 442, and returns it with its highlight so that
    /// Build can add pictures and pass the highlight on.
    /// </summary>
    private static (RectTransform Card, GameObject Highlight) Card(RectTransform panel, string name, int index, string caption, InGameInventoryHandlerScript handler, string choice)
    {
        var card = UiKit.Place(panel, name, Gap + (index * (CardWidth + Gap)), Gap, CardWidth, CardHeight);
        // The highlight is a child of its own, so it can be switched without touching the card's
        // face, and it ignores the pointer so that taps reach the card.
        var highlight = Picture(Fill(card, "Chosen"), Accent.WithAlpha(0.55f), "panel", ImageType.Sliced);
        highlight.RaycastTarget = false;
        highlight.GameObject.SetActive(false);
        var face = Picture(card, UiStyle.SecondaryFill, "panel", ImageType.Sliced, blocksPointer: true);
        var button = card.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddBinding(handler, choice);
        UiKit.Label(card, "Caption", caption, 0f, CardHeight - 32f, CardWidth, 26f, 16, Ink, TextAnchor.MiddleCenter, bold: true).RaycastTarget = false;
        return (card, highlight.GameObject);
    }
}
