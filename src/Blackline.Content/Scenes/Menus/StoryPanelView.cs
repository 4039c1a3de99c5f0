/*
 * Builds the campaign panel around one MM_LS component, the list, which receives the level data,
 * the scroll view, the button container, the briefing text and the play button. Build makes the
 * row by calling LevelButton for each level, and LevelButton asks Objective for its caption. At
 * the end it links the story tile, found elsewhere on the same canvas, to the list through an
 * MM_ModeSelect, so the panel holding that tile has to be built first.
 */
using System.Globalization;
using Blackline.Content.Tables;
using Blackline.Content.Ui;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game;
using Blackline.Game.Menus;
using Blackline.Game.Mission;
using Blackline.Game.State;
using F_storyMode;
using static Blackline.Content.Scenes.Menus.MenuKit;
using static Blackline.Content.Scenes.Menus.MenuUi;
using static Blackline.Content.Ui.UiStyle;

namespace Blackline.Content.Scenes.Menus;

/// <summary>
/// The story panel: the campaign's 25 levels in a row that scrolls to the current one, each with its number, its
/// objective and its lock or completed mark, the picked level's briefing typed out below, and the button that plays it.
/// </summary>
internal static class StoryPanelView
{
    public const string SelectButtonName = "Select level button";

    private const float ButtonSize = 120f;
    private const float ButtonStep = 132f;
    private const float RowTop = 104f;

    public static RectTransform Build(Canvas canvas, MainMenuHandler menu)
    {
        var panel = Panel(canvas, MenuPanels.Story, "STORY", "A campaign of objectives: defuse, plant, rescue, capture the flag, clear the area.");
        var list = panel.GameObject.AddComponent<MM_LS>();
        // Read once, then used for the row's width and for the loop, so the button at position i
        // stands for Levels[i].
        list.Levels = StoryLevelTable.Levels();

        // The viewport is 16 taller than a button and the content sits 8 down, so the mask does
        // not cut the highlight, which reaches 4 above and below its button.
        var viewport = UiKit.Place(panel, "Level row", Margin, RowTop, ReferenceWidth - (2f * Margin), ButtonSize + 16f);
        viewport.GameObject.AddComponent<RectMask2D>();
        // A step of 132 leaves 12 between buttons, and the gap after the last one is taken off: 25
        // levels give 25 * 132 - 12 = 3288.
        var content = UiKit.Place(viewport, "Levels", 0f, 8f, (list.Levels.Length * ButtonStep) - (ButtonStep - ButtonSize), ButtonSize);
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Vertical = false;
        scroll.Viewport = viewport;
        list.levelscrollRect = scroll;
        list.LevelContainer = content.GameObject;
        for (var i = 0; i < list.Levels.Length; i++)
        {
            LevelButton(content, i, list.Levels[i]);
        }

        var card = Card(panel, "Briefing", Margin, RowTop + ButtonSize + 40f, 760f, 250f);
        Text(card, "Heading", "BRIEFING", 24f, 18f, 300f, 24f, 14, Muted, bold: true);
        var briefing = Text(card, "Briefing text", string.Empty, 24f, 52f, 712f, 170f, 24, Ink, TextAnchor.UpperLeft);
        briefing.HorizontalOverflow = HorizontalWrapMode.Wrap;
        list.LevelDescription = briefing;

        // The y value lines up the bottom edge with the briefing card's, at 264 + 250 = 514. No
        // click is bound here; the list is handed the object as SelectBTN.
        var play = Button(UiKit.Place(panel, SelectButtonName, ReferenceWidth - Margin - 340f, RowTop + ButtonSize + 40f + 250f - 76f, 340f, 76f), "PLAY LEVEL", 26, Accent);
        list.SelectBTN = play.GameObject;
        Action(panel, "Missions instead", "EPISODE MISSIONS", ReferenceWidth - Margin - 340f, RowTop + ButtonSize + 40f, 340f, 60f, Steel, menu, nameof(MainMenuHandler.TriggerScreenByID), MenuPanels.Missions);
        var cleared = Text(panel, "Progress", string.Empty, ReferenceWidth - Margin - 340f, RowTop + ButtonSize + 116f, 340f, 28f, 18, Gold, bold: true);
        Stored(cleared, PrefKeys.StoryMode, "Levels cleared: ");

        // Choosing the story on the mode panel hands the campaign's levels to the session holder.
        var select = panel.GameObject.AddComponent<MM_ModeSelect>();
        select.OnStoryModeSelection.AddBinding(list, nameof(MM_LS.SetLevelsForothers));
        // Inactive objects are included because the tile's panel may be hidden while the menu is
        // built. If no button has that name, the link is skipped without an error and the tile
        // does not reach the list.
        canvas.GetComponentsInChildren<Button>(includeInactive: true).FirstOrDefault(b => b.Name == PlayPanelsView.StoryTileName)?
            .OnClick.AddBinding(select, nameof(MM_ModeSelect.Storymode), 0);
        return panel;
    }

