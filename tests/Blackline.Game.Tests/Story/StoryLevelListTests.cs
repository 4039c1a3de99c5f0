/*
 * Opens the story panel of a real main menu run with chosen progress and reads the level row, the
 * briefing and the data passed on to the mission. Story() does the shared set-up and returns the
 * run with its level list; each test then enters the run's scope itself, leaves it to let frames
 * pass, and enters again to assert. Progress is the number of cleared levels, which is also the
 * zero-based index of the next one. Picking a level and pressing select are separate calls, made
 * in that order.
 */
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Menus;
using Blackline.Game.State;
using Blackline.Game.Tests.Content;
using F_storyMode;

namespace Blackline.Game.Tests.Story;

/// <summary>The story panel of the real main menu: the unlocks, the highlight, the scroll, the briefing and the select button.</summary>
public class StoryLevelListTests
{
    /// <summary>
    /// Writes the preferences while the run is being built, so the menu reads them on its first
    /// frames. Three frames let the menu come up before the panel is opened, and three more let the
    /// list fill itself. The scope used here ends on return, so callers must enter the run again
    /// before using the list.
    /// </summary>
    private static (GameRun Run, MM_LS List) Story(int progress, int firstTime = 0)
    {
        var run = new GameRun("_MainMenu", prefs: p =>
        {
            p.SetInt(PrefKeys.StoryMode, progress);
            p.SetInt(PrefKeys.FirstTime, firstTime);
            p.SetInt(PrefKeys.MMTutorial, 1);
        });
        run.Host.RunFrames(3);
        using (run.Enter())
        {
            MainMenuHandler.instance!.TriggerScreenByID(Game.MenuPanels.Story);
        }

        run.Host.RunFrames(3);
        using var scope = run.Enter();
        return (run, EngineObject.FindObjectOfType<MM_LS>()!);
    }

    /// <summary>
    /// Buttons are found by their position in the container, so the children must stay in level
    /// order.
    /// </summary>
    private static Transform ButtonOf(MM_LS list, int index) => list.LevelContainer!.Transform.GetChild(index);

    /// <summary>
    /// Tells whether one part of a level button, such as its lock or its highlight, is switched on;
    /// the part is given by its child index.
    /// </summary>
    private static bool Shown(MM_LS list, int index, int child) => ButtonOf(list, index).GetChild(child).GameObject.ActiveSelf;

    [Fact]
    public void With_three_levels_cleared_four_are_open_three_marked_done_the_fourth_lit_and_its_briefing_typed()
    {
        var (run, list) = Story(progress: 3);
        using var scope = run.Enter();

        Assert.Equal(25, list.LevelContainer!.Transform.ChildCount);
        // With progress 3, indices 0 to 2 are cleared, 3 is open but not done, and 4 is the first
        // locked one. The button at index 3 therefore reads 4.
        Assert.Equal([true, true, true, true, false], Enumerable.Range(0, 5).Select(i => ButtonOf(list, i).GetComponent<Button>()!.Interactable));
        Assert.Equal([true, true, true, false, false], Enumerable.Range(0, 5).Select(i => Shown(list, i, MM_LS.CompletedChild)));
        Assert.Equal([false, false, false, false, true], Enumerable.Range(0, 5).Select(i => Shown(list, i, MM_LS.LockChild)));
        Assert.True(Shown(list, 3, MM_LS.HighlightChild));
        Assert.Equal("4", ButtonOf(list, 3).GetChild(MM_LS.NumberChild).GetChild(0).GetComponent<Text>()!.Value);
        Assert.True(list.SelectBTN!.ActiveSelf, "the lit level can be started without picking it again");
        Assert.Equal(3, MMDataPersistenceHolderScript.Instance!.selectedMission);
        // The briefing may still be typing after so few frames, so what is shown is checked as the
        // beginning of the level's text.
        Assert.StartsWith(list.LevelDescription!.Value, list.Levels[3].LevelDiscription, StringComparison.Ordinal);
        Assert.Same(list.Levels, MMDataPersistenceHolderScript.Instance.Levels);
        Assert.True(MM_LS.storymode);
        run.AssertNoFailures();
    }

    [Fact]
    public void The_row_scrolls_the_current_level_into_place_and_stays_filled_at_its_ends()
    {
        var (run, list) = Story(progress: 12);
        using (run.Enter())
        {
            var target = ButtonOf(list, 12).GetComponent<RectTransform>()!;
            // Content and button positions must add up to SnapOffset, so the content moves to
            // SnapOffset minus the button's x, within 0.01.
            Assert.Equal(MM_LS.SnapOffset, list.levelscrollRect!.Content!.AnchoredPosition.X + target.AnchoredPosition.X, 0.01f);
        }

        var (start, first) = Story(progress: 0);
        using (start.Enter())
        {
            // At the left end the content stays at 0 rather than following the snap offset, which
            // keeps the row filled.
            Assert.Equal(0f, first.levelscrollRect!.Content!.AnchoredPosition.X);
        }
    }

