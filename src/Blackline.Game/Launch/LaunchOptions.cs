namespace Blackline.Game.Launch;

/// <summary>
/// What the command line asks of the game itself: a preset selection for direct play, a bot plan, and how many
/// missions the bot plays in a row. Kept per world.
/// </summary>
public sealed class LaunchOptions
{
    /// <summary>The bot's plan for story levels.</summary>
    public const string StoryPlan = "story";

    private static readonly Engine.WorldLocal<LaunchOptions> Slot = new(() => new LaunchOptions());

    /// <summary>The running world's options; empty unless a host set them.</summary>
    public static LaunchOptions Current
    {
        get => Slot.Value;
        set => Slot.Value = value;
    }

    public int? Mode { get; init; }

    public int? Episode { get; init; }

    public int? Mission { get; init; }

    /// <summary>The built-in bot's plan ("mission", "novice", "idle", "menu-tour"), or null when a person plays.</summary>
    public string? Autoplay { get; init; }

    /// <summary>Missions the bot plays in a row.</summary>
    public int Missions { get; init; } = 1;

    /// <summary>Forces the device's network check: true online, false offline, null asks the device.</summary>
    public bool? Online { get; init; }
    /// <summary>The remote configuration file; none means every remote value is its default.</summary>
    public string? RemoteConfigPath { get; init; }

    /// <summary>The analytics file; none keeps the events in memory.</summary>
    public string? AnalyticsPath { get; init; }

    /// <summary>The platform the game reports (the phone profile lets the simulated ad networks serve).</summary>
    public Platform.RuntimePlatform Platform { get; init; } = Game.Platform.RuntimePlatform.Desktop;

    /// <summary>Tries the bot gives a mission before the run ends.</summary>
    public int Tries { get; init; } = Game.Autoplay.AutoplayRun.MaxTries;

    /// <summary>The player takes no damage: for demos and for tests of what is drawn over a mission that must stay up.</summary>
    public bool Invincible { get; init; }

    public bool HasSelection => Mode is not null || Episode is not null || Mission is not null;
}
