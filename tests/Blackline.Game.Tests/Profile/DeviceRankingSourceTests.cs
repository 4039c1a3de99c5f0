/*
 * Tests the ranking records that a device makes up for itself, first straight from the source and
 * then through the menu's rank board. The direct tests go through Records, which builds a world
 * over a given preference store, seed and date, and compare the lists it returns. Sharing a store
 * between calls stands for one install, and a new store for another. The menu tests open the board
 * in a MenuRig and step frames until the answer arrives.
 */
using Blackline.Content.Art.Pictures;
using Blackline.Content.Tables;
using Blackline.Engine;
using Blackline.Engine.Storage;
using Blackline.Engine.Timing;
using Blackline.Game.Launch;
using Blackline.Game.Profile;
using Blackline.Game.State;
using Blackline.Game.Tests.Menus;

namespace Blackline.Game.Tests.Profile;

/// <summary>The device's ranking records: one field per install and day, growing with the calendar.</summary>
public class DeviceRankingSourceTests
{
    private static readonly DateOnly FirstDay = new(2027, 1, 2);

    [Fact]
    public void One_install_sees_the_same_board_all_day_and_another_install_another_field()
    {
        var prefs = new MemoryPreferenceStore();
        var first = Records(prefs, seed: 11, FirstDay);
        // The store already holds what the first call left there, so a different seed must not
        // change the board. A source that drew afresh on each call would fail here.
        var again = Records(prefs, seed: 99, FirstDay);
        Assert.Equal(Rows(first), Rows(again));

        var other = Records(new MemoryPreferenceStore(), seed: 12, FirstDay);
        // Both installs take their names from one list in the same order, so only flags and counts
        // can make the rows differ.
        Assert.Equal(first.Select(r => r.playerName), other.Select(r => r.playerName));
        Assert.NotEqual(Rows(first), Rows(other));
    }

