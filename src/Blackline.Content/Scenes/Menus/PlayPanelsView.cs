using System.Globalization;
using Blackline.Content.Ui;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game;
using Blackline.Game.Menus;
using Blackline.Game.State;
using static Blackline.Content.Scenes.Menus.MenuKit;
using static Blackline.Content.Scenes.Menus.MenuUi;

namespace Blackline.Content.Scenes.Menus;

/// <summary>The panels on the way into a fight: mode choice, map, story, team deathmatch, companions, lobby, environments.</summary>
internal static class PlayPanelsView
{
    public const string MissionsTileName = "Missions tile";
    public const string ContinueButtonName = "Continue button";

    private const float CardTop = 110f;

    public static RectTransform ModeChoice(Canvas canvas, MainMenuHandler menu)
    {
        var panel = Panel(canvas, MenuPanels.ModeChoice, "CHOOSE YOUR FIGHT", "Four ways to play. Everything you earn is kept.");
        var modes = panel.GameObject.AddComponent<ModeSelectionScript>();
        var tiles = new (string Name, string Title, string Line, string Picture, int Mode, int Panel)[]
        {
            (MissionsTileName, "MISSIONS", "Five episodes of missions", "env_0", PlayModes.Missions, MenuPanels.Missions),
            ("Story tile", "STORY", "Defuse, rescue, capture", "env_4", PlayModes.Missions, MenuPanels.Story),
            ("Deathmatch tile", "TEAM DEATHMATCH", "Five against five", "env_3", PlayModes.TeamMatch, MenuPanels.DeathmatchTeam),
            ("Environments tile", "ENVIRONMENTS", "Levels in every place", "env_2", PlayModes.EnvironmentLevels, MenuPanels.EnvironmentLevels),
        };
        modes.modeIsSelected = new GameObject?[PlayModes.EnvironmentLevels + 1];
        const float Width = 284f;
        for (var i = 0; i < tiles.Length; i++)
        {
            var (name, title, line, picture, mode, target) = tiles[i];
            var tile = Tile(panel, name, Margin + (i * (Width + 16f)), CardTop, Width, 420f, title, line, picture, fullPicture: true);
            tile.OnClick.AddBinding(modes, nameof(ModeSelectionScript.OnModeSelectWithID), mode);
            tile.OnClick.AddBinding(menu, nameof(MainMenuHandler.TriggerScreenByID), target);
        }

        return panel;
    }

    /// <summary>The map: the five episodes, locked until earned; Play goes on by mode.</summary>
    public static RectTransform Map(Canvas canvas, MainMenuHandler menu)
    {
        var panel = Panel(canvas, MenuPanels.Map, "MAP", "Pick where to deploy, then continue.", opaque: true);
        var picker = panel.GameObject.AddComponent<EpisodeSelectionHandlerScript>();
        var count = PrefKeys.EpisodeCount;
        picker.btnEpisode = new Button?[count];
        picker.locks = new GameObject?[count];
        picker.highlighters = new GameObject?[count];
        const float Width = 228f;
        for (var e = 0; e < count; e++)
        {
            var tile = Tile(panel, "Episode " + (e + 1).ToString(CultureInfo.InvariantCulture), Margin + (e * (Width + 12f)), CardTop, Width, 330f, "EPISODE " + (e + 1).ToString(CultureInfo.InvariantCulture), MissionsPanelView.EpisodeNames[e], "env_" + e.ToString(CultureInfo.InvariantCulture), fullPicture: true);
            tile.OnClick.AddBinding(picker, nameof(EpisodeSelectionHandlerScript.OnEpisodeClick), e);
            var mark = UiKit.Place(tile, "Chosen", 0f, 0f, Width, 330f);
            Picture(mark, Accent, "panel_outline", ImageType.Sliced);
            var locked = UiKit.Place(tile, "Lock", 8f, 8f, Width - 16f, 244f);
            Picture(locked, new Color(0f, 0f, 0f, 0.72f), "panel", ImageType.Sliced);
            Picture(UiKit.Place(locked, "Lock icon", (Width / 2f) - 32f, 90f, 48f, 48f), Ink, "icon_lock");
            picker.btnEpisode[e] = tile;
            picker.locks[e] = locked.GameObject;
            picker.highlighters[e] = mark.GameObject;
        }

        Action(panel, ContinueButtonName, "CONTINUE", ReferenceWidth - Margin - 320f, 470f, 320f, 72f, Accent, menu, nameof(MainMenuHandler.OnBtnPlayClick), size: 26);
        return panel;
    }

    public static RectTransform Story(Canvas canvas, MainMenuHandler menu)
    {
        var panel = Panel(canvas, MenuPanels.Story, "STORY", "A campaign of objectives: defuse, plant, rescue, capture the flag, clear the area.");
        var card = Card(panel, "Campaign", Margin, CardTop, 620f, 300f);
        Picture(UiKit.Place(card, "Picture", 16f, 16f, 260f, 268f), Color.White, "env_4");
        Text(card, "Title", "OPERATION BLACKLINE", 296f, 24f, 310f, 34f, 22, Ink, bold: true);
        var progress = Text(card, "Progress", "Levels cleared: 0", 296f, 70f, 310f, 28f, 18, Gold, bold: true);
        Stored(progress, PrefKeys.StoryMode, "Levels cleared: ");
        Text(card, "Brief", "Each level has its own objective and its own clock.", 296f, 110f, 300f, 60f, 15, Muted);
        Action(card, "Missions instead", "EPISODE MISSIONS", 296f, 210f, 300f, 60f, Steel, menu, nameof(MainMenuHandler.TriggerScreenByID), MenuPanels.Missions);
        return panel;
    }

