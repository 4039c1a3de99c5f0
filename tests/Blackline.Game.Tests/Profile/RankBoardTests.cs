/*
 * Feeds hand-made records to the rank board through BoardRig and checks the rows, medals, stored
 * places and error panel that follow. Tests call Answer in place of a ranking source and then read
 * the rows back; tests of waiting step frames, at about sixty to the second. The player is matched
 * by name and flag together, and the place found is written to the preferences, where it can be
 * compared with the number in the summary.
 */
using Blackline.Game.Profile;
using Blackline.Game.State;
using static Blackline.Game.Tests.Profile.BoardRig;

namespace Blackline.Game.Tests.Profile;

/// <summary>The rank board over records handed to it: order, medals, the player's own place, limits and errors.</summary>
public class RankBoardTests
{
    [Fact]
    public void Kills_go_highest_first_with_equal_counts_in_the_order_they_came_and_headshots_sort_on_their_own()
    {
        var rig = new BoardRig();
        // Two ties are built in: thirty kills each for the two thirties, and three headshots each
        // for Second thirty and Five. In both, the record that came earlier must stay ahead.
        rig.Answer(Record("Twelve", 12, headshots: 9), Record("First thirty", 30, headshots: 1), Record("Second thirty", 30, headshots: 3), Record("Five", 5, headshots: 3));
        Assert.Equal(["First thirty", "Second thirty", "Twelve", "Five"], rig.KillRows.Select(r => r.playerNameText!.Value));
        Assert.Equal(["1", "2", "3", "4"], rig.KillRows.Select(r => r.playerIDText!.Value));
        Assert.Equal(["30", "30", "12", "5"], rig.KillRows.Select(r => r.playerKillText!.Value));
        Assert.Equal(["Twelve", "Second thirty", "Five", "First thirty"], rig.HeadshotRows.Select(r => r.playerNameText!.Value));
        Assert.Equal(["9", "3", "3", "1"], rig.HeadshotRows.Select(r => r.playerKillText!.Value));

        // The headshots list has a list of its own: building it leaves the kills records in their order.
        Assert.Equal(["First thirty", "Second thirty", "Twelve", "Five"], rig.Board.PlayerKillsRank.Select(r => r.playerName));
    }

    [Fact]
    public void Places_one_to_three_carry_their_own_medal_and_a_highlight_the_headshot_list_shares_between_second_and_third()
    {
        var rig = new BoardRig();
        rig.Answer(Field(5));
        // Each pair is the medal and the highlight a row shows, counted from 0, with -1 for none.
        Assert.Equal([(0, 0), (1, 1), (2, 2), (-1, -1), (-1, -1)], rig.KillRows.Select(Marks));
        // Second place keeps its own medal 1 here but shows highlight 2, the same as third place.
        Assert.Equal([(0, 0), (1, 2), (2, 2), (-1, -1), (-1, -1)], rig.HeadshotRows.Select(Marks));
    }

    /// <summary>
    /// Columns are the record's flag, its place, the place stored before and the place stored
    /// after. With the right name but another flag nobody matches, so the old 100 stays; in the
    /// last row a stored 1 gives way to 5 and no medal is shown.
    /// </summary>
    [Theory]
    [InlineData(PlayerFlag, 2, 100, 2)]
    [InlineData(PlayerFlag + 1, 2, 100, 100)]
    [InlineData(PlayerFlag, 4, 100, 4)]
    [InlineData(PlayerFlag, 2, 3, 2)]
    [InlineData(PlayerFlag, 5, 1, 5)]
    public void The_player_is_the_record_with_the_stored_name_and_flag(int flag, int place, int storedBefore, int storedPlace)
    {
        var rig = new BoardRig();
        rig.T.Prefs.SetInt(PrefKeys.PlayerKillRank, storedBefore);
        rig.T.Prefs.SetInt(PrefKeys.PlayerHeadshotRank, storedBefore);
        var records = Field(5);
        // The player takes over the counts of the record replaced, so the sort order, and with it
        // the expected place, stays put.
        records[place - 1] = Record(PlayerName, records[place - 1].playerKills, records[place - 1].playerHeadshots, flag);
        rig.Answer(records);
        Assert.Equal(storedPlace, rig.T.Prefs.GetInt(PrefKeys.PlayerKillRank));
        Assert.Equal(storedPlace, rig.T.Prefs.GetInt(PrefKeys.PlayerHeadshotRank));
        Assert.Equal(storedPlace.ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Board.killRankID!.Value);
        // Medals are indexed from 0: place 2 lights index 1, while places 4, 5 and 100 light none.
        int[] medal = storedPlace <= 3 ? [storedPlace - 1] : [];
        Assert.Equal(medal, Shown(rig.Board.killRanks));
        Assert.Equal(medal, Shown(rig.Board.headshotRanks));
        Assert.Equal(medal.Length > 0, rig.Board.killFlair!.ActiveSelf);
        Assert.Equal(medal.Length > 0, rig.Board.headshotFlair!.ActiveSelf);
    }

