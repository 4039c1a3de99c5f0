/*
 * Builds four menu panels: the mode choice, the episode map, the companions and the environment
 * levels. Each method creates its panel, places the contents with fixed offsets, wires the buttons
 * and returns the panel; all but Companions also add a controller component and fill its arrays.
 * Buttons are bound by method name through nameof, either to that controller, which tracks a
 * choice, or to the menu handler, which moves between panels. Where a loop fills several arrays,
 * they share the loop's 0-based index, and clicks that select an item pass that index too.
 */
using System.Globalization;
using Blackline.Content.Art.Pictures;
using Blackline.Content.Ui;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game;
using Blackline.Game.Menus;
using Blackline.Game.State;
using static Blackline.Content.Scenes.Menus.MenuKit;
using static Blackline.Content.Scenes.Menus.MenuUi;
using static Blackline.Content.Ui.UiStyle;

namespace Blackline.Content.Scenes.Menus;

/// <summary>The panels on the way into a fight: mode choice, map, story, team deathmatch, companions, lobby, environments.</summary>
internal static class PlayPanelsView
{
    public const string MissionsTileName = "Missions tile";
    public const string ContinueButtonName = "Continue button";
    public const string StoryTileName = "Story tile";

    /// <summary>
    /// Shared top edge of the tiles and cards on the mode, map and companion panels.
    /// </summary>
    private const float CardTop = 110f;

    public const string TrainingButtonName = "Training yard button";

    public static RectTransform ModeChoice(Canvas canvas, MainMenuHandler menu)
    {
        var panel = Panel(canvas, MenuPanels.ModeChoice, "CHOOSE YOUR FIGHT", "Four ways to play. Everything you earn is kept.");
        var modes = panel.GameObject.AddComponent<ModeSelectionScript>();
        // Mode and Panel are separate on purpose: three tiles set the same mode,
        // PlayModes.Missions, and differ only in the panel they open.
        var tiles = new (string Name, string Title, string Line, string Picture, int Mode, int Panel)[]
        {
            (MissionsTileName, "MISSIONS", "Five episodes of missions", "env_0", PlayModes.Missions, MenuPanels.Missions),
            (StoryTileName, "STORY", "Defuse, rescue, capture", "env_4", PlayModes.Missions, MenuPanels.Story),
            ("Deathmatch tile", "TEAM DEATHMATCH", "Five against five", "env_3", PlayModes.TeamMatch, MenuPanels.DeathmatchTeam),
            ("Environments tile", "ENVIRONMENTS", "Levels in every place", "env_2", PlayModes.Missions, MenuPanels.EnvironmentLevels),
        };
        // Sized by the mode id rather than by the tile count, so ids from 0 to
        // PlayModes.EnvironmentLevels are valid indexes. The slots stay null here, as no marker is
        // made for the tiles.
        modes.modeIsSelected = new GameObject?[PlayModes.EnvironmentLevels + 1];
        const float Width = 284f;
        for (var i = 0; i < tiles.Length; i++)
        {
            var (name, title, line, picture, mode, target) = tiles[i];
            var tile = Tile(panel, name, Margin + (i * (Width + 16f)), CardTop, Width, 420f, title, line, picture, fullPicture: true);
            // Each tile carries two bindings, added in this order: the first records the mode, the
            // second opens the tile's panel. Without the first, the panel would open with the
            // previously chosen mode still in force.
            tile.OnClick.AddBinding(modes, nameof(ModeSelectionScript.OnModeSelectWithID), mode);
            tile.OnClick.AddBinding(menu, nameof(MainMenuHandler.TriggerScreenByID), target);
        }

        // The tiles end at 110 + 420 = 530, so 436 leaves a gap of 16 below them, the same as
        // between tiles; the 284 width repeats the tile width and has to change with it.
        Action(panel, TrainingButtonName, "TRAINING YARD", Margin, CardTop + 436f, 284f, 48f, Steel, menu, nameof(MainMenuHandler.BtnOnTrainingYardClick), size: 18);
        return panel;
    }

