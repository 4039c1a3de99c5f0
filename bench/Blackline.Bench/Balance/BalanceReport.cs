using System.Globalization;
using System.Text;

namespace Blackline.Bench.Balance;

/// <summary>The harness's figures: one row per mission and model, and every play behind them.</summary>
internal sealed record BalanceReport(
    int Episode,
    IReadOnlyList<int> Seeds,
    IReadOnlyList<string> Models,
    int Jobs,
    double WallSeconds,
    IReadOnlyList<BalanceRow> Rows,
    IReadOnlyList<BalanceResult> Plays)
{
    public void Write(string folder)
    {
        BenchArgs.WriteJson(Path.Combine(folder, "balance.json"), this);
        File.WriteAllText(Path.Combine(folder, "balance.md"), Markdown());
    }

    /// <summary>A row per mission, a column group per model: win rate, seconds to a win, damage taken, deaths (and seconds to them).</summary>
    public string Markdown()
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"Episode {Episode + 1}, seeds {string.Join(", ", Seeds)}; per model: win rate, mean seconds to a win, mean damage taken, deaths (mean seconds to the death).\n\n");
        text.Append("| mission |");
        foreach (var model in Models)
        {
            text.Append(CultureInfo.InvariantCulture, $" {Label(model)} |");
        }

        text.Append("\n|---:|");
        text.Append(string.Concat(Enumerable.Repeat("---|", Models.Count)));
        text.Append('\n');
        foreach (var mission in Rows.Select(r => r.Mission).Distinct().Order())
        {
            text.Append(CultureInfo.InvariantCulture, $"| {mission} |");
            foreach (var model in Models)
            {
                var row = Rows.FirstOrDefault(r => r.Mission == mission && r.Model == model);
                text.Append(' ').Append(row is null ? "—" : Cell(row)).Append(" |");
            }

            text.Append('\n');
        }

        return text.ToString();
    }

    /// <summary>How a model's plan reads in a table or a legend: the full bot's plan is "mission".</summary>
    public static string Label(string model) => model == "mission" ? "full bot" : model;

    private static string Cell(BalanceRow r)
    {
        var finish = r.FinishSeconds is { } f ? F(f, "0") + " s" : "—";
        var deaths = r.DeathSeconds is { } d ? $"{F(r.DeathRate * 100, "0")} % ({F(d, "0")} s)" : $"{F(r.DeathRate * 100, "0")} %";
        var failures = r.Failures > 0 ? $", {r.Failures} failed" : string.Empty;
        return $"{F(r.WinRate * 100, "0")} %, {finish}, {F(r.DamageTaken, "0")}, {deaths}{failures}";
    }

    private static string F(double value, string format) => value.ToString(format, CultureInfo.InvariantCulture);
}
