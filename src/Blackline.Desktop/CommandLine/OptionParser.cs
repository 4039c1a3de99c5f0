/*
 * Turns the command-line arguments into a DesktopOptions, or into one line saying what is wrong.
 * Parse wraps Read, which walks the arguments once from left to right; a repeated option
 * overwrites its earlier value. Small helpers check single values and throw FormatException, which
 * Read catches and returns as the error, so reading ends at the first fault. Checks that depend on
 * several options, such as what the episode means and whether a screenshot is possible, wait until
 * the loop has seen the whole line.
 */
using System.Globalization;
using Blackline.Content.Scenes;
using Blackline.Content.Scenes.Deathmatch;
using Blackline.Content.Tables;
using Blackline.Game.Autoplay;
using Blackline.Game;

namespace Blackline.Desktop.CommandLine;

internal static class OptionParser
{
    /// <summary>
    /// Nothing ties this text to the switch in Read or to the defaults in DesktopOptions, so a
    /// change there needs the same change here.
    /// </summary>
    public const string Usage = """
        Usage: Blackline.Desktop [options]
          --headless            run without a window, as fast as possible
          --frames N            stop after N frames
          --seconds S           stop after S seconds of game time, or sooner once game time has stood
                                still (a result or pause screen) for 10 seconds of real time
          --seed N              fix every random draw
          --prefs FILE          keep the preference store in FILE
          --scene NAME          start in scene NAME
          --screenshot FILE     after --frames N (default 5), write the window to FILE (.png) and exit
          --screenshot-when objective
                                with --screenshot: write the first frame a story objective's bar is a
                                third full instead, and exit (--seconds bounds the wait)
          --json                print a JSON summary on exit
          --width W --height H  window size (default 1280x720)
          --mode N              preset the play mode (0 missions, 1 team match, 2 environment levels)
          --episode N           preset the episode (0-based), or the battleground of a team match (A, B, C or 0-based)
          --mission N           preset the mission (0-based)
          --autoplay PLAN       let the built-in bot play: mission (the full bot), novice (a slow, unsteady one
                                that never takes cover), idle (stands and never fires), story (the story level in
                                --mission, or from the story panel with --scene _MainMenu), tdm (a whole team match on
                                the battleground in --episode), or menu-tour (every menu panel, then quit)
          --missions K          the bot plays K missions in a row (default 1)
          --tries N             tries the bot gives a mission before the run ends (default 3)
          --invincible          the player takes no damage (demos, and tests of screens over a mission)
          --online true|false   answer the network check so instead of asking the machine
          --platform NAME       the platform the game reports: desktop (default; no ads), android or ios
                                (the phone profile: simulated ad networks serve, rewarded offers show)
          --remote-config FILE  remote values as a JSON object (default remote-config.json beside the store)
          --analytics FILE      append analytics events as JSON lines (default analytics.jsonl beside the store)
          --help                show this text
        Exit codes: 0 done, 2 a bad command line or file option, 3 a level or soldier data file that cannot be read,
        130 and 143 stopped by SIGINT and SIGTERM (after the frame, the store and the summary).
        """;

    /// <summary>Reads the arguments; the error, one line, is null on success.</summary>
    public static (DesktopOptions Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var (options, error) = Read(args);
        return (options, error is null ? null : OneLine.Of(error));
    }

    private static (DesktopOptions Options, string? Error) Read(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // A value is never taken from the option after it: "--prefs --frames 5" is a missing file name.
            string Next()
            {
                // Only a double dash marks an option here, so --frames -5 takes -5 as the value
                // and leaves PositiveInt to reject it.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    throw new FormatException($"{arg} needs a value");
                }

                // Moves the loop's own index past the value, so the next turn starts at the
                // argument after it.
                return args[++i];
            }

