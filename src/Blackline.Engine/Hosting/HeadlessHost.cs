namespace Blackline.Engine.Hosting;

/// <summary>Runs a game without a window at a fixed frame step, as fast as the machine allows.</summary>
public sealed class HeadlessHost
{
    public HeadlessHost(GameDefinition game, HostOptions? options = null)
    {
        options ??= new HostOptions();
        FrameStep = options.FrameStep;
        World = GameBoot.CreateWorld(game, options);
    }

    public World World { get; }

    public double FrameStep { get; set; }

    public int Frames { get; private set; }

    public void Step() => RunFrames(1);

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames && !World.QuitRequested; i++)
        {
            World.Tick(FrameStep);
            Frames++;
        }
    }

    /// <summary>Runs until <paramref name="seconds"/> of game time have passed (at most a frame more).</summary>
    public void RunSeconds(double seconds, int maxFrames = int.MaxValue)
    {
        var end = World.Time.GameTimeAsDouble + seconds - 1e-9;
        for (var i = 0; i < maxFrames && World.Time.GameTimeAsDouble < end && !World.QuitRequested; i++)
        {
            World.Tick(FrameStep);
            Frames++;
        }
    }

    /// <summary>Runs frames until the condition holds; false when <paramref name="maxFrames"/> ran out first.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            using (World.Enter())
            {
                if (condition())
                {
                    return true;
                }
            }

            if (World.QuitRequested)
            {
                return false;
            }

            World.Tick(FrameStep);
            Frames++;
        }

        using (World.Enter())
        {
            return condition();
        }
    }

    public void Shutdown() => World.Shutdown();
}
