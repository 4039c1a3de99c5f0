/*
 * Plays whole story levels with the bot and checks where the campaign ends up. Each test builds a
 * GameRun from launch options and a fixed seed, then drives its host with RunUntil and a predicate
 * that is asked repeatedly while the game runs. Predicates enter the run's world before they read
 * singletons such as GP_UIManagerScript.instance, and the later assertions on singletons do the
 * same. State that lasts only a while is recorded inside the predicate, because it may be gone
 * when the run stops.
 */
using Blackline.Content;
using Blackline.Engine;
using Blackline.Game.Autoplay;
using Blackline.Game.Launch;
using Blackline.Game.Mission;
using Blackline.Game.State;
using Blackline.Game.Tests.Content;
using F_storyMode;

namespace Blackline.Game.Tests.Story;

/// <summary>The bot through the story campaign, headless: from the story panel, and straight into a level.</summary>
public class StoryRunTests
{
    /// <summary>
    /// 43,200 frames, which is twelve minutes of play at 60 frames a second.
    /// </summary>
    private const int MaxFrames = 60 * 60 * 12;

    [Fact]
    public void From_the_story_panel_the_bot_completes_the_first_three_levels_in_order_and_the_campaign_stands_at_three()
    {
        var run = new GameRun("_MainMenu", new LaunchOptions { Autoplay = AutoplayDriver.StoryPlan, Missions = 3 }, seed: 1);
        var won = new List<(int Level, StoryModeType Type, string Scene)>();
        MissionCompleteHandlerScript? counted = null;
        var panelSeen = false;
        // Filled at each win and compared by the end: one entry means the same holder object lived
        // through all three levels, while a second one would mean a scene change had made another.
        var holders = new HashSet<MMDataPersistenceHolderScript>();

        run.Host.RunUntil(
            () =>
            {
                using var scope = run.Enter();
                // Latched with |= because the panel is open only for part of the run.
                panelSeen |= Game.Menus.MainMenuHandler.instance is { } menu && EngineObject.Alive(menu) && menu.IsShown(MenuPanels.Story);
                var ui = GP_UIManagerScript.instance;
                // While scenes change, the manager or its screen can be missing or destroyed, so
                // each step falls back to null instead of throwing.
                var screen = EngineObject.Alive(ui) ? ui!.Screens[GP_UIManagerScript.MissionCompleteScreen] : null;
                var complete = EngineObject.Alive(screen) ? screen!.GetComponent<MissionCompleteHandlerScript>() : null;
                // A paid screen stays up for many frames, so the instance already counted is
                // skipped and each win adds one row. This relies on every level having its own
                // screen instance.
                if (EngineObject.Alive(complete) && complete!.IsActiveAndEnabled && complete.HasPaid && !ReferenceEquals(complete, counted))
                {
                    counted = complete;
                    holders.UnionWith(run.World.FindObjectsOfType<MMDataPersistenceHolderScript>(includeInactive: true));
                    won.Add((MMDataPersistenceHolderScript.Instance!.selectedMission, StoryMode_handler.Instance!.CurrentMode, run.World.Scenes.ActiveScene.Name));
                }

                // The predicate only observes and never ends the run; that is left to the game's
                // own quit, which is asserted below.
                return false;
            },
            MaxFrames);

        Assert.True(panelSeen, "the bot went through the story panel");
        Assert.True(run.World.QuitRequested, "the run ends itself after the third level's result");
        var levels = Blackline.Content.Tables.StoryLevelTable.Levels();
        Assert.Equal([0, 1, 2], won.Select(w => w.Level));
        Assert.Equal(levels.Take(3).Select(l => l.type), won.Select(w => w.Type));
        Assert.Contains(won, w => w.Type is StoryModeType.BombDiffuse or StoryModeType.CaptureFlag);
        Assert.Equal(levels.Take(3).Select(l => "Episode_" + l.env), won.Select(w => w.Scene));
        Assert.Single(holders);
        // Levels count from 0, so after winning 0, 1 and 2 the stored value is 3, the next level
        // to play. The episode value checked next stays at 0, since story wins are not counted
        // there.
        Assert.Equal(3, run.Prefs.GetInt(PrefKeys.StoryMode));
        Assert.Equal(0, run.Prefs.GetInt(PrefKeys.Episode(0)));
        Assert.Equal(mode_CaptureFlag.FirstObjectiveDone, run.Prefs.GetInt(PrefKeys.FirstTime));

        var report = BlacklineGame.Report(run.World);
        Assert.Equal("victory", report["outcome"]);
        Assert.Equal(3, report["missionsWon"]);
        Assert.Equal(levels[2].type.ToString(), report["storyType"]);
        run.AssertNoFailures();
    }

