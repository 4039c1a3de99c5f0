/*
 * Runs the game and the other benches as child processes one after another, collects their figures
 * as rows, then prints the table and sets the exit code. Figures come back in two ways: the game
 * prints a JSON summary, while the benches write JSON files into a scratch folder that are read
 * once the child has ended. Peak memory comes from the wrapper around each process. A child that
 * exits with an error throws, which ends the run before the table is printed or the JSON written.
 */
using System.Text.Json;
using Blackline.Bench.Game;
using Blackline.Bench.Rendering;

namespace Blackline.Bench.Budgets;

/// <summary>
/// The figures the game is held to, each from processes of their own: a single mission from a fresh process
/// (missions 0, 12 and 24, three seeds each, the median), whole missions and team matches warm (the missions and
/// matches benches), the window's frame times beside the empty frame (the render bench), start-up to the first
/// frame and peak resident memory.
/// Prints one table and writes it as JSON: <c>budgets [--json FILE]</c>; <c>bench/run</c> builds and runs it.
/// </summary>
internal static class BudgetRun
{
    /// <summary>
    /// Peaks arrive in kilobytes, so dividing by 1024 gives megabytes: 204800 becomes 200.
    /// </summary>
    private const double MegaByte = 1024;
    private static readonly int[] ColdMissions = [0, 12, 24];
    private static readonly int[] Seeds = [1, 2, 3];

