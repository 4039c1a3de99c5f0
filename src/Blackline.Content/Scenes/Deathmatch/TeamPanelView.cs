/*
 * Builds the companion-picking panel and fills a TeamHandlerScript with everything it works on.
 * Build first copies the companion table into the handler's parallel arrays, then creates the
 * controls and stores each one in the matching handler field. CompanionButton makes one button per
 * table entry, and its click passes the entry's index back to the handler. Index i therefore has
 * to mean the same companion in the stat arrays, the buttons and the showcase models. Nothing here
 * reacts to input: clicks go to the handler or the main menu through bindings made with nameof.
 */
using System.Globalization;
using System.Numerics;
using Blackline.Content.Tables;
using Blackline.Content.Ui;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game;
using Blackline.Game.Deathmatch;
using Blackline.Game.Menus;
using Blackline.Game.State;
using static Blackline.Content.Scenes.Menus.MenuKit;
using static Blackline.Content.Scenes.Menus.MenuUi;
using static Blackline.Content.Ui.UiStyle;

namespace Blackline.Content.Scenes.Deathmatch;

/// <summary>
/// The deathmatch team panel: the six companions as buttons, the one picked walking into the menu's 3D corner, its
/// name, side and four stat bars, and buy, select and on to the battlegrounds.
/// </summary>
internal static class TeamPanelView
{
    public const string NextButtonName = "Next button";
    public const string SquadButtonName = "Squad button";

    /// <summary>
    /// Left edge shared by the companion row, the stat card and the action buttons, so changing it
    /// moves the whole column together.
    /// </summary>
    private const float Left = 640f;
    private const float ButtonSize = 96f;

    /// <summary>
    /// The order is tied to the handler's arrays: row s writes bars[s] and percentage[s], and index
    /// 0 is the row that gets the green bar.
    /// </summary>
    private static readonly string[] StatNames = ["HEALTH", "DAMAGE", "FIRE RATE", "ACCURACY"];

    /// <summary>
    /// Expects at least one companion, because the card's first name and side are read from
    /// kinds[0]. A null menuFigure is allowed and leaves the handler with an empty list of objects
    /// to hide.
    /// </summary>
    public static RectTransform Build(Canvas canvas, MainMenuHandler menu, GameObject? menuFigure)
    {
        var panel = Panel(canvas, MenuPanels.DeathmatchTeam, "TEAM DEATHMATCH", "Pick the companion who leads your squad, then a battleground. 50 kills win.");
        var team = panel.GameObject.AddComponent<TeamHandlerScript>();
        var kinds = CompanionTable.All;
        // Each array is projected from the same kinds list in table order, so reordering the table
        // shifts prices, names, preference keys and stats together.
        team.amountToBuy = [.. kinds.Select(k => k.Price)];
        team.femaleNames = [.. kinds.Select(k => k.Name)];
        team.sideNames = [.. kinds.Select(k => k.Side.ToUpperInvariant())];
        team.femaleCompanionTag = [.. Enumerable.Range(0, kinds.Count).Select(PrefKeys.FemaleCompanion)];
        team.health = [.. kinds.Select(k => k.Health)];
        team.damage = [.. kinds.Select(k => k.Damage)];
        team.fireRate = [.. kinds.Select(k => k.FireRate)];
        team.accuracy = [.. kinds.Select(k => k.Accuracy)];
        team.normalImageofbutton = Art.Pictures.GamePictures.Get("panel");
        team.hideWhileShown = menuFigure is null ? [] : [menuFigure];

        // The group sits at the panel's origin, so child coordinates match panel coordinates. The
        // coin display is parented to the panel instead, which keeps it outside whatever this
        // CanvasGroup does to the controls.
        var controlsRt = UiKit.Place(panel, "Controls", 0f, 0f, ReferenceWidth, 628f);
        var controls = controlsRt.GameObject.AddComponent<CanvasGroup>();
        team.controls = controls;
        team.femaleButton = new GameObject?[kinds.Count];
        for (var i = 0; i < kinds.Count; i++)
        {
            team.femaleButton[i] = CompanionButton(controlsRt, team, i, kinds[i]);
        }

        var card = Card(controlsRt, "Companion card", Left, 214f, 600f, 300f);
        team.femaleNameTM = Text(card, "Name", kinds[0].Name, 20f, 12f, 360f, 44f, 34, Ink, bold: true);
        team.femaleSideName = Text(card, "Side", kinds[0].Side, 20f, 54f, 360f, 24f, 16, Gold, bold: true);
        team.bars = new Image?[StatNames.Length];
        team.percentage = new Text?[StatNames.Length];
        for (var s = 0; s < StatNames.Length; s++)
        {
            // Rows are 40 apart: 94, 134, 174 and 214. The last one ends at 242, leaving a gap
            // above the rewards line at 262, so a fifth row would run into it.
            var y = 94f + (s * 40f);
            Text(card, StatNames[s], StatNames[s], 20f, y, 130f, 28f, 14, Muted, bold: true);
            var track = UiKit.Place(card, StatNames[s] + " bar", 150f, y + 9f, 330f, 12f);
            Picture(track, Track, "pill", ImageType.Sliced);
            team.bars[s] = FillBar(Fill(track, "Fill"), s == 0 ? Green : Accent, "pill", FillMethod.Horizontal, 0);
            team.percentage[s] = Text(card, StatNames[s] + " value", "0%", 496f, y, 90f, 28f, 16, Ink, TextAnchor.MiddleRight, bold: true);
        }

        Text(card, "Rewards", "WIN 5000   DRAW 3500   LOSS 2500", 20f, 262f, 560f, 26f, 14, Muted, bold: true);

        // Buy, Select and Selected share one rectangle and stand for three states of the same
        // slot. The handler receives them in that order in btn, and Buy starts as the active one.
        var buy = Action(controlsRt, "Buy button", "BUY", Left, 528f, 200f, 64f, Gold, team, nameof(TeamHandlerScript.btnOnBuyClick), size: 22);
        Picture(UiKit.Place(buy, "Coin", 16f, 18f, 28f, 28f), Color.White, "coin");
        team.buyTMAmount = Text(buy, "Price", "0", 48f, 36f, 140f, 24f, 15, Night, TextAnchor.MiddleLeft, bold: true);
        var select = Action(controlsRt, "Select button", "SELECT", Left, 528f, 200f, 64f, Steel, team, nameof(TeamHandlerScript.btnOnSelectClick), size: 22);
        var selected = Button(UiKit.Place(controlsRt, "Selected button", Left, 528f, 200f, 64f), "SELECTED", 22, Green);
        // Shows a state rather than an action, so it has no binding and takes no clicks.
        selected.Interactable = false;
        team.btn = [buy.GameObject, select.GameObject, selected.GameObject];
        select.GameObject.SetActive(false);
        selected.GameObject.SetActive(false);

        Action(controlsRt, SquadButtonName, "SQUAD", Left + 212f, 528f, 130f, 64f, Steel, menu, nameof(MainMenuHandler.TriggerScreenByID), MenuPanels.Companions);
        // Starts at 994 and is 246 wide, so it ends at 1240, level with the right edge of the 600
        // wide card.
        Action(controlsRt, NextButtonName, "BATTLEGROUND", Left + 354f, 528f, 246f, 64f, Accent, team, nameof(TeamHandlerScript.btnOnNextClick), size: 22);
        var cash = UiKit.Place(panel, "Coins", 40f, 560f, 260f, 40f);
        Picture(UiKit.Place(cash, "Coin", 0f, 4f, 32f, 32f), Color.White, "coin");
        team.cashTM = Text(cash, "Amount", "0", 40f, 0f, 220f, 40f, 24, Gold, bold: true);

        var showcase = CompanionShowcase.Build(kinds);
        team.females = showcase.Models;
        team.girlsRotator = showcase.Rotator;
        return panel;
    }