    /// <summary>A level's button: 0 highlight, 1 lock, 2 completed mark, 3 objective, 4 the number holder.</summary>
    private static void LevelButton(RectTransform content, int index, Story_Lvldata level)
    {
        // The position comes from the zero-based index and the name from index + 1: index 2
        // becomes "Level 3" at x 264. The order of the children added to this object is their
        // numbering, so a new one belongs at the end.
        var rt = UiKit.Place(content, "Level " + (index + 1).ToString(CultureInfo.InvariantCulture), index * ButtonStep, 0f, ButtonSize, ButtonSize);
        var face = Picture(rt, Steel, "panel", ImageType.Sliced, blocksPointer: true);
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Colors = Focus;

        var highlight = UiKit.Place(rt, "Highlight", -4f, -4f, ButtonSize + 8f, ButtonSize + 8f);
        Picture(highlight, Accent, "panel_outline", ImageType.Sliced);
        highlight.GameObject.SetActive(false);

        // Starts visible while the highlight and the completed mark start hidden, so a fresh
        // button looks locked. It is added before the objective and the number, which therefore
        // stay readable on top of it. Its icon is a child of the lock and does not shift the
        // numbering.
        var locked = UiKit.Place(rt, "Lock", 0f, 0f, ButtonSize, ButtonSize);
        Picture(locked, new Color(0.03f, 0.04f, 0.06f, 0.9f), "panel", ImageType.Sliced);
        Picture(UiKit.Place(locked, "Lock icon", 8f, 8f, 24f, 24f), Muted, "icon_lock");

        var done = UiKit.Place(rt, "Completed", ButtonSize - 34f, 6f, 28f, 28f);
        Picture(done, Green, "icon_check");
        done.GameObject.SetActive(false);

        // Objective tries the level's type first and the index only for types without a caption.
        // There the team match is tested before the boss, and the boss needs an episode that has
        // one: env counts from one, so env 3 is compared as 2. What remains is "SHOWDOWN".
        Text(rt, "Objective", Objective(index, level), 0f, ButtonSize - 34f, ButtonSize, 24f, 12, Gold, TextAnchor.MiddleCenter, bold: true);

        var number = UiKit.Place(rt, "Number holder", 0f, 16f, ButtonSize, 60f);
        Text(number, "Number", string.Empty, 0f, 0f, ButtonSize, 60f, 40, Ink, TextAnchor.MiddleCenter, bold: true);
    }

    /// <summary>What the level is played for, as its button names it; the levels without an objective are the boss fight and the team match.</summary>
    private static string Objective(int index, Story_Lvldata level) => level.type switch
    {
        StoryModeType.BombDiffuse => "DEFUSE",
        StoryModeType.BombPlant => "PLANT",
        StoryModeType.RescueMission => "RESCUE",
        StoryModeType.CaptureFlag => "CAPTURE",
        StoryModeType.ClearArea => "CLEAR",
        _ when index == MM_LS.TeamMatchLevel => "TEAM MATCH",
        _ when index == GameManagerScript.BossMission && level.env - 1 != GameManagerScript.EpisodeWithoutBoss => "BOSS",
        _ => "SHOWDOWN",
    };
}
