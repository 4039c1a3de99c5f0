/*
 * Checks the campaign table on its own, then builds real game runs to see that scenes, objectives,
 * cutscenes and the boss level agree with it. Table tests call StoryLevelTable directly and need
 * no run. The others create a GameRun, enter its scope before touching singletons such as
 * GameManagerScript.Instance, leave it while the host runs frames, and enter it again to assert.
 * Numbering differs by source: a level's env counts from 1, while episodes, missions and indices
 * into the level array count from 0.
 */
using Blackline.Content.Levels;
using Blackline.Content.Scenes;
using Blackline.Content.Tables;
using Blackline.Engine;
using Blackline.Engine.Physics;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game.Autoplay;
using Blackline.Game.Launch;
using Blackline.Game.Mission;
using Blackline.Game.Soldiers;
using Blackline.Game.State;
using Blackline.Game.Tests.Content;
using F_storyMode;

namespace Blackline.Game.Tests.Story;

/// <summary>The campaign's data and the objectives each environment carries, as the game builds them.</summary>
public class StoryContentTests
{
    /// <summary>
    /// The kinds that must each occur at least three times. OtherMode is left out because the table
    /// uses it for the boss level and the closing team match, which are checked by index.
    /// </summary>
    private static readonly StoryModeType[] Objectives =
        [StoryModeType.BombDiffuse, StoryModeType.BombPlant, StoryModeType.RescueMission, StoryModeType.CaptureFlag, StoryModeType.ClearArea];

