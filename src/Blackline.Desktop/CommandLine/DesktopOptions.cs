using Blackline.Game.Autoplay;
using Blackline.Game.Launch;

namespace Blackline.Desktop.CommandLine;

/// <summary>What the command line asked for.</summary>
internal sealed class DesktopOptions
{
    public bool Headless { get; set; }

    public int? Frames { get; set; }

    public double? Seconds { get; set; }

    public ulong? Seed { get; set; }

    public string? PrefsPath { get; set; }

    public string? Scene { get; set; }

    public string? ScreenshotPath { get; set; }

    public bool Json { get; set; }

    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;

    public bool Help { get; set; }

    public int? Mode { get; set; }

    public int? Episode { get; set; }

    public int? Mission { get; set; }

    public string? Autoplay { get; set; }

    public int Missions { get; set; } = 1;

    public int Tries { get; set; } = AutoplayRun.MaxTries;

    public LaunchOptions Launch => new()
    {
        Mode = Mode,
        Episode = Episode,
        Mission = Mission,
        Autoplay = Autoplay,
        Missions = Missions,
        Tries = Tries,
    };
}