    [Fact]
    public void A_long_field_shows_a_hundred_rows_on_each_list_and_still_finds_the_player_beyond_them()
    {
        var rig = new BoardRig();
        var records = Field(150);
        // Index 129 is place 130, thirty past the last row shown, so the place must be found in
        // the full list and not among the rows.
        records[129] = Record(PlayerName, records[129].playerKills, records[129].playerHeadshots, PlayerFlag);
        rig.Answer(records);
        Assert.Equal(100, rig.KillRows.Length);
        Assert.Equal(100, rig.HeadshotRows.Length);
        Assert.Equal("Rank_100", rig.Board.scrollContentKillsRank!.Transform.GetChild(99).GameObject.Name);
        Assert.Equal(130, rig.T.Prefs.GetInt(PrefKeys.PlayerKillRank));
        Assert.Equal(130, rig.T.Prefs.GetInt(PrefKeys.PlayerHeadshotRank));
        Assert.Equal("130", rig.Board.killRankID!.Value);
    }

    /// <summary>
    /// Three is the smallest count that shows the summaries; at 2 and below, an empty answer
    /// included, the error panel takes their place. The loading signs go away in either case.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void Fewer_than_three_rows_show_the_second_error_instead_of_the_summaries(int records, bool summaries)
    {
        var rig = new BoardRig();
        rig.Answer(Field(records));
        Assert.Equal(summaries, rig.Board.killPlayerDataHolder!.ActiveSelf);
        Assert.Equal(summaries, rig.Board.headshotPlayerDataHolder!.ActiveSelf);
        Assert.Equal(!summaries, rig.Board.networkUnAvailablePanel!.ActiveSelf);
        if (!summaries)
        {
            Assert.Equal("too few", rig.Board.errorPanelText!.Value);
        }

        Assert.False(rig.Board.loadingKill!.ActiveSelf);
        Assert.False(rig.Board.loadingHeadshot!.ActiveSelf);
    }

    [Fact]
    public void Offline_the_board_waits_two_seconds_then_shows_the_first_error_over_hidden_lists()
    {
        var rig = new BoardRig(online: false);
        Assert.True(rig.Board.btnRefresh!.Interactable, "offline at creation, the refresh button stays usable");
        Assert.Contains(RankSystemHandler.OfflineLogLine, rig.T.Log.Lines);
        // The two steps bracket the wait: 110 frames are about 1.8 seconds and 130 about 2.2.
        rig.T.Step(110);
        Assert.False(rig.Board.networkUnAvailablePanel!.ActiveSelf);
        rig.T.Step(20);
        Assert.True(rig.Board.networkUnAvailablePanel.ActiveSelf);
        Assert.Equal("offline", rig.Board.errorPanelText!.Value);
        Assert.False(rig.Board.killsRankHolder!.ActiveSelf);
        Assert.False(rig.Board.HeadshotRankHolder!.ActiveSelf);

        // A refresh offline clears the board and comes back to the same error.
        using (rig.T.Enter())
        {
            rig.Board.BtnRefreshUserRanks();
        }

        Assert.False(rig.Board.networkUnAvailablePanel.ActiveSelf);
        Assert.True(rig.Board.loadingKill!.ActiveSelf);
        rig.T.Step(130);
        Assert.True(rig.Board.networkUnAvailablePanel.ActiveSelf);
        // One line comes from the board's creation and one from the refresh, so a refresh checks
        // the network again.
        Assert.Equal(2, rig.T.Log.Lines.Count(l => l == RankSystemHandler.OfflineLogLine));
    }

    [Fact]
    public void The_refresh_button_rests_five_seconds_even_when_the_lists_come_back_sooner()
    {
        var rig = new BoardRig();
        rig.Answer(Field(10));
        // The button also rests after the board's first load, so 330 frames, about 5.5 seconds,
        // pass before the refresh under test.
        rig.T.Step(330);
        Assert.True(rig.Board.btnRefresh!.Interactable);

        using (rig.T.Enter())
        {
            rig.Board.BtnRefreshUserRanks();
        }

        Assert.False(rig.Board.btnRefresh.Interactable);
        rig.T.Step();
        Assert.Empty(rig.KillRows);
        Assert.True(rig.Board.loadingKill!.ActiveSelf);
        rig.T.Step(30);
        rig.Answer(Field(10));
        Assert.Equal(10, rig.KillRows.Length);
        Assert.False(rig.Board.btnRefresh.Interactable, "the lists are back after half a second; the button still rests");
        rig.T.Step(240);
        Assert.False(rig.Board.btnRefresh.Interactable);
        // So far 1 + 30 + 240 = 271 frames have been stepped since the refresh, about 4.5 seconds;
        // thirty more make 301 and just pass the five.
        rig.T.Step(30);
        Assert.True(rig.Board.btnRefresh.Interactable);
    }

    private static int[] Shown(Engine.GameObject?[] objects) => [.. Enumerable.Range(0, objects.Length).Where(i => objects[i]!.ActiveSelf)];
}
