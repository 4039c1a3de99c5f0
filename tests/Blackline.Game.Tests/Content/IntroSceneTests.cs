/*
 * Plays the intro in a single run and samples it at about 0.3, 5.9, 8.9 and 11.9 seconds. The
 * waits add up, so changing one moves every later check. The run is entered afresh for each
 * sample, and values needed later are kept outside those blocks.
 */
using System.Numerics;
using Blackline.Content.Levels;
using Blackline.Content.Scenes;
using Blackline.Content.Scenes.Intro;
using Blackline.Engine.Rendering;
using Blackline.Game.Launch;
using Blackline.Game.Mission;

namespace Blackline.Game.Tests.Content;

/// <summary>The episode intro played headless: the sweep lands at the start, the title lands and the episode follows.</summary>
public class IntroSceneTests
{
    [Fact]
    public void The_intro_sweeps_down_to_the_start_shows_the_place_and_leads_into_the_chosen_episode()
    {
        var run = new GameRun(IntroScene.Name, new LaunchOptions { Episode = 3 });
        // The expected landing place is read from the level file of the chosen episode,
        // independently of the running scene; its first player start counts.
        var start = LevelFile.Load(EpisodeScene.LevelName(3)).Of<PlayerStartElement>().First().Position;
        float height;
        using (run.Enter())
        {
            run.Host.RunSeconds(0.3);
            height = Camera.Main!.Transform.Position.Y;
        }

        run.Host.RunSeconds(5.6);
        using (run.Enter())
        {
            Assert.Equal(IntroScene.Name, run.World.Scenes.ActiveScene.Name);
            var eye = Camera.Main!.Transform.Position;
            Assert.True(height > eye.Y + 20f, $"the sweep comes down from high up ({height} to {eye.Y})");
            // Measured on the ground plane, because the eye is expected to be above the start
            // point.
            Assert.True(Vector2.Distance(new Vector2(eye.X, eye.Z), new Vector2(start.X, start.Z)) < 1.5f, $"it lands at the start ({eye})");
            Assert.NotNull(DontDestroyObjectScript.Instance);
        }

        run.Host.RunSeconds(3);
        using (run.Enter())
        {
            Assert.Equal(EpisodeScene.Names[3], run.World.Scenes.ActiveScene.Name);
            Assert.False(DontDestroyObjectScript.Instance!.IsDestroyed, "the title rides into the episode");
        }

        run.Host.RunSeconds(3);
        using (run.Enter())
        {
            // Accepts both endings: the static reference was cleared, or it still points at an
            // object that has been destroyed.
            Assert.True(DontDestroyObjectScript.Instance is null or { IsDestroyed: true }, "and then takes itself away");
        }

        run.AssertNoFailures();
    }
}
