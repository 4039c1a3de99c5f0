using Blackline.Desktop.CommandLine;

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
        { "--autoplay dance", "--autoplay knows the plans: mission, novice, idle, menu-tour" },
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
    }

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

    internal static string[] Split(string line) =>
        [.. line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(a => a == "''" ? string.Empty : a)];
}
