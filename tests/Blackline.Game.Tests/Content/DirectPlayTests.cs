/*
 * Checks what happens when a launch selection does not fit the scene it starts in.
 * DirectPlay.Refusal is asked directly, where null means the selection can be played and a text
 * gives the reason it cannot. The last test runs the game itself with an episode that has no
 * placement and looks for the logged line.
 */
using Blackline.Content;
using Blackline.Content.Scenes;
using Blackline.Game.Launch;
using Blackline.Game.Mission;

namespace Blackline.Game.Tests.Content;

public class DirectPlayTests
{
    /// <summary>
    /// The rows mark the edges: mission 24 passes and 25 does not, and negative numbers are refused
    /// like those too high. Mode 0 is checked just as when no mode is given, while with mode 1 even
    /// episode 99 and mission 99 pass.
    /// </summary>
    [Theory]
    [InlineData("Episode_1", null, 0, 24, null)]
    [InlineData("Episode_1", null, null, null, null)]
    [InlineData("Episode_1", null, 99, null, "episode 99 has no scene")]
    [InlineData("Episode_1", 0, -1, null, "episode -1 has no scene")]
    [InlineData("Episode_1", null, 0, 25, "mission 25 is not in the mission table")]
    [InlineData("Episode_1", null, null, -1, "mission -1 is not in the mission table")]
    [InlineData(SplashScene.Name, null, 99, null, "episode 99 has no scene")]
    [InlineData(SplashScene.Name, null, 0, 3, null)]
    [InlineData("Episode_1", 1, 99, 99, null)]
    public void A_selection_the_scene_cannot_play_is_refused_with_the_reason(string scene, int? mode, int? episode, int? mission, string? reason)
    {
        var refusal = DirectPlay.Refusal(scene, new LaunchOptions { Mode = mode, Episode = episode, Mission = mission });

        if (reason is null)
        {
            Assert.Null(refusal);
        }
        else
        {
            Assert.NotNull(refusal);
            Assert.Contains(reason, refusal);
        }
    }

    [Fact]
    public void An_episode_scene_plays_only_its_own_episode()
    {
        for (var scene = 0; scene < EpisodeScene.Names.Count; scene++)
        {
            for (var episode = 0; episode < EpisodeScene.Names.Count; episode++)
            {
                var refusal = DirectPlay.Refusal(EpisodeScene.Names[scene], new LaunchOptions { Episode = episode });
                // Only the pairs with equal index may be played; both a missing and a needless
                // refusal fail here.
                Assert.Equal(scene == episode, refusal is null);
            }
        }

        // The first episode past the last has nothing to play over any scene.
        Assert.NotNull(DirectPlay.Refusal(EpisodeScene.Names[0], new LaunchOptions { Episode = EpisodeScene.Names.Count }));
    }

    [Fact]
    public void A_gameplay_scene_without_the_selected_episodes_placement_says_so()
    {
        // Indices start at 0, so Count is the first episode without a scene. The run must log this
        // and leave no episode handler behind.
        var run = new GameRun("Episode_1", new LaunchOptions { Episode = EpisodeScene.Names.Count });
        run.Host.RunSeconds(4);
        using var scope = run.Enter();

        Assert.Contains(run.Log.Lines, l => l.Contains("no placement for episode", StringComparison.Ordinal));
        Assert.Null(EpisodeModeHandler.Instance);
    }
}
