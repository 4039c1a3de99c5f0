/*
 * Prints a running game for reading by eye: player, camera and enemy total at eight moments 60
 * frames apart, then up to 40 log lines. It asserts nothing, so only an exception fails it.
 */
using Blackline.Engine;
using Blackline.Game.Launch;
using Xunit.Abstractions;

namespace Blackline.Game.Tests.Content;

public class ScratchTests(ITestOutputHelper output)
{
    [Fact]
    public void Look()
    {
        var run = new GameRun("Episode_1", new LaunchOptions { Mission = 0 });
        for (var i = 0; i < 8; i++)
        {
            // The sample comes before the frames are run, so the first line shows the starting
            // state.
            using (run.Enter())
            {
                var p = GameObject.FindWithTag("Player");
                var cam = Blackline.Engine.Rendering.Camera.Main;
                output.WriteLine($"t={run.World.Time.GameTime:0.0} player={p?.Transform.Position} active={p?.ActiveInHierarchy} cam={cam?.Transform.Position} fwd={cam?.Transform.Forward} total={Blackline.Game.Mission.GameManagerScript.Instance?.totalInLevelEnemy}");
            }

            run.Host.RunFrames(60);
        }

        foreach (var l in run.Log.Lines.Take(40))
        {
            output.WriteLine(l);
        }
    }
}
