/*
 * Feeds OptionParser random and recorded argument lists and checks the outcome with one shared
 * rule, ParsesSoundly. The property test draws its arguments from the option names, the edge
 * values and arbitrary strings, while the corpus test reads one list from each file. An exception
 * from the parser fails either test, so the rule itself only has to judge a refusal or the
 * accepted options.
 */
using Blackline.Content.Scenes;
using Blackline.Desktop.CommandLine;
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;

namespace Blackline.Desktop.Tests.CommandLine;

/// <summary>
/// Command lines made of the host's options, edge values and noise: the parser never throws, refuses with one
/// line, and what it accepts is in range with no value taken from an option. The committed corpus (one argument
/// a line, in CommandLine/Corpus) runs as regression tests.
/// </summary>
public class OptionParserFuzzTests
{
    private static readonly string CorpusFolder = Path.Combine(AppContext.BaseDirectory, "CommandLine", "Corpus");

    private static readonly string[] Options =
    [
        "--headless", "--frames", "--seconds", "--seed", "--prefs", "--scene", "--screenshot", "--json", "--width", "--height",
        "--mode", "--episode", "--mission", "--autoplay", "--missions", "--online", "--invincible", "--help", "-h", "--", "-",
        "--platform", "--remote-config", "--analytics",
    ];

    /// <summary>
    /// Values at or past a limit: 25 is one more than the last mission, 2147483648 one more than an
    /// int holds, and 1e400 is too large for a double. An option name is among them to stand where
    /// a value belongs.
    /// </summary>
    private static readonly string[] Values =
    [
        "", " ", "0", "1", "-1", "+1", "2", "24", "25", "99", "999", "2147483648", "1e400", "NaN", "Infinity", "-0", "0.5",
        "mission", "true", "false", "True", "shot.png", "a/b/c.png", ".png", "p.json", "/", "\0", "\u0663", "Range", "--frames",
        "android", "IOS", "desktop", "rc.json",
    ];

    public static TheoryData<string> CorpusFiles()
    {
        var files = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(CorpusFolder).Order(StringComparer.Ordinal))
        {
            files.Add(Path.GetFileName(file));
        }

        return files;
    }

    [Theory]
    [MemberData(nameof(CorpusFiles))]
    public void EveryCorpusLineParsesSoundly(string name)
    {
        // Each argument ends with a newline, so the piece after the last one is dropped:
        // "--seed\n1\n" splits into three and gives two arguments. Blank lines stay as empty
        // arguments.
        var lines = File.ReadAllText(Path.Combine(CorpusFolder, name)).Split('\n');
        Assert.True(ParsesSoundly([.. lines.Take(lines.Length - 1)]));
    }

    [Property(MaxTest = 2000)]
    public Property AnyCommandLineParsesSoundly()
    {
        // Weights of 4, 4 and 1 make about one argument in nine an arbitrary string; mostly known
        // words get further into the parser.
        var argument = Gen.Frequency(
            (4, Gen.Elements(Options)),
            (4, Gen.Elements(Values)),
            (1, ArbMap.Default.GeneratorFor<string>().Where(s => s is not null)));
        return Prop.ForAll(Arb.From(Gen.ListOf(argument, 6).SelectMany(_ => Gen.Choose(0, 8).SelectMany(n => Gen.ArrayOf(argument, n)))), args => ParsesSoundly(args));
    }

    private static bool ParsesSoundly(string[] args)
    {
        var (o, error) = OptionParser.Parse(args);
        // With an error the options are not looked at; the message just has to be one line with
        // some text.
        if (error is not null)
        {
            return error.Length > 0 && !error.Contains('\n', StringComparison.Ordinal);
        }

        static bool NotAnOption(string? value) => value is null || !value.StartsWith("--", StringComparison.Ordinal);
        // Null passes for the optional settings, as the option may not have been given. Only a
        // leading double dash marks a value as an option, so "-1" is let through as a name.
        return NotAnOption(o.PrefsPath) && NotAnOption(o.Scene) && NotAnOption(o.ScreenshotPath) && NotAnOption(o.Autoplay)
            && (o.PrefsPath is null || !string.IsNullOrWhiteSpace(o.PrefsPath))
            && NotAnOption(o.RemoteConfigPath) && NotAnOption(o.AnalyticsPath)
            && (o.RemoteConfigPath is null || !string.IsNullOrWhiteSpace(o.RemoteConfigPath))
            && Enum.IsDefined(o.Platform)
            && o.Mode is null or >= 0 and <= 2
            && o.Mission is null or >= 0 and < 25
            && (o.Episode is null || (o.Episode >= 0 && o.Episode < EpisodeScene.Names.Count))
            && o.Frames is null or > 0
            && (o.Seconds is null || (double.IsFinite(o.Seconds.Value) && o.Seconds > 0))
            && o.Width > 0 && o.Height > 0 && o.Missions > 0;
    }
}
