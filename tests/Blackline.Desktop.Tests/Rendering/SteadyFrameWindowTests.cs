using Blackline.Content;
using Blackline.Desktop.Rendering;
using Blackline.Desktop.Tests.Window;
using Blackline.Engine;
using Blackline.Engine.Hosting;
using Blackline.Engine.Storage;
using Blackline.Engine.UI;
using Blackline.Game.Autoplay;
using Blackline.Game.Launch;
using Blackline.Game.Soldiers;
using Raylib_cs;

namespace Blackline.Desktop.Tests.Rendering;

/// <summary>The real window drawing the first mission while the bot fights it: a steady frame allocates nothing.</summary>
[Collection(WindowCollection.Name)]
public class SteadyFrameWindowTests
{
    private const int Width = 640;
    private const int Height = 360;

    // The first wave comes three seconds in; by five the fight, its effects and its labels are on screen.
    private const int WarmUpFrames = 300;
    private const int FramesPerRound = 120;
    private const int Rounds = 3;

    [DisplayFact]
    public void Frames_of_the_first_mission_with_the_bot_fighting_are_drawn_without_allocating()
    {
        using var display = XDisplay.Open();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "blackline-steady-frames");
        Raylib.SetTargetFPS(0);
        try
        {
            var launch = new LaunchOptions { Mode = 0, Episode = 0, Mission = 0, Autoplay = AutoplayDriver.MissionPlan };
            var world = GameBoot.CreateWorld(BlacklineGame.Definition(launch, new GameAssets()), new HostOptions { Seed = 1, Prefs = new MemoryPreferenceStore(), Log = new ListLog() });
            var drawer = new SceneDrawer(world.GetSystem<PictureLibrary>().Atlas);
            try
            {
                for (var frame = 0; frame < WarmUpFrames; frame++)
                {
                    Frame(world, drawer);
                }

                // The runtime can allocate on this thread now and then as it recompiles what runs hot; a real cost
                // of drawing shows in every round.
                var allocated = new long[Rounds];
                var (effects, soldiers, ui) = (0, 0, 0);
                for (var round = 0; round < Rounds; round++)
                {
                    for (var frame = 0; frame < FramesPerRound; frame++)
                    {
                        allocated[round] += Frame(world, drawer);
                        effects += drawer.Stats.EffectQuads;
                        ui += drawer.Stats.UiQuads;
                        soldiers += world.GetSystem<SoldierSystem>().Soldiers.Count;
                    }
                }

                Assert.True(effects > 0, "no shot, spark or trace was drawn: the fight had not begun");
                Assert.True(soldiers > 0, "no soldier was in play while the frames were measured");
                Assert.True(ui > 0, "the HUD was not drawn");
                Assert.Contains(0L, allocated);
            }
            finally
            {
                world.Shutdown();

                // GPU resources go before the context that owns them.
                drawer.Dispose();
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>One frame as the window host runs it; what its drawing allocated on this thread (the tick is not counted).</summary>
    private static long Frame(World world, SceneDrawer drawer)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        drawer.BeforeFrame(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var drawing = GC.GetAllocatedBytesForCurrentThread() - before;
        world.Tick(1.0 / 60.0);
        before = GC.GetAllocatedBytesForCurrentThread();
        Raylib.BeginDrawing();
        drawer.Draw(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.EndDrawing();
        return drawing + GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
