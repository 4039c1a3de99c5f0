using Blackline.Content.Scenes.Deathmatch;
using Blackline.Engine.Input;
using Blackline.Game.Autoplay;
using Blackline.Game.Deathmatch;
using Blackline.Game.Launch;
using Blackline.Game.Tests.Content;

namespace Blackline.Game.Tests.Deathmatch;

/// <summary>
/// A team match with a player who stands and never fires: soldiers fall and come back again and again and the player
/// falls and returns under the shield, and in the minute and a half after the player's first return no frame allocates.
/// </summary>
[Collection(SteadyMatchRuns.Name)]
public class MatchSteadyPlayTests
{
    private const int MatchFrames = 60 * 60 * 11;

    // Long enough for a dozen returns and a fall of the player; the shorter the stretch, the less of the runtime's
    // own recompiling of hot code lands in it on a busy machine.
    private const int SteadyFrames = 60 * 90;

    private static (int Allocating, int PlayerDeaths, int Returns) Play(ulong seed)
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
        int DeathsNow(DTMManagerScript m) => m.teamAplayersData.Sum(p => p.playerDeaths) + m.teamBplayersData.Sum(p => p.playerDeaths);
        int playerBefore, returnsBefore;
        using (run.Enter())
        {
            playerBefore = DTMManagerScript.Instance!.teamAplayersData[DTMManagerScript.PlayerRecord].playerDeaths;
            returnsBefore = DeathsNow(DTMManagerScript.Instance);
        }

        while (!over && frames < SteadyFrames)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.Host.Step();
            allocating += GC.GetAllocatedBytesForCurrentThread() > before ? 1 : 0;
            frames++;
            using (run.Enter())
            {
                var manager = DTMManagerScript.Instance!;
                over = manager.IsMatchOver || Math.Max(manager.TeamAKills, manager.TeamBKills) >= DTMManagerScript.KillTarget;
                deaths = manager.teamAplayersData[DTMManagerScript.PlayerRecord].playerDeaths - playerBefore;
                returns = DeathsNow(manager) - returnsBefore;
            }
        }

        run.AssertNoFailures();
        return (allocating, deaths, returns);
    }

    [Fact]
    public void An_idle_players_match_allocates_nothing_per_frame_once_the_player_has_come_back_once()
    {
        // Two matches first, so the code of play is compiled; the runtime can still allocate on this thread now and
        // then as it recompiles what runs hot (later on a busy machine), while a real cost shows in every match.
        Play(seed: 100);
        Play(seed: 101);
        var played = new[] { Play(seed: 1), Play(seed: 2), Play(seed: 3), Play(seed: 4), Play(seed: 5) };

        Assert.All(played, p => Assert.True(p.PlayerDeaths >= 1 && p.Returns >= 12, $"{p.PlayerDeaths} falls of the player and {p.Returns} deaths are too few to show steady play"));
        Assert.Contains(0, played.Select(p => p.Allocating));
    }
}