    [Theory]
    [InlineData(3)]
    [InlineData(6)]
    public void Straight_into_a_story_level_the_bot_plays_it_in_its_environment_by_its_objective(int level)
    {
        var expected = Blackline.Content.Tables.StoryLevelTable.Levels()[level];
        var run = new GameRun(BlacklineGame.Definition(new LaunchOptions { Autoplay = AutoplayDriver.StoryPlan, Mission = level }).FirstScene,
            new LaunchOptions { Autoplay = AutoplayDriver.StoryPlan, Mission = level }, seed: 2);
        // Stops on any decided outcome, a defeat included, which is why the victory is asserted
        // separately.
        run.Host.RunUntil(() => { using var s = run.Enter(); return MissionOutcome.IsDecided; }, MaxFrames);

        using (run.Enter())
        {
            var holder = MMDataPersistenceHolderScript.Instance!;
            // The table's env counts from 1 and selectedEpisode from 0: an env of 2 means scene
            // Episode_2 and selectedEpisode 1.
            Assert.Equal((level, expected.env - 1), (holder.selectedMission, holder.selectedEpisode));
            Assert.Equal("Episode_" + expected.env, run.World.Scenes.ActiveScene.Name);
            Assert.Equal(expected.type, StoryMode_handler.Instance!.CurrentMode);
            Assert.Equal(MissionResult.Victory, MissionOutcome.Result);
            Assert.True(StorySelection.IsCampaign);
        }

        var report = MissionReport.Of(run.World);
        Assert.Equal(expected.type.ToString(), report["storyType"]);
        run.AssertNoFailures();
    }

    [Fact]
    public void The_boss_level_closes_on_the_chiefs_talk_the_bot_walks_over_after_the_boss_falls_and_the_complete_screen_follows()
    {
        var options = new LaunchOptions { Autoplay = AutoplayDriver.StoryPlan, Mission = GameManagerScript.BossMission };
        // The saved progress is set to the boss level before play, so the win can be seen to move
        // it on by exactly one.
        var run = new GameRun(BlacklineGame.Definition(options).FirstScene, options, seed: 1, p => p.SetInt(PrefKeys.StoryMode, GameManagerScript.BossMission));
        Env_1Level10EndDetectorScript end;
        GameObject talk;
        GameObject?[] hud;
        using (run.Enter())
        {
            // The detector is inactive at the start, so the search must include inactive objects.
            // Single also fails the test if the scene holds none or more than one.
            end = run.World.FindObjectsOfType<Env_1Level10EndDetectorScript>(includeInactive: true).Single();
            talk = end.cutSceneData.Single()!;
            hud = end.objToDisable;
            Assert.NotEmpty(hud);
            Assert.False(end.GameObject.ActiveInHierarchy);
        }

        // Nothing waits at the gate while the fight is on.
        var bossDown = false;
        run.Host.RunUntil(
            () =>
            {
                using var s = run.Enter();
                var boss = run.World.FindObjectsOfType<Blackline.Game.Soldiers.SoldierHealth>().FirstOrDefault(h => h.GetComponent<AIWrapperScript>() is { isBoss: true });
                // Latched, so the fall still counts once the boss can no longer be found. It is
                // updated before the check below, so a detector that appears on the very frame the
                // boss falls is accepted.
                bossDown |= boss is { IsDead: true };
                Assert.True(bossDown || !end.GameObject.ActiveInHierarchy, "the chief came before the boss fell");
                return end.Reached;
            },
            MaxFrames);

        using (run.Enter())
        {
            Assert.True(bossDown);
            Assert.Equal(MissionResult.Victory, MissionOutcome.Result);
            Assert.True(talk.ActiveSelf);
            Assert.All(hud, h => Assert.False(h!.ActiveSelf));
            Assert.False(end.effect!.ActiveSelf);
            Assert.False(GameManagerScript.Instance!.player!.ActiveSelf);
        }

        // The victory is already decided here, but the complete screen comes up later. Waiting for
        // HasPaid as well as for the screen means the progress is read only after the payout; the
        // limit is thirty seconds at 60 frames a second.
        run.Host.RunUntil(
            () =>
            {
                using var s = run.Enter();
                var complete = GP_UIManagerScript.instance!.Screens[GP_UIManagerScript.MissionCompleteScreen]!.GetComponent<MissionCompleteHandlerScript>();
                return complete is { IsActiveAndEnabled: true, HasPaid: true };
            },
            60 * 30);

        using (run.Enter())
        {
            Assert.Equal(GameManagerScript.BossMission + 1, run.Prefs.GetInt(PrefKeys.StoryMode));
            var screen = GP_UIManagerScript.instance!.Screens[GP_UIManagerScript.MissionCompleteScreen]!.GetComponentInParent<Engine.UI.Canvas>()!;
            // The canvas with the higher sorting order is drawn on top, and the talk's canvas may
            // still be showing when the complete screen opens.
            Assert.True(screen.SortingOrder > talk.GetComponentInChildren<Engine.UI.Canvas>()!.SortingOrder, "the complete screen opens under the talk's letterbox");
            Assert.False(GP_UIManagerScript.instance!.soloVictoryTag!.ActiveSelf);
        }

        run.AssertNoFailures();
    }
}