    public static RectTransform DeathmatchTeam(Canvas canvas, MainMenuHandler menu)
    {
        var panel = Panel(canvas, MenuPanels.DeathmatchTeam, "TEAM DEATHMATCH", "Five against five. The first team to 50 kills, or the team ahead at the whistle, wins.");
        var card = Card(panel, "Rules", Margin, CardTop, 560f, 330f);
        Text(card, "Rewards heading", "REWARDS", 24f, 20f, 300f, 24f, 14, Muted, bold: true);
        Reward(card, 0, "WIN", "5000");
        Reward(card, 1, "DRAW", "3500");
        Reward(card, 2, "LOSS", "2500");
        var played = Text(card, "Played", string.Empty, 24f, 260f, 500f, 26f, 15, Muted);
        Stored(played, PrefKeys.IsTDMPlayed, "Matches played: ");
        Action(panel, "Next button", "CHOOSE YOUR TEAM", ReferenceWidth - Margin - 340f, 470f, 340f, 72f, Accent, menu, nameof(MainMenuHandler.TriggerScreenByID), MenuPanels.Companions, size: 24);
        return panel;
    }

    public static RectTransform Companions(Canvas canvas, MainMenuHandler menu)
    {
        var panel = Panel(canvas, MenuPanels.Companions, "YOUR SQUAD", "Companions fight beside you in the team match.");
        const float Width = 186f;
        for (var n = 0; n < PrefKeys.FemaleCompanionCount; n++)
        {
            var slot = Card(panel, "Companion " + (n + 1).ToString(CultureInfo.InvariantCulture), Margin + (n * (Width + 12f)), CardTop, Width, 250f, Steel);
            Picture(UiKit.Place(slot, "Portrait", 33f, 20f, 120f, 120f), Color.White, "avatar_" + (n % Art.Pictures.GamePictures.AvatarCount).ToString(CultureInfo.InvariantCulture));
            Text(slot, "Name", "COMPANION " + (n + 1).ToString(CultureInfo.InvariantCulture), 12f, 152f, Width - 24f, 26f, 15, Ink, TextAnchor.MiddleCenter, bold: true);
            var owned = Text(slot, "Owned", string.Empty, 12f, 186f, Width - 24f, 24f, 13, Muted, TextAnchor.MiddleCenter);
            Stored(owned, PrefKeys.FemaleCompanion(n), "Level ");
        }

        Action(panel, "Play button", "FIND A MATCH", ReferenceWidth - Margin - 340f, 470f, 340f, 72f, Accent, menu, nameof(MainMenuHandler.OnBtnPlayClick), size: 24);
        return panel;
    }

    public static RectTransform Lobby(Canvas canvas, MainMenuHandler menu)
    {
        var panel = Panel(canvas, MenuPanels.Lobby, "MATCH LOBBY", "Looking for players…");
        var blue = Card(panel, "Blue team", Margin, CardTop, 520f, 380f);
        Text(blue, "Heading", "BLUE TEAM", 24f, 16f, 300f, 30f, 20, Color.FromHex("#5AA9F2"), bold: true);
        var name = Text(blue, "You", "YOU", 24f, 64f, 400f, 30f, 18, Ink, bold: true);
        name.GameObject.AddComponent<PrefText>().key = PrefKeys.PlayerName;
        var red = Card(panel, "Red team", ReferenceWidth - Margin - 520f, CardTop, 520f, 380f);
        Text(red, "Heading", "RED TEAM", 24f, 16f, 300f, 30f, 20, Color.FromHex("#E05252"), bold: true);
        Text(red, "Searching", "Searching…", 24f, 64f, 400f, 30f, 18, Muted);
        Action(panel, "Leave button", "LEAVE", (ReferenceWidth / 2f) - 120f, 510f, 240f, 64f, Steel, menu, nameof(MainMenuHandler.BtnHomeClick));
        return panel;
    }

    public static RectTransform EnvironmentLevels(Canvas canvas)
    {
        var panel = Panel(canvas, MenuPanels.EnvironmentLevels, "ENVIRONMENTS", "Level after level in each place.");
        var card = Card(panel, "Environments", Margin, CardTop, 700f, 300f);
        for (var e = 1; e <= 3; e++)
        {
            var line = Text(card, "Environment " + e.ToString(CultureInfo.InvariantCulture), string.Empty, 24f, 20f + ((e - 1) * 40f), 600f, 32f, 18, Ink, bold: true);
            Stored(line, PrefKeys.Env(e), "Environment " + e.ToString(CultureInfo.InvariantCulture) + ": level ");
        }

        return panel;
    }

    private static void Reward(RectTransform card, int row, string caption, string coins)
    {
        Text(card, caption, caption, 24f, 56f + (row * 60f), 200f, 44f, 20, Ink, bold: true);
        Picture(UiKit.Place(card, caption + " coin", 300f, 64f + (row * 60f), 28f, 28f), Color.White, "coin");
        Text(card, caption + " coins", coins, 336f, 56f + (row * 60f), 180f, 44f, 22, Gold, bold: true);
    }
}
