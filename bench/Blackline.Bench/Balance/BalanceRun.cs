/*
 * Turns the options into missions, models and seeds, plays every combination in parallel child
 * processes and reports the outcome. A scratch folder holds the starting stores, which must exist
 * before the first play, and a private copy for each play. The workers add their results to a
 * concurrent bag, which is sorted afterwards so that the report does not depend on which process
 * ended first. The exit code is 1 when a play ended in an error; a lost mission does not count as
 * one.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Blackline.Bench.Balance;

/// <summary>
/// The balance harness: plays every mission asked for with every seed under every player model, each play a
/// headless game process of its own, as many at once as there are cores, and writes the table (markdown and JSON)
/// and the plot of win rate, time to finish, damage taken and deaths per mission and model.
/// <c>balance [--episode E] [--missions A-B] [--seeds 1,2,3] [--models mission,novice,idle] [--jobs N]
/// [--seconds CAP] [--out FOLDER]</c>.
/// </summary>
internal static class BalanceRun
{
    private const int DefaultSeedCount = 3;
    private const int LastMission = 24;
    private const float DefaultCapSeconds = 300f;
    private const string IdleModel = "idle";
    private static readonly string[] DefaultModels = ["mission", "novice", IdleModel];

    public static int Run(string[] args)
    {
        var options = Options(args);
        var episode = Int(options, "--episode", 0);
        // Without options this gives missions 0 to 24, which is 25 missions; with three models and
        // three seeds that makes 225 plays.
        var missions = Range(options.GetValueOrDefault("--missions") ?? $"0-{LastMission}");
        var seeds = options.TryGetValue("--seeds", out var s)
            ? [.. List(s).Select(t => int.Parse(t, CultureInfo.InvariantCulture))]
            : Enumerable.Range(1, DefaultSeedCount).ToList();

        var models = options.TryGetValue("--models", out var m) ? List(m) : DefaultModels;
        var jobs = Int(options, "--jobs", Environment.ProcessorCount);
        var cap = float.Parse(options.GetValueOrDefault("--seconds") ?? DefaultCapSeconds.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        var output = options.GetValueOrDefault("--out") ?? Path.Combine("bench", "out", "balance");
        Directory.CreateDirectory(output);

        var game = Path.Combine(AppContext.BaseDirectory, "Blackline.Desktop.dll");
        var scratch = Directory.CreateTempSubdirectory("blackline-balance-");
        try
        {
            // Made once, before the parallel part, since every play below copies one of these two
            // files.
            var (fresh, noAutoFire) = BalanceStores.Make(game, scratch.FullName);
            var cases = (from mission in missions from model in models from seed in seeds select new BalanceCase(episode, mission, seed, model)).ToList();
            var results = new ConcurrentBag<BalanceResult>();
#pragma warning disable RS0030 // The harness's own wall clock: how long the whole episode took.
            var wall = Stopwatch.StartNew();
#pragma warning restore RS0030
            // The degree is held to at least 1 because the option type rejects 0 and reads -1 as
            // no limit.
            Parallel.ForEach(cases, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, jobs) }, c =>
            {
                // Mission, seed and model together name the file, so distinct cases running at
                // once never share a store.
                var prefs = Path.Combine(scratch.FullName, $"m{c.Mission}-s{c.Seed}-{c.Model}.json");
                File.Copy(c.Model == IdleModel ? noAutoFire : fresh, prefs, overwrite: true);
                results.Add(BalancePlay.Run(game, c, prefs, cap));
            });
            var seconds = wall.Elapsed.TotalSeconds;

            // The bag has no useful order. Models sort by their place in the default list: mission
            // 0, novice 1, idle 2; a model outside that list gets -1 and comes first within its
            // mission.
            var plays = results.OrderBy(r => r.Case.Mission).ThenBy(r => Array.IndexOf(DefaultModels, r.Case.Model)).ThenBy(r => r.Case.Seed).ToList();
            // Failed plays stay in their group, so the row can count them while leaving them out
            // of its rates and means.
            var rows = (from p in plays group p by (p.Case.Mission, p.Case.Model) into g select BalanceRow.Of(g.Key.Mission, g.Key.Model, [.. g])).ToList();
            var report = new BalanceReport(episode, seeds, models, jobs, Math.Round(seconds, 1), rows, plays);
            report.Write(output);
            BalancePlot.Write(Path.Combine(output, "balance.png"), rows, models);
            Console.WriteLine(report.Markdown());
            Console.WriteLine($"{plays.Count} plays in {seconds:0.0} s on {jobs} processes at once; written to {output}");
            return plays.Any(p => p.Error is not null) ? 1 : 0;
        }
        finally
        {
            // Runs on an exception too, so the stores go whether or not the report was written.
            scratch.Delete(recursive: true);
        }
    }

    private static Dictionary<string, string> Options(string[] args)
    {
        var options = new Dictionary<string, string>(StringComparer.Ordinal);
        // Arguments are read in pairs, name then value, so the step is two and the name check
        // falls on even positions. A repeated option keeps its last value.
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            if (!args[i].StartsWith("--", StringComparison.Ordinal))
            {
                throw new ArgumentException($"balance: expected an option, got '{args[i]}'");
            }

            options[args[i]] = args[i + 1];
        }

        return options;
    }

    private static int Int(Dictionary<string, string> options, string name, int fallback) =>
        options.TryGetValue(name, out var text) ? int.Parse(text, CultureInfo.InvariantCulture) : fallback;

    private static string[] List(string? text) => text is null ? [] : text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>"A-B", "A" or "A,B,C".</summary>
    private static List<int> Range(string text)
    {
        // Matches only when the split gives exactly two parts. "3-5" starts at 3 with a count of 5
        // - 3 + 1 = 3, giving 3, 4, 5; "7" and "1,4" have no dash and are read as a list.
        if (text.Split('-') is [var from, var to])
        {
            var a = int.Parse(from, CultureInfo.InvariantCulture);
            return [.. Enumerable.Range(a, int.Parse(to, CultureInfo.InvariantCulture) - a + 1)];
        }

        return [.. List(text).Select(t => int.Parse(t, CultureInfo.InvariantCulture))];
    }
}
