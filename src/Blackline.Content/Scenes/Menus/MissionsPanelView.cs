/*
 * Build lays out the missions panel and puts two controllers on it, a MissionSelectionScreen and
 * an EpisodeSelectionHandlerScript, then fills their arrays with the objects it creates. One
 * 0-based index, the episode or the mission, ties things together: it picks the array slot, the
 * position and the argument a click passes on. The episode tabs run down the left, and
 * MissionButton makes each cell of the grid to their right. The texts and bars get starting values
 * here, and the controllers hold the references needed to change them.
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

/// <summary>The episode missions panel: a tab per episode with its progress and lock, and the chosen episode's missions.</summary>
internal static class MissionsPanelView
{
    /// <summary>
    /// Tabs are named from the 0-based index, so the first is "Episode tab 0"; missions are named
    /// from 1, so index 0 is "Mission 1".
    /// </summary>
    public const string TabPrefix = "Episode tab ";
    public const string MissionPrefix = "Mission ";
    public const int Columns = 5;

    /// <summary>
    /// Tabs step down by TabHeight + Gap = 102 units: five of them start at y 100, 202, 304, 406
    /// and 508, and the last ends at 600.
    /// </summary>
    private const float TabWidth = 330f;
    private const float TabHeight = 92f;
    private const float ButtonWidth = 158f;
    private const float ButtonHeight = 88f;
    private const float Gap = 10f;

    /// <summary>
    /// Indexed by episode here and in PlayPanelsView.Map, so it needs at least
    /// PrefKeys.EpisodeCount entries; a shorter array would throw while the panels are built.
    /// </summary>
    public static readonly string[] EpisodeNames = ["THE DEPOT", "OLD TOWN", "HIGH PASS", "PINE RIDGE", "CITADEL"];

    public static RectTransform Build(Canvas canvas, MainMenuHandler menu, int missions)
    {
        var panel = Panel(canvas, MenuPanels.Missions, "MISSIONS", "Choose an episode, then a mission. Each win opens the next one.");
        var screen = panel.GameObject.AddComponent<MissionSelectionScreen>();
        var picker = panel.GameObject.AddComponent<EpisodeSelectionHandlerScript>();
        screen.MainMenuHandler = menu;

        // Sizes the per-episode arrays of both controllers, so slot e means the same tab in each
        // of them.
        var count = PrefKeys.EpisodeCount;
        screen.episodeButtonHolder = new GameObject?[count];
        screen.arrow = new GameObject?[count];
        screen.progressionTM = new Text?[count];
        screen.progressionBar = new Image?[count];
        picker.btnEpisode = new Button?[count];
        picker.locks = new GameObject?[count];
        for (var e = 0; e < count; e++)
        {
            var tab = UiKit.Place(panel, TabPrefix + e.ToString(CultureInfo.InvariantCulture), Margin, 100f + (e * (TabHeight + Gap)), TabWidth, TabHeight);
            var face = Picture(tab, Steel, "panel", ImageType.Sliced, blocksPointer: true);
            var button = tab.GameObject.AddComponent<Button>();
            button.TargetGraphic = face;
            // The click goes to the screen, not to the picker; the picker is only handed the same
            // button and its lock cover below.
            button.OnClick.AddBinding(screen, nameof(MissionSelectionScreen.OnEpisodeClick), e);
            Picture(UiKit.Place(tab, "Title", 8f, 8f, 110f, TabHeight - 16f), Color.White, "env_" + e.ToString(CultureInfo.InvariantCulture));
            screen.progressionTM[e] = Text(tab, "Progress", "0%", 268f, 48f, 52f, 30f, 16, Gold, TextAnchor.MiddleRight, bold: true);
            var track = UiKit.Place(tab, "Bar", 130f, 60f, 132f, 8f);
            Picture(track, Track, "pill", ImageType.Sliced);
            // The fill is a child stretched over the track, so it follows the track's size, and
            // FillBar starts it at zero to match the "0%" text.
            screen.progressionBar[e] = FillBar(Fill(track, "Fill"), Accent, "pill", FillMethod.Horizontal, 0);
            var mark = UiKit.Place(tab, "Selected", 0f, 0f, TabWidth, TabHeight);
            Picture(mark, Accent, "panel_outline", ImageType.Sliced);
            // Covers just the picture, with the same rectangle as "Title", so the name and
            // progress beside it stay readable on a locked tab.
            var locked = UiKit.Place(tab, "Lock", 8f, 8f, 110f, TabHeight - 16f);
            Picture(locked, new Color(0f, 0f, 0f, 0.7f), "panel", ImageType.Sliced);
            Picture(UiKit.Place(locked, "Lock icon", 37f, 20f, 36f, 36f), Ink, "icon_lock");
            Text(tab, "Name", "EPISODE " + (e + 1).ToString(CultureInfo.InvariantCulture), 130f, 14f, 190f, 22f, 13, Muted, bold: true);
            Text(tab, "Place", EpisodeNames[e], 130f, 32f, 190f, 26f, 19, Ink, bold: true);
            // A child of the panel, not of the tab, because it sits 6 units past the tab's right
            // edge; the extra 30 centres its 32 units in the tab's 92.
            var arrow = UiKit.Place(panel, "Arrow " + e.ToString(CultureInfo.InvariantCulture), Margin + TabWidth + 6f, 100f + (e * (TabHeight + Gap)) + 30f, 14f, 32f);
            Picture(arrow, Accent, "pill", ImageType.Sliced);
            screen.episodeButtonHolder[e] = tab.GameObject;
            screen.arrow[e] = arrow.GameObject;
            picker.btnEpisode[e] = button;
            picker.locks[e] = locked.GameObject;
        }

        // The last column needs no gap after it: 5 * 168 - 10 = 830 units wide. The 520 height
        // holds five whole rows, as the fifth ends at 4 * 98 + 88 = 480.
        var grid = UiKit.Place(panel, "Missions", Margin + TabWidth + 40f, 100f, (Columns * (ButtonWidth + Gap)) - Gap, 520f);
        screen.missionHolder = grid.GameObject;
        screen.missionButtonStateSprites = [GamePictures.Get("panel"), GamePictures.Get("button"), GamePictures.Get("panel")];
        screen.Episode_Missions = new GameObject?[missions];
        for (var m = 0; m < missions; m++)
        {
            screen.Episode_Missions[m] = MissionButton(grid, screen, m);
        }

        return panel;
    }

    // Children in the order the mission list addresses them: 0 current, 1 caption, 2 locked, 3 shine, 4 done, 5 number.
    private static GameObject MissionButton(RectTransform grid, MissionSelectionScreen screen, int mission)
    {
        // The remainder picks the column and the whole division the row: mission 7 is in column 2,
        // row 1, at x 336 and y 98, and is named "Mission 8".
        var rt = UiKit.Place(grid, MissionPrefix + (mission + 1).ToString(CultureInfo.InvariantCulture), (mission % Columns) * (ButtonWidth + Gap), (mission / Columns) * (ButtonHeight + Gap), ButtonWidth, ButtonHeight);
        var face = Picture(rt, Steel, "panel", ImageType.Sliced, blocksPointer: true);
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddBinding(screen, nameof(MissionSelectionScreen.OnMissionClick), mission);
        var current = UiKit.Place(rt, "Current", 0f, 0f, ButtonWidth, ButtonHeight);
        Picture(current, Accent, "panel_outline", ImageType.Sliced);
        Text(rt, "Caption", "MISSION " + (mission + 1).ToString(CultureInfo.InvariantCulture), 14f, 10f, 130f, 18f, 11, Muted, bold: true);
        Picture(UiKit.Place(rt, "Locked", (ButtonWidth / 2f) - 14f, 38f, 28f, 28f), Muted.WithAlpha(0.7f), "icon_lock");
        // Empty and without size, but it must stay: it holds child place 3, and without it the
        // check mark and the number would each move down one index.
        UiKit.Place(rt, "Shine", 0f, 0f, 0f, 0f);
        Picture(UiKit.Place(rt, "Done", ButtonWidth - 34f, 10f, 22f, 22f), Green, "icon_check");
        Text(rt, "Number", (mission + 1).ToString(CultureInfo.InvariantCulture), 14f, 30f, 110f, 46f, 34, Ink, bold: true);
        return rt.GameObject;
    }
}