    /// <summary>The map: the five episodes, locked until earned; Play goes on by mode.</summary>
    public static RectTransform Map(Canvas canvas, MainMenuHandler menu)
    {
        var panel = Panel(canvas, MenuPanels.Map, "MAP", "Pick where to deploy, then continue.", opaque: true);
        // Unlike the missions panel, this one also gives the picker highlighters and sends the
        // tile clicks to it, so here the picker handles the choice itself.
        var picker = panel.GameObject.AddComponent<EpisodeSelectionHandlerScript>();
        var count = PrefKeys.EpisodeCount;
        picker.btnEpisode = new Button?[count];
        picker.locks = new GameObject?[count];
        picker.highlighters = new GameObject?[count];
        const float Width = 228f;
        for (var e = 0; e < count; e++)
        {
            // Tiles step by 240 units, so five of them span 5 * 240 - 12 = 1188. The object name
            // and title count from 1, the picture and the name lookup from 0: e = 0 gives "Episode
            // 1" with "env_0".
            var tile = Tile(panel, "Episode " + (e + 1).ToString(CultureInfo.InvariantCulture), Margin + (e * (Width + 12f)), CardTop, Width, 330f, "EPISODE " + (e + 1).ToString(CultureInfo.InvariantCulture), MissionsPanelView.EpisodeNames[e], "env_" + e.ToString(CultureInfo.InvariantCulture), fullPicture: true);
            tile.OnClick.AddBinding(picker, nameof(EpisodeSelectionHandlerScript.OnEpisodeClick), e);
            var mark = UiKit.Place(tile, "Chosen", 0f, 0f, Width, 330f);
            Picture(mark, Accent, "panel_outline", ImageType.Sliced);
            var locked = UiKit.Place(tile, "Lock", 8f, 8f, Width - 16f, 244f);
            Picture(locked, new Color(0f, 0f, 0f, 0.72f), "panel", ImageType.Sliced);
            // Positions are relative to the cover, which is inset by 8: 228 / 2 - 32 = 82 takes
            // off that inset and half the icon, and leaves 82 units on either side of the icon in
            // the 212 wide cover.
            Picture(UiKit.Place(locked, "Lock icon", (Width / 2f) - 32f, 90f, 48f, 48f), Ink, "icon_lock");
            picker.btnEpisode[e] = tile;
            picker.locks[e] = locked.GameObject;
            picker.highlighters[e] = mark.GameObject;
        }

        // Bound to the same OnBtnPlayClick as the companions panel's button, with no argument, so
        // the handler has to tell from its own state where to go next.
        Action(panel, ContinueButtonName, "CONTINUE", ReferenceWidth - Margin - 320f, 470f, 320f, 72f, Accent, menu, nameof(MainMenuHandler.OnBtnPlayClick), size: 26);
        return panel;
    }

    /// <summary>
    /// Lays out one card per companion. It adds no controller: the cards take no clicks of their
    /// own, and the only button goes to the menu handler.
    /// </summary>
    public static RectTransform Companions(Canvas canvas, MainMenuHandler menu)
    {
        var panel = Panel(canvas, MenuPanels.Companions, "YOUR SQUAD", "Companions fight beside you in the team match.");
        const float Width = 186f;
        for (var n = 0; n < PrefKeys.FemaleCompanionCount; n++)
        {
            var slot = Card(panel, "Companion " + (n + 1).ToString(CultureInfo.InvariantCulture), Margin + (n * (Width + 12f)), CardTop, Width, 250f, Steel);
            // The remainder reuses portraits from the start when there are more companions than
            // avatars: with 4 avatars, companion index 5 would show "avatar_1".
            Picture(UiKit.Place(slot, "Portrait", 33f, 20f, 120f, 120f), Color.White, "avatar_" + (n % Art.Pictures.GamePictures.AvatarCount).ToString(CultureInfo.InvariantCulture));
            Text(slot, "Name", "COMPANION " + (n + 1).ToString(CultureInfo.InvariantCulture), 12f, 152f, Width - 24f, 26f, 15, Ink, TextAnchor.MiddleCenter, bold: true);
            var owned = Text(slot, "Owned", string.Empty, 12f, 186f, Width - 24f, 24f, 13, Muted, TextAnchor.MiddleCenter);
            // The label is created empty and handed over with the stored key for companion n,
            // which counts from 0 although the card's caption counts from 1.
            Stored(owned, PrefKeys.FemaleCompanion(n), "Level ");
        }

        Action(panel, "Play button", "FIND A MATCH", ReferenceWidth - Margin - 340f, 470f, 340f, 72f, Accent, menu, nameof(MainMenuHandler.OnBtnPlayClick), size: 24);
        return panel;
    }

