using Blackline.Content.Scenes.Deathmatch;
using Blackline.Engine.Input;
using Blackline.Game.Autoplay;
using Blackline.Game.Deathmatch;
using Blackline.Game.Launch;
using Blackline.Game.Tests.Content;

namespace Blackline.Game.Tests.Deathmatch;

/// <summary>
/// A whole team match with a player who stands and never fires: ten soldiers fall and come back again and again and
/// the player falls and returns under the shield, and from the player's first return to the deciding kill no frame
/// allocates (the end banner and result table that follow are no longer play).
/// </summary>
[Collection(MeasuredAlone.Name)]
public class MatchSteadyPlayTests
{
    private const int MatchFrames = 60 * 60 * 11;

    private static (int Allocating, int Frames, int PlayerDeaths, int Returns, bool Over) Play(ulong seed)
    {
        var run = new GameRun(BattlegroundScene.Names[1], new LaunchOptions { Mode = PlayModes.TeamMatch, Episode = 1, Autoplay = MatchAutoplayDriver.MatchPlan }, seed);
        // The driver puts the bot on the controls at its first frame; the idle player takes them over.
        run.Host.Step();
        run.Host.Step();
        run.World.GetSystem<InputSystem>().Source = new IdlePlayer();

        // The first fall pays for the body left behind, made while the battleground loaded, waking for the first time.
        run.Host.RunUntil(
            () =>
            {
                using var scope = run.Enter();
                var manager = DTMManagerScript.Instance;
                return manager is not null && manager.teamAplayersData[DTMManagerScript.PlayerRecord].playerDeaths > 0 && manager.OwnPlayer!.ActiveSelf;
            },
            MatchFrames);

        var (allocating, frames, over, deaths, returns) = (0, 0, false, 0, 0);
        while (!over && frames < MatchFrames)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.Host.Step();
            allocating += GC.GetAllocatedBytesForCurrentThread() > before ? 1 : 0;
            frames++;
            using (run.Enter())
            {
                var manager = DTMManagerScript.Instance!;
                over = manager.IsMatchOver || Math.Max(manager.TeamAKills, manager.TeamBKills) >= DTMManagerScript.KillTarget;
                deaths = manager.teamAplayersData[DTMManagerScript.PlayerRecord].playerDeaths;
                returns = manager.teamAplayersData.Sum(p => p.playerDeaths) + manager.teamBplayersData.Sum(p => p.playerDeaths);
            }
        }

        run.AssertNoFailures();
        return (allocating, frames, deaths, returns, over);
    }

    [Fact]
    public void An_idle_players_match_allocates_nothing_per_frame_once_the_player_has_come_back_once()
    {
        // One match first, so the code of play is compiled; the runtime can still allocate on this thread now and
        // then as it recompiles what runs hot, while a real cost shows in every match.
        Play(seed: 100);
        var played = new[] { Play(seed: 1), Play(seed: 2), Play(seed: 3) };

        Assert.All(played, p => Assert.True(p.Over, "the match is decided by score or clock"));
        Assert.All(played, p => Assert.True(p.PlayerDeaths >= 3 && p.Returns >= 30, $"{p.PlayerDeaths} falls of the player and {p.Returns} returns are too few to show steady play"));
        Assert.Contains(0, played.Select(p => p.Allocating));
    }
}
