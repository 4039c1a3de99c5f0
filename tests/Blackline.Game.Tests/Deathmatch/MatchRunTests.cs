/*
 * Plays team matches in the real battleground scenes through GameRun. One test lets the autoplay
 * driver finish a seeded match, another kills the player by hand and follows the return, and the
 * last forces a win and goes back to the menus. They share one pattern: step the host with
 * RunUntil, then enter the run's scope to read the engine objects and static instances, and
 * finally assert that the run logged no failures. A condition of () => false simply means running
 * on to the frame limit.
 */
using System.Numerics;
using Blackline.Content;
using Blackline.Content.Scenes.Deathmatch;
using Blackline.Content.Templates.Soldiers;
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Autoplay;
using Blackline.Game.Deathmatch;
using Blackline.Game.Launch;
using Blackline.Game.Mission;
using Blackline.Game.Player;
using Blackline.Game.State;
using Blackline.Game.Tests.Content;

namespace Blackline.Game.Tests.Deathmatch;

public class MatchRunTests
{
    /// <summary>
    /// Thirteen minutes at 60 frames a second, 46,800 frames. It is a ceiling, as the run is
    /// expected to ask to quit before then.
    /// </summary>
    private const int MatchFrames = 60 * 60 * 13;

    /// <summary>
    /// The same index picks the scene and the launch episode, so the two can't disagree. With no
    /// plan given, no autoplay is requested and the test acts on the match itself.
    /// </summary>
    private static GameRun Battleground(int b, string? plan = null, ulong seed = 1) =>
        new(BattlegroundScene.Names[b], new LaunchOptions { Mode = PlayModes.TeamMatch, Episode = b, Autoplay = plan }, seed);

    [Theory]
    [InlineData(0, 11UL)]
    [InlineData(1, 12UL)]
    [InlineData(2, 13UL)]
    public void A_seeded_match_on_each_battleground_ends_by_score_or_clock_and_pays_the_outcome(int battleground, ulong seed)
    {
        var run = Battleground(battleground, MatchAutoplayDriver.MatchPlan, seed);
        // A balance other than zero shows that the payout is added to the coins and doesn't
        // replace them.
        run.Prefs.SetInt(PrefKeys.HaveCoins, 700);
        run.Host.RunUntil(() => false, MatchFrames);

        Assert.True(run.World.QuitRequested, "the run ends itself after the result table");
        var report = BlacklineGame.Report(run.World);
        var outcome = (string)report["outcome"]!;
        var a = (int)report["teamAKills"]!;
        var b = (int)report["teamBKills"]!;
        Assert.Contains(outcome, new[] { "victory", "defeat", "draw" });
        using (run.Enter())
        {
            var clock = EngineObject.FindObjectOfType<TDMTimeHandlerScript>()!;
            // A match has two valid endings, a team reaching KillTarget or the clock running out.
            // The message gives the score and the time left, to show which one was missed.
            Assert.True(Math.Max(a, b) >= DTMManagerScript.KillTarget || clock.timesUp, $"{a}-{b} with {clock.time:0.0} s left");
            Assert.Equal(outcome, a > b ? "victory" : a < b ? "defeat" : "draw");
            var manager = DTMManagerScript.Instance!;
            // Team A's total must match its records exactly. Team B's records may add up to less
            // than its total but never to more, so a kill can count for team B without standing in
            // a bot's record.
            Assert.Equal(a, manager.teamAplayersData.Sum(p => p.playerKills));
            Assert.True(manager.teamBplayersData.Sum(p => p.playerKills) <= b);
            Assert.Equal(MatchSoldiers.BotKinds.Length, manager.teamBplayersData.Count);
        }

        // Whatever isn't victory or defeat maps to Draw here, which holds only because the outcome
        // was checked against the three words above.
        var coins = TDMVictoryDefeatScript.CoinsFor(outcome == "victory" ? MatchOutcome.Victory : outcome == "defeat" ? MatchOutcome.Defeat : MatchOutcome.Draw);
        Assert.Equal(coins, report["coinsEarned"]);
        Assert.Equal(700 + coins, run.Prefs.GetInt(PrefKeys.HaveCoins));
        Assert.Equal(1, run.Prefs.GetInt(PrefKeys.IsTDMPlayed));
        Assert.Equal(report["playerKills"], run.Prefs.GetInt(PrefKeys.PlayerKills));
        run.AssertNoFailures();
    }