    /// <summary>
    /// Level index 1 is picked both times. With the preference at 0 the pick is ignored and index
    /// 3, the next level, is played; once the first objective is done, index 1 is played as picked.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(mode_CaptureFlag.FirstObjectiveDone, 1)]
    public void Until_the_first_objective_is_done_select_plays_the_next_level_whatever_was_picked(int firstTime, int played)
    {
        var (run, list) = Story(progress: 3, firstTime);
        using (run.Enter())
        {
            list.OnMissionClick(1);
            Assert.True(list.SelectBTN!.ActiveSelf);
            list.SelectButton();
        }

        run.Host.RunUntil(() =>
        {
            using var scope = run.Enter();
            return run.World.Scenes.ActiveScene.Name.StartsWith(SceneNames.EpisodePrefix, StringComparison.Ordinal);
        }, 600);
        using (run.Enter())
        {
            var holder = MMDataPersistenceHolderScript.Instance!;
            var level = holder.Levels[played];
            // The holder's episode counts from 0 while the scene name uses env as it is: env 3
            // gives episode 2 and a scene name ending in 3.
            Assert.Equal((PlayModes.Missions, played, level.env - 1), (holder.selectedMode, holder.selectedMission, holder.selectedEpisode));
            Assert.Equal(SceneNames.EpisodePrefix + level.env.ToString(System.Globalization.CultureInfo.InvariantCulture), run.World.Scenes.ActiveScene.Name);
            Assert.Equal(level.type, StoryMode_handler.ModeFromMainMenu);
            Assert.True(MM_LS.storymode);
        }

        run.AssertNoFailures();
    }

    [Fact]
    public void The_last_level_opens_the_deathmatch_panel_instead_of_a_mission()
    {
        var (run, list) = Story(progress: 24, firstTime: mode_CaptureFlag.FirstObjectiveDone);
        using (run.Enter())
        {
            list.OnMissionClick(MM_LS.TeamMatchLevel);
            list.SelectButton();
            var menu = MainMenuHandler.instance!;
            Assert.True(menu.IsShown(Game.MenuPanels.DeathmatchTeam));
            Assert.False(menu.IsShown(Game.MenuPanels.Story));
        }

        // The panel switch is immediate, but a scene load would take frames, so 120 of them pass
        // before the menu is confirmed as still active.
        run.Host.RunFrames(120);
        using (run.Enter())
        {
            Assert.Equal("_MainMenu", run.World.Scenes.ActiveScene.Name);
        }
    }

    [Fact]
    public void The_story_tile_of_the_mode_panel_opens_the_story_panel_and_hands_the_levels_to_the_holder()
    {
        var (run, list) = Story(progress: 0);
        using var scope = run.Enter();
        var menu = MainMenuHandler.instance!;
        var holder = MMDataPersistenceHolderScript.Instance!;
        menu.TriggerScreenByID(Game.MenuPanels.ModeChoice);
        // Opening the panel in Story() has already filled the holder; emptying it makes the last
        // check prove that this press hands the levels over.
        holder.Levels = [];

        Assert.True(Game.Autoplay.BotPress.Press(menu.screen[Game.MenuPanels.ModeChoice], nameof(MM_ModeSelect.Storymode), 0));

        Assert.True(menu.IsShown(Game.MenuPanels.Story));
        Assert.Same(list.Levels, holder.Levels);
    }

    [Fact]
    public void A_briefing_of_forty_characters_takes_at_least_four_seconds_to_type()
    {
        var (run, list) = Story(progress: 0);
        const string Briefing = "Forty characters of briefing to type in.";
        Assert.Equal(40, Briefing.Length);
        using (run.Enter())
        {
            // The panel's own typing must stop first, or two coroutines would write to the same
            // text.
            list.StopAllCoroutines();
            list.StartCoroutine(list.ShowTextbyTyping(Briefing));
        }

        // Forty characters in four seconds means a tenth of a second each: unfinished at 3.9 s,
        // and whole by 5.9 s even with frame time added.
        run.Host.RunSeconds(3.9f);
        using (run.Enter())
        {
            Assert.NotEqual(Briefing, list.LevelDescription!.Value);
        }

        run.Host.RunSeconds(2f);
        using (run.Enter())
        {
            Assert.Equal(Briefing, list.LevelDescription!.Value);
        }
    }

    [Fact]
    public void Each_level_button_names_what_the_level_plays_the_boss_fight_and_the_closing_team_match_included()
    {
        var (run, list) = Story(progress: 0);
        using var scope = run.Enter();
        string Named(int index) => ButtonOf(list, index).GetChild(3).GetComponent<Text>()!.Value;

        Assert.Equal(["CLEAR", "DEFUSE", "RESCUE", "CAPTURE", "PLANT"], Enumerable.Range(0, 5).Select(Named));
        Assert.Equal("BOSS", Named(Blackline.Game.Mission.GameManagerScript.BossMission));
        Assert.Equal("TEAM MATCH", Named(MM_LS.TeamMatchLevel));
        run.AssertNoFailures();
    }

    [Fact]
    public void Every_briefing_wraps_inside_its_box_in_the_shipped_typeface()
    {
        var (run, list) = Story(progress: 0);
        using var scope = run.Enter();
        var box = list.LevelDescription!;
        var size = box.RectTransform.Size;
        var fonts = Blackline.Content.Fonts.GameFonts.Measurer;
        // The cast drops a partly fitting line. A box 100 high with lines of 18 × 1.1 = 19.8 holds
        // 5.05, so 5.
        var room = (int)(size.Y / (fonts.LineHeight(box.FontSize) * box.LineSpacing));
        var lines = new List<string>();
        Assert.All(list.Levels, level =>
        {
            // One list serves all levels, and its count is read as this level's alone, so Wrap has
            // to start it afresh on each call.
            TextWrapper.Wrap(level.LevelDiscription, size.X, box.FontSize, box.Bold, fonts, lines);
            Assert.True(lines.Count <= room, $"{lines.Count} lines in a box for {room}: {level.LevelDiscription}");
        });
        run.AssertNoFailures();
    }
}