    /// <summary>The environments and their level grid; the mission mode's stored counts open the levels.</summary>
    public static RectTransform EnvironmentLevels(Canvas canvas)
    {
        var panel = Panel(canvas, MenuPanels.EnvironmentLevels, "ENVIRONMENTS", "Level after level in each place. Clear a level to open the next.");
        var grid = panel.GameObject.AddComponent<LevelSelectionHandler>();
        // This array's length drives the tab loop and sizes the tab arrays, so the two key arrays
        // below need an entry for each name, in the same order.
        var names = new[] { "THE DEPOT", "OLD TOWN", "HIGH PASS", "PINE RIDGE" };
        grid.envName = names;
        // PrefKeys numbers environments from 1, so index 0 uses Env(1). The fourth differs: its
        // tag comes from LevelCountEnv, and it also has a status key from IsEnv.
        grid.soloModeEnvTags = [PrefKeys.Env(1), PrefKeys.Env(2), PrefKeys.Env(3), PrefKeys.LevelCountEnv(4)];
        grid.soloEnvStatusTag = [string.Empty, string.Empty, string.Empty, PrefKeys.IsEnv(4)];
        grid.btnEnv = new Button?[names.Length];
        grid.envHighter = new GameObject?[names.Length];
        grid.envLocks = new GameObject?[names.Length];
        for (var e = 0; e < names.Length; e++)
        {
            var tab = UiKit.Place(panel, "Environment " + (e + 1).ToString(CultureInfo.InvariantCulture), Margin, 100f + (e * 104f), 300f, 94f);
            var face = Picture(tab, Steel, "panel", ImageType.Sliced, blocksPointer: true);
            var button = tab.GameObject.AddComponent<Button>();
            button.TargetGraphic = face;
            // Clicks pass the 0-based tab index, which is the index into the name, key, button,
            // marker and lock arrays alike.
            button.OnClick.AddBinding(grid, nameof(LevelSelectionHandler.OnEnvClickByID), e);
            Picture(UiKit.Place(tab, "Picture", 8f, 8f, 110f, 78f), Color.White, "env_" + e.ToString(CultureInfo.InvariantCulture));
            Text(tab, "Name", names[e], 130f, 30f, 160f, 32f, 18, Ink, bold: true);
            var mark = UiKit.Place(tab, "Chosen", 0f, 0f, 300f, 94f);
            Picture(mark, Accent, "panel_outline", ImageType.Sliced);
            // Same rectangle as the picture, so the lock covers that and leaves the name readable.
            var locked = UiKit.Place(tab, "Lock", 8f, 8f, 110f, 78f);
            Picture(locked, new Color(0f, 0f, 0f, 0.72f), "panel", ImageType.Sliced);
            Picture(UiKit.Place(locked, "Lock icon", 37f, 21f, 36f, 36f), Ink, "icon_lock");
            grid.btnEnv[e] = button;
            grid.envHighter[e] = mark.GameObject;
            grid.envLocks[e] = locked.GameObject;
        }

        // Cells step by 120 across and 70 down, so seven columns take 7 * 120 - 8 = 832 units and
        // the six rows allowed for take 420, enough for 42 levels.
        const int Columns = 7;
        const float Size = 112f;
        const float Height = 62f;
        grid.btnLevels = new Button?[LevelSelectionHandler.LevelCount];
        grid.btnLocks = new GameObject?[LevelSelectionHandler.LevelCount];
        grid.isSelectedLevels = new GameObject?[LevelSelectionHandler.LevelCount];
        // Two slots that name the same picture, so swapping between them leaves a level's face
        // unchanged; its state shows through the lock and the outline.
        grid.btnLevelSprites = [GamePictures.Get("panel"), GamePictures.Get("panel")];
        var viewport = UiKit.Place(panel, "Levels", Margin + 330f, 100f, (Columns * (Size + 8f)) - 8f, 6f * (Height + 8f));
        // The cells hang from this inner rectangle rather than the viewport, so the controller can
        // move or resize the whole grid through levelHolderContent while the viewport stays put.
        var levels = UiKit.Place(viewport, "Content", 0f, 0f, (Columns * (Size + 8f)) - 8f, 6f * (Height + 8f));
        grid.levelHolderContent = levels;
        for (var l = 0; l < LevelSelectionHandler.LevelCount; l++)
        {
            // Level index 9 falls in column 2, row 1, at x 240 and y 70, and is shown as 10; the
            // click still passes 9.
            var rt = UiKit.Place(levels, "Level " + (l + 1).ToString(CultureInfo.InvariantCulture), (l % Columns) * (Size + 8f), (l / Columns) * (Height + 8f), Size, Height);
            var face = Picture(rt, Steel, "panel", ImageType.Sliced, blocksPointer: true);
            var button = rt.GameObject.AddComponent<Button>();
            button.TargetGraphic = face;
            button.OnClick.AddBinding(grid, nameof(LevelSelectionHandler.BtnOnLevelClick), l);
            Text(rt, "Number", (l + 1).ToString(CultureInfo.InvariantCulture), 0f, 0f, Size, Height, 22, Ink, TextAnchor.MiddleCenter, bold: true);
            var locked = UiKit.Place(rt, "Lock", 0f, 0f, Size, Height);
            Picture(locked, new Color(0.05f, 0.06f, 0.09f, 0.96f), "panel", ImageType.Sliced);
            Picture(UiKit.Place(locked, "Lock icon", (Size / 2f) - 12f, 19f, 24f, 24f), Muted, "icon_lock");
            var chosen = UiKit.Place(rt, "Chosen", 0f, 0f, Size, Height);
            Picture(chosen, Accent, "panel_outline", ImageType.Sliced);
            grid.btnLevels[l] = button;
            grid.btnLocks[l] = locked.GameObject;
            grid.isSelectedLevels[l] = chosen.GameObject;
        }

        // The controller takes an array of texts, so the single heading is wrapped in one. It
        // starts with the first environment's name.
        grid.levelDesText = [Text(panel, "Environment name", names[0], Margin + 330f, 530f, 400f, 34f, 22, Gold, bold: true)];
        var loading = UiKit.Place(panel, "Loading", Margin + 330f, 572f, 400f, 10f);
        Picture(loading, Track, "pill", ImageType.Sliced);
        grid.loadingBar = FillBar(Fill(loading, "Fill"), Accent, "pill", FillMethod.Horizontal, 0);
        // The controller gets the track as its loading screen; the fill is a child of it, so
        // switching this one object shows or hides both. It starts hidden.
        grid.loadingScreen = loading.GameObject;
        loading.GameObject.SetActive(false);
        Action(panel, "Play level button", "PLAY LEVEL", ReferenceWidth - Margin - 300f, 520f, 300f, 72f, Accent, grid, nameof(LevelSelectionHandler.TriggerGameplyaScene), size: 24);
        return panel;
    }
}