    [Fact]
    public void Both_teams_take_the_field_and_a_fallen_player_is_back_five_seconds_later_at_a_blue_point_under_the_shield()
    {
        var run = Battleground(1);
        // Six seconds is enough for both teams to arrive, as the last bot is due at about 5.8
        // seconds.
        run.Host.RunUntil(() => false, 60 * 6);
        playercontroller player;
        CanvasGroup[] controls;
        float[] shownAlphas;
        using (run.Enter())
        {
            Assert.Equal(4, EngineObject.FindObjectsOfType<PlayerCompanionHandlerScript>().Length);
            Assert.Equal(5, EngineObject.FindObjectsOfType<TDM_EnemyController>().Length);
            // companionID is also the index into the lobby's blue names, so a name label must
            // match the entry at its own id.
            Assert.All(EngineObject.FindObjectsOfType<PlayerCompanionHandlerScript>(), c => Assert.Equal(MMDataPersistenceHolderScript.Instance!.TeamBlueNames[c.companionID], c.companionName!.Value));
            player = GameManagerScript.Instance!.player!.GetComponent<playercontroller>()!;
            Assert.Equal(1000f, player.maxhitpoints);
            controls = [.. PlayerLinks.Hud!.controllerUI.Select(c => c.GetComponent<CanvasGroup>()!)];
            // The alphas are noted before the fall because the controls needn't all be at 1. The
            // return must restore these very values.
            shownAlphas = [.. controls.Select(g => g.Alpha)];
            // Red bot 3 hurt the player last: its record gets the kill and the feed names it.
            player.lastHitBy = 3;
            player.lastHitTeam = Teams.Opponents;
            GameManagerScript.Instance.DoPlayerDie();
        }

        // A few frames let the death be recorded and the controls hidden, well before the return
        // is due.
        run.Host.RunUntil(() => false, 3);
        var manager = DTMManagerScript.Instance;
        using (run.Enter())
        {
            manager = DTMManagerScript.Instance!;
            Assert.False(player.GameObject.ActiveSelf);
            // One death shows up in three places: the player's own record, the kills of bot 3 and
            // team B's total.
            Assert.Equal(1, manager.teamAplayersData[DTMManagerScript.PlayerRecord].playerDeaths);
            Assert.Equal(1, manager.teamBplayersData[3].playerKills);
            Assert.Equal(1, manager.TeamBKills);
            Assert.Contains(manager.killFeed!.killBy, l => l!.Value == manager.teamBplayersData[3].playerName);
            Assert.All(controls, g => Assert.Equal(0f, g.Alpha));
        }

        // 302 frames on top of the 3 above put this check just past five seconds after the fall.
        run.Host.RunUntil(() => false, (60 * 5) + 2);
        using (run.Enter())
        {
            Assert.True(player.GameObject.ActiveSelf);
            Assert.Equal(1000f, player.hitpoints);
            Assert.True(manager.invincibleObj!.ActiveSelf);
            Assert.True(GameManagerScript.Instance!.isInvincible);
            // Which blue point is used isn't fixed, so being within half a unit of one of them is
            // enough.
            Assert.Contains(manager.teamAPos, p => Vector3.Distance(p!.Position, player.Transform.Position) < 0.5f);
            Assert.Null(run.World.FindWithTag(Tags.DeadPlayer));
            // The body faded the controls out; with the player back, they are as they were.
            Assert.Equal(shownAlphas, controls.Select(g => g.Alpha));
        }

        // Another 5.5 seconds, by which time the shield must have ended. Only this upper limit is
        // checked, not the exact moment.
        run.Host.RunUntil(() => false, (60 * 5) + 30);
        using (run.Enter())
        {
            Assert.False(manager.invincibleObj!.ActiveSelf);
            Assert.False(GameManagerScript.Instance!.isInvincible);
        }

        run.AssertNoFailures();
    }

    [Fact]
    public void After_the_result_table_the_next_match_button_leads_back_to_the_menus_deathmatch_team_panel()
    {
        var run = Battleground(0);
        run.Host.RunUntil(() => false, 60 * 6);
        using (run.Enter())
        {
            // Raises team A's total directly, without touching a player's record, so the win
            // doesn't depend on how the soldiers fight.
            for (var i = 0; i < DTMManagerScript.KillTarget; i++)
            {
                DTMManagerScript.Instance!.DoIncrementInTeamAKills();
            }
        }

        TDMVictoryDefeatScript? result = null;
        run.Host.RunUntil(
            () =>
            {
                // The condition runs between frames, outside any scope, so it enters the run
                // itself before searching. The pattern also fails on null, which covers the frames
                // before the table is found.
                using var scope = run.Enter();
                result = EngineObject.FindObjectOfType<TDMVictoryDefeatScript>();
                return result is { tBtnNext.ActiveSelf: true };
            },
            60 * 10);
        using (run.Enter())
        {
            // The run began with no coins, so the balance equals the win payout. It is already
            // paid before the button is pressed.
            Assert.Equal(TDMVictoryDefeatScript.WinCoins, StoredCoins.Read());
            Assert.True(BotPress.Press(result!.GameObject, nameof(TDMVictoryDefeatScript.BtnNextTDMMatch)));
        }

        run.Host.RunUntil(() => run.World.Scenes.ActiveScene.Name == SceneNames.MainMenu, 60 * 10);
        // Half a second for the menu to start up and open the panel that the flag asks for.
        run.Host.RunUntil(() => false, 30);
        using (run.Enter())
        {
            var menu = Game.Menus.MainMenuHandler.instance!;
            Assert.True(menu.IsShown(MenuPanels.DeathmatchTeam));
            // The menu must use up the next-match flag and clear the blue names, so that neither
            // carries over into the next lobby. Time must run again too, since the result screen
            // had stopped it.
            Assert.False(MMDataPersistenceHolderScript.Instance!.isTDMNextMatch);
            Assert.Empty(MMDataPersistenceHolderScript.Instance.TeamBlueNames);
            Assert.Equal(1f, Time.TimeScale);
        }

        run.AssertNoFailures();
    }
}