    private static GameObject CompanionButton(RectTransform parent, TeamHandlerScript team, int i, CompanionKind kind)
    {
        // Buttons step by 101 units: i = 0 starts at 640 and i = 5 at 1145, ending at 1241. The
        // object name counts from 1 while the click binding below passes the zero-based index.
        var rt = UiKit.Place(parent, "Companion " + (i + 1).ToString(CultureInfo.InvariantCulture), Left + (i * (ButtonSize + 5f)), 96f, ButtonSize, 110f);
        var face = Picture(rt, Steel, "panel", ImageType.Sliced, blocksPointer: true);
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddBinding(team, nameof(TeamHandlerScript.OnTeamMemberClick), i);
        // Children in this order: 0 highlight, 1 portrait, 2 name, 3 owned mark, 4 lock, 5 status.
        var highlight = UiKit.Place(rt, "Highlight", 0f, 0f, ButtonSize, 110f);
        Picture(highlight, Accent, "panel_outline", ImageType.Sliced);
        highlight.GameObject.SetActive(false);
        var portrait = UiKit.Place(rt, "Portrait", 18f, 8f, 60f, 60f);
        Picture(portrait, kind.Palette.Uniform, "circle");
        Picture(UiKit.Anchor(portrait, "Mark", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(30f, 30f)), kind.Palette.TeamMark, "icon_user");
        Text(rt, "Name", kind.Name, 4f, 68f, ButtonSize - 8f, 20f, 14, Ink, TextAnchor.MiddleCenter, bold: true);
        // The owned and locked marks occupy the same corner, so they are alternatives to each
        // other and not meant to be read side by side.
        Picture(UiKit.Place(rt, "Owned", ButtonSize - 26f, 4f, 22f, 22f), Green, "icon_check");
        Picture(UiKit.Place(rt, "Locked", ButtonSize - 26f, 4f, 22f, 22f), Muted, "icon_lock");
        Text(rt, "Status", TeamHandlerScript.LockedText, 4f, 88f, ButtonSize - 8f, 18f, 11, Green, TextAnchor.MiddleCenter, bold: true);
        return rt.GameObject;
    }
}
