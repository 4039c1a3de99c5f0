using Blackline.Content;
using Blackline.Content.Scenes;
using Blackline.Game.Autoplay;
using Blackline.Game.Launch;
using Blackline.Game.Tests.Content;

namespace Blackline.Game.Tests.Autoplay;

/// <summary>
/// The bot plays missions in every episode's world, headless, with seed 1: each world can be fought through, and
/// the boss missions (the tenth; episode 4 has none) can be won there.
/// </summary>
public class EpisodeWorldBotTests
{
    private const int MaxFrames = 60 * 60 * 15;

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 0)]
    [InlineData(0, 9)]
    [InlineData(1, 9)]
    [InlineData(2, 9)]
    [InlineData(4, 9)]
    public void The_bot_wins_the_mission_in_the_episode_world(int episode, int mission)
    {
        var launch = new LaunchOptions { Mode = 0, Episode = episode, Mission = mission, Autoplay = AutoplayDriver.MissionPlan };
        var run = new GameRun(EpisodeScene.Names[episode], launch, seed: 1);

        run.Host.RunUntil(() => false, MaxFrames);

        Assert.True(run.World.QuitRequested, "the run ends itself once the mission is decided");
        var report = BlacklineGame.Report(run.World);
        Assert.Equal("victory", report["outcome"]);
        Assert.Equal(episode, report["episode"]);
        Assert.NotNull(run.World.Scenes.GetSceneByName(EpisodeScene.Names[episode]));
        run.AssertNoFailures();
    }
}
