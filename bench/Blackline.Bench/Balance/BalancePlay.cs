/*
 * Builds the command line for one headless game run and waits for the process to end. The last
 * JSON line of its output then becomes the result. A run that exits with an error or prints no
 * such line still yields a result, with its error text set, so a batch goes on and the row
 * averages leave that play out.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Blackline.Bench.Balance;

/// <summary>One play in a process of its own, headless, on a store of its own: the game's summary line read back.</summary>
internal static class BalancePlay
{
    public static BalanceResult Run(string game, BalanceCase c, string prefs, float capSeconds)
    {
        string[] args =
        [
            game, "--headless", "--json", "--prefs", prefs,
            "--autoplay", c.Model, "--tries", "1",
            "--episode", Text(c.Episode), "--mission", Text(c.Mission), "--seed", Text(c.Seed),
            "--seconds", capSeconds.ToString(CultureInfo.InvariantCulture),
        ];
        var start = new ProcessStartInfo("dotnet", args)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var process = Process.Start(start)!;
        // Both pipes are drained while the process runs; waiting for the exit first could block
        // for good, with the child stuck on a full pipe.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        // Other output may come before the summary, so the last line that opens with a brace is
        // taken.
        var line = stdout.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .LastOrDefault(l => l.StartsWith('{'));
        if (process.ExitCode != 0 || line is null)
        {
            return Failed(c, $"exit {process.ExitCode}: {stderr.Result.Trim()}");
        }

        using var summary = JsonDocument.Parse(line);
        var root = summary.RootElement;
        // The game's "defeats" become the result's deaths. A missing or null "decidedAfter" stays
        // null, and the row averages then use simSeconds instead.
        return new BalanceResult(
            c,
            root.GetProperty("outcome").GetString() ?? "undecided",
            root.TryGetProperty("decidedAfter", out var after) && after.ValueKind == JsonValueKind.Number ? after.GetDouble() : null,
            root.GetProperty("damageTaken").GetDouble(),
            root.GetProperty("defeats").GetInt32(),
            root.GetProperty("kills").GetInt32(),
            root.GetProperty("enemies").GetInt32(),
            root.GetProperty("stateHash").GetString() ?? string.Empty,
            root.GetProperty("simSeconds").GetDouble(),
            root.GetProperty("wallSeconds").GetDouble(),
            null);
    }

    private static BalanceResult Failed(BalanceCase c, string error) => new(c, "error", null, 0, 0, 0, 0, string.Empty, 0, 0, error);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
