/*
 * Builds the match lobby panel and hands its pieces to a MultiplayerHandlerScript that sits on the
 * panel itself. Build gives that component its bots, names and pictures first, then lays out the
 * banner, the rosters, the battleground card and the buttons, storing the objects in its fields as
 * it goes. Roster makes one team's card and writes that team's arrays straight into the same
 * component, so the component must exist before Roster is called. The state left behind is an
 * empty lobby, with all slots searching and no player shown.
 */
using System.Globalization;
using Blackline.Content.Art.Pictures;
using Blackline.Content.Tables;
using Blackline.Content.Ui;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game;
using Blackline.Game.Deathmatch;
using Blackline.Game.Menus;
using static Blackline.Content.Scenes.Deathmatch.MatchColors;
using static Blackline.Content.Scenes.Menus.MenuKit;
using static Blackline.Content.Scenes.Menus.MenuUi;
using static Blackline.Content.Ui.UiStyle;

namespace Blackline.Content.Scenes.Deathmatch;

/// <summary>
/// The match lobby: the search banner, the two rosters filling slot by slot with names and flags, the battleground
/// between them, and the count-down with a button to start at once.
/// </summary>
internal static class LobbyView
{
    /// <summary>
    /// Name of the button's object, separate from its caption START NOW, so the wording on screen
    /// can change without breaking a lookup by name.
    /// </summary>
    public const string StartButtonName = "Start button";
    public const string LeaveButtonName = "Leave button";

    /// <summary>
    /// Shared by both cards; the red card's x is worked out from it, so a new width still leaves
    /// the same margin on both sides.
    /// </summary>
    private const float RosterWidth = 430f;
    private const float RowHeight = 58f;

    public static RectTransform Build(Canvas canvas, MainMenuHandler menu)
    {
        var panel = Panel(canvas, MenuPanels.Lobby, "MATCH LOBBY", "Five against five. The match starts when both teams are full.", opaque: true);
        var lobby = panel.GameObject.AddComponent<MultiplayerHandlerScript>();
        // The spawners in MatchRigBuilder get their BOTS from the same call, so the lobby and the
        // match draw on one list of players.
        lobby.BOTS = BotRoster.Players();
        // Index b here is also the index of the placement that MatchRigBuilder makes for
        // battleground b, so both must keep the order of BattlegroundScene.Names.
        lobby.sceneNames = [.. BattlegroundScene.Names];
        lobby.environmentRenderer = [.. BattlegroundScene.Pictures.Select(GamePictures.Get)];
        // The array index is the number in the picture's name: flagSprites[3] is flag_3 and the
        // last one is FlagCount - 1. The avatars below follow the same scheme.
        lobby.flagSprites = [.. Enumerable.Range(0, GamePictures.FlagCount).Select(i => GamePictures.Get("flag_" + i.ToString(CultureInfo.InvariantCulture)))];
        lobby.isSelectedSprite = [GamePictures.Get("icon_check")];
        lobby.RandomImages = [.. Enumerable.Range(0, GamePictures.AvatarCount).Select(i => GamePictures.Get("avatar_" + i.ToString(CultureInfo.InvariantCulture)))];

        var header = UiKit.Place(panel, "Header", 0f, 0f, ReferenceWidth, 90f);
        lobby.header = header.GameObject.AddComponent<CanvasGroup>();

        var finding = UiKit.Place(panel, "Finding match", (ReferenceWidth / 2f) - 200f, 14f, 400f, 60f);
        Picture(finding, Steel, "pill", ImageType.Sliced);
        lobby.findingMatchText = Text(finding, "Text", MultiplayerHandlerScript.FindingMatch + ".", 0f, 0f, 400f, 60f, 24, Ink, TextAnchor.MiddleCenter, bold: true);
        lobby.findingMatchObj = finding.GameObject;

        var blue = Roster(panel, lobby, "Blue team", "BLUE TEAM", Blue, BlueDark, Margin, teamA: true);
        var red = Roster(panel, lobby, "Red team", "RED TEAM", Red, RedDark, ReferenceWidth - Margin - RosterWidth, teamA: false);
        lobby.waitTeamBlue = blue;
        lobby.waitTeamRed = red;

        var middle = Card(panel, "Battleground", (ReferenceWidth / 2f) - 170f, 100f, 340f, 300f);
        Text(middle, "Caption", "BATTLEGROUND", 0f, 10f, 340f, 26f, 15, Muted, TextAnchor.MiddleCenter, bold: true);
        lobby.environmentImage = Picture(UiKit.Place(middle, "Picture", 20f, 44f, 300f, 180f), Color.White, BattlegroundScene.Pictures[0]);
        Text(middle, "Versus", "VS", 0f, 236f, 340f, 50f, 40, Gold, TextAnchor.MiddleCenter, bold: true);
        var countDown = Text(panel, "Count-down", string.Empty, (ReferenceWidth / 2f) - 170f, 410f, 340f, 50f, 34, Gold, TextAnchor.MiddleCenter, bold: true);
        lobby.countDown = countDown;
        // The click is bound by object and method name. This button calls the lobby component,
        // while LEAVE below calls the menu handler; nameof turns a renamed method into a build
        // error instead of a dead button.
        var start = Action(panel, StartButtonName, "START NOW", (ReferenceWidth / 2f) - 130f, 470f, 260f, 64f, Accent, lobby, nameof(MultiplayerHandlerScript.BtnStartOnClick), size: 22);
        lobby.btnStart = start.GameObject;
        Action(panel, LeaveButtonName, "LEAVE", ReferenceWidth - Margin - 160f, 540f, 160f, 56f, Steel, menu, nameof(MainMenuHandler.BtnHomeClick));
        lobby.AssingingImages = [Picture(UiKit.Place(panel, "Searching avatar", (ReferenceWidth / 2f) - 24f, 550f, 48f, 48f), Color.White, "avatar_0")];
        return panel;
    }

