/*
 * Tests what the player sees around kills and returns: the feed rows, the points popup, the spawn
 * shield and the return count-down. Each test takes a fresh MatchFixture, adds the widget it needs
 * and steps time to either side of a limit. The popup, shield and count-down do their work by
 * being shown: activation starts or resets them, and they hide themselves when done, so the tests
 * watch ActiveSelf as much as the texts.
 */
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Game.Player;
using Blackline.Engine.UI;
using Blackline.Game.Deathmatch;

namespace Blackline.Game.Tests.Deathmatch;

public class MatchFeedTests
{
    [Fact]
    public void A_feed_line_takes_the_first_hidden_row_and_a_fourth_line_while_all_three_show_overwrites_row_0()
    {
        using var m = new MatchFixture();
        var feed = m.Feed;
        feed.ShowKIllSlide("A", "x", 0);
        feed.ShowKIllSlide("B", "y", 0);
        // A and B hold rows 0 and 1. Hiding row 0 makes it the first free one, so C goes there and
        // not to row 2.
        feed.killHolder[0]!.SetActive(false);
        feed.ShowKIllSlide("C", "z", 0);
        Assert.Equal(["C", "B", string.Empty], feed.killBy.Select(t => t!.Value));
        // D takes row 2, the last hidden one. With all three showing, E replaces C in row 0 and
        // the other rows stay put.
        feed.ShowKIllSlide("D", "w", 0);
        feed.ShowKIllSlide("E", "v", 0);
        Assert.Equal(["E", "B", "D"], feed.killBy.Select(t => t!.Value));
        Assert.Equal(["v", "y", "w"], feed.killPerson.Select(t => t!.Value));
        Assert.All(feed.killHolder, r => Assert.True(r!.ActiveSelf));
    }

    [Fact]
    public void Feed_names_wear_their_teams_colours_whichever_side_made_the_kill()
    {
        using var m = new MatchFixture();
        var (blue, red) = (Color.FromHex("#3F9BFF"), Color.FromHex("#FF4B3E"));
        // The colours are indexed by team, the player's team first.
        m.Feed.teamColors = [blue, red];

        // A blue kill, then red bot 3 killing the player: each killer in its own team's colour, on the left.
        m.Feed.ShowKillLine("Blue 0", "Red 2", Teams.Player);
        m.Manager.OwnPlayer!.AddComponent<playercontroller>();
        var player = m.Manager.OwnPlayer.GetComponent<playercontroller>()!;
        // The respawn takes the killer from the player's last hit, so id and team are set
        // beforehand: id 3 among the opponents gives "Red 3".
        player.lastHitBy = 3;
        player.lastHitTeam = Teams.Opponents;
        m.Manager.RespawnPlayer();

        // The third row is still unused, so only two are compared.
        Assert.Equal(["Blue 0", "Red 3"], m.Feed.killBy.Take(2).Select(t => t!.Value));
        Assert.Equal(["Red 2", "Me"], m.Feed.killPerson.Take(2).Select(t => t!.Value));
        Assert.Equal([blue, red], m.Feed.killBy.Take(2).Select(t => t!.Color));
        Assert.Equal([red, blue], m.Feed.killPerson.Take(2).Select(t => t!.Color));
    }

    [Fact]
    public void Kills_a_second_apart_show_50_100_and_150_points_and_the_popup_hides_a_second_and_a_half_after_the_last()
    {
        using var m = new MatchFixture();
        var text = MatchFixture.Label("Points");
        // Hidden while it is wired, so that showing it below counts as the first kill and writes
        // "50+" without any call.
        text.GameObject.SetActive(false);
        var popup = text.GameObject.AddComponent<TDMKillCalcScipt>();
        popup.damagePointTM = text;
        var shown = new List<string>();
        text.GameObject.SetActive(true);
        shown.Add(text.Value);
        // Each kill comes one second after the last, inside the 1.5 second limit, so the popup
        // stays up and the sum grows by 50.
        for (var i = 0; i < 2; i++)
        {
            m.Seconds(1f);
            popup.InCreaseDamagepoint();
            shown.Add(text.Value);
        }

        Assert.Equal(["50+", "100+", "150+"], shown);
        // The hiding time runs from the last kill: the popup still shows after 1.4 seconds and is
        // gone after 1.6. Shown again, it starts over at 50.
        m.Seconds(1.4f);
        Assert.True(text.GameObject.ActiveSelf);
        m.Seconds(0.2f);
        Assert.False(text.GameObject.ActiveSelf);
        text.GameObject.SetActive(true);
        Assert.Equal("50+", text.Value);
    }

    [Fact]
    public void The_spawn_shield_keeps_the_player_unhurt_for_about_five_seconds_then_hides_and_refills()
    {
        using var m = new MatchFixture();
        var shield = MatchFixture.Hidden("Shield");
        var bar = shield.CreateChild("Bar").AddComponent<Image>();
        bar.FillAmount = 1f;
        shield.AddComponent<TDMPlayerInvincibleHandlerScript>().invincibleBar = bar;
        shield.SetActive(true);
        Assert.True(m.GM.isInvincible);
        // The two steps lie on either side of five seconds: 4.9, then 5.2 in total.
        m.Seconds(4.9f);
        Assert.True(shield.ActiveSelf);
        Assert.True(m.GM.isInvincible);
        m.Seconds(0.3f);
        Assert.False(shield.ActiveSelf);
        Assert.False(m.GM.isInvincible);
        // The bar is full again after hiding, ready for the next spawn.
        Assert.Equal(1f, bar.FillAmount);
    }

    /// <summary>Start of the count → the labels seen, and the time scale while the label shows 5 (or below it).</summary>
    [Theory]
    [InlineData(5, "5 4 3 2 1 0", 1f)]
    [InlineData(6, "6 5 4 3 2 1 0", 0.001f)]
    public void The_return_count_down_counts_in_real_seconds_and_slows_the_game_when_it_passes_five(int from, string labels, float scaleAtFive)
    {
        using var m = new MatchFixture();
        var holder = MatchFixture.Hidden("Count-down");
        var label = holder.AddComponent<Text>();
        var count = holder.AddComponent<TDMPlayerSpawnHandler>();
        count.timerText = label;
        count.defaultCountDownAmount = from;
        holder.SetActive(true);
        var seen = new List<string> { label.Value };
        var scale = 1f;
        // One second more than the count is allowed. At a scale of 0.001 game time nearly stands
        // still, so only a count in real seconds can reach 0 within these frames.
        for (var f = 0; f < 60 * (from + 1) && holder.ActiveSelf; f++)
        {
            m.T.Step();
            if (seen[^1] != label.Value)
            {
                seen.Add(label.Value);
                // The scale is read when the label changes to 5. A count that begins at 5 has that
                // label in the list already, so its scale keeps the starting value of 1.
                if (label.Value == "5")
                {
                    scale = Time.TimeScale;
                }
            }
        }

        Assert.Equal(labels, string.Join(' ', seen));
        Assert.Equal(scaleAtFive, scale);
        Assert.False(holder.ActiveSelf);
        // The count must give normal speed back when it hides, or the game would stay slowed.
        Assert.Equal(1f, Time.TimeScale);
    }
}
