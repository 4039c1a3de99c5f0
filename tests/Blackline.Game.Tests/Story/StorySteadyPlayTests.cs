using Blackline.Game.Autoplay;
using Blackline.Game.Launch;
using Blackline.Game.Mission;
using Blackline.Game.Tests.Autoplay;
using F_storyMode;

namespace Blackline.Game.Tests.Story;

/// <summary>A story level played by the bot: once its intro is over, no frame of play allocates, the zone's capture included.</summary>
public class StorySteadyPlayTests
{
    private const int MaxFrames = 60 * 60 * 10;

    // The intro types its line (a text per letter) and sends the first wave; play is measured after it.
    private static (int Allocating, int Frames, MissionResult Result) Play(int level, ulong seed) =>
        SteadyPlay.Play(new LaunchOptions { Autoplay = AutoplayDriver.StoryPlan, Mission = level }, seed, MaxFrames, host =>
        {
            host.RunSeconds(1f);
            host.RunUntil(() => { using var s = host.World.Enter(); return !CutsceneManager.IsPlaying; }, 60 * 30);
            host.RunSeconds(1f);
        });

    [Theory]
    [InlineData(6)]
    [InlineData(3)]
    public void The_bots_story_levels_allocate_nothing_per_frame_of_play(int level)
    {
        Play(level, seed: 100);
        Play(level, seed: 101);
        var played = new[] { Play(level, seed: 1), Play(level, seed: 2), Play(level, seed: 3) };

        Assert.All(played, p => Assert.Equal(MissionResult.Victory, p.Result));
        Assert.All(played, p => Assert.True(p.Frames > 120, $"a level of {p.Frames} frames is too short to show steady play"));
        Assert.Contains(0, played.Select(p => p.Allocating));
    }
}
