using System.Numerics;
using Blackline.Content;
using Blackline.Content.Scenes.Deathmatch;
using Blackline.Content.Templates.Soldiers;
using Blackline.Engine;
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
    private const int MatchFrames = 60 * 60 * 13;

    private static GameRun Battleground(int b, string? plan = null, ulong seed = 1) =>
        new(BattlegroundScene.Names[b], new LaunchOptions { Mode = PlayModes.TeamMatch, Episode = b, Autoplay = plan }, seed);

    [Theory]
    [InlineData(0, 11UL)]
    [InlineData(1, 12UL)]
    [InlineData(2, 13UL)]
    public void A_seeded_match_on_each_battleground_ends_by_score_or_clock_and_pays_the_outcome(int battleground, ulong seed)
    {
        var run = Battleground(battleground, MatchAutoplayDriver.MatchPlan, seed);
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
            Assert.True(Math.Max(a, b) >= DTMManagerScript.KillTarget || clock.timesUp, $"{a}-{b} with {clock.time:0.0} s left");
            Assert.Equal(outcome, a > b ? "victory" : a < b ? "defeat" : "draw");
            var manager = DTMManagerScript.Instance!;
            Assert.Equal(a, manager.teamAplayersData.Sum(p => p.playerKills));
            Assert.True(manager.teamBplayersData.Sum(p => p.playerKills) <= b);
            Assert.Equal(MatchSoldiers.BotKinds.Length, manager.teamBplayersData.Count);
        }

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
        run.Host.RunUntil(() => false, 60 * 6);
        playercontroller player;
        using (run.Enter())
        {
            Assert.Equal(4, EngineObject.FindObjectsOfType<PlayerCompanionHandlerScript>().Length);
            Assert.Equal(5, EngineObject.FindObjectsOfType<TDM_EnemyController>().Length);
            Assert.All(EngineObject.FindObjectsOfType<PlayerCompanionHandlerScript>(), c => Assert.Equal(MMDataPersistenceHolderScript.Instance!.TeamBlueNames[c.companionID], c.companionName!.Value));
            player = GameManagerScript.Instance!.player!.GetComponent<playercontroller>()!;
            Assert.Equal(1000f, player.maxhitpoints);
            GameManagerScript.Instance.DoPlayerDie();
        }

        run.Host.RunUntil(() => false, 3);
        var manager = DTMManagerScript.Instance;
        using (run.Enter())
        {
            manager = DTMManagerScript.Instance!;
            Assert.False(player.GameObject.ActiveSelf);
            Assert.Equal(1, manager.teamAplayersData[DTMManagerScript.PlayerRecord].playerDeaths);
            Assert.True(manager.TeamBKills >= 1);
        }

        run.Host.RunUntil(() => false, (60 * 5) + 2);
        using (run.Enter())
        {
            Assert.True(player.GameObject.ActiveSelf);
            Assert.Equal(1000f, player.hitpoints);
            Assert.True(manager.invincibleObj!.ActiveSelf);
            Assert.True(GameManagerScript.Instance!.isInvincible);
            Assert.Contains(manager.teamAPos, p => Vector3.Distance(p!.Position, player.Transform.Position) < 0.5f);
            Assert.Null(run.World.FindWithTag(Tags.DeadPlayer));
        }

        run.Host.RunUntil(() => false, (60 * 5) + 30);
        using (run.Enter())
        {
            Assert.False(manager.invincibleObj!.ActiveSelf);
            Assert.False(GameManagerScript.Instance!.isInvincible);
        }

        run.AssertNoFailures();
    }
}