    [Fact]
    public void The_field_is_large_named_once_each_flies_known_flags_and_ends_with_the_player()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetString(PrefKeys.PlayerName, "Kestrel");
        prefs.SetInt(PrefKeys.SelectedFlagID, 7);
        prefs.SetInt(PrefKeys.PlayerKills, 42);
        prefs.SetInt(PrefKeys.PlayerHeadshots, 9);
        var records = Records(prefs, seed: 3, FirstDay);
        // The player's own record comes last, so cutting it off leaves the rivals.
        var rivals = records[..^1];
        Assert.True(rivals.Count >= 150, $"{rivals.Count} rivals");
        Assert.Equal(rivals.Count, rivals.Select(r => r.playerName).Distinct().Count());
        Assert.All(rivals, r => Assert.InRange(r.playerFlagID, 0, GamePictures.FlagCount - 1));
        Assert.All(rivals, r => Assert.InRange(r.playerHeadshots, 0, r.playerKills));
        Assert.True(rivals.Select(r => r.playerFlagID).Distinct().Count() > 20, "the rivals come from many countries");
        Assert.Equal(("Kestrel", 7, 42, 9), (records[^1].playerName, records[^1].playerFlagID, records[^1].playerKills, records[^1].playerHeadshots));
    }

    [Fact]
    public void A_player_who_takes_a_rival_s_name_and_flag_is_on_the_board_once_as_the_player()
    {
        // Seed 3 on an empty store is used here and again below, so both fields are the same and
        // the rival picked here turns up in the second one.
        var field = Records(new MemoryPreferenceStore(), seed: 3, FirstDay);
        var rival = field[10];
        var prefs = new MemoryPreferenceStore();
        prefs.SetString(PrefKeys.PlayerName, rival.playerName);
        prefs.SetInt(PrefKeys.SelectedFlagID, rival.playerFlagID);
        prefs.SetInt(PrefKeys.PlayerKills, 1);
        var records = Records(prefs, seed: 3, FirstDay);
        var named = records.Where(r => r.playerName == rival.playerName).ToList();
        Assert.Equal(DeviceRankingSource.PlayerId, Assert.Single(named).playerID);
        Assert.Equal(1, named[0].playerKills);

        // The same name under another flag is someone else: both stay.
        prefs.SetInt(PrefKeys.SelectedFlagID, (rival.playerFlagID + 1) % GamePictures.FlagCount);
        // With the flag moved on by one, wrapping to 0 after the last id, only the name still
        // matches, so the rival's row stays beside the player's.
        Assert.Equal(2, Records(prefs, seed: 3, FirstDay).Count(r => r.playerName == rival.playerName));
    }

    [Fact]
    public void Every_rival_keeps_its_flag_and_only_gains_as_the_days_pass_and_a_calendar_set_back_changes_nothing()
    {
        var prefs = new MemoryPreferenceStore();
        // This call must come first: it meets the empty store on FirstDay, and the last assertion
        // expects a date ten days earlier to give this same field, not the grown one from day 30.
        var day0 = Records(prefs, seed: 5, FirstDay)[..^1];
        var day1 = Records(prefs, seed: 5, FirstDay.AddDays(1))[..^1];
        var day30 = Records(prefs, seed: 5, FirstDay.AddDays(30))[..^1];
        var back = Records(prefs, seed: 5, FirstDay.AddDays(-10))[..^1];
        foreach (var (earlier, later) in new[] { (day0, day1), (day1, day30) })
        {
            Assert.Equal(earlier.Select(r => (r.playerName, r.playerFlagID)), later.Select(r => (r.playerName, r.playerFlagID)));
            // Zip pairs the rivals by position, which is sound only because the line above has
            // shown names and flags to be in the same order.
            Assert.All(earlier.Zip(later), p => Assert.True(p.Second.playerKills >= p.First.playerKills && p.Second.playerHeadshots >= p.First.playerHeadshots, p.First.playerName));
            Assert.True(later.Sum(r => r.playerKills) > earlier.Sum(r => r.playerKills));
        }

        Assert.Equal(Rows(day0), Rows(back));
    }

    [Fact]
    public void In_the_menu_the_board_loads_then_fills_both_lists_from_the_device_a_moment_after_it_opens()
    {
        var rig = new MenuRig();
        using (rig.T.Enter())
        {
            LaunchOptions.Current = new LaunchOptions { Online = true };
        }

        rig.Do(m => m.BtnOnRankClick());
        var board = RankSystemHandler.Instance!;
        Assert.True(board.loadingKill!.ActiveSelf);
        Assert.Equal(0, board.KillRows);
        rig.T.Step(30);
        Assert.Equal(0, board.KillRows);
        rig.T.Step(30);
        Assert.Equal(100, board.KillRows);
        Assert.Equal(100, board.HeadshotRows);
        Assert.False(board.loadingKill.ActiveSelf);
        Assert.False(board.networkUnAvailablePanel!.ActiveSelf);

        // A fresh player has no kills: last of the whole field, and the summary says so under the player's flag.
        var last = RivalNames.Names.Length + 1;
        // One rival for each name plus the player gives the place, for example 151 with 150 names.
        // It lies beyond the hundred rows shown, so it has to come from the whole field.
        Assert.Equal(last, rig.T.Prefs.GetInt(PrefKeys.PlayerKillRank));
        Assert.Equal(last.ToString(System.Globalization.CultureInfo.InvariantCulture), board.killRankID!.Value);
        Assert.True(board.killPlayerDataHolder!.ActiveSelf);
        Assert.Same(rig.Menu.flagsSprites[rig.T.Prefs.GetInt(PrefKeys.SelectedFlagID)], board.killsFlag!.Sprite);
        Assert.Equal(rig.T.Prefs.GetString(PrefKeys.PlayerName), board.killsName!.Value);
    }

    [Fact]
    public void An_answer_that_comes_while_the_player_has_left_the_board_is_there_when_the_board_is_opened_again()
    {
        var rig = new MenuRig();
        using (rig.T.Enter())
        {
            LaunchOptions.Current = new LaunchOptions { Online = true };
        }

        rig.Do(m => m.BtnOnRankClick());
        rig.T.Step(20);
        rig.Do(m => m.BtnHomeClick());
        rig.T.Step(60);
        var board = RankSystemHandler.Instance!;
        Assert.Equal(0, board.KillRows);
        rig.Do(m => m.BtnOnRankClick());
        // Two frames are far fewer than the thirty or more a new answer takes, so the rows must
        // come from the one that arrived while the board was closed.
        rig.T.Step(2);
        Assert.Equal(100, board.KillRows);
        Assert.Equal(100, board.HeadshotRows);
        Assert.False(board.loadingKill!.ActiveSelf);
        Assert.False(board.loadingHeadshot!.ActiveSelf);
        Assert.True(board.killPlayerDataHolder!.ActiveSelf);
    }

    /// <summary>
    /// Each call makes a new world and a new source, so the preference store is what carries over
    /// between calls. Names and flag count are set before the records are asked for, since the
    /// field is built from them.
    /// </summary>
    private static List<PlayerRankInfo> Records(IPreferenceStore prefs, ulong seed, DateOnly today)
    {
        var t = new TestWorld(prefs, seed: seed);
        t.World.Calendar = new FixedCalendar(today);
        using var scope = t.Enter();
        var source = new GameObject("Source").AddComponent<DeviceRankingSource>();
        source.rivalNames = RivalNames.Names;
        source.flagCount = GamePictures.FlagCount;
        return source.Records();
    }

    private static List<(string, int, int, int)> Rows(IEnumerable<PlayerRankInfo> records) =>
        [.. records.Select(r => (r.playerName, r.playerFlagID, r.playerKills, r.playerHeadshots))];
}
