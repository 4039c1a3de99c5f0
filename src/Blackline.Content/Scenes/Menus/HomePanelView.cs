/*
 * Lays out the home panel in two halves: greeting, newcomer line and service record on the left,
 * the play button and a grid of six tiles on the right. Buttons carry no logic of their own; each
 * is bound by method name to an operation of MainMenuHandler. The kill and headshot labels are
 * handed to that handler, which makes it the owner of their text after Build. The tiles come from
 * a table that is adjusted for the platform before the loop turns it into buttons, and the first
 * tile is returned with the panel.
 */
using Blackline.Content.Ui;
using Blackline.Engine.UI;
using Blackline.Game;
using Blackline.Game.Menus;
using Blackline.Game.Platform;
using Blackline.Game.State;
using static Blackline.Content.Scenes.Menus.MenuKit;
using static Blackline.Content.Scenes.Menus.MenuUi;
using static Blackline.Content.Ui.UiStyle;

namespace Blackline.Content.Scenes.Menus;

/// <summary>The home panel: the player's record beside the soldier, the play button and the ways into the rest of the menu.</summary>
internal static class HomePanelView
{
    public const string PlayButtonName = "Play button";
    public const string KillsLabelName = "Kills";
    public const string HeadshotsLabelName = "Headshots";

    /// <summary>
    /// Left edge of the right-hand column, shared by the play button and the tile grid so that they
    /// line up.
    /// </summary>
    private const float Right = 700f;
    private const float TileWidth = 172f;
    private const float TileHeight = 150f;
    private const float Gap = 12f;

