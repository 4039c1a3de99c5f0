/*
 * Checks RemoteValues, which turns game happenings into analytics events and passes remote
 * settings to the ad sequencer. Start puts an AnalyticsMemory in place, adds the component and
 * runs one frame, so the game start event is already recorded when a test begins. The tests then
 * call a log method and compare the events kept in memory. The last test builds its own world,
 * because its configuration has to be set before the component starts.
 */
using Blackline.Engine;
using Blackline.Game.Ads;

namespace Blackline.Game.Tests.Ads;

public class RemoteValuesTests
{
    /// <summary>
    /// Mode and level are copied as they are, so "story" stays in lower case and level -1 gives a
    /// name ending in "_-1". The word in the name comes from the level state and the event's status
    /// is passed separately: the last case has "Failed" in its name but the status Fail.
    /// </summary>
    [Theory]
    [InlineData(ProgressionStatus.Start, 3, 1, LevelState.Start, "story", "Mode_story_Env1_Mission_Start_3")]
    [InlineData(ProgressionStatus.Complete, 0, 2, LevelState.Complete, "Endless", "Mode_Endless_Env2_Mission_Complete_0")]
    [InlineData(ProgressionStatus.Complete, -1, 1, LevelState.Complete, "DeathMatch", "Mode_DeathMatch_Env1_Mission_Complete_-1")]
    [InlineData(ProgressionStatus.Fail, 12, 5, LevelState.Failed, "Endless", "Mode_Endless_Env5_Mission_Failed_12")]
    public void Progression_events_are_named_from_mode_environment_state_and_level(ProgressionStatus status, int level, int env, LevelState state, string mode, string name)
    {
        var (t, analytics, values) = Start();
        using var scope = t.Enter();
        values.LogDesignEvent(status, level, env, state, mode);
        // The game start event comes first in the list, so the one just logged is the last.
        var e = analytics.Events.Last();
        Assert.Equal((AnalyticsKind.Progression, name, status), (e.Kind, e.Name, e.Status));
    }

    [Fact]
    public void The_first_frame_initialises_analytics_and_sends_the_game_start_event_once()
    {
        var (t, analytics, _) = Start();
        using var scope = t.Enter();
        // A second component must neither replace the instance nor send the start event again,
        // although it gets its own first frame.
        var second = new GameObject("Second").AddComponent<RemoteValues>();
        t.Step(2);
        Assert.True(analytics.Initialized);
        Assert.NotSame(second, RemoteValues.Instance);
        Assert.Single(analytics.Events, e => e.Name == RemoteValues.GameStartEvent && e.Kind == AnalyticsKind.Design);
    }

    [Fact]
    public void Resource_events_carry_flow_currency_amount_item_type_and_an_empty_item_id()
    {
        var (t, analytics, values) = Start();
        using var scope = t.Enter();
        // The flag gives the direction, false for Sink and true for Source; the amount stays
        // positive both ways.
        values.LogResourceEvent(false, 1250f, "Weapon");
        values.LogResourceEvent(true, 400f, "Kill");
        var events = analytics.Events.Where(e => e.Kind == AnalyticsKind.Resource).ToArray();
        Assert.Equal(
            [(ResourceFlow.Sink, "Coins", 1250f, "Weapon", ""), (ResourceFlow.Source, "Coins", 400f, "Kill", "")],
            events.Select(e => (e.Flow, e.Currency, e.Amount, e.ItemType, e.ItemId)));
    }

    [Fact]
    public void Level_and_task_events_truncate_scores_and_give_tasks_a_second_level()
    {
        var (t, analytics, values) = Start();
        using var scope = t.Enter();
        values.LogLevelCompleteSuccessful(4, 99.9f);
        // The fraction is cut off towards zero, so -2.7 becomes -2, where rounding down would give
        // -3. In the same way 99.9 becomes 99.
        values.LogLevelCompleteFailed(4, -2.7f);
        // The number goes into the event as the text "12.5", its second name, and the score stays
        // null.
        values.LogTaskSuccessful("Defuse", 12.5f);
        values.LogGarageEvent();
        Assert.Equal(
            [("Level_4", ProgressionStatus.Complete, (int?)99, (string?)null), ("Level_4", ProgressionStatus.Fail, -2, null), ("Defuse", ProgressionStatus.Complete, null, "12.5"), ("OpenStore", ProgressionStatus.Start, null, null)],
            analytics.Events.Where(e => e.Kind == AnalyticsKind.Progression).Select(e => (e.Name, e.Status, e.Score, e.Name2)));
    }

    [Fact]
    public void A_quarter_second_after_start_the_remote_settings_reach_the_sequencer()
    {
        var t = new TestWorld();
        using var scope = t.Enter();
        var config = new MapConfig();
        config.Values[RemoteKeys.AdsSequence] = "1,1,1,1";
        config.Values[RemoteKeys.UnityStatus] = true;
        // Set before the components exist, so that their delayed reads find it.
        RemoteConfigLinks.Config = config;
        var go = new GameObject("Ads");
        var loader = go.AddComponent<AdsLoader>();
        go.AddComponent<RemoteValues>().AdManager = loader;
        // 0.33 s: the remote values' own read, before the sequencer's at 0.52 s.
        t.Step(20);
        Assert.Equal("1,1,1,1", loader.RemoteSettingSequence);
        Assert.True(loader.UnityStatus);
        // This key is absent from the configuration, so the flag reads as false.
        Assert.False(loader.AdmobStatus);
    }

    private static (TestWorld T, AnalyticsMemory Analytics, RemoteValues Values) Start()
    {
        var t = new TestWorld();
        // The scope ends when this method returns, so each caller enters the world again before
        // using the component.
        using var scope = t.Enter();
        var analytics = new AnalyticsMemory();
        // Put in place before the component's first frame, or the start event would go to another
        // service.
        AnalyticsLinks.Service = analytics;
        var values = new GameObject("Remote values").AddComponent<RemoteValues>();
        t.Step();
        return (t, analytics, values);
    }
}
