/*
 * Checks the mission table and the enemy totals drawn from it. EpisodeModeHandler.EnemyTotal takes
 * a mission's row and index and leaves the total of a random mission in that row, so tests call
 * MissionTable.Missions() again when they need undrawn rows.
 */
using Blackline.Content.Scenes;
using Blackline.Content.Tables;
using Blackline.Game.Launch;
using Blackline.Game.Mission;
using Blackline.Game.State;

namespace Blackline.Game.Tests.Content;

public class MissionTableTests
{
    /// <summary>
    /// Both ends must turn up within twenty seeds: mission 0 has to give 3 at least once and 4 at
    /// least once. Where the two are equal, as for mission 4, all seeds must give that one total.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 4)]
    [InlineData(4, 6, 6)]
    [InlineData(8, 5, 6)]
    [InlineData(9, 6, 7)]
    [InlineData(23, 10, 11)]
    [InlineData(24, 14, 14)]
    public void Each_mission_gives_its_enemy_total(int mission, int least, int most)
    {
        var totals = new HashSet<int>();
        for (ulong seed = 1; seed <= 20; seed++)
        {
            var t = new TestWorld(seed: seed);
            using var scope = t.Enter();
            totals.Add(EpisodeModeHandler.EnemyTotal(MissionTable.Missions()[mission], mission));
        }

        Assert.Equal(least, totals.Min());
        Assert.Equal(most, totals.Max());
    }

    [Fact]
    public void A_random_mission_draws_its_total_again_at_every_start_and_keeps_the_last_draw()
    {
        var t = new TestWorld(seed: 7);
        using var scope = t.Enter();
        var level = MissionTable.Missions()[9];
        var totals = new HashSet<int>();
        // The same row serves all thirty starts, so a total left by one draw must not stop the
        // next from differing.
        for (var start = 0; start < 30; start++)
        {
            var total = EpisodeModeHandler.EnemyTotal(level, 9);
            Assert.Equal(total, level.enemiesInLevel);
            totals.Add(total);
        }

        Assert.True(level.isRandonEnemies);
        Assert.Equal([6, 7], totals.Order());
    }

    [Theory]
    [InlineData(MainMenuScene.Name)]
    [InlineData("Episode_1")]
    public void Every_way_into_a_mission_holds_the_mission_table(string firstScene)
    {
        var run = new GameRun(firstScene, new LaunchOptions { Mission = 0 });
        run.Host.Step();
        using var scope = run.Enter();

        var missions = MMDataPersistenceHolderScript.Instance!.MissionData;
        var table = MissionTable.Missions();
        // The running game may already have drawn a total into a random row, so that total is
        // compared as 0, the value such a row has in a new table.
        Assert.Equal(
            table.Select(m => (m.LevelNo, m.enemiesInLevel, m.isRandonEnemies)),
            missions.Select(m => (m.LevelNo, m.isRandonEnemies ? 0 : m.enemiesInLevel, m.isRandonEnemies)));
        Assert.Equal((14, false), (missions[24].enemiesInLevel, missions[24].isRandonEnemies));
    }

    [Fact]
    public void There_are_25_missions_and_each_call_gives_a_fresh_table()
    {
        var first = MissionTable.Missions();
        // If calls shared their rows, this change would show in the last two asserts, which read
        // mission 0 from a new table.
        first[0].FillInfo(99);

        Assert.Equal(25, first.Count);
        Assert.Equal(["Level_1", "Level_25"], [first[0].LevelNo, first[24].LevelNo]);
        Assert.True(MissionTable.Missions()[0].isRandonEnemies);
        Assert.Equal(0, MissionTable.Missions()[0].enemiesInLevel);
    }
}