    /// <summary>The home panel, and its store tile, where the walk points first.</summary>
    public static (RectTransform Panel, Button StoreTile) Build(Canvas canvas, MainMenuHandler menu)
    {
        // The empty title makes MenuKit.Panel skip its heading and subheading, which leaves room
        // for the larger greeting below. The panel comes back inactive.
        var panel = Panel(canvas, MenuPanels.Home, string.Empty, string.Empty);
        Text(panel, "Welcome", "READY FOR DUTY", Margin, 26f, 520f, 30f, 16, Accent, bold: true);
        Text(panel, "Tagline", "Hold the line.", Margin, 54f, 560f, 56f, 44, Ink, bold: true);

        // A first-timer's pointer to the training yard; gone for good once the walk has been taken.
        var newcomer = Text(panel, "Newcomer line", "New here? The store leads to the training yard.", Margin, 112f, 560f, 26f, 16, Gold);
        // The hider sits on the panel, not on the line it hides, so it isn't switched off along
        // with its own target.
        var hider = panel.GameObject.AddComponent<PrefKeyHider>();
        hider.prefKey = PrefKeys.MMTutorial;
        hider.objToDisable = [newcomer.GameObject];

        var record = Card(panel, "Service record", Margin, 470f, 420f, 118f);
        Text(record, "Record heading", "SERVICE RECORD", 22f, 12f, 300f, 22f, 13, Muted, bold: true);
        Stat(record, "Kills icon", "icon_aim", 22f);
        // "0" is only a placeholder; the real count has to be written through this field of the
        // handler.
        menu.playerKills = Text(record, KillsLabelName, "0", 62f, 40f, 140f, 44f, 34, Ink, bold: true);
        Text(record, "Kills caption", "KILLS", 62f, 82f, 140f, 20f, 12, Muted, bold: true);
        Stat(record, "Headshots icon", "crosshair", 222f);
        menu.playerHeadshots = Text(record, HeadshotsLabelName, "0", 262f, 40f, 140f, 44f, 34, Ink, bold: true);
        Text(record, "Headshots caption", "HEADSHOTS", 262f, 82f, 140f, 20f, 12, Muted, bold: true);

        // As wide as three tiles and the two gaps between them: 3 × 172 + 2 × 12 = 540. It ends at
        // y = 240, 16 above the first row of tiles.
        var play = UiKit.Place(panel, PlayButtonName, Right, 40f, (TileWidth * 3f) + (Gap * 2f), 200f);
        var face = Picture(play, Accent, "button", ImageType.Sliced, blocksPointer: true);
        var playButton = play.GameObject.AddComponent<Button>();
        playButton.TargetGraphic = face;
        // The panel index travels with the binding as the argument for TriggerScreenByID.
        playButton.OnClick.AddBinding(menu, nameof(MainMenuHandler.TriggerScreenByID), MenuPanels.ModeChoice);
        Picture(UiKit.Place(play, "Play icon", 34f, 58f, 84f, 84f), Ink, "icon_play");
        Text(play, "Play caption", "PLAY", 140f, 48f, 360f, 70f, 60, Ink, bold: true);
        Text(play, "Play line", "Missions  ·  Story  ·  Team deathmatch", 142f, 118f, 380f, 28f, 16, Ink.WithAlpha(0.85f));

        // One row per tile, in reading order, three to a line. Operation is the handler method to
        // call; Argument is the panel index for TriggerScreenByID and null for the operations
        // bound without one. The store row has to stay first, because the loop returns the first
        // tile as the store tile.
        var tiles = new (string Name, string Title, string Line, string Icon, string Operation, int? Argument)[]
        {
            ("Store tile", "STORE", "Weapons and gear", "icon_cart", nameof(MainMenuHandler.BtnOnWeaponStoreClick), null),
            ("Rank tile", "RANK", "Kills and headshots", "icon_trophy", nameof(MainMenuHandler.BtnOnRankClick), null),
            ("Daily tile", "DAILY", "Claim every day", "icon_star", nameof(MainMenuHandler.TriggerScreenByID), MenuPanels.DailyReward),
            ("Free coins tile", "FREE COINS", "Watch and earn", "coins", nameof(MainMenuHandler.BtnOnFreeCoinsClick), null),
            ("Settings tile", "SETTINGS", "Sound, controls", "icon_settings", nameof(MainMenuHandler.BtnOnSettingClick), null),
            ("Exit tile", "EXIT", "Leave the game", "icon_close", nameof(MainMenuHandler.TriggerScreenByID), MenuPanels.ExitConfirmation),
        };
        // Free coins come only from a rewarded video: off a phone their place holds the profile instead of a dead tile.
        if (!PlatformIdentity.IsPhone)
        {
            // The row is found by its operation, not its position, so the table can be reordered.
            // FindIndex gives -1 when nothing matches and the next line would then throw, so a row
            // with this operation must remain.
            var free = Array.FindIndex(tiles, t => t.Operation == nameof(MainMenuHandler.BtnOnFreeCoinsClick));
            tiles[free] = ("Profile tile", "PROFILE", "Name, flag, avatar", "icon_user", nameof(MainMenuHandler.BtnOnPlayerProfileIconClick), null);
        }

        Button? store = null;
        for (var i = 0; i < tiles.Length; i++)
        {
            var (name, title, line, icon, operation, argument) = tiles[i];
            // Column is i % 3 and row is i / 3. For i = 4, the settings tile, that is column 1,
            // row 1: x = 700 + 184 = 884 and y = 256 + 162 = 418.
            var x = Right + ((i % 3) * (TileWidth + Gap));
            var y = 256f + ((i / 3) * (TileHeight + Gap));
            var tile = Tile(panel, name, x, y, TileWidth, TileHeight, title, line, icon, fullPicture: false);
            tile.OnClick.AddBinding(menu, operation, argument);
            // Assigns on the first pass only, so store stays the tile at index 0.
            store ??= tile;
        }

        // The table is never empty, so the loop has set store by now and the null-forgiving mark
        // holds.
        return (panel, store!);
    }

    /// <summary>
    /// Only the icon of a statistic; its number and caption are placed separately, 40 to the right
    /// of x.
    /// </summary>
    private static void Stat(RectTransform card, string name, string icon, float x) =>
        Picture(UiKit.Place(card, name, x, 48f, 30f, 30f), Accent, icon);
}
