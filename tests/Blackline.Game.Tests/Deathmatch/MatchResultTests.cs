/*
 * Checks the deathmatch result screen, TDMVictoryDefeatScript, without loading a scene. A test
 * first writes kills or team totals into a MatchFixture's manager, then has Result build an
 * inactive screen, and only then activates it, because activation is what sorts the table, picks
 * the best player and pays the coins. The assertions on the table and the payout therefore read
 * the state straight after SetActive, with no frame stepped. Only the countdown test moves time
 * forward.
 */
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Deathmatch;
using Blackline.Game.State;

namespace Blackline.Game.Tests.Deathmatch;

public class MatchResultTests
{
    /// <summary>
    /// Keeps the parts the assertions read back. Team B's labels are wired to the screen but not
    /// returned, so text is checked for team A alone.
    /// </summary>
    private sealed record Table(TDMVictoryDefeatScript Screen, GameObject[] ARows, GameObject[] BRows, Text[] ANames, Text[] AKills, Text[] AScores);

    /// <summary>
    /// Fills the fields while the screen is still inactive, since activation reads them. The caller
    /// must set kills before activating and must call SetActive(true) itself.
    /// </summary>
    private static Table Result(MatchFixture m)
    {
        var screen = MatchFixture.Hidden("Result");
        var result = screen.AddComponent<TDMVictoryDefeatScript>();
        result.dtmManager = m.Manager;
        GameObject[] Rows(string team) => [.. Enumerable.Range(0, 5).Select(k =>
        {
            var row = MatchFixture.Hidden(team + " row " + k);
            // The bound is inclusive because the mark sits at index BestMarkChild. That child
            // alone starts inactive, so a mark found later was switched on by the screen.
            for (var c = 0; c <= TDMVictoryDefeatScript.BestMarkChild; c++)
            {
                row.CreateChild("Part " + c).SetActive(c != TDMVictoryDefeatScript.BestMarkChild);
            }

            return row;
        })];
        Text[] Labels(string what) => [.. Enumerable.Range(0, 5).Select(k => MatchFixture.Label(what + k))];
        var a = Rows("A");
        var b = Rows("B");
        result.TeamAListHolder = a;
        result.TeamBListHolder = b;
        var names = Labels("A name ");
        var kills = Labels("A kills ");
        var scores = Labels("A score ");
        result.teamAPlayersName = names;
        result.teamAPlayerskill = kills;
        result.teamAPlayersScore = scores;
        result.teamBPlayersName = Labels("B name ");
        result.teamBPlayerskill = Labels("B kills ");
        result.teamBPlayersScore = Labels("B score ");
        // Order matters: index 0 is the tag for a win or draw and index 1 the tag for a loss, as
        // the outcome test indexes them.
        result.tags = [MatchFixture.Hidden("Win tag"), MatchFixture.Hidden("Loss tag")];
        result.TeamAWinData = [MatchFixture.Hidden("A wins")];
        result.TeamBWinData = [MatchFixture.Hidden("B wins")];
        result.DrawData = [MatchFixture.Hidden("Draw")];
        result.timer = MatchFixture.Label("Timer");
        result.Loading = MatchFixture.Hidden("Loading");
        return new Table(result, a, b, names, kills, scores);
    }

    /// <summary>
    /// Sets kills by record index and leaves records past the end of the array as they were. Team
    /// totals are separate fields that this doesn't touch, so a test that cares about the outcome
    /// must set them too.
    /// </summary>
    private static void Kills(List<PlayerInfo> records, params int[] kills)
    {
        for (var i = 0; i < kills.Length; i++)
        {
            records[i].playerKills = kills[i];
        }
    }

    private static bool Marked(GameObject row) => row.Transform.GetChild(TDMVictoryDefeatScript.BestMarkChild).GameObject.ActiveSelf;

    [Fact]
    public void The_table_lists_each_team_by_kills_highest_first_with_equal_kills_in_record_order_and_five_points_a_kill()
    {
        using var m = new MatchFixture();
        Kills(m.Manager.teamAplayersData, 2, 5, 0, 5, 1);
        var t = Result(m);
        t.Screen.GameObject.SetActive(true);
        // Kills 2, 5, 0, 5, 1 put records 1 and 3 level on 5, and they keep their record order.
        // Then come record 0 with 2, record 4 with 1 and record 2 with 0. Record 1 is the player,
        // hence "Me" on top.
        Assert.Equal([1, 3, 0, 4, 2], t.Screen.TeamAPlayers.Select(p => p.playerID));
        Assert.Equal(["Me", "Blue 3", "Blue 0", "Blue 4", "Blue 2"], t.ANames.Select(l => l.Value));
        Assert.Equal(["5", "5", "2", "1", "0"], t.AKills.Select(l => l.Value));
        Assert.Equal(["25", "25", "10", "5", "0"], t.AScores.Select(l => l.Value));
        Assert.All(t.ARows, r => Assert.True(r.ActiveSelf));
        Assert.Equal([true, false, false, false, false], t.ARows.Select(Marked));
    }