    [Fact]
    public void The_campaign_spreads_its_25_levels_over_every_environment_uses_each_objective_three_times_and_ends_on_the_team_match()
    {
        var levels = StoryLevelTable.Levels();

        Assert.Equal(25, levels.Length);
        // Sorting the distinct env values and comparing them with 1 up to the number of scene
        // names proves two things at once: no environment is unused, and no level points outside
        // the range.
        Assert.Equal(Enumerable.Range(1, EpisodeScene.Names.Count), levels.Select(l => l.env).Distinct().Order());
        Assert.All(Objectives, kind => Assert.True(levels.Count(l => l.type == kind) >= 3, $"{kind} is used fewer than three times"));
        Assert.Equal(StoryModeType.OtherMode, levels[MM_LS.TeamMatchLevel].type);
        Assert.All(levels, l => Assert.InRange(l.LevelDiscription.Length, 40, StoryLevelTable.MaxBriefing));
        Assert.Equal(levels.Length, levels.Select(l => l.LevelDiscription).Distinct().Count());

        // The tenth level plays as a boss mission, in an environment that has one, and its briefing names the boss that comes.
        Assert.Equal(StoryModeType.OtherMode, levels[GameManagerScript.BossMission].type);
        // EpisodeWithoutBoss counts from 0 and env from 1, hence the subtraction: a level with env
        // 3 is compared as episode 2.
        Assert.NotEqual(GameManagerScript.EpisodeWithoutBoss, levels[GameManagerScript.BossMission].env - 1);
        Assert.Contains(Blackline.Content.Templates.Soldiers.SoldierKind.Boss.Name, levels[GameManagerScript.BossMission].LevelDiscription, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(StoryModeType.BombDiffuse, "bomb")]
    [InlineData(StoryModeType.BombPlant, "charge")]
    [InlineData(StoryModeType.CaptureFlag, "flag")]
    public void Each_briefing_names_the_thing_its_level_is_played_for(StoryModeType kind, string thing) =>
        Assert.All(StoryLevelTable.Levels().Where(l => l.type == kind), l => Assert.Contains(thing, l.LevelDiscription, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Both kinds of damage must surface as a FormatException: an array that parses but has the
    /// wrong number of levels, and text that does not parse at all, whose message has to name the
    /// file.
    /// </summary>
    [Theory]
    [InlineData("[]", "holds 0 levels")]
    [InlineData("not json", "story_levels.json")]
    public void A_damaged_campaign_file_is_refused_with_the_reason(string json, string reason)
    {
        var e = Assert.Throws<FormatException>(() => StoryLevelTable.Read(json));
        Assert.Contains(reason, e.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0, "an environment 0")]
    [InlineData(6, "an environment 6")]
    public void A_level_in_an_environment_the_game_does_not_have_is_refused(int env, string _)
    {
        // All 25 levels are present so that the count cannot be the reason for refusal. Only index
        // 7 gets the bad environment, one below or one above the range 1 to 5, and the message
        // counts from 1, so it must say level 8.
        var levels = Enumerable.Range(0, 25).Select(i => $$"""{ "env": {{(i == 7 ? env : 1)}}, "type": "clearArea", "briefing": "Clear them all out." }""");
        var e = Assert.Throws<FormatException>(() => StoryLevelTable.Read("[" + string.Join(",", levels) + "]"));
        Assert.Contains("level 8", e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Zero-based episode indices taken from the scene names, so an added environment is tested
    /// without a change here.
    /// </summary>
    public static TheoryData<int> Episodes => [.. Enumerable.Range(0, EpisodeScene.Names.Count)];

    [Theory]
    [MemberData(nameof(Episodes))]
    public void Every_environment_carries_its_bomb_hostage_and_flag_with_their_zones_at_its_objective_places(int episode)
    {
        var level = LevelFile.Load(EpisodeScene.LevelName(episode));
        var run = new GameRun(EpisodeScene.Names[episode], new LaunchOptions { Mode = 0, Episode = episode, Mission = 0 });
        using var scope = run.Enter();
        var set = GameManagerScript.Instance!.missionPlacementHolder[episode]!.GetComponentInChildren<StoryObjectiveSet>()!;
        var handler = StoryMode_handler.Instance!;
        // Reference equality matters: the handler must hold the very objects of this environment's
        // set, not look-alikes from another one.
        Assert.Same(set.Flag, handler.Flag);
        Assert.Same(set.Diffuse, handler.Diffuse);
        Assert.Same(set.Rescue, handler.Rescue);
        Assert.Same(set.bombDiffuseCutscene, CutsceneManager.Instance!.BombDiffuseScene.Cutscene);

        // Zone positions are compared exactly with the level file's two objective markers, so
        // moving a marker without its objective, or the reverse, fails here.
        var places = level.Of<MarkerElement>().Where(m => m.Name is "Objective A" or "Objective B").Select(m => m.Position).ToList();
        foreach (var objective in new[] { set.Diffuse!, set.Rescue!, set.Flag! })
        {
            // Objectives start switched off, which is why the searches below them have to include
            // inactive children.
            Assert.False(objective.ActiveSelf);
            Assert.Contains(objective.Transform.Position, places);
            var zone = objective.GetComponentInChildren<mode_CaptureFlag>(includeInactive: true)!;
            Assert.True(zone.GetComponent<BoxCollider>()!.IsTrigger);
            Assert.NotNull(zone.diffusing);
            Assert.NotNull(zone.flagcapture);
        }

        Assert.True(set.bombDiffuseCutscene!.GetComponentInChildren<Camera>(includeInactive: true)!.Depth > 1f);
        Assert.NotNull(set.rescueCutscene!.GetComponentInChildren<Cutscene_AI>(includeInactive: true));
        Assert.NotNull(set.BombBlast!.GetComponent<Blackline.Game.Player.explosionForce>());
        run.AssertNoFailures();
    }

    [Fact]
    public void Each_intro_line_is_typed_out_whole_with_time_left_to_read_it_before_its_cutscene_ends()
    {
        var run = new GameRun("Episode_1", new LaunchOptions { Mission = 1, Autoplay = LaunchOptions.StoryPlan });
        using (run.Enter())
        {
            var cutscenes = CutsceneManager.Instance!;
            // Each character costs TypingPause plus up to one frame of 1/60 s, and 1.5 s must
            // remain for reading. A line of 60 characters therefore needs a full second for frames
            // alone, on top of its pauses; a longer text calls for a longer Play_Time.
            Assert.All(
                new[] { cutscenes.BombDiffuseScene, cutscenes.CaptureFlagScene, cutscenes.RescueScene, cutscenes.BombBlastScene },
                c => Assert.True(c.Play_Time >= (c.TextOnScreen.Length * (CutsceneManager.TypingPause + (1f / 60f))) + 1.5f, $"\"{c.TextOnScreen}\" is cut off after {c.Play_Time} s"));
        }

        run.AssertNoFailures();
    }

    /// <summary>Story level 2 opens on the defuse intro, level 5 (in the village) on the three seconds of planting.</summary>
    [Theory]
    [InlineData(1, "Episode_1")]
    [InlineData(4, "Episode_2")]
    public void An_opening_scene_clears_the_counters_coins_minimap_frame_and_bomb_clock_off_the_screen_until_it_ends(int level, string scene)
    {
        var run = new GameRun(scene, new LaunchOptions { Mission = level, Autoplay = LaunchOptions.StoryPlan });
        CutsceneHudCover cover;
        using (run.Enter())
        {
            var handler = StoryMode_handler.Instance!;
            // Planting has its own animation object, while the other opening scene plays on the
            // shared cutscene canvas; each carries its own cover.
            cover = (handler.CurrentMode == StoryModeType.BombPlant ? handler.Planing_Anim! : CutsceneManager.Instance!.CutsceneCanvas!)
                .GetComponentInChildren<CutsceneHudCover>(includeInactive: true)!;
        }

        // The groups are kept from before the scene plays, so the same objects are checked while
        // hidden and again once restored.
        var readouts = cover.hud.OfType<CanvasGroup>().ToArray();
        run.Host.RunFrames(30);
        using (run.Enter())
        {
            Assert.True(cover.IsActiveAndEnabled);
            // The comparison is ordered and counts duplicates, so the four minimap frame pieces
            // must all be listed and a readout added to the cover must be added here too.
            Assert.Equal(["Mission HUD", "Cash", "Weapon pick button", "Minimap frame", "Minimap frame", "Minimap frame", "Minimap frame", "Bomb clock"], readouts.Select(g => g.GameObject.Name));
            Assert.All(readouts, g => Assert.Equal(0f, g.Alpha));
        }

        run.Host.RunUntil(() => { using var s = run.Enter(); return !cover.IsActiveAndEnabled; }, 60 * 12);
        // The cover's end is noticed first; two more frames pass before the readouts are expected
        // back at full alpha.
        run.Host.RunFrames(2);
        using (run.Enter())
        {
            Assert.All(readouts, g => Assert.Equal(1f, g.Alpha));
        }

        run.AssertNoFailures();
    }

    [Fact]
    public void The_boss_level_of_the_campaign_runs_from_the_last_kill_through_the_boss_cutscene_to_the_boss_and_its_death_which_calls_the_chief()
    {
        // Follows one run through its stages in order: ordinary enemies, boss cutscene, boss,
        // chief. Each stage is awaited with a limit, so a stage that never comes stops the test
        // instead of hanging it.
        var run = new GameRun("Episode_1", new LaunchOptions { Mission = GameManagerScript.BossMission, Autoplay = LaunchOptions.StoryPlan });
        GameObject rig;
        using (run.Enter())
        {
            Assert.Equal(StoryModeType.OtherMode, StoryMode_handler.Instance!.CurrentMode);
            AutoplayOff(run);
            rig = GameManagerScript.Instance!.CutSceneData!;
        }

        // Every ordinary enemy down, wave after wave.
        run.Host.RunUntil(() =>
        {
            using var scope = run.Enter();
            var gm = GameManagerScript.Instance!;
            // The condition itself does the killing each time it is evaluated, because later waves
            // do not exist yet on the first pass. Bosses and soldiers without an AIWrapperScript
            // are spared, and the array fixes the selection before damage can alter it.
            foreach (var soldier in run.World.FindObjectsOfType<SoldierHealth>().Where(h => !h.IsDead && h.GetComponent<AIWrapperScript>() is { isBoss: false }).ToArray())
            {
                soldier.TakeDamage(100000f);
            }

            return gm.totalKilledEnemies >= gm.totalInLevelEnemy;
        }, 60 * 60);

        using (run.Enter())
        {
            // The last ordinary kill must not win a boss level; the mission stays open while the
            // enemy counter is already faded out.
            Assert.Equal(MissionResult.Undecided, MissionOutcome.Result);
            Assert.Equal(0f, GameManagerScript.Instance!.enemyCounterHolder!.Alpha);
        }

        run.Host.RunUntil(() => { using var s = run.Enter(); return rig.ActiveSelf; }, 60 * 4);
        var boss = (SoldierHealth?)null;
        run.Host.RunUntil(() =>
        {
            using var s = run.Enter();
            // The boss is absent until the cutscene has brought it in, so the search repeats until
            // one turns up and keeps it for the steps below.
            boss = run.World.FindObjectsOfType<SoldierHealth>().FirstOrDefault(h => h.GetComponent<AIWrapperScript>() is { isBoss: true });
            return boss is not null;
        }, 60 * 8);

        using (run.Enter())
        {
            Assert.NotNull(boss);
            Assert.True(GameManagerScript.Instance!.CutSceneData!.GetComponent<BossCutSceneHandler>()!.bossIsComingTag!.ActiveSelf);
            Assert.Equal(MissionResult.Undecided, MissionOutcome.Result);
            boss!.TakeDamage(1_000_000f);

            // The campaign's boss level is won at the chief, who comes out only now.
            Assert.Equal(MissionResult.Undecided, MissionOutcome.Result);
            Assert.True(run.World.FindObjectsOfType<Env_1Level10EndDetectorScript>().Single().IsActiveAndEnabled);
        }

        run.AssertNoFailures();
    }

    /// <summary>
    /// Takes the autoplay out of a run started with the story plan, so that the test alone decides
    /// when soldiers die. It removes the driver objects and also detaches the input source, and
    /// must be called inside the run's scope.
    /// </summary>
    private static void AutoplayOff(GameRun run)
    {
        foreach (var driver in run.World.FindObjectsOfType<AutoplayDriver>())
        {
            EngineObject.Destroy(driver.GameObject);
        }

        run.World.GetSystem<Engine.Input.InputSystem>().Source = null;
    }
}
