using Blackline.Engine.Storage;
using Blackline.Game.Autoplay;
using Blackline.Game.Launch;
using Blackline.Game.Platform;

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

    public ScreenshotMoment ScreenshotWhen { get; set; }

    public bool Json { get; set; }

    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;

    /// <summary>The size came from the command line, so it wins over the size the window was left at.</summary>
    public bool SizeGiven { get; set; }

    public bool Help { get; set; }

    public int? Mode { get; set; }

    public int? Episode { get; set; }

    /// <summary>The episode option as written; read once the whole line is known (a team match takes a battleground letter).</summary>
    public string? EpisodeText { get; set; }

    public int? Mission { get; set; }

    public string? Autoplay { get; set; }

    public int Missions { get; set; } = 1;

    public bool? Online { get; set; }
    public string? RemoteConfigPath { get; set; }

    public string? AnalyticsPath { get; set; }

    public RuntimePlatform Platform { get; set; } = RuntimePlatform.Desktop;

    /// <summary>The remote configuration and the analytics live beside the preference store unless named.</summary>
    private string BesideStore(string fileName) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(PrefsPath ?? JsonFilePreferenceStore.DefaultPath())) ?? ".", fileName);
    public int Tries { get; set; } = AutoplayRun.MaxTries;

    public bool Invincible { get; set; }

    public LaunchOptions Launch => new()
    {
        // A team match played by the bot is mode 1 whatever the line left out.
        Mode = Mode ?? (Autoplay == "tdm" ? Game.PlayModes.TeamMatch : null),
        Episode = Episode,
        Mission = Mission,
        Autoplay = Autoplay,
        Missions = Missions,
        Online = Online,
        RemoteConfigPath = RemoteConfigPath ?? BesideStore(RemoteConfigFileName),
        AnalyticsPath = AnalyticsPath ?? BesideStore(AnalyticsFileName),
        Platform = Platform,
        Tries = Tries,
        Invincible = Invincible,
    };

    public const string RemoteConfigFileName = "remote-config.json";
    public const string AnalyticsFileName = "analytics.jsonl";
}