    /// <summary>Team A's kills, team B's kills → the team and row of the best player's mark (-1: none at all).</summary>
    [Theory]
    [InlineData(new[] { 5, 4, 2, 1, 0 }, new[] { 5, 0, 0, 0, 0 }, true, 0)]
    [InlineData(new[] { 1, 4, 2, 1, 0 }, new[] { 3, 6, 0, 0, 0 }, false, 0)]
    [InlineData(new[] { 0, 0, 0, 0, 0 }, new[] { 0, 0, 0, 0, 0 }, false, -1)]
    public void The_best_player_is_the_most_kills_a_tie_going_to_team_A_and_nobody_is_marked_without_a_kill(int[] a, int[] b, bool inA, int row)
    {
        using var m = new MatchFixture();
        Kills(m.Manager.teamAplayersData, a);
        Kills(m.Manager.teamBplayersData, b);
        // The outcome follows the team totals, so they are summed by hand here; the kills in the
        // records feed the rows and the mark.
        m.Manager.TeamAKills = a.Sum();
        m.Manager.TeamBKills = b.Sum();
        var t = Result(m);
        t.Screen.GameObject.SetActive(true);
        Assert.Equal(row, t.Screen.BestRow);
        // Counting over both teams shows that a tie leaves one mark only. With 5 against 5, team
        // B's top row stays unmarked. In the second case team B's 6 kills belong to record 1 but
        // are marked on row 0, because rows follow the sorted order.
        var marks = t.ARows.Concat(t.BRows).Count(Marked);
        Assert.Equal(row < 0 ? 0 : 1, marks);
        // With no kills at all there is no best row, so the theory's inA value means nothing in
        // that case and isn't checked.
        if (row >= 0)
        {
            Assert.Equal(inA, t.Screen.BestInTeamA);
            Assert.True(Marked((inA ? t.ARows : t.BRows)[row]));
        }

        // No coins were stored beforehand, so the balance is the payout alone. The totals are 12
        // to 5 for a win, 8 to 9 for a loss and 0 to 0 for a draw.
        Assert.Equal(a.Sum() == b.Sum() ? TDMVictoryDefeatScript.DrawCoins : a.Sum() > b.Sum() ? TDMVictoryDefeatScript.WinCoins : TDMVictoryDefeatScript.LossCoins, StoredCoins.Read());
    }

    /// <summary>Scores → coins paid, the banner (0 win or draw, 1 loss) and the data shown.</summary>
    [Theory]
    [InlineData(50, 31, 5000, 0, "A wins")]
    [InlineData(12, 50, 2500, 1, "B wins")]
    [InlineData(40, 40, 3500, 0, "Draw")]
    public void The_outcome_pays_5000_3500_or_2500_and_each_opening_counts_a_match_played(int a, int b, int coins, int banner, string data)
    {
        using var m = new MatchFixture();
        // Starting above zero shows that the screen adds to the stored values: a win gives 100 +
        // 5000 = 5100 coins, and the match count goes from 2 to 3.
        Prefs.SetInt(PrefKeys.HaveCoins, 100);
        Prefs.SetInt(PrefKeys.IsTDMPlayed, 2);
        m.Manager.TeamAKills = a;
        m.Manager.TeamBKills = b;
        var t = Result(m);
        t.Screen.GameObject.SetActive(true);
        Assert.Equal(100 + coins, StoredCoins.Read());
        Assert.Equal(3, Prefs.GetInt(PrefKeys.IsTDMPlayed));
        Assert.True(t.Screen.tags[banner]!.ActiveSelf);
        Assert.False(t.Screen.tags[1 - banner]!.ActiveSelf);
        // Gathers what is active across the three data arrays, so the comparison also fails if a
        // second outcome's data is showing.
        var shown = t.Screen.TeamAWinData.Concat(t.Screen.TeamBWinData).Concat(t.Screen.DrawData).Where(o => o!.ActiveSelf).Select(o => o!.Name);
        Assert.Equal([data], shown);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(coins, MatchResultRecord.Last!.Coins);
    }

    [Fact]
    public void Thirty_real_seconds_after_it_opens_the_screen_moves_on_to_the_menus_deathmatch_screen()
    {
        using var m = new MatchFixture();
        var t = Result(m);
        t.Screen.GameObject.SetActive(true);
        // The label starts at 10 although the wait lasts 30 seconds, so one count is longer than a
        // second. At 29 seconds it still reads 1 and nothing has moved on.
        Assert.Equal("10 Sec.", t.Screen.timer!.Value);
        m.Seconds(29f);
        Assert.Equal("1 Sec", t.Screen.timer.Value);
        Assert.False(m.Holder.isTDMNextMatch);
        // Brings the total to 30.2 seconds, just past the limit.
        m.Seconds(1.2f);
        Assert.True(m.Holder.isTDMNextMatch);
        Assert.True(t.Screen.Loading!.ActiveSelf);
        // The scene change needs one more step, so the flag and the loading object are checked
        // before it.
        m.T.Step();
        Assert.Equal(SceneNames.MainMenu, m.T.World.Scenes.ActiveScene.Name);
    }
}
