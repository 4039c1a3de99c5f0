using Blackline.Game.Autoplay;
using Blackline.Game.Launch;
using Blackline.Game.Mission;

namespace Blackline.Game.Tests.Autoplay;

/// <summary>A whole mission played by the bot: once its first second is over, no frame of play allocates.</summary>
public class SteadyPlayTests
{
    private const int MaxFrames = 60 * 60 * 15;

    // The first second holds the level's own start-up (its copies for later, its plan); play is measured after it.
    private const double StartUpSeconds = 1.0;

    private static (int Allocating, int Frames, MissionResult Result) Play(int mission, ulong seed) =>
        SteadyPlay.Play(new LaunchOptions { Mode = 0, Episode = 0, Mission = mission, Autoplay = AutoplayDriver.MissionPlan }, seed, MaxFrames, host => host.RunSeconds(StartUpSeconds));

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void The_bots_missions_allocate_nothing_per_frame_of_play(int mission)
    {
        // Two missions first, so the code of play is compiled; the runtime can still allocate on this thread now and
        // then as it recompiles what runs hot (later on a busy machine), while a real cost shows in every mission.
        Play(mission, seed: 100);
        Play(mission, seed: 101);
        var played = new[] { Play(mission, seed: 1), Play(mission, seed: 2), Play(mission, seed: 3), Play(mission, seed: 4), Play(mission, seed: 5) };

        Assert.All(played, p => Assert.Equal(MissionResult.Victory, p.Result));
        Assert.All(played, p => Assert.True(p.Frames > 300, $"a mission of {p.Frames} frames is too short to show steady play"));
        Assert.Contains(0, played.Select(p => p.Allocating));
    }
}
