/*
 * Runs whole game scenes and checks which address each outside link leads to. One test passes a
 * remote configuration file through the launch options and presses the pause screen's buttons
 * while a fake device records what is opened. The other reads the main menu's link with no
 * configuration given. The temporary folder for the configuration belongs to one test instance and
 * is deleted in Dispose.
 */
using Blackline.Game.Autoplay;
using Blackline.Game.Launch;
using Blackline.Game.Menus;
using Blackline.Game.Mission;
using Blackline.Game.Tests.Content;
using Blackline.Game.Tests.Hud;

namespace Blackline.Game.Tests.Ads;

public sealed class WebLinkTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("blackline-links-").FullName;

    [Fact]
    public void The_pause_screens_links_open_the_addresses_the_remote_configuration_names()
    {
        var config = Path.Combine(_folder, "remote-config.json");
        // No store address is configured, so the rate button is expected to open the built-in
        // StorePage.
        File.WriteAllText(config, """{ "privacyPolicyURL": "https://example.org/blackline/privacy", "moreGamesURL": "https://example.org/games" }""");
        var run = new GameRun("Episode_1", new LaunchOptions { Mode = 0, Episode = 0, Mission = 0, RemoteConfigPath = config });
        run.Host.RunFrames(5);
        using var scope = run.Enter();
        var device = new FakeDevice();
        Game.Platform.Device.Current = device;
        var pause = GP_UIManagerScript.instance!.Screens[GP_UIManagerScript.PauseScreen];
        foreach (var operation in new[] { nameof(MissionExit.OnPrivacyPolicyClick), nameof(MissionExit.OnRateUsClick), nameof(MissionExit.OnMoreGamesClick) })
        {
            // The screen is shown again before each press, so a press that hides it cannot spoil
            // the next.
            pause!.SetActive(true);
            Assert.True(BotPress.Press(pause, operation), operation);
        }

        Assert.Equal(["https://example.org/blackline/privacy", Blackline.Content.Tables.WebLinks.StorePage, "https://example.org/games"], device.Opened);
    }

    [Fact]
    public void Without_configuration_the_privacy_link_opens_the_page_shipped_with_the_game()
    {
        var run = new GameRun("_MainMenu");
        run.Host.RunFrames(5);
        using var scope = run.Enter();
        var link = new Uri(MainMenuHandler.instance!.privacyPolicyLink);
        Assert.True(link.IsFile && File.Exists(link.LocalPath), link.ToString());
        Assert.Contains("Nothing it records leaves this computer", File.ReadAllText(link.LocalPath), StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
