/*
 * Checks that creating a system during the frame's walk over the systems does not disturb that
 * walk: Maker requests Late from its own BeginFrame, and Late counts its frames.
 */
namespace Blackline.Engine.Tests.Core;

public class SystemTests
{
    private sealed class Late : WorldSystem
    {
        public int Frames { get; private set; }

        public override void BeginFrame() => Frames++;
    }

    private sealed class Maker : WorldSystem
    {
        public override int Order => -1;

        public override void BeginFrame() => World.GetSystem<Late>();
    }

    [Fact]
    public void ASystemMadeWhileTheFrameWalksTheSystemsJoinsFromTheNextWalk()
    {
        var t = new TestWorld();
        t.World.GetSystem<Maker>();
        t.Step();
        Assert.Equal(0, t.World.FindSystem<Late>()!.Frames);
        t.Step();
        // Maker asks for Late again here; the count of 1 belongs to the instance made in the first
        // step.
        Assert.Equal(1, t.World.FindSystem<Late>()!.Frames);
    }
}
