/*
 * Tests the match manager: rosters turned into records, kills and deaths counted on them, the
 * score that ends the match, the status line and the kill slide. Most tests call the manager
 * directly on a MatchFixture and then read records, labels and banners. Team scores and a player's
 * own record are separate counts, raised by different methods. Reaching the kill target does not
 * show a banner at once: it comes two seconds later and goes by the score at that moment.
 */
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Game.Deathmatch;
using Blackline.Game.Soldiers;
using Blackline.Game.State;

namespace Blackline.Game.Tests.Deathmatch;

public class MatchManagerTests
{
    [Fact]
    public void The_rosters_become_records_in_slot_order_with_the_player_as_record_1()
    {
        using var m = new MatchFixture();
        // A record's id equals its slot, which lets later tests pick a record by index.
        Assert.Equal(Enumerable.Range(0, 5), m.Manager.teamAplayersData.Select(p => p.playerID));
        Assert.Equal("Me", m.Manager.NameOf(Teams.Player, DTMManagerScript.PlayerRecord));
        Assert.Equal(["Red 0", "Red 1", "Red 2", "Red 3", "Red 4"], m.Manager.teamBplayersData.Select(p => p.playerName));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.IsTDMT));
    }

    /// <summary>Which counter, the id → the record's kills and deaths afterwards (id 9 has no record: nothing changes).</summary>
    [Theory]
    [InlineData("A kill", 2, 0, 2, 1, 0)]
    [InlineData("A death", 2, 0, 2, 0, 1)]
    [InlineData("B kill", 4, 1, 4, 1, 0)]
    [InlineData("B death", 0, 1, 0, 0, 1)]
    [InlineData("A kill", 9, 0, 2, 0, 0)]
    [InlineData("B death", -1, 1, 0, 0, 0)]
    public void Kills_and_deaths_count_on_the_record_with_that_id_and_an_unknown_id_changes_no_record(string counter, int id, int team, int watched, int kills, int deaths)
    {
        using var m = new MatchFixture();
        var manager = m.Manager;
        Action<int> count = counter switch
        {
            "A kill" => manager.IncreamntInTeamAKillsCounter,
            "A death" => manager.IncreamntInTeamADeathsCounter,
            "B kill" => manager.IncreamntInTeamBKillsCounter,
            _ => manager.IncreamntInTeamBDeathsCounter,
        };
        count(id);
        // The record to look at is given apart from the id, because ids 9 and -1 have none; those
        // rows watch an ordinary record instead.
        var record = (team == 0 ? manager.teamAplayersData : manager.teamBplayersData)[watched];
        Assert.Equal((kills, deaths), (record.playerKills, record.playerDeaths));
        // The sum over both teams must equal the one expected change, so a count that landed on
        // some other record would show up.
        Assert.Equal(kills + deaths, manager.teamAplayersData.Concat(manager.teamBplayersData).Sum(p => p.playerKills + p.playerDeaths));
    }

    [Fact]
    public void The_fiftieth_kill_shows_the_victory_banner_two_seconds_later_and_the_bars_fill_by_fifty()
    {
        using var m = new MatchFixture();
        // Both teams stop one kill short, so the single kill after the loop is the one that ends
        // the match.
        for (var i = 0; i < 49; i++)
        {
            m.Manager.DoIncrementInTeamAKills();
            m.Manager.DoIncrementInTeamBKills();
        }

        m.Manager.DoIncrementInTeamAKills();
        Assert.Equal("50", m.Manager.teamAT!.Value);
        Assert.Equal(1f, m.Manager.teamAResultBar!.FillAmount);
        // The bar is score over target: 49 / 50 = 0.98.
        Assert.Equal(0.98f, m.Manager.teamBResultBar!.FillAmount, 3);
        // The checks stand at 1.9 and 2.1 seconds, on either side of the two second wait.
        m.Seconds(1.9f);
        Assert.False(m.Manager.victoryTAG!.ActiveSelf);
        m.Seconds(0.2f);
        Assert.True(m.Manager.victoryTAG.ActiveSelf);
        Assert.False(m.Manager.defeatTAG!.ActiveSelf);
        Assert.True(m.Manager.IsMatchOver);
    }

    [Theory]
    [InlineData(50, 50, "Victory", "DRAW")]
    [InlineData(49, 50, "Defeat", "")]
    [InlineData(51, 50, "Victory", "")]
    public void The_banner_goes_by_the_score_when_it_comes_so_a_draw_inside_the_two_seconds_shows_the_victory_banner_with_DRAW(int a, int b, string banner, string word)
    {
        using var m = new MatchFixture();
        for (var i = 0; i < a; i++)
        {
            m.Manager.DoIncrementInTeamAKills();
        }

        // With 50 against 50, team A starts the wait and team B draws level one second into it, so
        // the banner finds a draw. With 49, nothing starts until B's fiftieth kill. The 51 row
        // shows that kills past the target still count.
        m.Seconds(1f);
        for (var i = 0; i < b; i++)
        {
            m.Manager.DoIncrementInTeamBKills();
        }

        // Long enough for a wait begun at either team's fiftieth kill to have ended.
        m.Seconds(3.5f);
        var shown = banner == "Victory" ? m.Manager.victoryTAG! : m.Manager.defeatTAG!;
        var other = banner == "Victory" ? m.Manager.defeatTAG! : m.Manager.victoryTAG!;
        Assert.True(shown.ActiveSelf);
        Assert.False(other.ActiveSelf);
        Assert.Equal(word, m.Manager.victoryTag!.Value);
        if (word.Length > 0)
        {
            // A draw by kills is yellow, the manager's own colour, unlike a draw by time-out,
            // which takes the clock's.
            Assert.Equal(Color.Yellow, m.Manager.victoryTag.Color);
        }
    }

    [Fact]
    public void The_status_line_names_the_goal_then_who_leads_every_three_or_four_seconds()
    {
        using var m = new MatchFixture();
        // One kill puts the opponents ahead, so the line about the lead must say the player's team
        // is losing.
        m.Manager.DoIncrementInTeamBKills();
        var seen = new List<string>();
        for (var f = 0; f < 60 * 16; f++)
        {
            m.T.Step();
            var text = m.Manager.statusTag!.Value;
            if (seen.Count == 0 || seen[^1] != text)
            {
                seen.Add(text);
            }
        }

        // Only the first four texts are compared; the changes come three or four seconds apart, so
        // sixteen seconds are enough to reach them. The empty text is the state before the first
        // message.
        Assert.Equal(["", DTMManagerScript.KillsToWinText, DTMManagerScript.LosingText, DTMManagerScript.KillsToWinText], seen.Take(4));
        // The logo of the leading team shows and the other stays hidden; index 1 is red.
        Assert.True(m.Manager.teamLogos[1]!.ActiveSelf);
        Assert.False(m.Manager.teamLogos[0]!.ActiveSelf);
    }

    /// <summary>
    /// The step does not simply grow with the matches played: 3 gives 20, but 4 falls back to 10, 5
    /// gives 30 and 10 is back at 10.
    /// </summary>
    [Theory]
    [InlineData(0, 10f)]
    [InlineData(3, 20f)]
    [InlineData(4, 10f)]
    [InlineData(5, 30f)]
    [InlineData(7, 40f)]
    [InlineData(9, 50f)]
    [InlineData(10, 10f)]
    public void Each_returning_bot_is_tougher_by_a_step_the_number_of_matches_played_sets(int played, float step) =>
        Assert.Equal(step, DTMManagerScript.HealthStep(played));

    /// <summary>Killer's team, killer id, victim id → feed line, scores, and whether the player's popup and stored kills moved.</summary>
    [Theory]
    [InlineData(Teams.Player, 1, 3, "Me", "Red 3", 1, 0, true)]
    [InlineData(Teams.Player, 2, 0, "Blue 2", "Red 0", 1, 0, false)]
    [InlineData(Teams.Opponents, 4, 2, "Red 4", "Blue 2", 0, 1, false)]
    [InlineData(Teams.None, -1, 2, "", "", 0, 0, false)]
    public void The_kill_slide_writes_the_feed_from_the_records_and_credits_the_killers_team(int team, int hitBy, int victim, string killer, string fallen, int a, int b, bool byPlayer)
    {
        // The tagged holder is built through before, so it is in the world when the manager
        // becomes active. Its popup starts hidden, so that showing it can be observed.
        using var m = new MatchFixture(before: f =>
        {
            var holder = new GameObject("Points") { Tag = Tags.PointAdderHolder };
            var popup = holder.CreateChild("Popup");
            popup.AddComponent<TDMKillCalcScipt>();
            popup.SetActive(false);
        });
        var dying = new GameObject("Fallen").AddComponent<SoldierHealth>();
        // The dying soldier carries all the slide needs: the killer's team and id, and its own id
        // as the victim. The names are then looked up in the records.
        dying.killByTeamID = team;
        dying.hitBy = hitBy;
        dying.killPerson = victim;
        m.Manager.ShowKillSlide(dying);
        Assert.Equal((a, b), (m.Manager.TeamAKills, m.Manager.TeamBKills));
        Assert.Equal(killer, m.Feed.killBy[0]!.Value);
        Assert.Equal(fallen, m.Feed.killPerson[0]!.Value);
        // A death with no killing team writes no names and leaves the row hidden, and neither
        // score moves.
        Assert.Equal(killer.Length > 0, m.Feed.killHolder[0]!.ActiveSelf);
        // Only a kill by record 1 of the player's team is stored and shown as points. "Blue 2"
        // scores for the team alone.
        Assert.Equal(byPlayer ? 1 : 0, Prefs.GetInt(PrefKeys.PlayerKills));
        Assert.Equal(byPlayer, m.T.World.FindWithTag(Tags.PointAdderHolder)!.Transform.GetChild(0).GameObject.ActiveSelf);
    }
}