    public static int Run(string[] args)
    {
        // Takes the option and its file name out of the arguments; null means no JSON is written
        // at the end.
        var json = BenchArgs.TakeJson(ref args);
        var here = AppContext.BaseDirectory;
        var game = Path.Combine(here, "Blackline.Desktop.dll");
        var bench = Path.Combine(here, "Blackline.Bench.dll");
        var scratch = Directory.CreateTempSubdirectory("blackline-budgets-");
        try
        {
            var rows = new List<BudgetRow>();
            // The highest peak over all the cold missions and seeds, not a median: one heavy run
            // is enough to break the memory budget.
            long headlessPeak = 0;
            foreach (var mission in ColdMissions)
            {
                var speeds = new List<double>();
                foreach (var seed in Seeds)
                {
                    // Each run gets a store path of its own, so nothing saved by one mission or
                    // seed carries over to the next.
                    var (stdout, peak) = ChildRun.Run(game, [.. Headless(mission, seed), "--prefs", Path.Combine(scratch.FullName, $"m{mission}s{seed}.json")], window: false);
                    var summary = Summary(stdout);
                    // Game seconds per wall second: 300 simulated seconds in 1.2 real ones make
                    // 250 times real time, just enough for the budget below.
                    speeds.Add(summary.GetProperty("simSeconds").GetDouble() / summary.GetProperty("wallSeconds").GetDouble());
                    headlessPeak = Math.Max(headlessPeak, peak);
                }

                var figure = $"mission {mission}, fresh process (x real time)";
                // Mission 12 is reported without a limit and cannot fail the run; the other two
                // must reach 250.
                rows.Add(mission == 12 ? BudgetRow.Measured(figure, Median(speeds), "x") : BudgetRow.AtLeast(figure, Median(speeds), "x", 250));
            }

            var missionsFile = Path.Combine(scratch.FullName, "missions.json");
            // The child must have ended before its file is read, which the call ensures by waiting
            // for the exit.
            ChildRun.Run(bench, ["missions", "5", "8", "--json", missionsFile], window: false);
            var warm = JsonSerializer.Deserialize<MissionBenchFigures>(File.ReadAllText(missionsFile), BudgetJson.Options)!;
            rows.Add(BudgetRow.AtLeast("missions warm (x real time)", warm.Speed, "x", 500));
            rows.Add(BudgetRow.AtMost("world and level set-up after the first (ms)", warm.SetupMedianSeconds * 1000, "ms", 30));
            rows.Add(BudgetRow.AtMost("bytes per steady frame, headless", warm.BytesPerFrame, "B", 0));

            var matchesFile = Path.Combine(scratch.FullName, "matches.json");
            ChildRun.Run(bench, ["matches", "3", "1", "--json", matchesFile], window: false);
            // The matches bench writes the same shape of figures as the missions bench, so one
            // type reads both.
            var match = JsonSerializer.Deserialize<MissionBenchFigures>(File.ReadAllText(matchesFile), BudgetJson.Options)!;
            rows.Add(BudgetRow.Measured("team match warm, battleground B (x real time)", match.Speed, "x"));
            rows.Add(BudgetRow.Measured("bytes per steady frame, headless team match", match.BytesPerFrame, "B"));

            var renderFile = Path.Combine(scratch.FullName, "render.json");
            ChildRun.Run(bench, ["render", "empty frame", "main menu", "Episode_1", "Battleground_B", "team match at", "--json", renderFile], window: true);
            var frames = JsonSerializer.Deserialize<FrameFigures[]>(File.ReadAllText(renderFile), BudgetJson.Options)!;
            // Single throws when no frame or more than one fits the name, so a scene renamed in
            // the render bench stops the run here instead of dropping a row.
            var empty = frames.Single(f => f.Name == "empty frame");
            var menu = frames.Single(f => f.Name == "main menu");
            // Matched by prefix, so whatever follows the scene's name may change, but only one
            // entry may begin with it.
            var episode = frames.Single(f => f.Name.StartsWith("Episode_1", StringComparison.Ordinal));
            var teamMatch = frames.Single(f => f.Name.StartsWith("Battleground_B", StringComparison.Ordinal));
            rows.Add(BudgetRow.Measured("empty frame, median (ms)", empty.MedianMs, "ms"));
            rows.Add(BudgetRow.Measured("empty frame, 99th percentile (ms)", empty.P99Ms, "ms"));
            // Scene times are judged as multiples of the empty frame, which takes out part of the
            // machine's own speed: 3 ms over an empty 1.5 ms is 2, within 2.5. The raw
            // milliseconds stay visible in the label.
            rows.Add(BudgetRow.AtMost($"main menu, median over empty ({menu.MedianMs:0.00} ms)", menu.MedianMs / empty.MedianMs, "x", 2.5));
            rows.Add(BudgetRow.AtMost($"Episode_1 with the bot, median over empty ({episode.MedianMs:0.00} ms)", episode.MedianMs / empty.MedianMs, "x", 5));
            rows.Add(BudgetRow.AtMost($"Episode_1 with the bot, p99 over empty ({episode.P99Ms:0.00} ms)", episode.P99Ms / empty.P99Ms, "x", 10));
            rows.Add(BudgetRow.Measured($"team match with the bot, median over empty ({teamMatch.MedianMs:0.00} ms)", teamMatch.MedianMs / empty.MedianMs, "x"));
            rows.Add(BudgetRow.Measured($"team match with the bot, p99 over empty ({teamMatch.P99Ms:0.00} ms)", teamMatch.P99Ms / empty.P99Ms, "x"));
            // Drawing and ticking are added up, so an allocation in either one breaks the zero
            // budget.
            rows.Add(BudgetRow.AtMost("bytes per steady frame, windowed", episode.DrawBytesPerFrame + episode.TickBytesPerFrame, "B", 0));
            var high = frames.Single(f => f.Name == "team match at HIGH");
            var low = frames.Single(f => f.Name == "team match at LOW");
            // Frames per second are 1000 over the median milliseconds, so 60 fps allows about 16.7
            // ms and the 120 asked for at LOW about 8.3 ms.
            rows.Add(BudgetRow.AtLeast($"team match at HIGH, median fps (empty {1000 / empty.MedianMs:0} fps)", 1000 / high.MedianMs, "fps", 60));
            rows.Add(BudgetRow.AtMost("team match at HIGH, 99th percentile (ms)", high.P99Ms, "ms", 25));
            rows.Add(BudgetRow.AtLeast($"team match at LOW, median fps (empty {1000 / empty.MedianMs:0} fps)", 1000 / low.MedianMs, "fps", 120));
            rows.Add(BudgetRow.Measured("team match at LOW, 99th percentile (ms)", low.P99Ms, "ms"));

            // A single frame is enough here, as only the time up to the first one is read from the
            // summary.
            var (firstOut, _) = ChildRun.Run(game, ["--frames", "1", "--json", "--prefs", Path.Combine(scratch.FullName, "first.json")], window: true);
            rows.Add(BudgetRow.AtMost("process start to first frame, windowed (s)", Summary(firstOut).GetProperty("firstFrameSeconds").GetDouble(), "s", 0.4));
            // Only the peak memory of this run is used; its printed summary is ignored.
            var (_, windowedPeak) = ChildRun.Run(game, ["--scene", "Episode_1", "--autoplay", "mission", "--seed", "1", "--seconds", "10", "--json", "--prefs", Path.Combine(scratch.FullName, "windowed.json")], window: true);
            rows.Add(BudgetRow.AtMost("peak memory, headless mission (MB)", headlessPeak / MegaByte, "MB", 200));
            rows.Add(BudgetRow.AtMost("peak memory, windowed Episode_1 with the bot (MB)", windowedPeak / MegaByte, "MB", 300));

            Print(rows);
            // The verdict text is written in place of the nullable pass flag, so the file says the
            // same as the printed table.
            BenchArgs.WriteJson(json, rows.Select(r => new { r.Figure, r.Value, r.Unit, r.Budget, Verdict = r.Verdict }).ToArray());
            // Compared with false explicitly, because rows without a budget hold null and must not
            // fail the run.
            return rows.Any(r => r.Pass == false) ? 1 : 0;
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    private static string[] Headless(int mission, int seed) =>
        ["--headless", "--autoplay", "mission", "--episode", "0", "--mission", $"{mission}", "--seed", $"{seed}", "--json"];

    /// <summary>The host's summary: the last line of its output that is a JSON object.</summary>
    private static JsonElement Summary(string stdout)
    {
        // Throws when the output holds no such line, so a game that ends well but prints no
        // summary still stops the run.
        var line = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Last(l => l.StartsWith('{'));
        // The clone does not depend on the parsed document, so callers can keep the element after
        // this method returns.
        return JsonDocument.Parse(line).RootElement.Clone();
    }

    private static double Median(List<double> values)
    {
        // Sorts a copy and takes the middle one: of 240, 260 and 310 that is 260. An even count
        // would give the upper of the two middle values, and an empty list throws.
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    private static void Print(List<BudgetRow> rows)
    {
        // The longest figure name sets the first column's width, since the labels carry measured
        // values and vary in length.
        var width = rows.Max(r => r.Figure.Length);
        Console.WriteLine($"| {"figure".PadRight(width)} | {"value",9} | {"budget",8} | result |");
        Console.WriteLine($"|{new string('-', width + 2)}|{new string('-', 11)}|{new string('-', 10)}|--------|");
        foreach (var r in rows)
        {
            Console.WriteLine($"| {r.Figure.PadRight(width)} | {BudgetRow.Format(r.Value),9} | {r.Budget,8} | {r.Verdict,-6} |");
        }
    }
}
