/*
 * Checks OptionParser.Parse without starting the game: an argument array goes in, and a pair of
 * options and error comes out. The error is one line of text for a refused command line and null
 * for an accepted one, so the accepting tests check it before they trust the options. Some values
 * sit on the options themselves, others on their Launch part. Apart from the network test, which
 * passes its array directly, command lines are written as one string and cut up by Split.
 */
using Blackline.Desktop.CommandLine;
using Blackline.Game.Platform;

namespace Blackline.Desktop.Tests.CommandLine;

public class OptionParserTests
{
    /// <summary>Arguments (split on spaces, "''" is an empty argument) → the one-line message.</summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "--prefs ''", "--prefs needs a file name" },
        { "--prefs", "--prefs needs a value" },
        { "--prefs --frames 5", "--prefs needs a value" },
        { "--scene --headless", "--scene needs a value" },
        { "--mission 999", "--mission 999: this build has missions 0 to 24" },
        { "--mission -1", "--mission -1: this build has missions 0 to 24" },
        { "--mode 99", "--mode 99: this build has modes 0 to 2" },
        { "--episode 999", "--episode 999: this build has episodes 0 to 4" },
        { "--frames 0", "--frames needs a positive whole number" },
        { "--frames many", "--frames: not a valid value" },
        { "--frames 99999999999", "--frames: value out of range" },
        { "--seconds -1", "--seconds needs a positive number" },
        { "--seconds NaN", "--seconds needs a positive number" },
        { "--seed -3", "--seed: not a valid value" },
        { "--screenshot shot.bmp", "--screenshot needs a .png file name" },
        { "--screenshot a.png --headless", "--screenshot needs a window; drop --headless" },
        { "--screenshot-when later --screenshot a.png", "--screenshot-when knows the moments: objective" },
        { "--screenshot-when objective --seconds 30", "--screenshot-when needs --screenshot" },
        { "--online maybe", "--online needs true or false" },
        { "--online", "--online needs a value" },
        { "--autoplay dance", "--autoplay knows the plans: mission, novice, idle, story, tdm, menu-tour" },
        { "--autoplay tdm --episode D", "--episode D: this build has battlegrounds A to C" },
        { "--episode B --autoplay tdm --episode 3", "--episode 3: this build has battlegrounds 0 to 2" },
        { "--episode B", "--episode B: this build has episodes 0 to 4" },
        { "--platform tv", "--platform tv: use desktop, android or ios" },
        { "--platform", "--platform needs a value" },
        { "--remote-config ''", "--remote-config needs a file name" },
        { "--analytics --json", "--analytics needs a value" },
        { "--tries 0", "--tries needs a positive whole number" },
        { "--fly", "unknown option '--fly'" },
        { "\ncUe", "unknown option '\\u000acUe'" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void ABadCommandLineIsOneClearMessage(string line, string message)
    {
        var (_, error) = OptionParser.Parse(Split(line));
        Assert.Equal(message, error);
    }

    /// <summary>
    /// Flags such as --headless take no value, so the argument after them is still read as an
    /// option. Mode 2 and mission 24 are the highest the refusal messages allow, which pins both
    /// ranges as inclusive.
    /// </summary>
    [Fact]
    public void GoodValuesAreTakenAndNoneIsTakenFromTheNextOption()
    {
        var (options, error) = OptionParser.Parse(Split("--headless --prefs p.json --frames 5 --mode 2 --episode 0 --mission 24 --seconds 1.5 --seed 7 --json"));
        Assert.Null(error);
        Assert.Equal("p.json", options.PrefsPath);
        Assert.Equal(5, options.Frames);
        Assert.Equal(2, options.Mode);
        Assert.Equal(24, options.Mission);
        Assert.Equal(1.5, options.Seconds);
        Assert.True(options.Json && options.Headless);
        // Null means the option was absent, which is kept apart from an explicit false.
        Assert.Null(options.Launch.Online);
        Assert.False(options.Launch.Invincible);
        Assert.True(OptionParser.Parse(Split("--headless --invincible --frames 5")).Options.Launch.Invincible);
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("false", false)]
    public void The_network_answer_reaches_the_game(string value, bool online)
    {
        var (options, error) = OptionParser.Parse(["--online", value]);
        Assert.Null(error);
        Assert.Equal(online, options.Launch.Online);
    }

    /// <summary>
    /// Letters count from A = 0 in either case, so c gives 2. In the second row the letter comes
    /// before --autoplay tdm, so it can be judged only once the rest of the line is known. The tdm
    /// plan selects the team mode without --mode.
    /// </summary>
    [Theory]
    [InlineData("--autoplay tdm --episode B", 1)]
    [InlineData("--episode c --autoplay tdm", 2)]
    [InlineData("--mode 1 --episode A", 0)]
    [InlineData("--autoplay tdm --episode 1", 1)]
    public void A_team_match_takes_its_battleground_by_letter_or_number_and_the_bot_plays_mode_1(string line, int battleground)
    {
        var (options, error) = OptionParser.Parse(Split(line));
        Assert.Null(error);
        Assert.Equal(battleground, options.Episode);
        Assert.Equal(Game.PlayModes.TeamMatch, options.Launch.Mode);
    }

    /// <summary>
    /// A null remoteConfig stands for the default file name in the current directory, which a
    /// constant attribute argument cannot express; row three ends there because its store, p.json,
    /// names no folder. ANDROID shows that case is ignored.
    /// </summary>
    [Theory]
    [InlineData("--prefs /data/p.json", RuntimePlatform.Desktop, "/data/remote-config.json", "/data/analytics.jsonl")]
    [InlineData("--prefs /data/p.json --platform ANDROID --remote-config /etc/rc.json", RuntimePlatform.Android, "/etc/rc.json", "/data/analytics.jsonl")]
    [InlineData("--platform ios --analytics /logs/a.jsonl --prefs p.json", RuntimePlatform.IPhonePlayer, null, "/logs/a.jsonl")]
    public void The_platform_is_taken_and_the_remote_values_and_analytics_live_beside_the_store_unless_named(string line, RuntimePlatform platform, string? remoteConfig, string analytics)
    {
        var (options, error) = OptionParser.Parse(Split(line));
        Assert.Null(error);
        var launch = options.Launch;
        Assert.Equal(platform, launch.Platform);
        Assert.Equal(remoteConfig ?? Path.GetFullPath(DesktopOptions.RemoteConfigFileName), launch.RemoteConfigPath);
        Assert.Equal(analytics, launch.AnalyticsPath);
    }

    /// <summary>
    /// The number of tries differs per row, so one fixed default could not pass all three.
    /// </summary>
    [Theory]
    [InlineData("mission", 3)]
    [InlineData("novice", 1)]
    [InlineData("idle", 2)]
    public void EachPlayerModelIsAPlanAndItsTriesReachTheGame(string plan, int tries)
    {
        var (options, error) = OptionParser.Parse(Split($"--headless --autoplay {plan} --tries {tries}"));
        Assert.Null(error);
        Assert.Equal(plan, options.Launch.Autoplay);
        Assert.Equal(tries, options.Launch.Tries);
    }

    /// <summary>
    /// Cuts at spaces only, so a newline inside an argument survives. Empty entries are dropped,
    /// which is why an empty argument has to be written as '' and is swapped in after the cut.
    /// </summary>
    internal static string[] Split(string line) =>
        [.. line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(a => a == "''" ? string.Empty : a)];
}