    /// <summary>
    /// Makes one team's card and returns only its status text; the slot arrays reach the lobby
    /// component through its fields. All five arrays share one index, so entry i of each belongs to
    /// slot i.
    /// </summary>
    private static Text Roster(RectTransform panel, MultiplayerHandlerScript lobby, string name, string caption, Color color, Color dark, float x, bool teamA)
    {
        var card = Card(panel, name, x, 100f, RosterWidth, 420f);
        var head = UiKit.Place(card, "Header", 0f, 0f, RosterWidth, 52f);
        Picture(head, dark, "panel", ImageType.Sliced);
        Text(head, "Caption", caption, 18f, 0f, 240f, 52f, 22, color, bold: true);
        var status = Text(head, "Status", "Waiting…", RosterWidth - 200f, 0f, 184f, 52f, 16, Muted, TextAnchor.MiddleRight, bold: true);
        var rows = new GameObject?[MatchRoster.TeamSize];
        var names = new Text?[rows.Length];
        var flags = new Image?[rows.Length];
        var searching = new GameObject?[rows.Length];
        var markers = new Image?[rows.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            // Slots start 64 down, below the 52-high header, and step by 58 + 12 = 70: slot 0 is
            // at 64, slot 1 at 134. A fifth slot is at 344 and ends at 402, inside the 420-high
            // card.
            var y = 64f + (i * (RowHeight + 12f));
            var slot = UiKit.Place(card, "Slot " + (i + 1).ToString(CultureInfo.InvariantCulture), 12f, y, RosterWidth - 24f, RowHeight);
            Picture(slot, new Color(1f, 1f, 1f, 0.04f), "panel", ImageType.Sliced);
            var search = UiKit.Place(slot, "Searching", 0f, 0f, RosterWidth - 24f, RowHeight);
            Text(search, "Text", "Searching…", 16f, 0f, 300f, RowHeight, 17, Muted);
            searching[i] = search.GameObject;
            var row = UiKit.Place(slot, "Player", 0f, 0f, RosterWidth - 24f, RowHeight);
            // Only the player's own slot on the blue card gets this tinted back. It is made before
            // the flag and the name, which makes it the row's first child, and it starts disabled.
            if (teamA && i == MatchRoster.OwnSlot)
            {
                var own = Picture(Fill(row, "Own row"), color.WithAlpha(0.25f), "panel", ImageType.Sliced);
                own.Enabled = false;
                lobby.playerTabAnimator = own;
            }

            flags[i] = Picture(UiKit.Place(row, "Flag", 14f, 13f, 48f, 32f), Color.White, "flag_0");
            names[i] = Text(row, "Name", string.Empty, 76f, 0f, 260f, RowHeight, 20, Ink, bold: true);
            markers[i] = Picture(UiKit.Place(row, "Marker", RosterWidth - 70f, 15f, 28f, 28f), color, "circle");
            // The searching line and the player row fill the same rectangle, so just one of them
            // may be on. A slot starts with the search showing and the row off.
            row.GameObject.SetActive(false);
            rows[i] = row.GameObject;
        }

        if (teamA)
        {
            lobby.teamBluePlayerDataHolder = rows;
            lobby.teamBluePlayersName = names;
            lobby.teamBlueFlags = flags;
            lobby.processTeamBlue = searching;
            lobby.isAssignedTeamBlue = markers;
        }
        else
        {
            // Field names differ between the sides: teamBPlayerDataHolder holds the red rows, and
            // its blue counterpart is teamBluePlayerDataHolder. The B stands beside Red in the
            // other fields, not for blue.
            lobby.teamBPlayerDataHolder = rows;
            lobby.teamRedPlayersName = names;
            lobby.teamRedFlags = flags;
            lobby.processTeamRed = searching;
            lobby.isAssignedTeamRed = markers;
        }

        return status;
    }
}