            try
            {
                switch (arg)
                {
                    case "--headless":
                        o.Headless = true;
                        break;
                    case "--frames":
                        o.Frames = PositiveInt(arg, Next());
                        break;
                    case "--seconds":
                        o.Seconds = double.Parse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture);
                        // NaN passes the first test, since comparing it with 0 is false, and a
                        // huge number such as 1e999 parses to infinity; IsFinite turns both away.
                        if (o.Seconds <= 0 || !double.IsFinite(o.Seconds.Value))
                        {
                            throw new FormatException("--seconds needs a positive number");
                        }

                        break;
                    case "--seed":
                        o.Seed = ulong.Parse(Next(), NumberStyles.None, CultureInfo.InvariantCulture);
                        break;
                    case "--prefs":
                        o.PrefsPath = Next();
                        // DesktopOptions can hand this path to Path.GetFullPath, which throws on
                        // an empty string or an embedded NUL, so both are refused here with a
                        // readable message.
                        if (string.IsNullOrWhiteSpace(o.PrefsPath) || o.PrefsPath.Contains('\0', StringComparison.Ordinal))
                        {
                            throw new FormatException("--prefs needs a file name");
                        }

                        break;
                    case "--scene":
                        o.Scene = Next();
                        break;
                    case "--screenshot":
                        o.ScreenshotPath = Next();
                        if (!o.ScreenshotPath.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                        {
                            throw new FormatException("--screenshot needs a .png file name");
                        }

                        break;
                    case "--screenshot-when":
                        o.ScreenshotWhen = Next() switch
                        {
                            "objective" => ScreenshotMoment.ObjectiveFilling,
                            _ => throw new FormatException("--screenshot-when knows the moments: objective"),
                        };
                        break;
                    case "--json":
                        o.Json = true;
                        break;
                    case "--width":
                        o.Width = PositiveInt(arg, Next());
                        o.SizeGiven = true;
                        break;
                    case "--height":
                        o.Height = PositiveInt(arg, Next());
                        o.SizeGiven = true;
                        break;
                    case "--mode":
                        o.Mode = IntBelow(arg, Next(), ModeCount, "modes");
                        break;
                    case "--episode":
                        o.EpisodeText = Next();
                        break;
                    case "--mission":
                        o.Mission = IntBelow(arg, Next(), MissionTable.MissionCount, "missions");
                        break;
                    case "--autoplay":
                        o.Autoplay = Next();
                        if (!AutoplayPlans.Contains(o.Autoplay))
                        {
                            throw new FormatException($"--autoplay knows the plans: {string.Join(", ", AutoplayPlans)}");
                        }

                        break;
                    case "--missions":
                        o.Missions = PositiveInt(arg, Next());
                        break;
                    case "--online":
                        o.Online = Next() switch
                        {
                            "true" => true,
                            "false" => false,
                            _ => throw new FormatException("--online needs true or false"),
                        };
                        break;
                    case "--platform":
                        var platform = Next();
                        o.Platform = Game.Platform.PlatformIdentity.Parse(platform) ?? throw new FormatException($"--platform {platform}: use desktop, android or ios");
                        break;
                    case "--remote-config":
                        o.RemoteConfigPath = FileName(arg, Next());
                        break;
                    case "--analytics":
                        o.AnalyticsPath = FileName(arg, Next());
                        break;
                    case "--tries":
                        o.Tries = PositiveInt(arg, Next());
                        break;
                    case "--invincible":
                        o.Invincible = true;
                        break;
                    case "--help" or "-h":
                        // Reading goes on after this, so --help --bogus still reports the unknown
                        // option.
                        o.Help = true;
                        break;
                    default:
                        return (o, $"unknown option '{arg}'");
                }
            }
            catch (Exception e) when (e is FormatException or OverflowException)
            {
                // Messages thrown in this class start with the option's name and pass through
                // unchanged; those of the number parsers do not and are replaced. So --frames abc
                // gives "--frames: not a valid value", and --frames 99999999999 gives "--frames:
                // value out of range". A new message must start with two dashes to reach the user.
                return (o, e is OverflowException ? $"{arg}: value out of range" : e.Message.StartsWith("--", StringComparison.Ordinal) ? e.Message : $"{arg}: not a valid value");
            }
        }

        if (o.EpisodeText is { } episode)
        {
            try
            {
                // Letters count only for a team match, which either option can choose: --episode B
                // --autoplay tdm gives 1, while --episode B alone is refused as an episode number.
                // The tdm plan decides this even when --mode names another mode.
                o.Episode = o.Autoplay == MatchPlan || o.Mode == PlayModes.TeamMatch
                    ? Battleground(episode)
                    : IntBelow("--episode", episode, EpisodeScene.Names.Count, "episodes");
            }
            catch (FormatException e)
            {
                // FormatException is enough here: IntBelow uses TryParse, so a number too large
                // for an int is refused like any other bad text instead of overflowing.
                return (o, e.Message);
            }
        }

        // LastFrame is also the value when the option was left out, so anything else means a
        // moment was asked for.
        if (o.ScreenshotWhen != ScreenshotMoment.LastFrame && o.ScreenshotPath is null)
        {
            return (o, "--screenshot-when needs --screenshot");
        }

        if (o.ScreenshotPath is not null && o.Headless)
        {
            return (o, "--screenshot needs a window; drop --headless");
        }

        return (o, null);
    }

    /// <summary>
    /// Shared by the plan list and the episode rule. DesktopOptions.Launch compares against its own
    /// "tdm" literal, so the two spellings have to stay equal.
    /// </summary>
    private const string MatchPlan = "tdm";


    /// <summary>A battleground by its letter (A is the first) or its 0-based number.</summary>
    private static int Battleground(string text)
    {
        var count = BattlegroundScene.Names.Count;
        // One ASCII letter, in either case, is a battleground's letter; all other text is read as
        // a number. With three battlegrounds, b gives 'B' - 'A' = 1, while D gives 3, which is not
        // below 3 and is refused with the range A to C.
        if (text.Length == 1 && char.IsAsciiLetter(text[0]))
        {
            var index = char.ToUpperInvariant(text[0]) - 'A';
            return index < count ? index : throw new FormatException($"--episode {text}: this build has battlegrounds A to {(char)('A' + count - 1)}");
        }

        return IntBelow("--episode", text, count, "battlegrounds");
    }
    /// <summary>
    /// The comparison is exact, so Story is not story. The error message lists the plans in this
    /// order.
    /// </summary>
    private static readonly string[] AutoplayPlans = [.. PlayerModels.Plans, "story", MatchPlan, "menu-tour"];

    /// <summary>
    /// One more than the last mode, because IntBelow excludes its limit: with EnvironmentLevels at
    /// 2, as the usage text has it, modes 0 to 2 are accepted. A mode added after it has to move
    /// this constant.
    /// </summary>
    private const int ModeCount = PlayModes.EnvironmentLevels + 1;

    /// <summary>A whole number from 0 to <paramref name="count"/> - 1: a preset the game has nothing for is refused, not played empty.</summary>
    private static int IntBelow(string option, string text, int count, string what) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value < count
            ? value
            : throw new FormatException($"{option} {text}: this build has {what} 0 to {count - 1}");

    /// <summary>
    /// Returns the text unchanged, so a relative path stays relative; whether the file exists or
    /// can be written is not checked here.
    /// </summary>
    private static string FileName(string option, string text) =>
        string.IsNullOrWhiteSpace(text) || text.Contains('\0', StringComparison.Ordinal) ? throw new FormatException($"{option} needs a file name") : text;

    /// <summary>
    /// Takes digits only, so a sign or a space is a format error. Zero parses and is refused by the
    /// last test, and a number above 2147483647 throws OverflowException, which Read reports as out
    /// of range.
    /// </summary>
    private static int PositiveInt(string option, string text)
    {
        var value = int.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture);
        return value > 0 ? value : throw new FormatException($"{option} needs a positive whole number");
    }
}
